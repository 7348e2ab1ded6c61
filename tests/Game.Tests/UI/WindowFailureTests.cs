/*
 * Pins down what the controller does when a window cannot be built, is destroyed from outside or
 * is closed with the whole stack. Some failures are thrown to the caller, while others are logged
 * and give null, so the tests check the exact message and then the state the controller is left
 * in.
 */
using Engine.Core;

namespace Game.Tests.UI;

public sealed class WindowFailureTests
{
    [Fact]
    public void A_window_with_an_animator_and_no_settings_fails_to_init_and_stays_without_handlers()
    {
        using var f = new WindowsFixture();

        var error = Assert.Throws<InvalidOperationException>(() => f.Controller.GetOrCreateWindow<BrokenAnimatedWindow>());

        Assert.Equal("Window with Animator must have WindowAnimationSettings component.", error.Message);
        // The window was registered before its init threw, so a lookup still finds it, and it is
        // visible.
        var window = f.Controller.GetWindow<BrokenAnimatedWindow>()!;
        Assert.True(window.IsVisible());
        window.Hide();
        // Hide reaches no handler of the controller here, so the window is not counted among the
        // hiding ones.
        Assert.True(f.Controller.ThereIsNoHidingWindows());
    }

    [Fact]
    public void A_window_without_a_template_cannot_be_instantiated()
    {
        using var f = new WindowsFixture();

        var error = Assert.Throws<NullReferenceException>(() => f.Controller.ShowWindow<MissingWindow>());

        Assert.Equal("Asset is null, it cant be instantiated", error.Message);
        // This failure leaves nothing registered, unlike a window whose init throws.
        Assert.Null(f.Controller.GetWindow<MissingWindow>());
        Assert.False(f.Controller.HasAnyVisible());
    }

    [Fact]
    public void A_registered_window_destroyed_behind_the_controller_is_reported_and_not_shown()
    {
        using var f = new WindowsFixture();
        var window = f.Controller.GetOrCreateWindow<PlainWindow>()!;
        // Destroying the scene object skips Close, so the controller does not go through its usual
        // removal of the window.
        EngineObject.Destroy(window.SceneObject);
        f.World.Step();

        Assert.Null(f.Controller.GetWindow<PlainWindow>());
        // No replacement is built for the dead window: the show gives null and logs one error.
        Assert.Null(f.Controller.ShowWindow<PlainWindow>());
        Assert.False(f.Controller.HasAnyVisible());
        Assert.EndsWith(" Failed to create window TYPE={Game.Tests.UI.PlainWindow}", Assert.Single(f.World.Errors), StringComparison.Ordinal);
    }

    [Fact]
    public void Closing_the_visible_stack_clears_it_and_lets_its_windows_be_built_again()
    {
        using var f = new WindowsFixture();
        var plain = f.Show<PlainWindow>();
        f.Show<DimmedWindow>();
        // Queued while other windows are up. Closing the whole stack must not open it, although a
        // normal close that clears the screen would.
        f.Controller.ShowAfter<SecondPlainWindow>();

        f.Controller.CloseVisibleStack();
        f.World.StepSeconds(0.5);

        Assert.Equal("EMPTY", f.Controller.ReportWindowStack());
        Assert.True(f.Controller.ThereIsNoHidingWindows());
        Assert.False(plain.IsAlive());
        Assert.Null(f.Controller.GetWindow<SecondPlainWindow>());
        // The class can be built again because the close removed the old window from the
        // controller.
        var again = f.Show<PlainWindow>();
        Assert.True(again.IsAlive());
        Assert.Equal(["PlainWindow"], f.Stack());
        Assert.Empty(f.World.Errors);
    }
}
