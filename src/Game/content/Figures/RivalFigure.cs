using System.Numerics;
using Content.Templates;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using M = Content.Figures.MannequinFigure;

namespace Content.Figures;

/// <summary>
/// The battle rival: the judge's suited figure in a hot-pink sequin suit with a gold tie, dark shades, a gold crown,
/// a pink feather boa and a flared gold skirt, so that she reads at once as the heroine's opponent rather than the judge.
/// </summary>
public static class RivalFigure
{
    private static readonly Vector4 Suit = HeroinePaint.Rgb(0.95f, 0.2f, 0.55f);
    private static readonly Vector4 Accent = HeroinePaint.Rgb(1f, 0.78f, 0.25f);
    private static readonly Material Gold = new("Rival gold", HeroinePaint.Rgb(1f, 0.8f, 0.3f));
    private static readonly Material Shades = new("Rival shades", HeroinePaint.Rgb(0.08f, 0.06f, 0.1f));
    private static readonly Material Boa = new("Rival boa", HeroinePaint.Rgb(1f, 0.55f, 0.8f));
    private static readonly Material Skirt = new("Rival skirt", HeroinePaint.Rgb(1f, 0.78f, 0.3f));
    private static readonly Material Hair = new("Rival hair", HeroinePaint.Rgb(0.98f, 0.85f, 0.4f));

    /// <summary>Builds the rival under <paramref name="parent"/>, facing its +Z, with her animator on the figure.</summary>
    public static Animator Build(Transform parent)
    {
        var animator = JudgeFigure.Build(parent, Suit, Accent, RivalAnimator.Build());
        var skeleton = animator.GetComponent<Skeleton>()!;
        var head = skeleton.FindBone(M.HEAD)!;
        var chest = skeleton.FindBone(M.CHEST)!;
        ItemShapes.Part(head, "Locks", Meshes.Sphere, Hair, new Vector3(0f, 0.12f, -0.07f), new Vector3(0.3f, 0.34f, 0.22f));
        ItemShapes.Part(head, "Ponytail", Meshes.Capsule, Hair, new Vector3(0f, 0.05f, -0.16f), new Vector3(0.1f, 0.18f, 0.1f));
        ItemShapes.Part(head, "Shades", Meshes.Box, Shades, new Vector3(0f, 0.15f, 0.115f), new Vector3(0.2f, 0.05f, 0.03f));
        ItemShapes.Part(head, "CrownBand", Meshes.Cylinder, Gold, new Vector3(0f, 0.3f, 0f), new Vector3(0.17f, 0.04f, 0.17f));
        for (var i = 0; i < 5; i++)
        {
            var angle = i * MathF.Tau / 5f;
            ItemShapes.Part(head, "CrownPoint" + i, Meshes.Cone, Gold, new Vector3(0.075f * MathF.Sin(angle), 0.36f, 0.075f * MathF.Cos(angle)), new Vector3(0.05f, 0.08f, 0.05f));
        }
        ItemShapes.Part(chest, "Boa", Meshes.Capsule, Boa, new Vector3(0f, 0.46f, 0.02f), new Vector3(0.5f, 0.09f, 0.32f)).LocalEulerAngles = new Vector3(0f, 0f, 90f);
        var hips = skeleton.FindBone(M.HIPS)!;
        ItemShapes.Part(hips, "Skirt", Meshes.Cone, Skirt, new Vector3(0f, -0.14f, 0f), new Vector3(0.62f, 0.4f, 0.5f));
        // Her figure has its one shadow: the parts hung on it cast none of their own.
        foreach (var part in animator.GetComponentsInChildren<MeshRenderer>(true))
            part.CastShadows = false;
        return animator;
    }
}
