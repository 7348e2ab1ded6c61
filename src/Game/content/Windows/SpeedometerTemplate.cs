using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Content.Windows;

/// <summary>
/// "UI/Windows/Speedometer": a rounded panel high on the screen, over the sky, with a half-round dial from cool to hot, a needle
/// that taps push to the right and a pulsing "TAP" under it; the whole screen takes the taps.
/// </summary>
public static class SpeedometerTemplate
{
    private const float DIAL_WIDTH = 520f;
    private const float CENTRE_Y = -90f;
    private const float NEEDLE_LENGTH = 230f;
    private const float NEEDLE_FOOT = 0.08f;
    private const float HUB_SIZE = 64f;

    private static readonly Vector4 PanelColor = new(0.14f, 0.1f, 0.24f, 0.8f);
    private static readonly Vector4 NeedleColor = new(1f, 0.96f, 0.9f, 1f);
    private static readonly Vector4 HubColor = new(1f, 0.78f, 0.25f, 1f);

    // A tap lifts the needle at 150 degrees a second and it falls back as fast a quarter second later: four taps a
    // second only hold it where it is, ten fill it in about two seconds.
    private static readonly SpeedometerTuning Tuning = new(
        ScaleRotation: 0f,
        AngleRange: 180f,
        MaxSpeed: 150f,
        MaxFallSpeed: 150f,
        TimeForFullFallSpeed: 0.25f,
        MinShakeRange: 2f,
        MaxShakeRange: 9f,
        MinTForShake: 0.6f);

    public static SceneObject Build()
    {
        var window = WindowTemplate.Create<Speedometer>();
        var root = window.GetComponent<RectTransform>()!;

        // Clear, but it takes every press on the screen.
        var background = root.Child("Background").Stretch();
        background.AddImage(Vector4.Zero);
        var button = background.SceneObject.AddComponent<Button>();

        var dial = root.Child("Dial").Anchor(0.5f, 0.8f).Size(600f, 400f);
        dial.AddImage(PanelColor, 40f).RaycastTarget = false;
        var scale = dial.Child("Scale").Anchor(0.5f, 0.5f).At(0f, CENTRE_Y + (DIAL_WIDTH / 4f)).Size(DIAL_WIDTH, DIAL_WIDTH / 2f).AddImage(Vector4.One);
        scale.Sprite = SpeedometerSprites.Dial.Value;
        scale.RaycastTarget = false;
        dial.Child("High").Anchor(0.5f, 0.5f).At(215f, CENTRE_Y - 30f).Size(90f, 40f).AddText("x10", 30f).RaycastTarget = false;

        var needle = dial.Child("Needle").Anchor(0.5f, 0.5f).At(0f, CENTRE_Y).Size(34f, NEEDLE_LENGTH);
        needle.Pivot = new Vector2(0.5f, NEEDLE_FOOT);
        var needleImage = needle.AddImage(NeedleColor);
        needleImage.Sprite = SpeedometerSprites.Needle.Value;
        needleImage.RaycastTarget = false;
        dial.Child("Hub").Anchor(0.5f, 0.5f).At(0f, CENTRE_Y).Size(HUB_SIZE, HUB_SIZE).AddImage(HubColor, HUB_SIZE / 2f).RaycastTarget = false;

        var hint = dial.Child("TapHint").Anchor(0.5f, 0.5f).At(0f, CENTRE_Y - 75f).Size(200f, 50f);
        hint.AddText("TAP", 40f);
        var pulse = hint.SceneObject.AddComponent<UiEffectPulse>();
        pulse.scaleSize = 1.3f;
        pulse.scaleTime = 0.5f;

        window.Setup(dial, button, needle, Tuning);
        WindowAnimationKit.Animate(window.SceneObject, AnimationType.Top, AnimationType.Top);
        return window.SceneObject;
    }
}
