/*
 * Brings up a real win or loss window, freezes the bot, and compares the screen rectangles of the
 * window's panels with a rectangle around the heroine. PanelRects and FigureOnScreen both give
 * pixels from the bottom left, which lets Overlap compare them directly. The panels are measured
 * once, the figure anew for each sample, because she keeps moving while the window is up.
 */
using System.Numerics;
using Content.Windows;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Autoplay;
using Game.Tests.Boot;

namespace Game.Tests.EndToEnd;

/// <summary>The real game in a 540 x 960 window: the result windows leave her figure, head to knees, in the clear.</summary>
public sealed class ResultLayoutTests : IDisposable
{
    private const int MAX_FRAMES = 60 * 60 * 4;
    private const int RUN_BEFORE_LOSS = 150;
    private const int SAMPLES = 8;
    /// <summary>
    /// Eight samples 12 frames apart cover 96 frames of her animation, not one lucky pose.
    /// </summary>
    private const int FRAMES_BETWEEN_SAMPLES = 12;

    // Her knees, as a share of her height above her lowest point.
    private const float KNEE_HEIGHT = 0.28f;

    // Every panel and button the result windows place, offered or not.
    private static readonly string[] Panels = ["Title", "CoinsPanel", LevelRewardBarTemplate.PANEL, "RewardButton", "SkipButton", "HitGame", "Hint"];

    private readonly string _dataFolder = Directory.CreateTempSubdirectory("rr-layout-").FullName;

    public void Dispose() => Directory.Delete(_dataFolder, true);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_result_window_keeps_its_panels_off_her_figure(bool win)
    {
        using var boot = new BootWorld(dataFolder: _dataFolder, screenWidth: 540, screenHeight: 960);
        var director = AutoplayDirector.Create(boot.World.Input, videos: 0, levels: null);
        boot.StartFromLoader();
        boot.World.StepUntil(() => director.Watching, MAX_FRAMES);
        Window window;
        if (win)
        {
            // The window is created ahead of time so that OnShow can be hooked; the bot goes on to
            // win the level and bring it up.
            window = G.Instance.Windows.GetOrCreateWindow<WinWindow>()!;
        }
        else
        {
            // The loss is forced, so a run must be under way first, with its progress window up
            // and the level not over.
            boot.World.StepUntil(() => G.Instance.Game.Session.Level is { GameOver: false } level && G.Instance.Windows.IsWindowVisible<LevelProgressWindow>(), MAX_FRAMES);
            boot.World.Step(RUN_BEFORE_LOSS);
            G.Instance.Game.Session.Level!.Lose("layout");
            window = G.Instance.Windows.GetOrCreateWindow<LoseWindow>()!;
        }
        var shown = false;
        window.OnShow += _ => shown = true;
        boot.World.StepUntil(() => shown, MAX_FRAMES);
        Assert.True(shown, window.GetType().Name + " was not shown.");
        // Left running, the bot could press the window's buttons and close it during the sampling.
        StopBot();
        var heroine = G.Instance.Game.Session.Level!.Character!;
        var panels = PanelRects(window);
        Assert.NotEmpty(panels);

        for (var sample = 0; sample < SAMPLES; sample++)
        {
            var figure = FigureOnScreen(heroine);
            // Guards the overlap check: a figure that is off screen or tiny would touch no panel
            // and pass for nothing.
            Assert.True(figure.Width > 20f && figure.Height > 40f, $"She is hardly on screen: {figure}.");
            foreach (var (name, rect) in panels)
                Assert.False(Overlap(rect, figure), $"{name} {rect} covers her figure {figure}.");
            boot.World.Step(FRAMES_BETWEEN_SAMPLES);
        }
    }

    private static void StopBot()
    {
        foreach (var bot in EngineObject.FindObjectsOfType<GameAutoplay>())
            bot.Enabled = false;
        foreach (var pilot in EngineObject.FindObjectsOfType<Autopilot>())
            pilot.Enabled = false;
    }

    private static List<(string Name, Rect Rect)> PanelRects(Window window)
    {
        var rects = new List<(string, Rect)>();
        Span<Vector3> corners = stackalloc Vector3[4];
        foreach (var rect in window.SceneObject.GetComponentsInChildren<RectTransform>(true))
        {
            if (Array.IndexOf(Panels, rect.SceneObject.Name) < 0)
                continue;
            rect.GetWorldCorners(corners);
            // Corners 0 and 2 are opposite ones, bottom left and top right, so their difference is
            // the panel's size.
            rects.Add((rect.SceneObject.Name, new Rect(corners[0].X, corners[0].Y, corners[2].X - corners[0].X, corners[2].Y - corners[0].Y)));
        }
        return rects;
    }

    // Her meshes' box from the top down to her knees, as the screen shows it (pixels, origin bottom left).
    private static Rect FigureOnScreen(Character heroine)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var renderer in heroine.SceneObject.GetComponentsInChildren<Renderer>())
        {
            // Only enabled mesh renderers count; effects such as particles would swell the box
            // beyond her body.
            if (renderer is not (MeshRenderer or SkinnedMeshRenderer) || !renderer.Enabled)
                continue;
            var bounds = renderer.WorldBounds;
            min = Vector3.Min(min, bounds.Min);
            max = Vector3.Max(max, bounds.Max);
        }
        // Raises the bottom of the box to her knees: a figure from 0 to 1.7 would start at 0.476.
        min.Y += KNEE_HEIGHT * (max.Y - min.Y);
        var camera = Camera.Main!;
        var low = new Vector2(float.MaxValue);
        var high = new Vector2(float.MinValue);
        for (var corner = 0; corner < 8; corner++)
        {
            // The three bits of the index choose min or max per axis: corner 5, binary 101, is max
            // X, min Y, max Z. All eight are needed, since any of them may be outermost once
            // projected.
            var point = new Vector3((corner & 1) == 0 ? min.X : max.X, (corner & 2) == 0 ? min.Y : max.Y, (corner & 4) == 0 ? min.Z : max.Z);
            var screen = camera.WorldToScreenPoint(point);
            low = Vector2.Min(low, new Vector2(screen.X, screen.Y));
            high = Vector2.Max(high, new Vector2(screen.X, screen.Y));
        }
        return new Rect(low, high - low);
    }

    /// <summary>
    /// Strict comparisons let edges touch: a panel ending at x = 10 does not overlap a figure
    /// starting at 10.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
}
