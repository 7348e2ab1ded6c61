/*
 * Builds the damage meter as one scaled panel, with the counter, the arrow's track, the bars and
 * the hint stacked from top to bottom. The bars are laid out and coloured from their index, and
 * the arrow's picture is shared with the final sequence meter. Setup hands over the bars, arrow,
 * counter and hint.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Content.Windows;

/// <summary>
/// "UI/Windows/GetDamageMeterWindow": the damage meter low on the screen: a big live damage counter over a row of
/// bars from red to green, the arrow riding above them and a pulsing "TAP" under them.
/// </summary>
public static class GetDamageMeterWindowTemplate
{
    /// <summary>
    /// Sizes and offsets inside the meter are given before this scale: the 240 by 190 panel is
    /// drawn 600 by 475.
    /// </summary>
    private const float METER_SCALE = 2.5f;
    private const int BAR_COUNT = 8;
    private const float BAR_WIDTH = 25f;
    private const float BAR_HEIGHT = 30f;
    private const float BAR_GAP = 3f;

    private static readonly Vector4 PanelColor = new(0.14f, 0.1f, 0.24f, 0.8f);
    private static readonly Vector4 CounterBack = new(1f, 0.4f, 0.65f, 1f);
    private static readonly Vector4 Red = new(0.95f, 0.25f, 0.3f, 1f);
    private static readonly Vector4 Yellow = new(1f, 0.85f, 0.25f, 1f);
    private static readonly Vector4 Green = new(0.25f, 0.85f, 0.45f, 1f);

    public static SceneObject Build()
    {
        var window = WindowTemplate.Create<GetDamageMeterWindow>();
        var root = window.GetComponent<RectTransform>()!;
        var meter = root.Child("Meter").Anchor(0.5f, 0.19f).Size(240f, 190f);
        meter.Transform.LocalScale = new Vector3(METER_SCALE, METER_SCALE, 1f);
        meter.AddImage(PanelColor, 24f).RaycastTarget = false;

        var badge = meter.Child("CounterBadge").Anchor(0.5f, 0.5f).At(0f, 62f).Size(110f, 50f);
        badge.AddImage(CounterBack, 20f).RaycastTarget = false;
        badge.Child("Label").Anchor(0.5f, 0.5f).At(-30f, 0f).Size(50f, 40f).AddText("DMG", 14f);
        var counter = badge.Child("Counter").Anchor(0.5f, 0.5f).At(22f, 0f).Size(60f, 48f).AddText("0", 34f);

        var bars = new Image[BAR_COUNT];
        // Eight bars of 25 make a row of 200 starting at -100, so the bars' middles run from -87.5
        // to 87.5. The gap is taken from each bar's width and does not shift the middles.
        var rowStart = -BAR_WIDTH * BAR_COUNT / 2f;
        for (var i = 0; i < bars.Length; i++)
        {
            var x = rowStart + (BAR_WIDTH * (i + 0.5f));
            // The float 1f keeps the division from being done in whole numbers, which would give 0
            // for all but the last bar. At least two bars are needed, or it divides by zero.
            bars[i] = meter.Child("Bar" + (i + 1)).Anchor(0.5f, 0.5f).At(x, -10f).Size(BAR_WIDTH - BAR_GAP, BAR_HEIGHT).AddImage(BarColor(i / (BAR_COUNT - 1f)), 6f);
            bars[i].RaycastTarget = false;
        }

        // The arrow slides inside a track at its own height: the window moves it along the track's middle line.
        var track = meter.Child("ArrowTrack").Anchor(0.5f, 0.5f).At(0f, 21f).Size(200f, 0f);
        // The track's 200 equals the width of the bar row and must follow it if the bars change.
        // The bars' tops are at 5 and the arrow's lower edge is at 21 - 12 = 9, just above them.
        var arrow = track.Child("Arrow").Anchor(0.5f, 0.5f).Size(24f, 24f);
        var arrowImage = arrow.AddImage(Vector4.One);
        arrowImage.Sprite = FinalSequenceMeterSprites.Arrow.Value;
        arrowImage.RaycastTarget = false;

        var hint = meter.Child("TapHint").Anchor(0.5f, 0.5f).At(0f, -56f).Size(120f, 36f).AddText("TAP", 26f);

        window.Setup(bars, arrow, counter, hint);
        WindowAnimationKit.Animate(window.SceneObject, AnimationType.Bottom, AnimationType.Bottom);
        return window.SceneObject;
    }

    /// <summary>
    /// Takes t from 0 to 1, with yellow at the middle. With eight bars none is pure yellow: the
    /// fourth has t = 3/7, 86% of the way from red, and the fifth t = 4/7, 14% of the way to green.
    /// </summary>
    private static Vector4 BarColor(float t)
        => t < 0.5f ? Vector4.Lerp(Red, Yellow, t * 2f) : Vector4.Lerp(Yellow, Green, (t - 0.5f) * 2f);
}
