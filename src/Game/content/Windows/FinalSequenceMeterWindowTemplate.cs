using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Content.Windows;

/// <summary>
/// "UI/Windows/FinalSequenceMeterWindow": a rounded panel low on the screen with five bars from red to green,
/// the arrow riding above them and a pulsing "TAP" under them.
/// </summary>
public static class FinalSequenceMeterWindowTemplate
{
    // The meter is laid out in the window's own units (the arrow runs from -94 to 94) and drawn larger.
    private const float METER_SCALE = 2.5f;
    private const float BAR_WIDTH = 40f;
    private const float BAR_HEIGHT = 36f;
    private const float BAR_GAP = 3f;

    private static readonly Vector4 PanelColor = new(0.14f, 0.1f, 0.24f, 0.8f);

    private static readonly Vector4[] BarColors =
    [
        new(0.95f, 0.25f, 0.3f, 1f),
        new(1f, 0.55f, 0.2f, 1f),
        new(1f, 0.85f, 0.25f, 1f),
        new(0.6f, 0.9f, 0.3f, 1f),
        new(0.25f, 0.85f, 0.45f, 1f),
    ];

    public static SceneObject Build()
        => Meter<Game.FinalSequenceMeterWindow>(BarColors, static (bar, i) => bar.Child("Value").Stretch().AddText((i + 1) + "x", 18f).RaycastTarget = false).SceneObject;

    /// <summary>The meter window <typeparamref name="T"/> with one bar per colour, each dressed by <paramref name="dressBar"/> with its index.</summary>
    internal static T Meter<T>(IReadOnlyList<Vector4> barColors, Action<RectTransform, int> dressBar)
        where T : Game.FinalSequenceMeterWindow, new()
    {
        var window = WindowTemplate.Create<T>();
        var root = window.GetComponent<RectTransform>()!;
        var meter = root.Child("Meter").Anchor(0.5f, 0.25f).Size(240f, 150f);
        meter.Transform.LocalScale = new Vector3(METER_SCALE, METER_SCALE, 1f);
        meter.AddImage(PanelColor, 24f).RaycastTarget = false;

        var bars = new Image[barColors.Count];
        var rowStart = -BAR_WIDTH * barColors.Count / 2f;
        for (var i = 0; i < bars.Length; i++)
        {
            var x = rowStart + (BAR_WIDTH * (i + 0.5f));
            var bar = meter.Child("Bar" + (i + 1)).Anchor(0.5f, 0.5f).At(x, 0f).Size(BAR_WIDTH - BAR_GAP, BAR_HEIGHT);
            bars[i] = bar.AddImage(barColors[i], 8f);
            bars[i].RaycastTarget = false;
            dressBar(bar, i);
        }

        var arrow = meter.Child("Arrow").Anchor(0.5f, 0.5f).At(0f, (BAR_HEIGHT / 2f) + 16f).Size(28f, 28f);
        var arrowImage = arrow.AddImage(Vector4.One);
        arrowImage.Sprite = FinalSequenceMeterSprites.Arrow.Value;
        arrowImage.RaycastTarget = false;

        var hint = meter.Child("TapHint").Anchor(0.5f, 0.5f).At(0f, -(BAR_HEIGHT / 2f) - 26f).Size(120f, 36f).AddText("TAP", 28f);

        window.Setup(bars, arrow, hint);
        WindowAnimationKit.Animate(window.SceneObject, AnimationType.Bottom, AnimationType.Bottom);
        return window;
    }
}
