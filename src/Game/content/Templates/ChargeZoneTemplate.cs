using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Content.Templates;

/// <summary>"Track/ChargeZone": a trigger volume over the runway, shown as a faint red strip on the floor, where the charge at the doll begins.</summary>
public static class ChargeZoneTemplate
{
    private const float LENGTH = 4f;
    private const float WIDTH = 6f;
    private const float HEIGHT = 2f;

    private static readonly Material Strip = new("Charge strip", new Vector4(1f, 0.3f, 0.35f, 0.35f)) { Transparent = true };

    public static SceneObject Build()
    {
        var root = SceneObject.CreateTemplate("ChargeZone");
        var trigger = root.AddComponent<BoxCollider>();
        trigger.Center = new Vector3(0f, HEIGHT / 2f, 0f);
        trigger.Size = new Vector3(LENGTH, HEIGHT, WIDTH);
        trigger.IsTrigger = true;
        ItemShapes.Part(root.Transform, "Strip", Meshes.Box, Strip, new Vector3(0f, 0.02f, 0f), new Vector3(LENGTH, 0.02f, WIDTH)).GetComponent<MeshRenderer>()!.CastShadows = false;
        root.AddComponent<Game.PlayerChargeZone>();
        return root;
    }
}
