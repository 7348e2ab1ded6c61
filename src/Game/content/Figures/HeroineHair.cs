using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using Skin;
using S = Content.Figures.HeroineSkeleton;

namespace Content.Figures;

/// <summary>
/// The hair styles of the wardrobe, "Skins/Hair1".."Skins/Hair6": parts hung on the head's hair point
/// (the top of the head bone), each a dome over the crown and low-poly locks below the cap line: a ponytail, a bob,
/// curls, braids, a pixie cut and long hair. The dome is hidden hair: under a worn head piece it gives way to the
/// heroine's empty hair, a sleeker dome that fits beneath every hat; a tuft that would poke through one hides with it.
/// </summary>
public static class HeroineHair
{
    public const int COUNT = 6;

    /// <summary>
    /// How high, in the hair point's frame, the hair that stays on under a head piece may reach: the rim of the lowest
    /// cap. Above it only the crown, which hides under a head piece, may go.
    /// </summary>
    public const float CAP_LINE = 0.03f;

    /// <summary>Degrees the crown and the empty hair tip back, lifting their rim over the brow.</summary>
    public const float CROWN_TILT = -18f;

    // The end of the name of the child that holds a style's hidden hair.
    private const string VOLUME = "Volume";
    private const int CURL_COUNT = 7;

    /// <summary>Where the crown sits on the hair point.</summary>
    public static readonly Vector3 CrownOffset = new(0f, -0.02f, 0f);

    private static readonly Vector4 Scrunchie = HeroinePaint.Rgb(1f, 0.4f, 0.6f);

    private delegate void Style(SkinnedMesh mesh, SkinnedMeshRenderer renderer);

    private static readonly (string Name, Vector4 Color, Style Style)[] Styles =
    [
        ("Ponytail", HeroinePaint.Rgb(0.55f, 0.3f, 0.15f), Ponytail),
        ("Bob", HeroinePaint.Rgb(0.14f, 0.11f, 0.14f), Bob),
        ("Curls", HeroinePaint.Rgb(0.78f, 0.27f, 0.1f), Curls),
        ("Braids", HeroinePaint.Rgb(0.98f, 0.82f, 0.4f), Braids),
        ("Pixie", HeroinePaint.Rgb(1f, 0.5f, 0.72f), Pixie),
        ("Waves", HeroinePaint.Rgb(0.86f, 0.88f, 0.94f), Long),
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
        renderer.SharedMaterial = new Material(name, color);
        return (mesh, renderer);
    }

    private static void Lock(SkinnedMesh mesh, SkinnedMeshRenderer renderer, string piece, Mesh shape, Vector3 offset, Vector3 scale, Vector3 rotation = default, int material = 0) =>
        HeroinePieces.Add(mesh, renderer, piece, S.HAIR_POINT, offset, shape, scale, material, rotation);

    // The crown hugs the head with its rim tilted up over the brow, so that the hairline clears the face.
    private static void Crown(SkinnedMesh mesh, SkinnedMeshRenderer renderer) =>
        Lock(mesh, renderer, "Crown", HeroineMeshes.Dome, CrownOffset, new Vector3(0.56f, 0.58f, 0.55f), new Vector3(CROWN_TILT, 0f, 0f));

    // The hair at the back of the head, below the cap line.
    private static void Nape(SkinnedMesh mesh, SkinnedMeshRenderer renderer, float depth) =>
        Lock(mesh, renderer, "Back", HeroineMeshes.Lens, new Vector3(0f, -0.1f, -0.1f), new Vector3(0.5f, 0.24f, depth));

    // Pulled back to a tie at the nape with a scrunchie, the tail swinging out behind.
    private static void Ponytail(SkinnedMesh mesh, SkinnedMeshRenderer renderer)
    {
        renderer.SharedMaterials = [renderer.SharedMaterials[0], new Material("Ponytail scrunchie", Scrunchie)];
        Nape(mesh, renderer, 0.36f);
        Lock(mesh, renderer, "Band", HeroineMeshes.Bead, new Vector3(0f, -0.07f, -0.27f), new Vector3(0.09f, 0.08f, 0.07f), material: 1);
        Lock(mesh, renderer, "Tail", HeroineMeshes.Lock, new Vector3(0f, -0.08f, -0.29f), new Vector3(0.15f, 0.46f, 0.12f), new Vector3(28f, 0f, 0f));
    }

    // A shell round the back and sides down to the jaw, curling in at the ends.
    private static void Bob(SkinnedMesh mesh, SkinnedMeshRenderer renderer) =>
        Lock(mesh, renderer, "Bob", HeroineMeshes.Shell, new Vector3(0f, -0.12f, -0.005f), new Vector3(0.6f, 0.28f, 0.58f));

    // A ring of curls round the back and sides, under the cap line.
    private static void Curls(SkinnedMesh mesh, SkinnedMeshRenderer renderer)
    {
        Nape(mesh, renderer, 0.32f);
        for (var i = 0; i < CURL_COUNT; i++)
        {
            var angle = MathF.PI * (1.05f + (i * 0.9f / (CURL_COUNT - 1)));
            var (sin, cos) = MathF.SinCos(angle);
            Lock(mesh, renderer, "Curl" + i, HeroineMeshes.Bead, new Vector3(0.25f * cos, -0.1f - (0.04f * (i % 2)), 0.22f * sin), new Vector3(0.17f, 0.17f, 0.17f));
        }
    }

    // Two plaits from behind the ears down over the shoulder blades, two lengths each.
    private static void Braids(SkinnedMesh mesh, SkinnedMeshRenderer renderer)
    {
        Nape(mesh, renderer, 0.34f);
        foreach (var (side, x) in (ReadOnlySpan<(string, float)>)[("Left", -0.15f), ("Right", 0.15f)])
        {
            Lock(mesh, renderer, side + "Plait", HeroineMeshes.Lock, new Vector3(x, -0.08f, -0.2f), new Vector3(0.1f, 0.26f, 0.1f), new Vector3(18f, 0f, 0f));
            Lock(mesh, renderer, side + "PlaitEnd", HeroineMeshes.Lock, new Vector3(x, -0.3f, -0.28f), new Vector3(0.09f, 0.28f, 0.09f), new Vector3(10f, 0f, 0f));
        }
    }

    // Short and tousled: a tuft on top, and the nape cropped close. The tuft stands up through any hat: it hides under one.
    private static void Pixie(SkinnedMesh mesh, SkinnedMeshRenderer renderer)
    {
        Nape(mesh, renderer, 0.28f);
        var (tuft, tuftRenderer) = Element(mesh.Transform, mesh.Name + "Tuft", renderer.SharedMaterial!.Color);
        Lock(tuft, tuftRenderer, "Tuft", HeroineMeshes.Lock, new Vector3(0.06f, 0.2f, 0.16f), new Vector3(0.14f, 0.16f, 0.12f), new Vector3(-120f, 0f, 20f));
        tuft.SceneObject.AddComponent<HiddenHairElement>();
    }

    // Long hair: the sides fall to the jaw and the back down over the shoulder blades.
    private static void Long(SkinnedMesh mesh, SkinnedMeshRenderer renderer)
    {
        Lock(mesh, renderer, "Sides", HeroineMeshes.Shell, new Vector3(0f, -0.13f, -0.01f), new Vector3(0.6f, 0.3f, 0.58f));
        Lock(mesh, renderer, "Fall", HeroineMeshes.Lens, new Vector3(0f, -0.4f, -0.2f), new Vector3(0.44f, 0.62f, 0.14f), new Vector3(8f, 0f, 0f));
    }
}
