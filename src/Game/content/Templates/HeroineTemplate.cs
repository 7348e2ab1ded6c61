using System.Numerics;
using Content.Figures;
using Engine.Animation;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using game;
using Game;
using Skin;
using S = Content.Figures.HeroineSkeleton;

namespace Content.Templates;

/// <summary>
/// "Main/Character": the heroine as a level places her. The root (tag "Player") carries the hub, her body,
/// movement, input, score, look and tile jump; "Model" the drone-ride rig; "Model/Visual" the animator, the view, the
/// skin and the censor overlay over her armature and body.
/// </summary>
public static class HeroineTemplate
{
    public const string MODEL = "Model";
    public const string VISUAL = "Visual";
    public const string CENSOR = "Censor";
    public const string PARTICLE_POINT = "ParticlePoint";
    public const string ASS_POINT = "AssPoint";
    public const string EMPTY_HAIR = "EmptyHair";

    public const float HEIGHT = 2f;
    private const float RADIUS = 0.3f;
    private const float MASS = 60f;
    private const float STICKER_SIZE = 0.28f;
    private const float STICKER_RADIUS = 0.32f;
    private const float RIG_RADIUS = 0.3f;
    private const float RIG_SPEED = 1f;
    private const float SHADOW_RADIUS = 0.42f;

    /// <summary>Her battle damage for each step of the damage meter, 0 to 7.</summary>
    public static readonly IReadOnlyList<int> BattleDamages = [5, 8, 10, 13, 16, 20, 25, 30];

    private static readonly Vector4 StarColor = HeroinePaint.Rgb(1f, 0.85f, 0.2f);
    private static readonly Vector4 HeartColor = HeroinePaint.Rgb(1f, 0.35f, 0.6f);

    public static SceneObject Build()
    {
        var root = SceneObject.CreateTemplate("Heroine");
        root.Tag = "Player";
        AddPhysics(root);

        var model = new SceneObject(MODEL, root.Transform);
        var visual = new SceneObject(VISUAL, model.Transform);
        var skeleton = S.Build(visual.Transform);
        var body = HeroineBody.Build(visual.Transform, skeleton);
        var bodyMesh = body.GetComponent<SkinnedMesh>()!;
        AddRig(root, model, skeleton);

        visual.AddComponent<Animator>().Controller = HeroineAnimator.Build();
        visual.AddComponent<CharacterView>();
        var particlePoint = new SceneObject(PARTICLE_POINT, visual.Transform).Transform;
        particlePoint.LocalPosition = new Vector3(0f, 1.2f, 0f);
        visual.AddComponent<CharacterSkin>().Setup(bodyMesh, DressEffects.DressOn(), DressEffects.DressOff(), particlePoint);
        visual.AddComponent<CensorControl>().Setup(BuildCensor(visual.Transform, skeleton));
        visual.AddComponent<HeroineFatShape>().Body = body;
        visual.AddComponent<HeroineZoneSpeed>();
        visual.AddComponent<HeroineSuitTexture>().Body = body;
        visual.AddComponent<HeroineFace>().Body = body;
        AddShadow(visual, skeleton);

        root.AddComponent<CharacterRigidbodyForwardMovement>();
        root.AddComponent<PlayerController>();
        root.AddComponent<CharacterScore>();
        var hairPoint = Bone(skeleton, S.HAIR_POINT);
        root.AddComponent<PlayerSkinChanger>().Setup(body, hairPoint, BuildEmptyHair(hairPoint));
        root.AddComponent<CharacterDressOff>().Setup(HeroineShowClips.Spin(), false);
        AddTileJump(root);
        AddBattle(root, visual);
        root.AddComponent<Character>();
        return root;
    }

    private static void AddPhysics(SceneObject root)
    {
        var rigidbody = root.AddComponent<RigidBody>();
        rigidbody.Mass = MASS;
        rigidbody.UseGravity = false;
        rigidbody.Constraints = RigidbodyConstraints.FreezeRotation;
        var collider = root.AddComponent<CapsuleCollider>();
        collider.Center = new Vector3(0f, HEIGHT / 2f, 0f);
        collider.Radius = RADIUS;
        collider.Height = HEIGHT;
    }

    // One shadow for all of her, under her hips, shrinking as she leaves the runway.
    private static void AddShadow(SceneObject visual, Skeleton skeleton)
    {
        var shadow = visual.AddComponent<BlobShadow>();
        shadow.Radius = SHADOW_RADIUS;
        shadow.Anchor = Bone(skeleton, S.HIPS);
        shadow.AnchorRest = S.HIPS_HEIGHT;
        shadow.GroundMask = LayerMask.Of(TrackLayers.Ground);
    }

    // The tile jump hops as far as the stones of "Track/TileJump" lie apart, throwing the piece she sheds ahead of her.
    private static void AddTileJump(SceneObject root)
    {
        var jump = root.AddComponent<CharacterJumpSideways>();
        jump.forwardJumpAmount = TileJumpTemplate.STONE_SPACING;
        jump.sideJumpAmount = TileJumpTemplate.STONE_SIDE;
        jump.clothThrow = ClothRoadPartTemplate.Build();
        root.AddComponent<CharacterJumpSidewaysProgression>().cloth = jump.clothThrow.SceneObject;
    }

    // The twerk battle fighter: her health, her hits and her clip events beside the animator.
    private static void AddBattle(SceneObject root, SceneObject visual)
    {
        visual.AddComponent<ParticipantAnimationEvents>();
        root.AddComponent<HealthAssBattleParticipant>();
        root.AddComponent<CharacterBattleCommands>();
        var assPoint = new SceneObject(ASS_POINT, root.Transform).Transform;
        assPoint.LocalPosition = new Vector3(0f, 0.85f, -0.4f);
        root.AddComponent<PlayerAssBattleParticipant>().Setup([.. BattleDamages], BattleBursts.Hit(), BattleBursts.CriticalHit(), BattleBursts.Fall(), assPoint);
    }

    // The drone rig: hand targets above her head in her own frame, and the solver that reaches for them.
    private static void AddRig(SceneObject root, SceneObject model, Skeleton skeleton)
    {
        var right = new SceneObject("RightHandTarget", root.Transform).Transform;
        right.LocalPosition = new Vector3(0.25f, HEIGHT + 0.15f, 0.05f);
        var left = new SceneObject("LeftHandTarget", root.Transform).Transform;
        left.LocalPosition = new Vector3(-0.25f, HEIGHT + 0.15f, 0.05f);
        var solver = model.AddComponent<HandsPoseSolver>();
        solver.Setup(
            Bone(skeleton, S.RIGHT_UPPER_ARM), Bone(skeleton, S.RIGHT_LOWER_ARM), Bone(skeleton, S.RIGHT_HAND),
            Bone(skeleton, S.LEFT_UPPER_ARM), Bone(skeleton, S.LEFT_LOWER_ARM), Bone(skeleton, S.LEFT_HAND));
        model.AddComponent<FullBodyController>().Setup(solver, right, left, RIG_RADIUS, RIG_SPEED);
    }

    // Sleek hair hugging the crown: over the head, yet inside every hat; hidden hair tints it its own colour.
    private static MeshRenderer BuildEmptyHair(Transform hairPoint)
    {
        var obj = new SceneObject(EMPTY_HAIR, hairPoint);
        obj.Transform.LocalPosition = HeroineHair.CrownOffset + new Vector3(0f, 0.005f, 0.005f);
        obj.Transform.LocalRotation = Rotations.Euler(HeroineHair.CROWN_TILT, 0f, 0f);
        obj.Transform.LocalScale = new Vector3(0.54f, 0.53f, 0.53f);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = HeroineMeshes.Dome;
        renderer.SharedMaterial = new Material(EMPTY_HAIR, HeroinePaint.Rgb(0.55f, 0.3f, 0.15f));
        return renderer;
    }

    // A star over the chest and a heart over the hips, each shown only while nothing covers that part.
    private static SceneObject BuildCensor(Transform visual, Skeleton skeleton)
    {
        var censor = new SceneObject(CENSOR, visual);
        Sticker(censor.Transform, "ChestStar", HeroineStickers.Star, StarColor, Bone(skeleton, S.CHEST), EnumSkinType.TORSO);
        Sticker(censor.Transform, "HipHeart", HeroineStickers.Heart, HeartColor, Bone(skeleton, S.HIPS), EnumSkinType.LEGS);
        return censor;
    }

    private static void Sticker(Transform censor, string name, Sprite sprite, Vector4 color, Transform bone, EnumSkinType under)
    {
        var placement = new SceneObject(name, censor);
        placement.AddComponent<CensorPlacement>().Setup(bone, under, STICKER_RADIUS, false, 0f, 180f);
        var renderer = new SceneObject("Sticker", placement.Transform).AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.Color = color;
        renderer.Size = new Vector2(STICKER_SIZE, STICKER_SIZE);
        renderer.Billboard = true;
        renderer.SharedMaterial = new Material(name, Vector4.One) { Transparent = true, Unlit = true };
    }

    private static Transform Bone(Skeleton skeleton, string name) =>
        skeleton.FindBone(name) ?? throw new InvalidOperationException($"The heroine's skeleton has no bone \"{name}\".");
}
