/*
 * Drives a PlayerController in a simulated world and reads back whether a finger touches and how
 * far it steers. Tests queue pointer and key input on the world, then step it, because the
 * controller's values are read after a frame has handled that input. The xUnit runner builds a new
 * instance per case, so no press or key carries over from one case to the next.
 */
using System.Numerics;
using Engine.InputSystem;
using Engine.Testing;

namespace Game.Tests.Characters;

public sealed class PlayerControllerTests : IDisposable
{
    /// <summary>
    /// The divisor behind the drag figures: 125 of 500 pixels is a quarter of the width, times four
    /// gives 1.
    /// </summary>
    private const int SCREEN_WIDTH = 500;

    private readonly TestWorld _world = new(frameTime: 0.02, screenWidth: SCREEN_WIDTH, screenHeight: 900);
    private readonly PlayerController _controller;

    public PlayerControllerTests() => _controller = _world.Create<PlayerController>("Heroine");

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Without_a_finger_nothing_touches_and_nothing_steers()
    {
        _world.Step(2);

        Assert.False(_controller.IsTouching);
        Assert.Equal(0f, _controller.DesiredInput);
    }

    [Theory]
    [InlineData(125f, 1f)]
    [InlineData(-50f, -0.4f)]
    [InlineData(500f, 4f)]
    public void A_drag_steers_by_four_times_its_share_of_the_screen_width(float dragPixels, float expected)
    {
        _world.Input.PointerDown(new Vector2(250f, 400f));
        // The press needs its own frame, so that the next frame has a position to measure the drag
        // from.
        _world.Step();

        // The finger also moves 30 pixels vertically, which must not show in the result.
        _world.Input.MovePointer(new Vector2(250f + dragPixels, 430f));
        _world.Step();

        Assert.True(_controller.IsTouching);
        Assert.Equal(expected, _controller.DesiredInput, 5);
    }

    [Fact]
    public void Pressing_touches_without_steering_and_a_resting_finger_steers_no_more()
    {
        _world.Input.PointerDown(new Vector2(250f, 400f));
        _world.Step();
        Assert.True(_controller.IsTouching);
        Assert.Equal(0f, _controller.DesiredInput);

        _world.Input.MovePointer(new Vector2(300f, 400f));
        _world.Step();
        Assert.NotEqual(0f, _controller.DesiredInput);

        // No movement in this frame: steering is the change since the last frame, not the distance
        // from where the finger went down.
        _world.Step();
        Assert.True(_controller.IsTouching);
        Assert.Equal(0f, _controller.DesiredInput);
    }

    [Fact]
    public void Releasing_ends_the_touch()
    {
        _world.Input.PointerDown(new Vector2(250f, 400f));
        _world.Step();
        _world.Input.MovePointer(new Vector2(300f, 400f));
        _world.Input.PointerUp();

        _world.Step(2);

        Assert.False(_controller.IsTouching);
        Assert.Equal(0f, _controller.DesiredInput);
    }

    [Theory]
    [InlineData(KeyCode.RightArrow, 1f)]
    [InlineData(KeyCode.D, 1f)]
    [InlineData(KeyCode.LeftArrow, -1f)]
    [InlineData(KeyCode.A, -1f)]
    public void A_held_steering_key_steers_like_a_steady_drag(KeyCode key, float sign)
    {
        _world.Input.KeyDown(key);

        _world.Step();

        Assert.False(_controller.IsTouching);
        // A key counts as a drag of 1.5 screen widths per second: 1.5 * 0.02 = 0.03 of the width
        // per frame, times four is 0.12.
        Assert.Equal(sign * 4f * 1.5f * 0.02f, _controller.DesiredInput, 5);
    }

    [Fact]
    public void A_key_adds_to_the_drag_and_opposite_keys_cancel()
    {
        _world.Input.PointerDown(new Vector2(250f, 400f));
        _world.Step();
        _world.Input.MovePointer(new Vector2(375f, 400f));
        _world.Input.KeyDown(KeyCode.RightArrow);
        _world.Input.KeyDown(KeyCode.A);

        _world.Step();

        // The drag alone gives 125 / 500 * 4 = 1, as the 0.12 of the right arrow and the -0.12 of
        // A cancel.
        Assert.Equal(1f, _controller.DesiredInput, 5);
    }
}
