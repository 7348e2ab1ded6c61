/*
 * Shows the hold-to-move tutorial window and checks that it stays up without input, then goes away
 * after a key press or a pointer press, one theory case for each.
 */
using Engine.Core;
using System.Numerics;
using Engine.InputSystem;

namespace Game.Tests.Windows;

public sealed class TutorialWindowTests : IDisposable
{
    private readonly MenuWindowsFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Theory]
    [InlineData("key")]
    [InlineData("touch")]
    public void The_hold_hint_shows_until_a_key_or_touch_goes_down(string input)
    {
        var window = _fixture.Windows.ShowWindow<TutorialWindow, InputTutorialType>(InputTutorialType.HOLD_TO_MOVE)!;
        var hint = window.Transform.Find("HoldToMove")!.SceneObject;
        // Stepping a few frames before any input proves that the hint does not close by itself.
        _fixture.World.Step(5);
        Assert.True(window.IsVisible());
        Assert.True(hint.ActiveSelf);

        if (input == "key")
            _fixture.World.Input.KeyDown(KeyCode.Space);
        else
            _fixture.World.Input.PointerDown(new Vector2(540f, 400f));
        _fixture.World.StepUntil(() => !window.IsAlive(), 200);

        Assert.Null(_fixture.Windows.GetWindow<TutorialWindow>());
    }
}
