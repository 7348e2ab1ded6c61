using System.Numerics;
using Content.Figures;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;

namespace Content.Templates;

/// <summary>
/// The two looks of the switchable good item, each a bobbing view template: the strawberry, and a clothes
/// hanger carrying a pink top, with a cool-toned sparkle of its own.
/// </summary>
internal static class GoodItemLooks
{
    private const float BAR_HEIGHT = 0.95f;
    private const float HANGER_SCALE = 1.3f;

    private static readonly Material Metal = new("Hanger metal", HeroinePaint.Rgb(0.82f, 0.84f, 0.9f));
    private static readonly Material Top = new("Hanger top", HeroinePaint.Rgb(1f, 0.42f, 0.7f));

    public static SceneObject Strawberry() => Look("Strawberry", ItemShapes.Strawberry);

    public static SceneObject Hanger() => Look("Hanger", HangerShape);

    public static ParticleSystem HangerSparkle()
    {
        var sparkle = ItemBursts.Sparkle();
        sparkle.SceneObject.Name = "HangerSparkle";
        var fade = new Gradient();
        fade.ColorKeys.Add(new GradientColorKey(new Vector3(0.7f, 0.9f, 1f), 0f));
        fade.ColorKeys.Add(new GradientColorKey(new Vector3(1f, 0.45f, 0.75f), 1f));
        fade.AlphaKeys.Add(new GradientAlphaKey(1f, 0.5f));
        fade.AlphaKeys.Add(new GradientAlphaKey(0f, 1f));
        sparkle.ColorOverLifetime = fade;
        return sparkle;
    }

    private static SceneObject Look(string name, Action<Transform> shape)
    {
        var root = SceneObject.CreateTemplate(name);
        shape(ItemShapes.BobbingView(root.Transform));
        return root;
    }

    // Built flat in its own XY plane and turned to face along the track, where the heroine comes from.
    private static void HangerShape(Transform view)
    {
        var facing = new SceneObject("Facing", view).Transform;
        facing.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        facing.LocalScale = new Vector3(HANGER_SCALE, HANGER_SCALE, HANGER_SCALE);
        facing.LocalPosition = new Vector3(0f, (1f - HANGER_SCALE) * BAR_HEIGHT, 0f);
        HangerParts(facing);
    }

    private static void HangerParts(Transform view)
    {
        // The hook, the two shoulders meeting under it and the bottom bar.
        ItemShapes.Part(view, "Hook", Meshes.Cylinder, Metal, new Vector3(0f, BAR_HEIGHT + 0.3f, 0f), new Vector3(0.05f, 0.12f, 0.05f));
        ItemShapes.Part(view, "HookTip", Meshes.Sphere, Metal, new Vector3(0f, BAR_HEIGHT + 0.43f, 0f), new Vector3(0.1f, 0.1f, 0.1f));
        Shoulder(view, "LeftShoulder", -1f);
        Shoulder(view, "RightShoulder", 1f);
        var bar = ItemShapes.Part(view, "Bar", Meshes.Cylinder, Metal, new Vector3(0f, BAR_HEIGHT, 0f), new Vector3(0.04f, 0.42f, 0.04f));
        bar.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        // A short top hanging from it, so the shape reads as clothes.
        ItemShapes.Part(view, "Top", Meshes.Box, Top, new Vector3(0f, BAR_HEIGHT - 0.3f, 0f), new Vector3(0.5f, 0.55f, 0.12f));
        var leftSleeve = ItemShapes.Part(view, "LeftSleeve", Meshes.Box, Top, new Vector3(-0.33f, BAR_HEIGHT - 0.12f, 0f), new Vector3(0.22f, 0.16f, 0.12f));
        leftSleeve.LocalEulerAngles = new Vector3(0f, 0f, 25f);
        var rightSleeve = ItemShapes.Part(view, "RightSleeve", Meshes.Box, Top, new Vector3(0.33f, BAR_HEIGHT - 0.12f, 0f), new Vector3(0.22f, 0.16f, 0.12f));
        rightSleeve.LocalEulerAngles = new Vector3(0f, 0f, -25f);
    }

    private static void Shoulder(Transform view, string name, float side)
    {
        var shoulder = ItemShapes.Part(view, name, Meshes.Cylinder, Metal, new Vector3(side * 0.2f, BAR_HEIGHT + 0.11f, 0f), new Vector3(0.04f, 0.25f, 0.04f));
        shoulder.LocalEulerAngles = new Vector3(0f, 0f, side * 62f);
    }
}
