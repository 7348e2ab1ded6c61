/*
 * Builds the template of a score-draining patch: one root carries both the trigger box and the
 * Game.ScoreZone component, while the visible goo is a child slab sharing the box's length and
 * width.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Content.Templates;

/// <summary>"Track/ScoreZone": a patch of purple goo across the runway that drains the score while she runs through.</summary>
public static class ScoreZoneTemplate
{
    private const float LENGTH = 3f;
    private const float WIDTH = 6f;
    private const float HEIGHT = 2f;

    private static readonly Material Goo = new("Goo", new Vector4(0.35f, 0.12f, 0.45f, 0.75f)) { Transparent = true };

    public static SceneObject Build()
    {
        var root = SceneObject.CreateTemplate("ScoreZone");
        var trigger = root.AddComponent<BoxCollider>();
        // Raised by half its height, the box spans 0 to 2 above the root's origin.
        trigger.Center = new Vector3(0f, HEIGHT / 2f, 0f);
        trigger.Size = new Vector3(LENGTH, HEIGHT, WIDTH);
        trigger.IsTrigger = true;
        // Centred at 0.02 and 0.04 thick, the slab rests on the origin's plane.
        ItemShapes.Part(root.Transform, "Goo", Meshes.Box, Goo, new Vector3(0f, 0.02f, 0f), new Vector3(LENGTH, 0.04f, WIDTH)).GetComponent<MeshRenderer>()!.CastShadows = false;
        root.AddComponent<Game.ScoreZone>();
        return root;
    }
}
