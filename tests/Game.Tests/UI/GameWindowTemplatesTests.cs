/*
 * Checks the laid-out result of two pieces of window UI: the controller's dimming background and
 * the panel of the FPS window. Each test builds its own fixture, steps the world and then compares
 * corners in the units of a 1080 by 1920 screen.
 */
using System.Numerics;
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
        // Corner 0 is the bottom left and corner 2 the top right, so the background must stick out
        // past all four screen edges.
        Assert.True(corners[0].X < 0f && corners[0].Y < 0f && corners[2].X > 1080f && corners[2].Y > 1920f);
        Assert.Same(f.Background, UiSystem.Current.Raycast(TestWindows.BackgroundPoint));
    }

    [Fact]
    public void The_fps_window_shows_its_label_panel_in_the_top_left_corner_clear_of_the_edges()
    {
        using var f = new WindowsFixture();

        var window = f.Controller.ShowWindow<FPSCountWindow>()!;
        f.World.Step();

        var panel = window.Transform.Find("Panel")!.SceneObject.GetComponent<RectTransform>()!;
        var corners = new Vector3[4];
        panel.GetWorldCorners(corners);
        Assert.Equal(["FPSCountWindow"], f.Stack());
        Assert.Equal(48f, corners[1].X, 1e-3f);
        // Y grows upward, so 48 units below the top edge is 1872.
        Assert.Equal(1920f - 48f, corners[1].Y, 1e-3f);
        Assert.Equal("FPS", panel.Transform.Find("Label")!.SceneObject.GetComponent<Text>()!.Content);
    }
}
