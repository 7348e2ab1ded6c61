/*
 * Checks how CameraManager.Init brings the camera controller into a world: loaded once and kept
 * over a second call, failed when the feedbacks object is absent, and reported through the world's
 * error list when cameras are broken. Each test builds a CameraFixture, whose constructor starts
 * Init and steps the world until it ends, so the outcome is already there when the test body
 * begins. Tests that need damaged content pass Register, which edits the built template before the
 * store hands it out.
 */
using System.Numerics;
using Content;
using Content.Templates;
using Engine.Core;
using Engine.Resources;
using Engine.Timing;

namespace Game.Tests.Presentation;

public sealed class CameraManagerInitTests
{
    [Fact]
    public void InitLoadsOneLastingControllerWithItsFeedbacksAndASecondInitForwardsOnce()
    {
        using var fixture = new CameraFixture();
        Assert.True(fixture.InitTask.IsCompletedSuccessfully);
        var controller = fixture.Controller;
        Assert.Equal("DontDestroyOnLoad", controller.SceneObject.Scene!.Name);
        Assert.NotNull(global::CameraManager.Feedbacks);
        Assert.Equal("MainCamera", global::CameraManager.Main!.Tag);

        var again = fixture.World.OnMainThread(global::CameraManager.Init);
        fixture.World.StepUntil(() => again.IsCompleted, 10);
        Assert.True(again.IsCompletedSuccessfully);
        Assert.Same(controller, fixture.Controller);
        Assert.Single(EngineObject.FindObjectsOfType<CameraController>());

        // One activation must count once; if the second Init had subscribed the forwarding again,
        // this would end at 2.
        var changes = 0;
        global::CameraManager.OnCameraChanged += OnChanged;
        try
        {
            global::CameraManager.Activate(CameraTypeEnum.START);
            fixture.World.Step();
        }
        finally
        {
            // The event is static and outlives the fixture, so a handler left behind would be
            // called by later tests.
            global::CameraManager.OnCameraChanged -= OnChanged;
        }
        Assert.Equal(1, changes);

        void OnChanged() => changes++;
    }

    [Fact]
    public void AControllerWithoutFeedbacksFailsInit()
    {
        using var fixture = new CameraFixture(static store => Register(store, static root =>
            EngineObject.DestroyImmediate(root.Transform.Find("Feedbacks")!.SceneObject)));

        // The fixture steps until the task completes but does not await it, so a failed Init stays
        // in the task as an aggregate whose inner exception is the one thrown.
        var error = Assert.IsType<Exception>(fixture.InitTask.Exception?.InnerException);
        Assert.Equal("Camera feedbacks is null", error.Message);
    }

    [Theory]
    [InlineData("untagged", "MainCamera is null")]
    [InlineData("empty item", "Camera item FINISH has no camera")]
    public void BrokenContentIsReportedWhenTheControllerStarts(string fault, string message)
    {
        using var fixture = new CameraFixture(store => Register(store, root =>
        {
            if (fault == "untagged")
            {
                root.Transform.Find("Main Camera")!.SceneObject.Tag = SceneObject.Untagged;
                return;
            }
            // The item for FINISH stays in the controller's list while its camera object is gone,
            // which is what the expected message names.
            EngineObject.DestroyImmediate(root.Transform.Find("Cameras/CM FINISH")!.SceneObject);
        }));

        Assert.Contains(fixture.World.Errors, error => error.Contains(message, StringComparison.Ordinal));
    }

    [Fact]
    public void TheCameraShakeRunsWhileTheGameIsStoppedAndEndsOnTheBrainsPose()
    {
        using var fixture = new CameraFixture();
        fixture.TargetRunner();
        var play = fixture.Settle(CameraTypeEnum.PLAY);
        // With game time stopped, a shake that ran on scaled time would not move the camera and
        // the 0.02 check would fail.
        Time.TimeScale = 0f;

        global::CameraManager.Feedbacks!.Shake();
        var largest = 0f;
        // 64 frames of 1/64 s make one second, by which the shake must be over for the exact
        // comparisons below to hold.
        for (var frame = 0; frame < CameraFixture.FramesPerSecond; frame++)
        {
            fixture.World.Step();
            largest = MathF.Max(largest, Vector3.Distance(play.State.Position, fixture.MainCamera.Position));
        }

        Assert.True(largest > 0.02f, $"shook only {largest}");
        Assert.Equal(play.State.Position, fixture.MainCamera.Position);
        Assert.Equal(play.State.Rotation, fixture.MainCamera.Rotation);
    }

    private static void Register(ResourceStore store, Action<SceneObject> breakIt)
    {
        var code = new CodeResourceProvider();
        code.Register(ResourceCatalogue.System.CAMERA_CONTROLLER, () =>
        {
            var root = CameraControllerTemplate.Build();
            breakIt(root);
            return root;
        });
        store.AddProvider(code);
    }
}
