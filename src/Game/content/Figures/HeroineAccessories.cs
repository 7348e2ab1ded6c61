using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using game;
using Skin;
using S = Content.Figures.HeroineSkeleton;

namespace Content.Figures;

/// <summary>
/// The heroine's pieces that are not one skinned shell: earrings and a straw sun hat, rigid pieces hung on her head
/// bone; round shades, a frame and its lenses shown and dropped together; and a raincoat with its hood. They live beside her other
/// clothes at "Skins/Clothes/{name}".
/// </summary>
public static class HeroineAccessories
{
    public const string EARRINGS = "Earrings";
    public const string ROUND_SHADES = "RoundShades";
    public const string RAINCOAT = "Raincoat";
    public const string SUN_HAT = "SunHat";

    // An earring hangs from the ear lobe: a hoop, and a gem at its bottom that reads from behind.
    private static readonly Vector3 EarLobe = new(0.255f, 0.17f, 0.02f);

    private static readonly Vector4 Gold = HeroinePaint.Rgb(1f, 0.78f, 0.22f);
    private static readonly Vector4 Gem = HeroinePaint.Rgb(0.2f, 0.9f, 0.95f);
    private static readonly Vector4 Frame = HeroinePaint.Rgb(1f, 0.32f, 0.72f);
    private static readonly Vector4 Lens = HeroinePaint.Rgb(0.22f, 0.12f, 0.34f);
    private static readonly Vector4 Coat = HeroinePaint.Rgb(1f, 0.84f, 0.08f);
    private static readonly Vector4 Hood = HeroinePaint.Rgb(1f, 0.66f, 0.05f);
    private static readonly Vector4 Straw = HeroinePaint.Rgb(0.98f, 0.86f, 0.5f);
    private static readonly Vector4 Ribbon = HeroinePaint.Rgb(1f, 0.4f, 0.45f);

    private static readonly Dictionary<string, (EnumSkinType Type, Vector4 Color, Func<SceneObject> Build)> Pieces = new(StringComparer.Ordinal)
    {
        [EARRINGS] = (EnumSkinType.OTHER, Gold, Earrings),
        [ROUND_SHADES] = (EnumSkinType.HEAD, Frame, RoundShades),
        [RAINCOAT] = (EnumSkinType.TORSO, Coat, Raincoat),
        [SUN_HAT] = (EnumSkinType.HEAD, Straw, SunHat),
    };

    public static IReadOnlyCollection<string> Names => Pieces.Keys;

    public static bool Has(string name) => Pieces.ContainsKey(name);

    public static EnumSkinType TypeOf(string name) => Pieces[name].Type;

    public static Vector4 ColorOf(string name) => Pieces[name].Color;

    public static SceneObject Build(string name) => Pieces[name].Build();

    // Rigid hoops under both ears, on the head bone.
    private static SceneObject Earrings()
    {
        var root = SceneObject.CreateTemplate(EARRINGS);
        var gold = new Material("Earring gold", Gold);
        var gem = new Material("Earring gem", Gem);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // Hung under the head bone, its objects join the skeleton's tree, where every name must be unique.
            var name = side < 0f ? "LeftEarring" : "RightEarring";
            var earring = new SceneObject(name, root.Transform).Transform;
            earring.LocalPosition = EarLobe with { X = side * EarLobe.X };
            Shape(earring, name + "Stud", HeroineMeshes.Ball6, gold, Vector3.Zero, new Vector3(0.035f, 0.035f, 0.035f));
            Shape(earring, name + "Hoop", HeroineMeshes.Tube, gold, new Vector3(0f, -0.05f, 0f), new Vector3(0.09f, 0.02f, 0.09f), new Vector3(0f, 0f, 90f));
            Shape(earring, name + "Drop", HeroineMeshes.Ball6, gem, new Vector3(0f, -0.1f, 0f), new Vector3(0.055f, 0.07f, 0.055f));
        }
        var part = root.AddComponent<UnrigSkinPart>();
        part.Setup(S.HEAD);
        part.Setup(Gold);
        return root;
    }

    // A wide straw brim low over the eyes, a round crown and a ribbon, rigid on the head bone.
    private static SceneObject SunHat()
    {
        var root = SceneObject.CreateTemplate(SUN_HAT);
        var straw = new Material("SunHat straw", Straw);
        Shape(root.Transform, "SunHatBrim", HeroineMeshes.Disc, straw, new Vector3(0f, 0.33f, 0.01f), new Vector3(1f, 0.02f, 0.96f));
        Shape(root.Transform, "SunHatCrown", HeroineMeshes.Dome, straw, new Vector3(0f, 0.33f, 0.01f), new Vector3(0.58f, 0.42f, 0.56f));
        Shape(root.Transform, "SunHatRibbon", HeroineMeshes.Tube, new Material("SunHat ribbon", Ribbon), new Vector3(0f, 0.37f, 0.01f), new Vector3(0.6f, 0.06f, 0.58f));
        var part = root.AddComponent<UnrigSkinPart>();
        part.Setup(S.HEAD);
        part.Setup(Straw);
        return root;
    }

    // The frame (rims, bridge and the arms back to the ears) and the dark lenses: two skinned parts of one piece.
    private static SceneObject RoundShades()
    {
        var root = SceneObject.CreateTemplate(ROUND_SHADES);
        var (frame, frameRenderer) = SubPart(root.Transform, "Frame", Frame);
        HeroinePieces.AddPair(frame, frameRenderer, "Rim", S.HEAD, S.HEAD, HeroineBody.OnFace(0.1f, HeroineBody.EYE_HEIGHT, -0.035f), HeroineMeshes.Tube, new Vector3(0.14f, 0.03f, 0.14f), rightRotation: new Vector3(90f, 0f, 0f));
        HeroinePieces.Add(frame, frameRenderer, "Bridge", S.HEAD, HeroineBody.OnFace(0f, HeroineBody.EYE_HEIGHT + 0.01f, -0.035f), HeroineMeshes.Box, new Vector3(0.07f, 0.02f, 0.02f));
        HeroinePieces.AddPair(frame, frameRenderer, "Temple", S.HEAD, S.HEAD, new Vector3(0.228f, HeroineBody.EYE_HEIGHT + 0.01f, 0.12f), HeroineMeshes.Box, new Vector3(0.02f, 0.024f, 0.27f));
        var (lenses, lensRenderer) = SubPart(root.Transform, "Lenses", Lens);
        HeroinePieces.AddPair(lenses, lensRenderer, "Lens", S.HEAD, S.HEAD, HeroineBody.OnFace(0.1f, HeroineBody.EYE_HEIGHT, -0.038f), HeroineMeshes.Disc, new Vector3(0.125f, 0.015f, 0.125f), rightRotation: new Vector3(90f, 0f, 0f));
        root.AddComponent<MultiSkinPart>().Setup(Frame);
        return root;
    }

    // A puffy coat down over the hips, and its hood lying on her back.
    private static SceneObject Raincoat()
    {
        var root = SceneObject.CreateTemplate(RAINCOAT);
        var (coat, coatRenderer) = SubPart(root.Transform, "Coat", Coat);
        HeroinePieces.Add(coat, coatRenderer, "Body", S.CHEST, new Vector3(0f, 0.02f, 0f), HeroineMeshes.Torso, new Vector3(0.45f, 0.5f, 0.33f));
        HeroinePieces.AddPair(coat, coatRenderer, "Sleeve", S.LEFT_UPPER_ARM, S.RIGHT_UPPER_ARM, new Vector3(0f, 0.01f, 0f), HeroineMeshes.Sleeve, new Vector3(0.13f, 0.32f, 0.13f));
        HeroinePieces.AddPair(coat, coatRenderer, "Cuff", S.LEFT_LOWER_ARM, S.RIGHT_LOWER_ARM, Vector3.Zero, HeroineMeshes.Sleeve, new Vector3(0.11f, 0.25f, 0.11f));
        HeroinePieces.Add(coat, coatRenderer, "Tail", S.HIPS, new Vector3(0f, -0.14f, 0f), HeroineMeshes.Flare, new Vector3(0.55f, 0.46f, 0.41f));
        var (hood, hoodRenderer) = SubPart(root.Transform, "Hood", Hood);
        HeroinePieces.Add(hood, hoodRenderer, "Hood", S.NECK, new Vector3(0f, 0.04f, -0.15f), HeroineMeshes.Ball6, new Vector3(0.36f, 0.22f, 0.15f));
        HeroinePieces.Add(hood, hoodRenderer, "Collar", S.NECK, new Vector3(0f, 0.03f, 0f), HeroineMeshes.Tube, new Vector3(0.19f, 0.08f, 0.19f));
        root.AddComponent<MultiSkinPart>().Setup(Coat);
        return root;
    }

    private static (SkinnedMesh Mesh, SkinnedMeshRenderer Renderer) SubPart(Transform root, string name, Vector4 color)
    {
        var obj = new SceneObject(name, root);
        var mesh = obj.AddComponent<SkinnedMesh>();
        mesh.RootBoneName = S.HIPS;
        var renderer = obj.AddComponent<SkinnedMeshRenderer>();
        renderer.SharedMaterial = new Material(root.Name + name, color);
        obj.AddComponent<SkinPart>().Setup(color);
        return (mesh, renderer);
    }

    private static void Shape(Transform parent, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale, Vector3 rotation = default)
    {
        var shape = new SceneObject(name, parent).Transform;
        shape.LocalPosition = position;
        shape.LocalScale = scale;
        shape.LocalRotation = Rotations.Euler(rotation);
        var renderer = shape.SceneObject.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
    }
}
