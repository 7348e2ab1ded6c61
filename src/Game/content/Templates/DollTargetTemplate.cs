using System.Numerics;
using Content.Figures;
using Engine.Core;
using Engine.Physics;

namespace Content.Templates;

/// <summary>"Track/DollTarget": the mannequin at the end of a charge level, standing still on a kinematic body until the punch launches it as a ragdoll.</summary>
public static class DollTargetTemplate
{
    private const float RADIUS = 0.3f;
    private const float MASS = 80f;

    public static SceneObject Build()
    {
        var root = SceneObject.CreateTemplate("DollTarget");
        var collider = root.AddComponent<CapsuleCollider>();
        collider.Radius = RADIUS;
        collider.Height = MannequinFigure.HEIGHT;
        collider.Center = new Vector3(0f, MannequinFigure.HEIGHT / 2f, 0f);
        var body = root.AddComponent<RigidBody>();
        body.Mass = MASS;
        body.IsKinematic = true;
        var mesh = MannequinFigure.Build(root.Transform, DollTargetAnimator.Build(), body);
        mesh.SetBlendShapeWeight(Game.DollTarget.BODY_SHAPE, 0f);
        root.AddComponent<Game.DollTarget>().Setup(mesh);
        return root;
    }
}
