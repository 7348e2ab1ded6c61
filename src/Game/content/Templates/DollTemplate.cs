/*
 * Builds two mannequin templates of equal size and mass that differ in their physics. Both public
 * builders share one collider helper; the blocking doll then gets a dynamic body held at its
 * height, while the stationary one starts kinematic and passes its body to the figure builder and
 * its mesh to its game component.
 */
using System.Numerics;
using Content.Figures;
using Engine.Core;
using Engine.Physics;

namespace Content.Templates;

/// <summary>
/// "Track/DollBlocking", the patrolling mannequin the heroine bounces off, and "Track/DollStationary", the one
/// standing still that she slaps aside; it flies off as a ragdoll, limbs flopping.
/// </summary>
public static class DollTemplate
{
    private const float RADIUS = 0.3f;
    private const float MASS = 80f;

    public static SceneObject BuildBlocking()
    {
        var root = SceneObject.CreateTemplate("DollBlocking");
        AddBody(root);
        var body = root.AddComponent<RigidBody>();
        body.Mass = MASS;
        body.UseGravity = false;
        // With gravity off, freezing Y and rotation keeps the doll upright at its height while
        // leaving it free to move along X and Z.
        body.Constraints = RigidbodyConstraints.FreezeRotation | RigidbodyConstraints.FreezePositionY;
        MannequinFigure.Build(root.Transform, DollAnimator.Blocking());
        root.AddComponent<Game.DollBlocking>();
        return root;
    }

    public static SceneObject BuildStationary()
    {
        var root = SceneObject.CreateTemplate("DollStationary");
        AddBody(root);
        var body = root.AddComponent<RigidBody>();
        body.Mass = MASS;
        body.IsKinematic = true;
        var mesh = MannequinFigure.Build(root.Transform, DollAnimator.Standing(), body);
        mesh.SetBlendShapeWeight(Game.DollStationary.BODY_SHAPE, 0f);
        root.AddComponent<Game.DollStationary>().Setup(mesh);
        return root;
    }

    private static void AddBody(SceneObject root)
    {
        var collider = root.AddComponent<CapsuleCollider>();
        collider.Radius = RADIUS;
        collider.Height = MannequinFigure.HEIGHT;
        // Half the height up, so the capsule's lower end rests at the root's origin.
        collider.Center = new Vector3(0f, MannequinFigure.HEIGHT / 2f, 0f);
    }
}
