using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using Skin;
using S = Content.Figures.HeroineSkeleton;

namespace Content.Figures;

/// <summary>
/// The hair styles of the wardrobe, "Skins/Hair1".."Skins/Hair6": parts hung on the head's hair point
/// (the centre of the head), each a dome over the crown and a few low-poly locks. The dome is hidden hair: under a
/// worn head piece it gives way to the heroine's empty hair, a sleeker dome that fits beneath every hat; a tuft that
/// would poke through one hides with it.
/// </summary>
public static class HeroineHair
{
    public const int COUNT = 6;

    // The end of the name of the child that holds a style's hidden hair.
    private const string VOLUME = "Volume";

    private delegate void Style(SkinnedMesh mesh, SkinnedMeshRenderer renderer);

    private static readonly (string Name, Vector4 Color, Style Style)[] Styles =
    [
        ("Ponytail", HeroinePaint.Rgb(0.55f, 0.3f, 0.15f), Ponytail),
        ("Bob", HeroinePaint.Rgb(0.14f, 0.11f, 0.14f), Bob),
        ("Curls", HeroinePaint.Rgb(0.78f, 0.27f, 0.1f), Curls),
        ("Braids", HeroinePaint.Rgb(0.98f, 0.82f, 0.4f), Braids),
        ("Pixie", HeroinePaint.Rgb(1f, 0.5f, 0.72f), Pixie),
        ("Waves", HeroinePaint.Rgb(0.86f, 0.88f, 0.94f), Waves),
    ];

    /// <summary>The colour of hair style <paramref name="number"/> (1 to 6).</summary>
    public static Vector4 ColorOf(int number)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(number, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(number, COUNT);
        return Styles[number - 1].Color;
    }

    /// <summary>Hair style <paramref name="number"/> (1 to 6).</summary>
    public static SceneObject Build(int number)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(number, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(number, COUNT);
        var (name, color, style) = Styles[number - 1];
        var root = SceneObject.CreateTemplate("Hair" + name);
        var mesh = root.AddComponent<SkinnedMesh>();
        var renderer = root.AddComponent<SkinnedMeshRenderer>();
        renderer.CastShadows = true;
        renderer.SharedMaterial = new Material("Hair" + name, color);
        style(mesh, renderer);
        var (crown, crownRenderer) = Element(root.Transform, root.Name + VOLUME, color);
        Crown(crown, crownRenderer);
        crown.SceneObject.AddComponent<HiddenHair>().Setup(color);
        root.AddComponent<SkinPart>().Setup(color);
        return root;
    }

    // A child with a mesh and renderer of its own, so that it can hide alone. On the hair point it joins the skeleton's
    // tree, where the style being replaced may linger to the frame's end: its name carries the style's.
    private static (SkinnedMesh Mesh, SkinnedMeshRenderer Renderer) Element(Transform hair, string name, Vector4 color)
    {
        var obj = new SceneObject(name, hair);
        var mesh = obj.AddComponent<SkinnedMesh>();
        var renderer = obj.AddComponent<SkinnedMeshRenderer>();
        renderer.CastShadows = true;
        renderer.SharedMaterial = new Material(name, color);
        return (mesh, renderer);
    }

    private static void Lock(SkinnedMesh mesh, SkinnedMeshRenderer renderer, string piece, Mesh shape, Vector3 offset, Vector3 scale, Vector3 rotation = default) =>
        HeroinePieces.Add(mesh, renderer, piece, S.HAIR_POINT, offset, shape, scale, 0, rotation);

    private static void Crown(SkinnedMesh mesh, SkinnedMeshRenderer renderer) =>
        Lock(mesh, renderer, "Crown", HeroineMeshes.Dome, new Vector3(0f, -0.01f, 0.005f), new Vector3(0.58f, 0.56f, 0.56f));

    private static void Ponytail(SkinnedMesh mesh, SkinnedMeshRenderer renderer)
    {
        Lock(mesh, renderer, "Back", HeroineMeshes.Ball6, new Vector3(0f, -0.04f, -0.1f), new Vector3(0.5f, 0.34f, 0.32f));
        Lock(mesh, renderer, "Band", HeroineMeshes.Ball6, new Vector3(0f, 0.17f, -0.2f), new Vector3(0.1f, 0.1f, 0.1f));
        Lock(mesh, renderer, "Tail", HeroineMeshes.Limb, new Vector3(0f, 0.18f, -0.22f), new Vector3(0.13f, 0.42f, 0.13f), new Vector3(35f, 0f, 0f));
    }

    private static void Bob(SkinnedMesh mesh, SkinnedMeshRenderer renderer) =>
        Lock(mesh, renderer, "Back", HeroineMeshes.Ball6, new Vector3(0f, -0.07f, -0.08f), new Vector3(0.6f, 0.5f, 0.44f));

    private static void Curls(SkinnedMesh mesh, SkinnedMeshRenderer renderer)
    {
        for (var i = 0; i < 6; i++)
        {
            var angle = MathF.PI * (0.9f + (i * 0.24f));
            var (sin, cos) = MathF.SinCos(angle);
            Lock(mesh, renderer, "Curl" + i, HeroineMeshes.Ball6, new Vector3(0.25f * cos, -0.06f + (0.06f * (i % 2)), 0.2f * sin), new Vector3(0.2f, 0.22f, 0.2f));
        }
    }

    private static void Braids(SkinnedMesh mesh, SkinnedMeshRenderer renderer)
    {
        Lock(mesh, renderer, "Back", HeroineMeshes.Ball6, new Vector3(0f, -0.04f, -0.1f), new Vector3(0.5f, 0.3f, 0.3f));
        Lock(mesh, renderer, "LeftBraid", HeroineMeshes.Limb, new Vector3(-0.2f, -0.02f, -0.08f), new Vector3(0.09f, 0.46f, 0.09f), new Vector3(10f, 0f, -12f));
        Lock(mesh, renderer, "RightBraid", HeroineMeshes.Limb, new Vector3(0.2f, -0.02f, -0.08f), new Vector3(0.09f, 0.46f, 0.09f), new Vector3(10f, 0f, 12f));
    }

    // The tuft stands up through any hat: it hides under one.
    private static void Pixie(SkinnedMesh mesh, SkinnedMeshRenderer renderer)
    {
        var (tuft, tuftRenderer) = Element(mesh.Transform, mesh.Name + "Tuft", renderer.SharedMaterial!.Color);
        Lock(tuft, tuftRenderer, "Tuft", HeroineMeshes.Ball6, new Vector3(0.08f, 0.22f, 0.13f), new Vector3(0.2f, 0.1f, 0.15f), new Vector3(-20f, 0f, 15f));
        tuft.SceneObject.AddComponent<HiddenHairElement>();
    }

    private static void Waves(SkinnedMesh mesh, SkinnedMeshRenderer renderer)
    {
        Lock(mesh, renderer, "Back", HeroineMeshes.Ball6, new Vector3(0f, -0.28f, -0.15f), new Vector3(0.52f, 0.85f, 0.2f));
        Lock(mesh, renderer, "LeftWave", HeroineMeshes.Ball6, new Vector3(-0.22f, -0.16f, -0.04f), new Vector3(0.14f, 0.45f, 0.16f));
        Lock(mesh, renderer, "RightWave", HeroineMeshes.Ball6, new Vector3(0.22f, -0.16f, -0.04f), new Vector3(0.14f, 0.45f, 0.16f));
    }
}
