/*
 * Drives buttons with simulated pointer input and checks the press animation and the static click
 * event. UiRig builds the rectangles in a TestWorld, input is queued on the world, and stepping
 * frames lets the button react and animate. The scale is read from whichever transform the button
 * animates, its own or a separate target.
 */
using System.Numerics;
using Engine.Testing;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class ButtonPressTests
{
    /// <summary>
    /// The middle of a 1080 x 1920 screen, where elements made without a parent are centred.
    /// </summary>
    private static readonly Vector2 Centre = new(540f, 960f);

    public enum Case
    {
        PressAndRelease,
        PressedAgainWhileSpringingBack,
        ScaledLookUnderAHitArea,
    }

    [Theory]
    [InlineData(Case.PressAndRelease)]
    [InlineData(Case.PressedAgainWhileSpringingBack)]
    [InlineData(Case.ScaledLookUnderAHitArea)]
    public void A_pressed_button_shrinks_then_springs_back_past_its_size_and_settles_at_it(Case @case)
    {
        using var world = new TestWorld();
        var ui = new UiRig(world);
        var look = ui.Rect("Look", null, new Vector2(300f, 120f));
        // In the hit area case the button is a child of the look and has the same size, so the
        // pointer lands on the child while the parent is scaled.
        var image = ui.Image("Button", @case == Case.ScaledLookUnderAHitArea ? look.Transform : null, new Vector2(300f, 120f));
        var button = image.SceneObject.AddComponent<Button>();
        button.PressScale = 0.9f;
        if (@case == Case.ScaledLookUnderAHitArea)
            button.ScaleTarget = look.Transform;
        var scaled = button.ScaleTarget ?? button.Transform;
        world.Step();

        world.Input.PointerDown(Centre);
        world.Step(10);
        var pressed = scaled.LocalScale.X;
        world.Input.PointerUp();
        // Three frames leave the spring still moving, so the second press in the next case starts
        // from a scale in mid-flight.
        world.Step(3);
        if (@case == Case.PressedAgainWhileSpringingBack)
        {
            world.Input.PointerDown(Centre);
            world.Step(10);
            world.Input.PointerUp();
        }
        var largest = 0f;
        for (var frame = 0; frame < 40; frame++)
        {
            // Sampling each frame is needed because the overshoot is brief; the final scale alone
            // could not show it. Forty frames also give the spring time to end, and the last
            // assertion demands exactly 1, not a value near it.
            world.Step();
            largest = MathF.Max(largest, scaled.LocalScale.X);
        }

        Assert.Equal(0.9f, pressed, 3);
        Assert.True(largest > 1f, $"The release should spring past the rest size, but peaked at {largest}.");
        Assert.Equal(Vector3.One, scaled.LocalScale);
    }

    [Fact]
    public void A_click_is_announced_to_every_listener_of_all_buttons_once()
    {
        using var world = new TestWorld();
        var ui = new UiRig(world);
        var image = ui.Image("Button", null, new Vector2(300f, 120f));
        var button = image.SceneObject.AddComponent<Button>();
        world.Step();
        var announced = new List<Button>();
        void Listen(Button clicked) => announced.Add(clicked);
        Button.AnyClicked += Listen;
        try
        {
            ui.Click(Centre);
            // The second click must add nothing, so the list holds one entry only if disabled
            // buttons stay silent.
            button.Interactable = false;
            ui.Click(Centre);
        }
        finally
        {
            // The event is static and would keep this listener beyond the test, even after a
            // failed click.
            Button.AnyClicked -= Listen;
        }

        Assert.Equal([button], announced);
    }
}
