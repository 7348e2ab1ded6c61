/*
 * Builds the pickup template for one outfit piece, with its type deciding both the look and the
 * effect. The root holds a trigger sphere and the item component, while the garment and its good
 * or bad markers hang under a bobbing view. The garment's mesh and colour come from the piece's
 * name, and the item component receives the matching skin and a particle burst.
 */
using System.Numerics;
using Content.Figures;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using game;

namespace Content.Templates;

/// <summary>
/// A finish outfit piece waiting on its road: the piece's shape in its colour, bobbing over the track. A good
/// one glows under a gold gem, a bad one is circled by a swarm of dark flies, so they differ by more than colour.
/// </summary>
internal static class FinishPickupTemplate
{
    private const float CENTRE_HEIGHT = 0.8f;
    private const float TRIGGER_RADIUS = 0.55f;
    private const int FLY_COUNT = 3;

    private static readonly Material Glow = new("Pickup glow", new Vector4(1f, 0.75f, 0.4f, 0.3f)) { Transparent = true, Unlit = true };
    private static readonly Material GemGold = new("Pickup gem", HeroinePaint.Rgb(1f, 0.8f, 0.2f));
    private static readonly Material Fly = new("Pickup fly", HeroinePaint.Rgb(0.16f, 0.12f, 0.18f));

    public static SceneObject Build(string piece, SkinFinishType type)
    {
        // Any type other than GOOD takes the bad branch for name, markers and burst alike.
        var good = type == SkinFinishType.GOOD;
        var root = SceneObject.CreateTemplate((good ? "Good" : "Bad") + "Pickup" + piece);
        var trigger = root.AddComponent<SphereCollider>();
        // The trigger belongs to the root rather than the bobbing view; it spans heights 0.25 to
        // 1.35.
        trigger.Center = new Vector3(0f, CENTRE_HEIGHT, 0f);
        trigger.Radius = TRIGGER_RADIUS;
        trigger.IsTrigger = true;

        var view = ItemShapes.BobbingView(root.Transform);
        Garment(view, piece);
        if (good)
        {
            ItemShapes.Part(view, "Gem", TrackMeshes.Gem, GemGold, new Vector3(0f, CENTRE_HEIGHT + 0.55f, 0f), new Vector3(0.22f, 0.22f, 0.22f));
            ItemShapes.Part(view, "Glow", Meshes.Sphere, Glow, new Vector3(0f, CENTRE_HEIGHT, 0f), new Vector3(1f, 1f, 1f)).GetComponent<MeshRenderer>()!.CastShadows = false;
        }
        else
        {
            for (var i = 0; i < FLY_COUNT; i++)
            {
                // Spreads the flies evenly, 120 degrees apart for three, on a circle of radius
                // 0.45. Each sits 0.1 above the last, at heights 1.15, 1.25 and 1.35.
                var angle = i * MathF.Tau / FLY_COUNT;
                var at = new Vector3(0.45f * MathF.Cos(angle), CENTRE_HEIGHT + 0.35f + (0.1f * i), 0.45f * MathF.Sin(angle));
                ItemShapes.Part(view, "Fly" + i, Meshes.Sphere, Fly, at, new Vector3(0.09f, 0.09f, 0.09f));
            }
        }

        var item = root.AddComponent<Game.AccessoryItem>();
        // The same type that chose the look goes into the skin, so the two cannot disagree.
        item.accessory = new FinishSkin(HeroineSkinSets.Piece(piece), type);
        var burst = good ? ItemBursts.Sparkle() : ItemBursts.Puff();
        // The item is given only the burst's object, so the burst is set to start by itself on
        // waking.
        burst.PlayOnAwake = true;
        item.particle = burst.SceneObject;
        return root;
    }

    // The piece's own kind of shape, large enough to read from the running camera.
    private static void Garment(Transform view, string piece)
    {
        // Made anew on each call because the colour depends on the piece, unlike the shared marker
        // materials.
        var material = new Material("Pickup " + piece, HeroineClothes.ColorOf(piece));
        // The lift shifts each mesh's origin from the centre height: a head piece sits at 0.65 and
        // the fallback at 1.08. Any type not listed falls through to the limb shape instead of
        // failing.
        var (mesh, scale, lift) = HeroineClothes.TypeOf(piece) switch
        {
            EnumSkinType.HEAD => (HeroineMeshes.Dome, new Vector3(0.55f, 0.45f, 0.55f), -0.15f),
            EnumSkinType.TORSO => (HeroineMeshes.Torso, new Vector3(0.55f, 0.6f, 0.35f), 0f),
            EnumSkinType.LEGS => (HeroineMeshes.Flare, new Vector3(0.6f, 0.7f, 0.45f), 0f),
            EnumSkinType.FEETS => (Meshes.Box, new Vector3(0.28f, 0.2f, 0.5f), 0f),
            _ => (HeroineMeshes.Limb, new Vector3(0.2f, 0.55f, 0.2f), 0.28f),
        };
        ItemShapes.Part(view, "Garment", mesh, material, new Vector3(0f, CENTRE_HEIGHT + lift, 0f), scale);
    }
}
