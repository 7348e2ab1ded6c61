using System.Numerics;
using Content.Windows;
using Engine.Cameras;
using Engine.Core;
using Engine.Feedback;
using Engine.Rendering;
using Engine.UI;

namespace Content.Templates;

/// <summary>
/// "Main/CameraController": the main camera with its brain and screen fit, a virtual camera per situation
/// framed for a runner heading along +X (offsets in her own axes: +Z ahead, +Y up, +X her right), the shakes and the screen flash.
/// </summary>
public static class CameraControllerTemplate
{
    private const float MAIN_FOV = 40f;
    private const float BLEND_SECONDS = 1f;
    private const float SHAKE_SECONDS = 0.28f;
    private const float BUMP_SECONDS = 0.2f;
    private const float BUMP_STRENGTH = 0.6f;
    private const int FLASH_SORTING_ORDER = 20;

    private static readonly Vector3 ShakeOffset = new(0.12f, 0.12f, 0f);
    private static readonly Vector3 ShakeTurn = new(0.8f, 0.8f, 1.5f);

    /// <summary>Where every camera aims above its look-at target.</summary>
    public static readonly Vector3 Chest = new(0f, 1.2f, 0f);

    /// <summary>Where the pose finish's camera stands from what it follows, in that object's axes.</summary>
    public static readonly Vector3 FinishPoseOffset = new(2.5f, 1.8f, 5f);

    // The battle is filmed over the shoulder of the fighter whose turn it is (the heroine's side is the target's
    // left), aimed at the middle of the stage between them.
    private static readonly Vector3 BattleCentre = new(0f, 0.6f, 0f);

    public static SceneObject Build()
    {
        var root = SceneObject.CreateTemplate("CameraController");
        var controller = root.AddComponent<CameraController>();

        var main = new SceneObject("Main Camera", root.Transform) { Tag = Camera.MainCameraTag };
        main.Transform.SetPositionAndRotation(new Vector3(-6.5f, 4.5f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f));
        main.AddComponent<Camera>().FieldOfView = MAIN_FOV;
        main.AddComponent<CameraBrain>().DefaultBlend = new CameraBlendDefinition(BlendStyle.EaseInOut, BLEND_SECONDS);
        main.AddComponent<CameraConstantWidth>();

        var cameras = new SceneObject("Cameras", root.Transform).Transform;
        CameraItem[] items =
        [
            // A level starts on her, never swinging in from where the last one ended.
            Item(cameras, CameraTypeEnum.START, new Vector3(1.5f, 2.2f, 5.5f), Chest, 0.3f, cutIn: true),
            Item(cameras, CameraTypeEnum.PLAY, new Vector3(0f, 4.5f, -6.5f), new Vector3(0f, 1f, 4f), 0.25f, switchable: true),
            Item(cameras, CameraTypeEnum.FINISH, new Vector3(6f, 2.5f, 1f), Chest, 0.4f, switchable: true),
            Item(cameras, CameraTypeEnum.BATTLE_PLAYER_TURN, new Vector3(-2.4f, 2.8f, -6f), BattleCentre, 0.4f),
            Item(cameras, CameraTypeEnum.BATTLE_ENEMY_TURN, new Vector3(2.4f, 2.8f, -6f), BattleCentre, 0.4f),
            Item(cameras, CameraTypeEnum.POLE_SEQUENCE, new Vector3(5f, 4f, -2f), new Vector3(0f, 2f, 1f), 0.3f),
            Item(cameras, CameraTypeEnum.FINISH_DANCE, new Vector3(0f, 1.6f, 5.5f), new Vector3(0f, 1.1f, 0f), 0.4f, switchable: true),
            Item(cameras, CameraTypeEnum.DRONE_CAMERA, new Vector3(0f, 7f, -8f), new Vector3(0f, 0f, 6f), 0.3f),
            Item(cameras, CameraTypeEnum.GATE_POOL, new Vector3(0f, 6f, -10f), new Vector3(0f, 0f, 8f), 0.5f),
            // The pose show cuts to its stage camera: a swing round her from behind would lose her on the way.
            Item(cameras, CameraTypeEnum.FINISH_POSE, FinishPoseOffset, Chest, 0.4f, cutIn: true),
        ];
        controller.Setup(items, [.. items.Where(static item => item.switchable)]);

        var feedbacks = new SceneObject("Feedbacks", root.Transform);
        var shake = Shake(feedbacks.Transform, "Shake", main.Transform, SHAKE_SECONDS, 1f);
        var bump = Shake(feedbacks.Transform, "Bump", main.Transform, BUMP_SECONDS, BUMP_STRENGTH);
        feedbacks.AddComponent<CameraFeedbacks>().Setup(shake, bump, Flash(feedbacks.Transform));
        return root;
    }

    private static FeedbackPlayer Shake(Transform parent, string name, Transform camera, float seconds, float strength)
    {
        var player = new SceneObject(name, parent).AddComponent<FeedbackPlayer>();
        player.Feedbacks.Add(new CameraShake
        {
            Target = camera,
            Duration = seconds,
            IgnoreTimeScale = true,
            PositionAmplitude = ShakeOffset * strength,
            RotationAmplitude = ShakeTurn * strength,
        });
        return player;
    }

    // A canvas of its own over the windows (under the ads), with one full-screen tint that lets every touch through.
    private static ScreenFlash Flash(Transform parent)
    {
        var canvas = new SceneObject("Flash", parent);
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>().SortingOrder = FLASH_SORTING_ORDER;
        var image = canvas.Transform.Child("Tint").Stretch().AddImage(Vector4.Zero);
        image.RaycastTarget = false;
        image.Enabled = false;
        var flash = canvas.AddComponent<ScreenFlash>();
        flash.Setup(image);
        flash.Enabled = false;
        return flash;
    }

    private static CameraItem Item(Transform parent, CameraTypeEnum type, Vector3 followOffset, Vector3 lookAtOffset, float damping, bool switchable = false, bool cutIn = false)
    {
        var obj = new SceneObject($"CM {type}", parent);
        obj.SetActive(false);
        var camera = obj.AddComponent<VirtualCamera>();
        camera.FollowOffset = followOffset;
        camera.LookAtOffset = lookAtOffset;
        camera.PositionDamping = damping;
        camera.RotationDamping = damping;
        return new CameraItem { type = type, camera = camera, switchable = switchable, cutIn = cutIn };
    }
}
