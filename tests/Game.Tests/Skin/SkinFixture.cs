/*
 * Builds the smallest world in which a dressed figure can come to life from the game's own
 * settings. The constructor registers a clothing list and a hair template as resources, loads a
 * one-level catalogue that names that list, and instantiates the figure template, whose
 * CharacterSkin then puts the pieces on. Tests change the outfit through Skin and Changer and
 * observe it through Part, Shown, Bone and EffectsPlaying. Disposing the fixture disposes the
 * world.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using Engine.Resources;
using Engine.Testing;
using game;
using Skin;

namespace Game.Tests.Skins;

/// <summary>
/// A test world with a small figure (a five-bone skeleton, a body mesh, a hair point, an empty-hair
/// renderer) whose level clothing list holds the given pieces, each a one-piece mesh on the bone of its type.
/// </summary>
internal sealed class SkinFixture : IDisposable
{
    /// <summary>
    /// The catalogue's level refers to its clothing by this key, so it must be the same key the
    /// list is registered under.
    /// </summary>
    public const string SKIN_LIST = "SkinSets/Fixture";
    public const string HAIR = "Skins/FixtureHair";

    public SkinFixture(params Piece[] pieces)
    {
        World = new TestWorld();
        // The order of the arguments becomes the order of the list, and the first piece is the
        // outermost.
        List = new SkinList { skins = [.. pieces.Select(static piece => new global::Skin.Skin(PartTemplate(piece), piece.Type, null))] };
        var resources = new CodeResourceProvider();
        resources.Register(SKIN_LIST, () => List);
        resources.Register(HAIR, HairTemplate);
        World.Context.Resources.AddProvider(resources);
        // Settings, progress and resources must all be in place before the figure is instantiated,
        // since its clothing is looked up through them.
        GameSettings.Load(Catalogue(), new ConfGameBuffs());
        Save.Progress.Load(GameData.CreateInitial());
        Effect = EffectTemplate();
        // The figure is a live copy of a template, so its components are fetched from the copy:
        // the changer sits on the root, the skin and body below it.
        Figure = EngineObject.Instantiate(FigureTemplate(Effect));
        Skin = Figure.GetComponentInChildren<CharacterSkin>()!;
        Changer = Figure.GetComponent<PlayerSkinChanger>()!;
        Body = Figure.GetComponentInChildren<SkinnedMesh>()!;
        World.Step();
    }

    public TestWorld World { get; }

    public SkinList List { get; }

    public ParticleSystem Effect { get; }

    public SceneObject Figure { get; }

    public CharacterSkin Skin { get; }

    public PlayerSkinChanger Changer { get; }

    public SkinnedMesh Body { get; }

    /// <summary>
    /// Looks in the body's own skeleton, so a reference comparison with a piece's bone proves that
    /// the piece shares the body's bones.
    /// </summary>
    public Transform Bone(string name) => Body.Skeleton!.FindBone(name)!;

    /// <summary>The live piece of that name put on the figure (the last made, when it was made again).</summary>
    public SkinPart Part(string name)
        => Figure.GetComponentsInChildren<SkinPart>(true).Last(part => part.Name == name && part.IsAlive());

    /// <summary>Whether a piece is drawn: its renderer is on.</summary>
    public bool Shown(string name) => Part(name).GetComponentInChildren<SkinnedMeshRenderer>(true)!.Enabled;

    /// <summary>
    /// Counts effects by the name given in EffectTemplate; renaming the effect there would make
    /// this return 0.
    /// </summary>
    public int EffectsPlaying => EngineObject.FindObjectsOfType<ParticleSystem>().Count(static effect => effect.Name == "Puff");

    /// <summary>
    /// The names must match the bones created in FigureTemplate. A type without its own case goes
    /// to the hips.
    /// </summary>
    public static string BoneOf(EnumSkinType type) => type switch
    {
        EnumSkinType.TORSO => "Spine",
        EnumSkinType.LEGS => "LegL",
        EnumSkinType.FEETS => "FootL",
        EnumSkinType.HEAD => "Head",
        _ => "Hips",
    };

    /// <summary>
    /// Makes a part whose single mesh names its bone but is not yet bound to a skeleton. Tests also
    /// use it for overrides and accessories outside the level's list.
    /// </summary>
    public static SkinPart PartTemplate(Piece piece)
    {
        var root = SceneObject.CreateTemplate(piece.Name);
        var part = root.AddComponent<SkinPart>();
        part.HideHair = piece.HideHair;
        var mesh = new SceneObject(piece.Name + "Mesh", root.Transform);
        mesh.AddComponent<SkinnedMesh>().AddPiece(piece.Name, BoneOf(piece.Type), new Vector3(0f, 0.1f, 0f));
        mesh.AddComponent<SkinnedMeshRenderer>().SetPieceMesh(piece.Name, Meshes.Box);
        return part;
    }

    public void Dispose() => World.Dispose();

    private static ConfGameLevels Catalogue() => new()
    {
        strid = "@game_levels",
        levels = [new ConfLevelData { levelID = 1, levelType = EnumLevelType.TUTORIAL, skinSet = SKIN_LIST }],
        originalPattern = new ConfLevelsPattern(),
        finishPattern = [EnumLevelFinish.DANCE],
    };

    private static SceneObject FigureTemplate(ParticleSystem effect)
    {
        var root = SceneObject.CreateTemplate("Heroine");
        var changer = root.AddComponent<PlayerSkinChanger>();
        var view = new SceneObject("View", root.Transform);
        var armature = new SceneObject("Armature", view.Transform);
        // Positions are relative to the parent bone, so above the armature Hips is at 1, Spine at
        // 1.3, Head at 1.7, LegL at 0.5 and FootL at 0.05.
        var hips = BoneObject("Hips", armature.Transform, new Vector3(0f, 1f, 0f));
        var spine = BoneObject("Spine", hips, new Vector3(0f, 0.3f, 0f));
        var head = BoneObject("Head", spine, new Vector3(0f, 0.4f, 0f));
        var leg = BoneObject("LegL", hips, new Vector3(-0.1f, -0.5f, 0f));
        BoneObject("FootL", leg, new Vector3(0f, -0.45f, 0.05f));
        // Added once the bone tree is complete, because the body is bound to it and its pieces
        // then refer to bones by name.
        var skeleton = armature.AddComponent<Skeleton>();

        var bodyObject = new SceneObject("Body", view.Transform);
        var body = bodyObject.AddComponent<SkinnedMesh>();
        body.Bind(skeleton);
        body.RootBoneName = "Hips";
        var renderer = bodyObject.AddComponent<SkinnedMeshRenderer>();
        renderer.SharedMaterial = new Material("Body", Vector4.One);
        foreach (var bone in new[] { "Hips", "Spine", "Head", "LegL", "FootL" })
        {
            body.AddPiece(bone, bone, Vector3.Zero);
            renderer.SetPieceMesh(bone, Meshes.Box);
        }

        // Hangs under the head bone and is handed to the changer, which shows it in place of
        // hidden strands.
        var emptyHair = new SceneObject("EmptyHair", head).AddComponent<MeshRenderer>();
        emptyHair.Mesh = Meshes.Sphere;
        changer.Setup(renderer, head, emptyHair);
        // The one effect template fills both effect lists, so EffectsPlaying counts the effects of
        // dressing on and off alike.
        view.AddComponent<CharacterSkin>().Setup(body, [effect], [effect], view.Transform);
        return root;
    }

    private static Transform BoneObject(string name, Transform parent, Vector3 localPosition)
    {
        var bone = new SceneObject(name, parent).Transform;
        bone.LocalPosition = localPosition;
        return bone;
    }

    private static ParticleSystem EffectTemplate()
    {
        var effect = SceneObject.CreateTemplate("Puff").AddComponent<ParticleSystem>();
        effect.PlayOnAwake = false;
        effect.Loop = false;
        // Emission of 0.2 seconds plus a particle lifetime of 0.3 ends the effect after about half
        // a second, within the 1.1 seconds a test waits before counting again.
        effect.Duration = 0.2f;
        effect.StartLifetime = 0.3f;
        return effect;
    }

    /// <summary>Hair with one hidden-hair renderer that shows only while no head piece is worn.</summary>
    private static SceneObject HairTemplate()
    {
        var root = SceneObject.CreateTemplate("Hair");
        // The hair is a SkinPart too, so a search of the figure for parts also finds it once it is
        // set; Part tells them apart by name.
        root.AddComponent<SkinPart>();
        var strands = new SceneObject("Strands", root.Transform);
        strands.AddComponent<MeshRenderer>().Mesh = Meshes.Sphere;
        strands.AddComponent<HiddenHair>().Setup(new Vector4(0.2f, 0.1f, 0f, 1f));
        return root;
    }
}
