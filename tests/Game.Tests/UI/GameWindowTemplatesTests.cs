/*
 * Measures built windows by the world-space corners of their rectangles, in the units of a 1080 by
 * 1920 canvas. One test checks that the dimming background reaches past the whole canvas and takes
 * pointers, the other that the FPS panel keeps its distance from the edges and the coin counter.
 * Both show a window through a fixture and step the world before they read any corners.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Game.Tests.UI;

public sealed class GameWindowTemplatesTests
{
    [Fact]
    public void The_controller_dims_the_whole_canvas_from_the_first_child_of_its_container()
    {
        using var f = new WindowsFixture();
        f.Show<DimmedWindow>();
        f.World.StepSeconds(0.5);

        var corners = new Vector3[4];
        f.BackgroundRect.GetWorldCorners(corners);

        Assert.Equal(0, f.BackgroundRect.Transform.GetSiblingIndex());
        Assert.Equal(10, f.Controller.Canvas.SortingOrder);
        // Corners 0 and 2 are opposite: lowest X and Y, then highest. The strict comparisons
        // demand an overhang on all four sides, so an exact fit would fail.
        Assert.True(corners[0].X < 0f && corners[0].Y < 0f && corners[2].X > 1080f && corners[2].Y > 1920f);
        Assert.Same(f.Background, UiSystem.Current.Raycast(TestWindows.BackgroundPoint));
    }

    [Fact]
    public void The_fps_window_shows_its_panel_under_the_coin_counter_clear_of_the_edges_and_of_the_counter()
    {
        using var f = new Windows.MenuWindowsFixture();

        var window = f.Windows.ShowWindow<FPSCountWindow>()!;
        // The counter is measured where its template puts it, where it comes to rest once shown.
        var coins = f.Windows.GetOrCreateWindow<CoinsCounterWindow>()!;
        f.World.Step();

        var panel = Bounds(window.Transform.Find("Panel")!);
        var counter = Bounds(coins.Transform.Find("Counter")!);
        // The right edge must lie exactly on the 48 margin, at 1032, while the left and top edges
        // only have to stay inside theirs.
        Assert.Equal(1080f - 48f, panel.Max.X, 1e-3f);
        Assert.True(panel.Max.Y <= 1920f - 48f && panel.Min.X >= 48f, $"The panel {panel} is closer than 48 to an edge.");
        Assert.True(panel.Max.Y < counter.Min.Y, $"The panel {panel} runs into the coin counter {counter}.");
        Assert.Equal("-- FPS", window.Transform.Find("Panel/Rate")!.SceneObject.GetComponent<Text>()!.Content);
    }

    /// <summary>
    /// Keeps only two opposite corners and drops Z, which describes the rectangle fully only while
    /// it is not rotated.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) Bounds(Transform transform)
    {
        var corners = new Vector3[4];
        transform.SceneObject.GetComponent<RectTransform>()!.GetWorldCorners(corners);
        return (new Vector2(corners[0].X, corners[0].Y), new Vector2(corners[2].X, corners[2].Y));
    }
}
