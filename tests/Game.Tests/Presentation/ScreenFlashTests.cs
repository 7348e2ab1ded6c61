/*
 * Checks the full-screen flash that CameraManager.Feedbacks.Flash starts, over a world built by
 * CameraFixture. The first test steps frame by frame and compares the flash's own Alpha with the
 * alpha of the Image that shows it. The second lays a button under the flash and sends a pointer
 * press through the input, to prove the tint does not swallow it.
 */
using System.Numerics;
using Content.Windows;
using Engine.Core;
using Engine.Timing;
using Engine.UI;

namespace Game.Tests.Presentation;

public sealed class ScreenFlashTests
{
    private static readonly Vector4 Red = new(1f, 0f, 0f, 0.4f);

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void A_flash_starts_at_its_tint_and_fades_out_within_its_fade_time_even_when_the_game_is_stopped(float timeScale)
    {
        using var fixture = new CameraFixture();
        var flash = EngineObject.FindObjectOfType<ScreenFlash>(true)!;
        var tint = flash.SceneObject.GetComponentInChildren<Image>(true)!;
        // At scale 0 scaled time stands still, so the fade can only finish if it runs on unscaled
        // time.
        Time.TimeScale = timeScale;

        global::CameraManager.Feedbacks!.Flash(Red);

        Assert.Equal(Red.W, flash.Alpha, 4);
        Assert.True(tint.Enabled);
        var last = flash.Alpha;
        // Rounded up so that a fade time which is not a whole number of frames still has its last,
        // partial frame stepped.
        var frames = (int)MathF.Ceiling(ScreenFlash.FADE_TIME * CameraFixture.FramesPerSecond);
        for (var frame = 0; frame < frames; frame++)
        {
            fixture.World.Step();
            Assert.True(flash.Alpha < last, $"frame {frame}: {flash.Alpha} after {last}");
            Assert.Equal(flash.Alpha, tint.Color.W, 4);
            last = flash.Alpha;
        }
        Assert.Equal(0f, flash.Alpha);
        Assert.False(tint.Enabled);
    }

    [Fact]
    public void A_button_under_the_flash_is_still_pressed()
    {
        using var fixture = new CameraFixture();
        var canvas = fixture.World.Create("Buttons");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        var rect = canvas.Transform.Child("Button").Stretch();
        rect.AddImage(Vector4.One);
        var button = rect.SceneObject.AddComponent<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        // One step before the flash lets the new canvas and button settle, so the press meets a
        // button that is already in place.
        fixture.World.Step();

        global::CameraManager.Feedbacks!.Flash(Red);
        fixture.World.Input.PointerDown(new Vector2(100f, 100f));
        fixture.World.Step();
        fixture.World.Input.PointerUp();
        fixture.World.Step();

        Assert.Equal(1, clicks);
    }
}
