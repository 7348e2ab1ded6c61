/*
 * Assembles the tap finish on a stage that FinishTemplates.BuildStage makes together with its
 * Game.TapDressingFinish component. Build adds the podium on the middle line, then Mirror and Rail
 * stand their props on opposite sides of it, all as children of the finish's root. Last, the
 * component's Setup receives the outfit lists, the walk clip and the two bursts, and the
 * component's scene object is returned as the template.
 */
using System.Numerics;
using Content.Figures;
using Engine.Core;
using Engine.Rendering;

namespace Content.Templates;

/// <summary>
/// "Finishes/Tap": the dance stage turned dressing room. She walks past a clothes rail to a round podium before a
/// tall mirror, dressing as the player taps, and the judge waits beyond it.
/// </summary>
public static class TapFinishTemplate
{
    private static readonly Vector4 StageColor = new(0.3f, 0.55f, 0.7f, 1f);
    private static readonly Material Gold = new("Dressing gold", HeroinePaint.Rgb(1f, 0.78f, 0.3f));
    private static readonly Material Podium = new("Dressing podium", HeroinePaint.Rgb(0.98f, 0.55f, 0.75f));
    private static readonly Material Glass = new("Mirror glass", HeroinePaint.Rgb(0.78f, 0.92f, 1f)) { Unlit = true };
    private static readonly Material Shine = new("Mirror shine", new Vector4(1f, 1f, 1f, 0.55f)) { Transparent = true, Unlit = true };

    public static SceneObject Build()
    {
        var finish = FinishTemplates.BuildStage<Game.TapDressingFinish>("TapFinish", StageColor);
        var root = finish.Transform;
        // Props are parented to the root, not to the stage, so each adds the stage's lift to its
        // own height.
        var lift = FinishTemplates.STAGE_LIFT;

        ItemShapes.Part(root, "PodiumRim", Meshes.Cylinder, Gold, new Vector3(7f, lift + 0.01f, 0f), new Vector3(2.5f, 0.02f, 2.5f));
        // Narrower than the rim by 0.3 but centred 0.01 higher, so the rim shows as a gold ring
        // and the two tops don't coincide and flicker.
        ItemShapes.Part(root, "Podium", Meshes.Cylinder, Podium, new Vector3(7f, lift + 0.02f, 0f), new Vector3(2.2f, 0.02f, 2.2f));
        Mirror(root, new Vector3(8.5f, lift, -2.8f));
        Rail(root, new Vector3(4f, lift, 3.2f));

        var sparkle = ItemBursts.Sparkle();
        var puff = ItemBursts.Puff();
        finish.Setup(FinishOutfits.GoodLists(), HeroineRunClips.Walk(), sparkle, puff);
        return finish.SceneObject;
    }

    // A tall mirror on two feet across the track, turned halfway toward the podium and the way she comes.
    private static void Mirror(Transform root, Vector3 at)
    {
        var mirror = new SceneObject("Mirror", root).Transform;
        mirror.LocalPosition = at;
        mirror.LocalEulerAngles = new Vector3(0f, -40f, 0f);
        ItemShapes.Part(mirror, "Frame", Meshes.Box, Gold, new Vector3(0f, 1.35f, 0f), new Vector3(1.5f, 2.5f, 0.12f));
        ItemShapes.Part(mirror, "Crest", Meshes.Sphere, Gold, new Vector3(0f, 2.7f, 0f), new Vector3(0.35f, 0.35f, 0.12f));
        // Depths are stacked: the frame's front is at 0.06, the glass reaches 0.08 and the shine
        // 0.09, so each layer shows before the last.
        ItemShapes.Part(mirror, "Glass", Meshes.Box, Glass, new Vector3(0f, 1.35f, 0.07f), new Vector3(1.25f, 2.25f, 0.02f));
        var shine = ItemShapes.Part(mirror, "Shine", Meshes.Box, Shine, new Vector3(-0.25f, 1.7f, 0.085f), new Vector3(0.12f, 1.1f, 0.01f));
        shine.LocalEulerAngles = new Vector3(0f, 0f, -20f);
        foreach (var side in (ReadOnlySpan<float>)[-0.6f, 0.6f])
            ItemShapes.Part(mirror, side < 0f ? "FootLeft" : "FootRight", Meshes.Box, Gold, new Vector3(side, 0.05f, 0f), new Vector3(0.15f, 0.1f, 0.6f));
    }

    // A clothes rail hung with the outfits' colours.
    private static void Rail(Transform root, Vector3 at)
    {
        var rail = new SceneObject("Rail", root).Transform;
        rail.LocalPosition = at;
        foreach (var side in (ReadOnlySpan<float>)[-1.2f, 1.2f])
            ItemShapes.Part(rail, side < 0f ? "PostNear" : "PostFar", Meshes.Cylinder, Gold, new Vector3(side, 0.9f, 0f), new Vector3(0.08f, 1.8f, 0.08f));
        // The cylinder stands along Y, so a quarter turn about Z lays it along the rail; at 2.5
        // long it passes each post's middle by 0.05.
        var bar = ItemShapes.Part(rail, "Bar", Meshes.Cylinder, Gold, new Vector3(0f, 1.8f, 0f), new Vector3(0.06f, 2.5f, 0.06f));
        bar.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        // Outfits may share pieces, so Distinct keeps a piece from hanging twice, and Take caps
        // the rail at six.
        var pieces = FinishOutfits.Good.Values.SelectMany(static outfit => outfit).Distinct().Take(6).ToArray();
        for (var i = 0; i < pieces.Length; i++)
        {
            // Spreads the pieces evenly from -0.95 to 0.95, inside the posts at 1.2 either way:
            // six pieces hang 0.38 apart.
            var x = -0.95f + (i * 1.9f / (pieces.Length - 1));
            var material = new Material("Rail " + pieces[i], HeroineClothes.ColorOf(pieces[i]));
            ItemShapes.Part(rail, "Hanging" + i, HeroineMeshes.Torso, material, new Vector3(x, 1.35f, 0f), new Vector3(0.12f, 0.7f, 0.5f));
        }
    }
}
