using System.Numerics;
using Engine.Tweening;
using Engine.UI;

/// <summary>The flash of a meter's bar under its arrow when the player taps: white, back to its colour over a second of real time.</summary>
public static class MeterBarFlash
{
    private const float DURATION = 1f;

    /// <param name="bars">The bars, left to right.</param>
    /// <param name="value">Where the arrow is, 0 at the left end to 1 at the right; 1 flashes the last bar.</param>
    public static void At(Image[] bars, float value)
    {
        ArgumentNullException.ThrowIfNull(bars);
        if (bars.Length == 0)
            return;
        var bar = bars[Math.Min((int)MathF.Floor(value * bars.Length), bars.Length - 1)];
        var color = bar.Color;
        bar.Color = Vector4.One;
        Tweens.To(() => bar.Color, c => bar.Color = c, color, DURATION).SetTarget(bar).SetUpdate(UpdateKind.Unscaled);
    }
}
