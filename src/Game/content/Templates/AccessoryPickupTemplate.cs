/*
 * Builds one pickup template from an accessory's name. Build puts a trigger ball and an
 * AccessoryItem on the root, and hangs the visible parts on the view that ItemShapes.BobbingView
 * makes under it. Earrings or Shades then fills that view, measuring every part from
 * CENTRE_HEIGHT, as the trigger and the glow do. The item carries the skin piece for the same
 * name, so shape and piece must be kept in step.
 */
using System.Numerics;
using Content.Figures;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game;

namespace Content.Templates;

/// <summary>
/// "Track/Accessory/{name}": an accessory floating over the track, drawn large and facing her as she comes, in a warm glow.
/// Taking it puts the accessory on for the rest of the level; the score does not take it off.
/// </summary>
internal static class AccessoryPickupTemplate
{
    /// <summary>
    /// Shared by the trigger, the glow and the shapes, so changing it moves them together; with
    /// TRIGGER_RADIUS the ball reaches from 0.4 to 1.6 above the root.
    /// </summary>
    private const float CENTRE_HEIGHT = 1f;
    private const float TRIGGER_RADIUS = 0.6f;

    private static readonly Material Glow = new("Accessory glow", new Vector4(1f, 0.8f, 0.45f, 0.28f)) { Transparent = true, Unlit = true };
    private static readonly Material Gold = new("Accessory gold", HeroinePaint.Rgb(1f, 0.78f, 0.22f));
    private static readonly Material Gem = new("Accessory gem", HeroinePaint.Rgb(0.2f, 0.9f, 0.95f));
    private static readonly Material Frame = new("Accessory frame", HeroineAccessories.ColorOf(HeroineAccessories.ROUND_SHADES));
    private static readonly Material Lens = new("Accessory lens", HeroinePaint.Rgb(0.22f, 0.12f, 0.34f));

    /// <summary>The accessories that lie on the track.</summary>
    public static readonly IReadOnlyList<string> Names = [HeroineAccessories.EARRINGS, HeroineAccessories.ROUND_SHADES];

    // Rims and hoops stand across the track, their round side toward her.
    private static readonly Vector3 FacingHer = new(0f, 0f, 90f);

    /// <summary>
    /// A name other than EARRINGS gets the shades' shape but its own skin piece, so a new entry in
    /// Names needs its own branch here.
    /// </summary>
    public static SceneObject Build(string name)
    {
        var root = SceneObject.CreateTemplate("Accessory" + name);
        var trigger = root.AddComponent<SphereCollider>();
        trigger.Center = new Vector3(0f, CENTRE_HEIGHT, 0f);
        trigger.Radius = TRIGGER_RADIUS;
        trigger.IsTrigger = true;

        var view = ItemShapes.BobbingView(root.Transform);
        if (name == HeroineAccessories.EARRINGS)
            Earrings(view);
        else
            Shades(view);
        var glow = ItemShapes.Part(view, "Glow", Meshes.Sphere, Glow, new Vector3(0f, CENTRE_HEIGHT, 0f), new Vector3(1.3f, 1.1f, 1.3f));
        glow.GetComponent<MeshRenderer>()!.CastShadows = false;

        var item = root.AddComponent<AccessoryItem>();
        item.accessory = new FinishSkin(HeroineSkinSets.Piece(name), SkinFinishType.GOOD);
        var burst = ItemBursts.Sparkle();
        // The burst starts by itself when its object wakes, so the item is handed the object and
        // not the particle system.
        burst.PlayOnAwake = true;
        item.particle = burst.SceneObject;
        return root;
    }

    private static void Earrings(Transform view)
    {
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var z = side * 0.34f;
            ItemShapes.Part(view, "Stud", HeroineMeshes.Ball6, Gold, new Vector3(0f, CENTRE_HEIGHT + 0.32f, z), new Vector3(0.12f, 0.12f, 0.12f));
            // Scale applies before rotation: the quarter turn about Z lays the 0.08 thickness
            // along the track and stands the 0.5 by 0.5 ring across it.
            ItemShapes.Part(view, "Hoop", HeroineMeshes.Tube, Gold, new Vector3(0f, CENTRE_HEIGHT + 0.08f, z), new Vector3(0.5f, 0.08f, 0.5f)).LocalEulerAngles = FacingHer;
            ItemShapes.Part(view, "Drop", HeroineMeshes.Ball6, Gem, new Vector3(0f, CENTRE_HEIGHT - 0.24f, z), new Vector3(0.26f, 0.32f, 0.26f));
        }
    }

    private static void Shades(Transform view)
    {
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var z = side * 0.27f;
            ItemShapes.Part(view, "Rim", HeroineMeshes.Tube, Frame, new Vector3(0f, CENTRE_HEIGHT, z), new Vector3(0.44f, 0.08f, 0.44f)).LocalEulerAngles = FacingHer;
            ItemShapes.Part(view, "Lens", HeroineMeshes.Disc, Lens, new Vector3(0.01f, CENTRE_HEIGHT, z), new Vector3(0.4f, 0.04f, 0.4f)).LocalEulerAngles = FacingHer;
            // Centred at half its 0.64 length, so the arm starts in the rims' plane and runs back
            // along +X; 0.5 across is just outside the rim's edge at 0.27 + 0.22 = 0.49.
            ItemShapes.Part(view, "Temple", HeroineMeshes.Box, Frame, new Vector3(0.32f, CENTRE_HEIGHT + 0.04f, side * 0.5f), new Vector3(0.64f, 0.06f, 0.05f));
        }
        // At 0.08 above centre the gap between the round rims is about 0.13, so a width of 0.14
        // just closes it.
        ItemShapes.Part(view, "Bridge", HeroineMeshes.Box, Frame, new Vector3(0f, CENTRE_HEIGHT + 0.08f, 0f), new Vector3(0.05f, 0.06f, 0.14f));
    }
}
