/*
 * Shows windows by name within one frame and checks that the visible stack, the sibling indices,
 * the topmost name, the text report and a raycast agree on one order. Each case builds its own
 * WindowsFixture. Expected lists run back to front, so the last name is the front window.
 */
using Engine.UI;

namespace Game.Tests.UI;

public sealed class WindowStackTests
{
    [Theory]
    [InlineData("", "")]
    [InlineData("PlainWindow SecondPlainWindow", "PlainWindow SecondPlainWindow")]
    [InlineData("SecondPlainWindow PlainWindow", "SecondPlainWindow PlainWindow")]
    [InlineData("FrontWindow BackWindow", "BackWindow FrontWindow")]
    [InlineData("BackWindow FrontWindow", "BackWindow FrontWindow")]
    [InlineData("FrontWindow PlainWindow BackWindow SecondPlainWindow", "BackWindow PlainWindow SecondPlainWindow FrontWindow")]
    public void The_stack_orders_by_depth_and_among_equals_by_showing(string shown, string expected)
    {
        using var f = new WindowsFixture();
        foreach (var name in Names(shown))
            f.ShowByName(name);
        f.World.Step();

        var stack = Names(expected);
        Assert.Equal(stack, f.Stack());
        // Sibling indices are expected to start at 1 for the backmost window, not 0.
        for (var i = 0; i < stack.Length; i++)
            Assert.Equal(i + 1, f.Controller.GetVisibleStack()[i].Transform.GetSiblingIndex());
        Assert.Equal(stack.LastOrDefault(), f.Controller.GetTopmostWindowName());
        Assert.Equal(stack.Length == 0 ? "EMPTY" : string.Join(", ", stack.Select(static n => $"{n} ({n})")), f.Controller.ReportWindowStack());
        // A miss gives null through the ?. chain, which matches LastOrDefault on the empty case.
        Assert.Equal(stack.LastOrDefault(), UiSystem.Current.Raycast(TestWindows.PanelPoint)?.Transform.Parent?.SceneObject.Name);
    }

    private static string[] Names(string list) => list.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
