using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Autoplay;
using Game.Tests.Boot;

namespace Game.Tests.Presentation;

/// <summary>
/// The real game played headless by the bot from a level's menu through its finish and back to the next menu: on
/// every frame the scene shows, the camera has her, or the doll she sent flying, in view.
/// </summary>
public sealed class CameraFramingTests : IDisposable
{
    private const int MAX_FRAMES = 60 * 60 * 3;

    // Frames of the next level's start that are watched, from its menu on into the run.
    private const int NEXT_START_FRAMES = 90;

    // How far inside the picture's edges what is filmed must be, as a share of its size.
    private const float MARGIN = 0.04f;

    // Where on her the camera must have her: her chest or her head.
    private static readonly Vector3[] UpperBody = [new(0f, 1.1f, 0f), new(0f, 1.6f, 0f)];

    public void Dispose() => RunSettings.FirstLevel = null;

    [Theory]
    [InlineData(1u)]
    [InlineData(4u)]
    [InlineData(5u)]
    [InlineData(8u)]
    [InlineData(12u)]
    [InlineData(14u)]
    [InlineData(16u)]
    public void The_camera_keeps_her_or_her_doll_in_view_from_the_menu_through_the_finish_to_the_next_menu(uint level)
    {
        RunSettings.FirstLevel = level;
        using var boot = new BootWorld();
        var director = AutoplayDirector.Create(boot.World.Input, videos: 0, levels: null);
        boot.StartFromLoader();
        boot.World.StepUntil(() => director.Watching, MAX_FRAMES);
        var first = G.Instance.Game.Session.Level!;
        var misses = new List<string>();
        var nextStart = 0;

        boot.World.StepUntil(() =>
        {
            Check(misses);
            if (nextStart > 0 || (!first.IsAlive() && G.Instance.Windows.IsWindowVisible<MainWindow>()))
                nextStart++;
            return nextStart > NEXT_START_FRAMES;
        }, MAX_FRAMES);

        Assert.Empty(boot.World.Errors);
        Assert.True(misses.Count == 0, misses.Count + " frames missed her, first: " + string.Join("; ", misses.Take(5)));
    }

    // What the camera films this frame, unless a window covers the scene: the doll it follows, else her.
    private static void Check(List<string> misses)
    {
        if (G.Instance.Game.Session.Level is not { Character: { } heroine } level || !level.IsAlive() || !heroine.IsAlive())
            return;
        if (Camera.Main is not { } camera)
            return;
        var target = global::CameraManager.GetTarget();
        var doll = target.IsAlive() && target.GetComponent<Game.DollCameraFocus>() is not null
            ? Engine.Core.EngineObject.FindObjectsOfType<Game.DollTarget>().Find(static d => d.IsLaunched)
            : null;
        if (doll?.GetComponentInChildren<SkinnedMeshRenderer>() is { } body)
        {
            if (!InView(camera, body.WorldBounds.Center, out var seen))
                misses.Add($"frame {Engine.Timing.Time.FrameCount}: the doll at {seen}");
            return;
        }
        var upper = heroine.Transform;
        if (!InView(camera, upper.TransformPoint(UpperBody[0]), out var chest) && !InView(camera, upper.TransformPoint(UpperBody[1]), out _))
            misses.Add($"frame {Engine.Timing.Time.FrameCount}: her chest at {chest}");
    }

    private static bool InView(Camera camera, Vector3 point, out Vector3 seen)
    {
        seen = camera.WorldToViewportPoint(point);
        return seen.Z > 0f && seen.X >= MARGIN && seen.X <= 1f - MARGIN && seen.Y >= MARGIN && seen.Y <= 1f - MARGIN;
    }
}
