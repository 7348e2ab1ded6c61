/*
 * Builds the templates of the clothes worn over the heroine's body, and answers which slot a
 * garment fills and what colour it has. Each lookup by name asks HeroineAccessories first and
 * falls back to the Pieces table, whose rows pair a slot and a colour with a shape method. Build
 * puts a mesh and a renderer with one material on a new template, then hands both to that shape
 * method, which adds its pieces bone by bone through HeroinePieces. Shape methods share smaller
 * ones such as Body, Sleeves, Upper and Sole, and add further materials through Trim and Soles.
 * Those read the garment's first material, so it has to be in place before the shape method runs.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using game;
using Skin;
using S = Content.Figures.HeroineSkeleton;

namespace Content.Figures;

/// <summary>
/// The clothing pieces the levels dress the heroine in, each a bright colour of its own, shaped as shells
/// a little larger than the body part they cover and bound to her bones by name. Templates live at
/// "Skins/Clothes/{name}".
/// </summary>
public static class HeroineClothes
{
    /// <summary>
    /// Adds one garment's pieces to the mesh. The renderer passed in must already carry the
    /// garment's own colour as material 0; a shape may add materials after it, but must keep that
    /// one first.
    /// </summary>
    private delegate void Shape(SkinnedMesh mesh, SkinnedMeshRenderer renderer);

    /// <summary>
    /// Keys compare by exact case, so "cap" does not find "Cap". Rows may share a shape and differ
    /// only in slot or colour, as Jeans and Sweatpants do, so a change to Trousers alters both. A
    /// key written twice here would silently keep the later row.
    /// </summary>
    private static readonly Dictionary<string, (EnumSkinType Type, Vector4 Color, Shape Shape)> Pieces = new(StringComparer.Ordinal)
    {
        ["Cap"] = (EnumSkinType.HEAD, HeroinePaint.Rgb(0.95f, 0.2f, 0.25f), Cap),
        ["SunCap"] = (EnumSkinType.HEAD, HeroinePaint.Rgb(1f, 0.85f, 0.1f), Cap),
        ["Sunglasses"] = (EnumSkinType.HEAD, HeroinePaint.Rgb(1f, 0.3f, 0.7f), Glasses),
        ["PartyGlasses"] = (EnumSkinType.HEAD, HeroinePaint.Rgb(1f, 0.8f, 0.2f), Glasses),
        ["Shades"] = (EnumSkinType.HEAD, HeroinePaint.Rgb(0.95f, 0.95f, 1f), Glasses),
        ["Headband"] = (EnumSkinType.HEAD, HeroinePaint.Rgb(1f, 0.5f, 0f), Headband),
        ["Hat"] = (EnumSkinType.HEAD, HeroinePaint.Rgb(0.8f, 0.05f, 0.25f), Hat),
        ["PartyHat"] = (EnumSkinType.HEAD, HeroinePaint.Rgb(0.3f, 0.55f, 1f), PartyHat),
        ["Jacket"] = (EnumSkinType.TORSO, HeroinePaint.Rgb(1f, 0.55f, 0.1f), Jacket),
        ["Hoodie"] = (EnumSkinType.TORSO, HeroinePaint.Rgb(0.6f, 0.3f, 0.95f), Hoodie),
        ["Blazer"] = (EnumSkinType.TORSO, HeroinePaint.Rgb(0.95f, 0.15f, 0.6f), Jacket),
        ["SequinTop"] = (EnumSkinType.TORSO, HeroinePaint.Rgb(0.4f, 0.95f, 1f), Top),
        ["Windbreaker"] = (EnumSkinType.TORSO, HeroinePaint.Rgb(0.1f, 0.85f, 0.35f), Windbreaker),
        ["SportTop"] = (EnumSkinType.TORSO, HeroinePaint.Rgb(1f, 0.9f, 0.2f), Top),
        ["Coat"] = (EnumSkinType.TORSO, HeroinePaint.Rgb(0.95f, 0.7f, 0.3f), Coat),
        ["Jeans"] = (EnumSkinType.LEGS, HeroinePaint.Rgb(0.2f, 0.35f, 0.9f), Trousers),
        ["Skirt"] = (EnumSkinType.LEGS, HeroinePaint.Rgb(0.1f, 0.8f, 0.7f), Skirt),
        ["MiniSkirt"] = (EnumSkinType.LEGS, HeroinePaint.Rgb(0.55f, 0.2f, 0.9f), Skirt),
        ["Leggings"] = (EnumSkinType.LEGS, HeroinePaint.Rgb(0.15f, 0.4f, 1f), Leggings),
        ["Gown"] = (EnumSkinType.LEGS, HeroinePaint.Rgb(0.2f, 0.3f, 0.95f), Gown),
        ["Sneakers"] = (EnumSkinType.FEETS, HeroinePaint.Rgb(0.5f, 0.95f, 0.2f), Shoes),
        ["Boots"] = (EnumSkinType.FEETS, HeroinePaint.Rgb(0.85f, 0.45f, 0.15f), Boots),
        ["Heels"] = (EnumSkinType.FEETS, HeroinePaint.Rgb(1f, 0.15f, 0.2f), Heels),
        ["Trainers"] = (EnumSkinType.FEETS, HeroinePaint.Rgb(1f, 0.35f, 0.65f), Shoes),
        ["Stilettos"] = (EnumSkinType.FEETS, HeroinePaint.Rgb(0.1f, 0.8f, 0.5f), Heels),

        // The finish outfits: glamorous pieces to win the judge, and frumpy ones that scare him.
        ["Tiara"] = (EnumSkinType.HEAD, HeroinePaint.Rgb(1f, 0.82f, 0.25f), Tiara),
        ["Stole"] = (EnumSkinType.TORSO, HeroinePaint.Rgb(0.98f, 0.78f, 0.95f), Stole),
        ["Gloves"] = (EnumSkinType.OTHER, HeroinePaint.Rgb(0.95f, 0.95f, 1f), Gloves),
        ["Curlers"] = (EnumSkinType.HEAD, HeroinePaint.Rgb(0.55f, 0.5f, 0.58f), Curlers),
        ["SleepMask"] = (EnumSkinType.HEAD, HeroinePaint.Rgb(0.35f, 0.4f, 0.42f), SleepMask),
        ["Bathrobe"] = (EnumSkinType.TORSO, HeroinePaint.Rgb(0.5f, 0.47f, 0.3f), Coat),
        ["Sweatpants"] = (EnumSkinType.LEGS, HeroinePaint.Rgb(0.45f, 0.45f, 0.48f), Trousers),
        ["Slippers"] = (EnumSkinType.FEETS, HeroinePaint.Rgb(0.48f, 0.35f, 0.25f), Slippers),
    };

    // The top of a shoe's sole on the foot bone, level with the ground at rest.
    private const float SOLE_TOP = -0.058f;

    /// <summary>
    /// These colours are initialised after Pieces, which works because the table stores only the
    /// shape methods, and those read the colours later, when Build runs. Used directly in a table
    /// row they would still be zero.
    /// </summary>
    private static readonly Vector4 Pompom = HeroinePaint.Rgb(1f, 0.95f, 0.3f);
    private static readonly Vector4 SneakerSole = HeroinePaint.Rgb(0.97f, 0.97f, 0.95f);
    private static readonly Vector4 BootSole = HeroinePaint.Rgb(0.22f, 0.14f, 0.1f);

    /// <summary>Every piece, the shells and the accessories made otherwise.</summary>
    public static IReadOnlyCollection<string> Names { get; } = [.. Pieces.Keys, .. HeroineAccessories.Names];

    /// <summary>
    /// An accessory's own entry wins if a name is in both sets; a name in neither throws
    /// KeyNotFoundException from the table.
    /// </summary>
    public static EnumSkinType TypeOf(string name) => HeroineAccessories.Has(name) ? HeroineAccessories.TypeOf(name) : Pieces[name].Type;

    /// <summary>
    /// Gives the main colour only: trims, soles and the pompom are not reflected in it. Lookup
    /// order and failure are the same as in TypeOf.
    /// </summary>
    public static Vector4 ColorOf(string name) => HeroineAccessories.Has(name) ? HeroineAccessories.ColorOf(name) : Pieces[name].Color;

    /// <summary>The piece's template: its part, skinned mesh and renderer on one object (an accessory's own build otherwise).</summary>
    public static SceneObject Build(string name)
    {
        // Accessories have no row in Pieces, so they must branch off before the table is indexed.
        if (HeroineAccessories.Has(name))
            return HeroineAccessories.Build(name);
        var (_, color, shape) = Pieces[name];
        var root = SceneObject.CreateTemplate(name);
        var mesh = root.AddComponent<SkinnedMesh>();
        // Unlike HeroineBody.Build, nothing is bound to a skeleton here: the template carries only
        // bone names, which a later Bind has to resolve.
        mesh.RootBoneName = S.HIPS;
        var renderer = root.AddComponent<SkinnedMeshRenderer>();
        // This must come before the shape call, because Trim, Soles and PartyHat all read
        // SharedMaterials[0].
        renderer.SharedMaterial = new Material(name, color);
        shape(mesh, renderer);
        root.AddComponent<SkinPart>().Setup(color);
        return root;
    }

    private static void Cap(SkinnedMesh mesh, SkinnedMeshRenderer renderer)
    {
        // The dome's width and depth, 0.58 by 0.56, exceed the head ball's 0.5 by 0.48, which
        // keeps the head from poking through.
        HeroinePieces.Add(mesh, renderer, "Crown", S.HEAD, new Vector3(0f, 0.28f, 0.01f), HeroineMeshes.Dome, new Vector3(0.58f, 0.5f, 0.56f));
        // The head's front lies at 0.01 + 0.24 = 0.25 and the peak reaches from 0.2 to 0.4, so its
        // back edge is buried and no gap shows.
        HeroinePieces.Add(mesh, renderer, "Peak", S.HEAD, new Vector3(0f, 0.3f, 0.3f), HeroineMeshes.Box, new Vector3(0.32f, 0.025f, 0.2f));
    }

    private static void Glasses(SkinnedMesh mesh, SkinnedMeshRenderer renderer)
    {
        // OnFace subtracts its sink, so -0.03 moves the lenses 0.03 out from the face, in front of
        // the eyes. Going through OnFace and EYE_HEIGHT keeps them in place if the head's shape or
        // the eye height changes.
        HeroinePieces.AddPair(mesh, renderer, "Lens", S.HEAD, S.HEAD, HeroineBody.OnFace(0.1f, HeroineBody.EYE_HEIGHT, -0.03f), HeroineMeshes.Box, new Vector3(0.13f, 0.09f, 0.025f));
        HeroinePieces.Add(mesh, renderer, "Bridge", S.HEAD, HeroineBody.OnFace(0f, HeroineBody.EYE_HEIGHT + 0.02f, -0.03f), HeroineMeshes.Box, new Vector3(0.08f, 0.02f, 0.02f));
    }

    /// <summary>
    /// The head ball narrows upward, so a ring's height and width belong together: at 0.36 the head
    /// is about 0.44 wide, well inside the band's 0.54. Moved lower, the same ring would have less
    /// room.
    /// </summary>
    private static void Headband(SkinnedMesh mesh, SkinnedMeshRenderer renderer) =>
        HeroinePieces.Add(mesh, renderer, "Band", S.HEAD, new Vector3(0f, 0.36f, 0.01f), HeroineMeshes.Tube, new Vector3(0.54f, 0.07f, 0.52f));

    private static void Hat(SkinnedMesh mesh, SkinnedMeshRenderer renderer)
    {
        HeroinePieces.Add(mesh, renderer, "Brim", S.HEAD, new Vector3(0f, 0.38f, 0.01f), HeroineMeshes.Disc, new Vector3(0.85f, 0.025f, 0.85f));
        // The crown's base, 0.5 - 0.12 = 0.38, meets the brim's height, so moving or resizing one
        // means adjusting the other. Its top at 0.62 clears the head's top at 0.5.
        HeroinePieces.Add(mesh, renderer, "Crown", S.HEAD, new Vector3(0f, 0.5f, 0.01f), HeroineMeshes.Disc, new Vector3(0.48f, 0.24f, 0.48f));
    }

    // A cone on the crown with a pompom at its tip, in its second material.
    private static void PartyHat(SkinnedMesh mesh, SkinnedMeshRenderer renderer)
    {
        // Replaces the list with exactly two materials, which is why the pompom and the band below
        // can name index 1 outright.
        renderer.SharedMaterials = [renderer.SharedMaterials[0], new Material("PartyHat pompom", Pompom)];
        HeroinePieces.Add(mesh, renderer, "Cone", S.HEAD, new Vector3(0f, 0.62f, 0.01f), Meshes.Cone, new Vector3(0.26f, 0.34f, 0.26f));
        HeroinePieces.Add(mesh, renderer, "Pompom", S.HEAD, new Vector3(0f, 0.8f, 0.01f), HeroineMeshes.Ball6, new Vector3(0.1f, 0.1f, 0.1f), 1);
        HeroinePieces.Add(mesh, renderer, "Band", S.HEAD, new Vector3(0f, 0.47f, 0.01f), HeroineMeshes.Tube, new Vector3(0.25f, 0.04f, 0.25f), 1);
    }

    private static void Tiara(SkinnedMesh mesh, SkinnedMeshRenderer renderer)
    {
        // Sits higher than the headband and so can be narrower: at 0.4 the head is about 0.39
        // wide, inside the band's 0.46.
        HeroinePieces.Add(mesh, renderer, "Band", S.HEAD, new Vector3(0f, 0.4f, 0.02f), HeroineMeshes.Tube, new Vector3(0.46f, 0.04f, 0.44f));
        HeroinePieces.Add(mesh, renderer, "Peak", S.HEAD, new Vector3(0f, 0.47f, 0.2f), HeroineMeshes.Ball6, new Vector3(0.09f, 0.12f, 0.05f));
        HeroinePieces.AddPair(mesh, renderer, "Point", S.HEAD, S.HEAD, new Vector3(0.11f, 0.45f, 0.18f), HeroineMeshes.Ball6, new Vector3(0.06f, 0.08f, 0.04f));
    }

    private static void Curlers(SkinnedMesh mesh, SkinnedMeshRenderer renderer)
    {
        // A tube's length runs along Y, so a quarter turn about Z lays this one across the head;
        // the side curlers turn about X instead and lie front to back.
        HeroinePieces.Add(mesh, renderer, "Top", S.HEAD, new Vector3(0f, 0.52f, 0f), HeroineMeshes.Tube, new Vector3(0.12f, 0.26f, 0.12f), rotation: new Vector3(0f, 0f, 90f));
        HeroinePieces.AddPair(mesh, renderer, "Side", S.HEAD, S.HEAD, new Vector3(0.2f, 0.38f, -0.05f), HeroineMeshes.Tube, new Vector3(0.12f, 0.2f, 0.12f), rightRotation: new Vector3(90f, 0f, 0f));
        HeroinePieces.Add(mesh, renderer, "Back", S.HEAD, new Vector3(0f, 0.4f, -0.24f), HeroineMeshes.Tube, new Vector3(0.12f, 0.26f, 0.12f), rotation: new Vector3(0f, 0f, 90f));
    }

    private static void SleepMask(SkinnedMesh mesh, SkinnedMeshRenderer renderer)
    {
        HeroinePieces.Add(mesh, renderer, "Strap", S.HEAD, new Vector3(0f, HeroineBody.EYE_HEIGHT + 0.02f, 0.01f), HeroineMeshes.Tube, new Vector3(0.53f, 0.05f, 0.51f));
        // One box hides both eyes: an eye's outer edge is at 0.088 + 0.0375 = 0.1255 from the
        // middle, inside the mask's half width of 0.17. The negative sink holds it in front of
        // them.
        HeroinePieces.Add(mesh, renderer, "Mask", S.HEAD, HeroineBody.OnFace(0f, HeroineBody.EYE_HEIGHT + 0.01f, -0.02f), HeroineMeshes.Box, new Vector3(0.34f, 0.12f, 0.04f));
    }

    private static void Stole(SkinnedMesh mesh, SkinnedMeshRenderer renderer)
    {
        HeroinePieces.Add(mesh, renderer, "Wrap", S.CHEST, new Vector3(0f, 0.24f, 0f), HeroineMeshes.Tube, new Vector3(0.46f, 0.12f, 0.3f));
        // The drapes hang on the arm bones rather than the chest, so they swing with the arms
        // while the wrap stays on the shoulders.
        HeroinePieces.AddPair(mesh, renderer, "Drape", S.LEFT_UPPER_ARM, S.RIGHT_UPPER_ARM, new Vector3(0f, -0.02f, 0f), HeroineMeshes.Sleeve, new Vector3(0.15f, 0.22f, 0.15f));
    }

    private static void Gloves(SkinnedMesh mesh, SkinnedMeshRenderer renderer)
    {
        // Wider than the 0.08 forearm but narrower than the 0.1 cuff made by Sleeves, so a long
        // sleeve closes over the glove.
        HeroinePieces.AddPair(mesh, renderer, "Glove", S.LEFT_LOWER_ARM, S.RIGHT_LOWER_ARM, new Vector3(0f, 0.01f, 0f), HeroineMeshes.Sleeve, new Vector3(0.095f, 0.27f, 0.095f));
        HeroinePieces.AddPair(mesh, renderer, "Hand", S.LEFT_HAND, S.RIGHT_HAND, Vector3.Zero, HeroineMeshes.Ball6, new Vector3(0.085f, 0.1f, 0.06f));
    }

    /// <summary>
    /// Upper sleeves are always added; full adds the forearm part as a separate piece on its own
    /// bone, so that the sleeve bends at the elbow.
    /// </summary>
    private static void Sleeves(SkinnedMesh mesh, SkinnedMeshRenderer renderer, bool full)
    {
        HeroinePieces.AddPair(mesh, renderer, "Sleeve", S.LEFT_UPPER_ARM, S.RIGHT_UPPER_ARM, new Vector3(0f, 0.01f, 0f), HeroineMeshes.Sleeve, new Vector3(0.12f, 0.31f, 0.12f));
        if (full)
            HeroinePieces.AddPair(mesh, renderer, "Cuff", S.LEFT_LOWER_ARM, S.RIGHT_LOWER_ARM, Vector3.Zero, HeroineMeshes.Sleeve, new Vector3(0.1f, 0.24f, 0.1f));
    }

    /// <summary>
    /// The suit's torso uses the same mesh and offset at 0.36 by 0.38 by 0.22, so bulk must stay
    /// above 0.02 for the shell to clear it in width. A jacket's 0.06 gives 0.4 by 0.46 by 0.28.
    /// </summary>
    private static void Body(SkinnedMesh mesh, SkinnedMeshRenderer renderer, float bulk) =>
        HeroinePieces.Add(mesh, renderer, "Body", S.CHEST, new Vector3(0f, 0.02f, 0f), HeroineMeshes.Torso, new Vector3(0.34f + bulk, 0.4f + bulk, 0.22f + bulk));

    // A shell over the suit with long sleeves, lapels in a V and two buttons in a lighter trim.
    private static void Jacket(SkinnedMesh mesh, SkinnedMeshRenderer renderer)
    {
        // This bulk makes the shell 0.28 deep, so its front is at about 0.14; the lapels and
        // buttons below are placed by that depth and must move if it changes.
        Body(mesh, renderer, 0.06f);
        Sleeves(mesh, renderer, true);
        // Called once and the index reused, since each call appends another material.
        var trim = Trim(renderer, 0.45f);
        HeroinePieces.AddPair(mesh, renderer, "Lapel", S.CHEST, S.CHEST, new Vector3(0.05f, 0.13f, 0.135f), HeroineMeshes.Box, new Vector3(0.05f, 0.19f, 0.02f), trim, new Vector3(-12f, 0f, -22f));
        HeroinePieces.Add(mesh, renderer, "TopButton", S.CHEST, new Vector3(0f, -0.02f, 0.14f), HeroineMeshes.Bead, new Vector3(0.03f, 0.03f, 0.02f), trim);
        HeroinePieces.Add(mesh, renderer, "LowButton", S.CHEST, new Vector3(0f, -0.09f, 0.13f), HeroineMeshes.Bead, new Vector3(0.03f, 0.03f, 0.02f), trim);
    }

    private static void Hoodie(SkinnedMesh mesh, SkinnedMeshRenderer renderer)
    {
        // Jacket brings its own trim as material 1; the hood names no material and so keeps the
        // main colour.
        Jacket(mesh, renderer);
        HeroinePieces.Add(mesh, renderer, "Hood", S.NECK, new Vector3(0f, 0.06f, -0.13f), HeroineMeshes.Ball6, new Vector3(0.3f, 0.18f, 0.12f));
    }

    private static void Windbreaker(SkinnedMesh mesh, SkinnedMeshRenderer renderer)
    {
        Jacket(mesh, renderer);
        HeroinePieces.Add(mesh, renderer, "Collar", S.NECK, new Vector3(0f, 0.04f, 0f), HeroineMeshes.Tube, new Vector3(0.17f, 0.08f, 0.17f));
    }

    /// <summary>
    /// Shorter than the suit's torso, 0.33 against 0.38, and set 0.04 higher, so the suit shows
    /// below its hem.
    /// </summary>
    private static void Top(SkinnedMesh mesh, SkinnedMeshRenderer renderer) =>
        HeroinePieces.Add(mesh, renderer, "Body", S.CHEST, new Vector3(0f, 0.06f, 0f), HeroineMeshes.Torso, new Vector3(0.37f, 0.33f, 0.25f));

    private static void Coat(SkinnedMesh mesh, SkinnedMeshRenderer renderer)
    {
        Body(mesh, renderer, 0.08f);
        Sleeves(mesh, renderer, true);
        // The tail follows the hips while the body follows the chest, so the two move apart when
        // she bends at the waist.
        HeroinePieces.Add(mesh, renderer, "Tail", S.HIPS, new Vector3(0f, -0.12f, 0f), HeroineMeshes.Flare, new Vector3(0.52f, 0.4f, 0.38f));
    }

    private static void Trousers(SkinnedMesh mesh, SkinnedMeshRenderer renderer)
    {
        // Each part must outgrow what it covers: the seat is 0.36 wide over a 0.32 pelvis, and the
        // legs 0.185 over 0.15 thighs.
        HeroinePieces.Add(mesh, renderer, "Seat", S.HIPS, Vector3.Zero, HeroineMeshes.Pelvis, new Vector3(0.36f, 0.31f, 0.26f));
        HeroinePieces.AddPair(mesh, renderer, "Leg", S.LEFT_UPPER_LEG, S.RIGHT_UPPER_LEG, Vector3.Zero, HeroineMeshes.Sleeve, new Vector3(0.185f, 0.43f, 0.185f));
        HeroinePieces.AddPair(mesh, renderer, "Shin", S.LEFT_LOWER_LEG, S.RIGHT_LOWER_LEG, Vector3.Zero, HeroineMeshes.Sleeve, new Vector3(0.14f, 0.36f, 0.14f));
    }

    private static void Leggings(SkinnedMesh mesh, SkinnedMeshRenderer renderer)
    {
        HeroinePieces.Add(mesh, renderer, "Seat", S.HIPS, Vector3.Zero, HeroineMeshes.Pelvis, new Vector3(0.35f, 0.3f, 0.25f));
        // Cut closer than Trousers, 0.175 over the same 0.15 thigh, and with a longer shin part,
        // 0.39 against 0.36.
        HeroinePieces.AddPair(mesh, renderer, "Leg", S.LEFT_UPPER_LEG, S.RIGHT_UPPER_LEG, Vector3.Zero, HeroineMeshes.Sleeve, new Vector3(0.175f, 0.43f, 0.175f));
        HeroinePieces.AddPair(mesh, renderer, "Shin", S.LEFT_LOWER_LEG, S.RIGHT_LOWER_LEG, Vector3.Zero, HeroineMeshes.Sleeve, new Vector3(0.13f, 0.39f, 0.13f));
    }

    // A bell from a waistband in a lighter trim, flaring over the thighs wide enough for her stride.
    private static void Skirt(SkinnedMesh mesh, SkinnedMeshRenderer renderer)
    {
        HeroinePieces.Add(mesh, renderer, "Skirt", S.HIPS, new Vector3(0f, -0.07f, 0f), HeroineMeshes.SkirtBell, new Vector3(0.5f, 0.3f, 0.44f));
        // Trim runs while the arguments are evaluated, so the new material is in the list before
        // the waistband that uses its index is added.
        HeroinePieces.Add(mesh, renderer, "Waistband", S.HIPS, new Vector3(0f, 0.085f, 0f), HeroineMeshes.Tube, new Vector3(0.335f, 0.05f, 0.245f), Trim(renderer, 0.5f));
    }

    private static void Gown(SkinnedMesh mesh, SkinnedMeshRenderer renderer)
    {
        HeroinePieces.Add(mesh, renderer, "Bodice", S.HIPS, Vector3.Zero, HeroineMeshes.Pelvis, new Vector3(0.35f, 0.3f, 0.25f));
        // The whole skirt hangs on the hips bone and does not follow the legs, so its width alone
        // has to make room for them.
        HeroinePieces.Add(mesh, renderer, "Skirt", S.HIPS, new Vector3(0f, -0.32f, 0f), HeroineMeshes.Flare, new Vector3(0.5f, 0.8f, 0.42f));
    }

    // A rounded shoe on a flat white sole.
    private static void Shoes(SkinnedMesh mesh, SkinnedMeshRenderer renderer)
    {
        Upper(mesh, renderer, new Vector3(0.115f, 0.15f, 0.25f));
        Sole(mesh, renderer, Soles(renderer, SneakerSole));
    }

    // Shoes with a shaft up to below the knee, its top turned down in a cuff, on a dark heeled sole.
    private static void Boots(SkinnedMesh mesh, SkinnedMeshRenderer renderer)
    {
        // Materials are numbered in the order they are added: the sole becomes 1, shared with the
        // heel, and the cuff's trim 2.
        var sole = Soles(renderer, BootSole);
        Upper(mesh, renderer, new Vector3(0.12f, 0.16f, 0.25f));
        Sole(mesh, renderer, sole);
        HeroinePieces.AddPair(mesh, renderer, "Heel", S.LEFT_FOOT, S.RIGHT_FOOT, new Vector3(0f, -0.055f, -0.035f), HeroineMeshes.Box, new Vector3(0.08f, 0.04f, 0.07f), sole);
        HeroinePieces.AddPair(mesh, renderer, "Shaft", S.LEFT_LOWER_LEG, S.RIGHT_LOWER_LEG, new Vector3(0f, -0.15f, 0f), HeroineMeshes.Sleeve, new Vector3(0.135f, 0.22f, 0.135f));
        HeroinePieces.AddPair(mesh, renderer, "Cuff", S.LEFT_LOWER_LEG, S.RIGHT_LOWER_LEG, new Vector3(0f, -0.14f, 0f), HeroineMeshes.Tube, new Vector3(0.155f, 0.05f, 0.155f), Trim(renderer, 0.35f));
    }

    // The round upper sits half sunk in its sole.
    private static void Upper(SkinnedMesh mesh, SkinnedMeshRenderer renderer, Vector3 scale) =>
        HeroinePieces.AddPair(mesh, renderer, "Shoe", S.LEFT_FOOT, S.RIGHT_FOOT, new Vector3(0f, SOLE_TOP, 0.05f), HeroineMeshes.Ball6, scale);

    private static void Sole(SkinnedMesh mesh, SkinnedMeshRenderer renderer, int material) =>
        HeroinePieces.AddPair(mesh, renderer, "Sole", S.LEFT_FOOT, S.RIGHT_FOOT, new Vector3(0f, SOLE_TOP - 0.008f, 0.05f), HeroineMeshes.Box, new Vector3(0.12f, 0.03f, 0.25f), material);

    /// <summary>
    /// Grown upward from the bare foot: its underside, -0.01 - 0.055 = -0.065, equals the foot's,
    /// -0.03 - 0.035. A taller slipper needs a higher offset to stay level with the ground.
    /// </summary>
    private static void Slippers(SkinnedMesh mesh, SkinnedMeshRenderer renderer) =>
        HeroinePieces.AddPair(mesh, renderer, "Slipper", S.LEFT_FOOT, S.RIGHT_FOOT, new Vector3(0f, -0.01f, 0.05f), HeroineMeshes.Ball6, new Vector3(0.16f, 0.11f, 0.3f));

    private static void Heels(SkinnedMesh mesh, SkinnedMeshRenderer renderer)
    {
        // The lowest upper of the shoes: its top, -0.058 + 0.065 = 0.007, barely clears the foot's
        // at 0.005, so a smaller height would let the foot show through.
        Upper(mesh, renderer, new Vector3(0.105f, 0.13f, 0.24f));
        // Bound to the shin near its lower end, so the strap stays around the ankle when the foot
        // tilts.
        HeroinePieces.AddPair(mesh, renderer, "Strap", S.LEFT_LOWER_LEG, S.RIGHT_LOWER_LEG, new Vector3(0f, -0.33f, 0f), HeroineMeshes.Tube, new Vector3(0.12f, 0.04f, 0.12f));
    }

    // A second material: the piece's colour brightened toward white by that share (lapels, waistbands, cuffs).
    private static int Trim(SkinnedMeshRenderer renderer, float lighten)
    {
        // Reads the main material, not the latest one, so the result does not depend on materials
        // added before. A channel of 0.1 lightened by 0.45 becomes 0.1 + 0.9 * 0.45 = 0.505; 0
        // keeps the colour and 1 gives white.
        var main = renderer.SharedMaterials[0];
        return AddMaterial(renderer, new Material(main.Name + " trim", Vector4.Lerp(main.Color, Vector4.One, lighten)));
    }

    /// <summary>
    /// Returns the new sole's material index, which the caller passes on to Sole. The colour is
    /// used as given, independent of the garment's own.
    /// </summary>
    private static int Soles(SkinnedMeshRenderer renderer, Vector4 color) =>
        AddMaterial(renderer, new Material(renderer.SharedMaterials[0].Name + " sole", color));

    private static int AddMaterial(SkinnedMeshRenderer renderer, Material material)
    {
        // Appending keeps the indices handed out earlier valid, since pieces refer to their
        // material by position. With one material present, the new one gets index 1.
        renderer.SharedMaterials = [.. renderer.SharedMaterials, material];
        return renderer.SharedMaterials.Length - 1;
    }
}
