/*
 * Assembles the pole prop in code, with X running along the track and Z across it. Build first
 * gives the root a trigger box, then stacks the post from striped pieces, then places two marker
 * transforms. It finishes by handing those markers to the PoleComponent on the same root, so both
 * must exist before that step.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Content.Templates;

/// <summary>
/// "Track/Pole": a tall striped pole standing on the runway with a bright ball on top; a trigger across the
/// track catches her, "Target" sits up the pole where the swing ends and "LandTarget" ahead on the floor, marked by a ring.
/// </summary>
public static class PoleTemplate
{
    private const float HEIGHT = 6f;
    private const float RADIUS = 0.12f;
    private const int STRIPES = 6;
    private const float TRIGGER_DEPTH = 1f;
    private const float TRACK_WIDTH = 6f;
    private const float SWING_HEIGHT = 3f;
    private const float LAND_DISTANCE = 10f;

    private static readonly Material Chrome = new("Pole chrome", new Vector4(0.88f, 0.9f, 0.95f, 1f));
    private static readonly Material Stripe = new("Pole stripe", new Vector4(1f, 0.35f, 0.65f, 1f));
    private static readonly Material Ball = new("Pole ball", new Vector4(1f, 0.8f, 0.2f, 1f));
    private static readonly Material Ring = new("Pole landing", new Vector4(1f, 0.8f, 0.2f, 0.6f)) { Transparent = true };

    public static SceneObject Build()
    {
        var root = SceneObject.CreateTemplate("Pole");
        var trigger = root.AddComponent<BoxCollider>();
        // The centre height is half the box height, so the trigger stands on the floor from 0 to
        // 2. It reaches 0.5 either way along X and 3 either way along Z.
        trigger.Center = new Vector3(0f, 1f, 0f);
        trigger.Size = new Vector3(TRIGGER_DEPTH, 2f, TRACK_WIDTH);
        trigger.IsTrigger = true;

        var post = new SceneObject("Post", root.Transform).Transform;
        var piece = HEIGHT / STRIPES;
        // Each piece is 6 / 6 = 1 high and centred half a piece up its slot, at 0.5, 1.5 and so on
        // to 5.5. Even indices are chrome, so the post starts chrome and ends in a stripe under
        // the ball.
        for (var i = 0; i < STRIPES; i++)
            ItemShapes.Part(post, "Piece" + i, Meshes.Cylinder, i % 2 == 0 ? Chrome : Stripe, new Vector3(0f, piece * (i + 0.5f), 0f), new Vector3(RADIUS * 2f, piece, RADIUS * 2f));
        ItemShapes.Part(post, "Ball", Meshes.Sphere, Ball, new Vector3(0f, HEIGHT + 0.15f, 0f), new Vector3(0.4f, 0.4f, 0.4f));

        var target = new SceneObject("Target", root.Transform).Transform;
        target.LocalPosition = new Vector3(0f, SWING_HEIGHT, 0f);
        var land = new SceneObject("LandTarget", root.Transform).Transform;
        land.LocalPosition = new Vector3(LAND_DISTANCE, 0f, 0f);
        ItemShapes.Part(land, "Ring", Meshes.Cylinder, Ring, new Vector3(0f, 0.02f, 0f), new Vector3(1.6f, 0.02f, 1.6f)).GetComponent<MeshRenderer>()!.CastShadows = false;

        var pole = root.AddComponent<Game.PoleComponent>();
        pole.Target = target;
        pole.LandTarget = land;
        return root;
    }
}
