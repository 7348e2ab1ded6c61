/*
 * Checks that activating a camera type switches to its camera, blends the picture over in real
 * time and leaves one camera on, and that the controller handles repeats, unknown types and the
 * cycle of switchable cameras. Each test starts from a CameraFixture; most then aim the cameras
 * with TargetRunner and use Settle, which activates a type and steps two seconds so that the blend
 * is over before poses are compared. Tests of the controller's own lists replace them through
 * Setup, and static event handlers are removed in a finally block.
 */
using System.Numerics;
using Content;
using Content.Templates;
using Engine.Core;
using Engine.Timing;
using Engine.Rendering;
using Engine.Resources;

namespace Game.Tests.Presentation;

public sealed class CameraSwitchingTests
{
    /// <summary>
    /// Taken from the enum itself, so a newly added type is tested too and fails until it has a
    /// camera.
    /// </summary>
    public static TheoryData<CameraTypeEnum> AllTypes => [.. Enum.GetValues<CameraTypeEnum>()];

    [Theory]
    [MemberData(nameof(AllTypes))]
    public void EveryTypeHasACameraThatAloneGoesLiveAndFramesTheRunner(CameraTypeEnum type)
    {
        using var fixture = new CameraFixture();
        fixture.TargetRunner();
        // A different type is made live first, so settling on the tested one is a real switch:
        // START begins from PLAY, the others from START.
        fixture.Settle(type == CameraTypeEnum.START ? CameraTypeEnum.PLAY : CameraTypeEnum.START);

        var camera = fixture.Settle(type);

        Assert.Equal(type, global::CameraManager.GetActiveCamera()!.type);
        // Comparing whole sequences demands both that this camera is on and that no other is.
        Assert.Equal([camera], fixture.VirtualCameras.Where(static c => c.SceneObject.ActiveSelf));
        Assert.Same(camera, fixture.Brain.ActiveVirtualCamera);
        Assert.Null(fixture.Brain.ActiveBlend);
        Assert.Equal(camera.State.Position, fixture.MainCamera.Position);
        var main = global::CameraManager.Main!;
        // The point is one unit above the runner's origin. In viewport coordinates 0 to 1 spans
        // the picture in X and Y, and Z is the distance in front of the camera, so a point behind
        // it would give a negative Z.
        var runnerInView = main.WorldToViewportPoint(fixture.Runner.Position + new Vector3(0f, 1f, 0f));
        Assert.InRange(runnerInView.X, 0f, 1f);
        Assert.InRange(runnerInView.Y, 0f, 1f);
        Assert.True(runnerInView.Z > 1f, $"{type} is {runnerInView.Z} from the runner");
    }

    [Fact]
    public void PlayFilmsFromBehindAndAboveAndStartFromInFront()
    {
        using var fixture = new CameraFixture();
        fixture.TargetRunner();

        var start = fixture.Settle(CameraTypeEnum.START).State.Position;
        var play = fixture.Settle(CameraTypeEnum.PLAY).State.Position;

        // The fixture turns the runner 90 degrees to head along +X, so a larger X is ahead of her
        // and a smaller one behind.
        Assert.True(start.X > fixture.Runner.Position.X, "START is not ahead of her");
        Assert.True(play.X < fixture.Runner.Position.X, "PLAY is not behind her");
        Assert.True(play.Y > 2f, "PLAY is not above her head");
    }

    /// <summary>
    /// The three scales share one expected length: a blend on scaled time would take longer at 0.3
    /// and not end at 0.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0.3f)]
    [InlineData(0f)]
    public void SwitchingBlendsAndTheBlendEndsAfterItsRealTimeAtAnyTimeScale(float timeScale)
    {
        using var fixture = new CameraFixture();
        fixture.TargetRunner();
        var start = fixture.Settle(CameraTypeEnum.START);
        var changed = 0;
        var ended = 0;
        global::CameraManager.OnCameraChanged += OnChanged;
        global::CameraManager.OnCameraBlendEnded += OnEnded;
        try
        {
            Time.TimeScale = timeScale;
            global::CameraManager.Activate(CameraTypeEnum.PLAY);
            // The switch shows in the brain after a frame; this step is the 1 in the sum below.
            fixture.World.Step();
            var play = global::CameraManager.GetActiveCamera()!.camera!;
            Assert.Equal(1, changed);
            var blend = fixture.Brain.ActiveBlend;
            Assert.NotNull(blend);
            Assert.Same(play, blend.To);

            // After 32 more frames, half a second, the camera must be strictly between the two
            // poses, which rules out both a cut and a blend that is already done.
            fixture.World.Step(CameraFixture.FramesPerSecond / 2);
            var position = fixture.MainCamera.Position;
            Assert.NotEqual(start.State.Position, position);
            Assert.NotEqual(play.State.Position, position);

            var framesToEnd = fixture.World.StepUntil(() => ended > 0, 4 * CameraFixture.FramesPerSecond);
            // The sum is in frames: 32, plus the first step, plus the wait. A blend of 1 s, for
            // example, must end after 64 to 66 frames; the 2 spare frames allow for when the start
            // and the end are noticed.
            var seconds = (CameraFixture.FramesPerSecond / 2) + 1 + framesToEnd;
            Assert.InRange(seconds, blend.Duration * CameraFixture.FramesPerSecond, (blend.Duration * CameraFixture.FramesPerSecond) + 2);
            Assert.Equal(play.State.Position, fixture.MainCamera.Position);
            // The end of the blend must not raise the change event a second time.
            Assert.Equal(1, changed);
        }
        finally
        {
            global::CameraManager.OnCameraChanged -= OnChanged;
            global::CameraManager.OnCameraBlendEnded -= OnEnded;
        }

        void OnChanged() => changed++;
        void OnEnded() => ended++;
    }

    [Fact]
    public void ActivatingTheActiveTypeRestartsItsCameraOnTheTarget()
    {
        using var fixture = new CameraFixture();
        fixture.TargetRunner();
        var play = fixture.Settle(CameraTypeEnum.PLAY);
        var probe = play.SceneObject.AddComponent<CameraActivationProbe>();
        // Adding the probe to a live object may itself count as an enable, so the later count is
        // taken relative to this one.
        var enablesBefore = probe.Enables;

        // A jump of 20 units is more than the damped follow makes up in one frame, so the camera
        // lags behind its undamped place. This proves that the later match comes from the restart.
        fixture.Runner.Position += new Vector3(20f, 0f, 0f);
        fixture.World.Step();
        Assert.NotEqual(CameraFixture.Desired(play, fixture.Runner), play.State.Position);

        global::CameraManager.Activate(CameraTypeEnum.PLAY);
        fixture.World.Step();

        // One switch off and one on show that the same camera was restarted, and the restart drops
        // the damping, so it sits exactly at the desired place one frame later.
        Assert.Equal((1, 1), (probe.Disables, probe.Enables - enablesBefore));
        Assert.True(play.SceneObject.ActiveSelf);
        Assert.Equal(CameraFixture.Desired(play, fixture.Runner), play.State.Position);
    }

    [Fact]
    public void ATypeWithoutACameraIsAnErrorThatLeavesTheLiveCameraOn()
    {
        using var fixture = new CameraFixture();
        var only = new CameraItem { type = CameraTypeEnum.PLAY, camera = fixture.VirtualCameras[0] };
        // Setup replaces the loaded cameras with a list that holds PLAY alone, so GATE_POOL has
        // nothing to find.
        fixture.Controller.Setup([only], []);
        fixture.Controller.SetActive(CameraTypeEnum.PLAY);

        var error = Assert.Throws<Exception>(() => fixture.Controller.SetActive(CameraTypeEnum.GATE_POOL));

        Assert.Equal("Cant find camera with type GATE_POOL", error.Message);
        // The lookup must fail before the live camera is switched off, or the picture would be
        // left without one.
        Assert.Same(only, fixture.Controller.ActiveCamera);
        Assert.True(only.camera!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void SwitchCamerasCycleThroughTheSwitchableOnesAndWrap()
    {
        using var fixture = new CameraFixture();
        var cameras = fixture.VirtualCameras;
        CameraItem[] switchable =
        [
            new() { type = CameraTypeEnum.PLAY, camera = cameras[1], switchable = true },
            new() { type = CameraTypeEnum.FINISH, camera = cameras[2], switchable = true },
        ];
        // START is in the full list but not among the switchable ones, so the cycle must skip it.
        fixture.Controller.Setup([new() { type = CameraTypeEnum.START, camera = cameras[0] }, .. switchable], switchable);

        var seen = new List<CameraTypeEnum>();
        for (var i = 0; i < 3; i++)
        {
            fixture.Controller.ChangeSwitchCamera();
            seen.Add(fixture.Controller.ActiveCamera!.type);
            Assert.Single(cameras, static c => c.SceneObject.ActiveSelf);
        }

        // The position starts at 0 and moves on before activating: 0 to 1 gives FINISH, 1 wraps to
        // 0 for PLAY, then FINISH again.
        Assert.Equal([CameraTypeEnum.FINISH, CameraTypeEnum.PLAY, CameraTypeEnum.FINISH], seen);
        // With two switchable cameras the valid indices are 0 and 1, so 2 and -1 are the nearest
        // values outside.
        Assert.Throws<ArgumentOutOfRangeException>(() => fixture.Controller.SetSwitchCamera(2));
        Assert.Throws<ArgumentOutOfRangeException>(() => fixture.Controller.SetSwitchCamera(-1));
    }

    [Fact]
    public void CamerasBelowTheMainCameraTakeItsProjectionEveryFrame()
    {
        using var fixture = new CameraFixture(static store =>
        {
            var code = new CodeResourceProvider();
            code.Register(ResourceCatalogue.System.CAMERA_CONTROLLER, static () =>
            {
                var root = CameraControllerTemplate.Build();
                // The extra camera goes into the template as a child of the main camera, so it is
                // already there when the controller is loaded.
                new SceneObject("Overlay", root.Transform.Find("Main Camera")).AddComponent<Camera>();
                return root;
            });
            store.AddProvider(code);
        });
        var main = global::CameraManager.Main!;
        var overlay = main.Transform.Find("Overlay")!.SceneObject.GetComponent<Camera>()!;

        main.Orthographic = true;
        main.OrthographicSize = 3.5f;
        main.FieldOfView = 52f;
        fixture.World.Step();

        Assert.Equal((true, 3.5f, 52f), (overlay.Orthographic, overlay.OrthographicSize, overlay.FieldOfView));
    }
}
