/*
 * Collects frames until at least half a second has passed, then writes one averaged reading and
 * starts afresh. It runs on unscaled time, so pausing or slowing the game does not distort the
 * figures. Write rounds and caps both values, and the capped integers serve as keys to the text
 * caches.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Timing;
using Engine.UI;

/// <summary>The frame-rate overlay: frames per second and the mean frame time, averaged over half a second of real time.</summary>
public sealed class FPSCountWindow : ParameterlessWindow
{
    public const float SAMPLE_SECONDS = 0.5f;

    private const int GOOD_RATE = 50;
    private const int FAIR_RATE = 30;
    private const int MAX_RATE = 9999;
    private const int MAX_FRAME_TENTHS = 99_999;

    private static readonly Vector4 Good = new(0.55f, 1f, 0.6f, 1f);
    private static readonly Vector4 Fair = new(1f, 0.85f, 0.35f, 1f);
    private static readonly Vector4 Poor = new(1f, 0.45f, 0.45f, 1f);

    [Authored] private Text? _rateText;
    [Authored] private Text? _frameTimeText;

    // Texts are made once per value shown, so the overlay does not allocate as it runs.
    private readonly Dictionary<int, string> _rates = [];
    private readonly Dictionary<int, string> _frameTimes = [];
    private float _elapsed;
    private int _frames;

    /// <summary>Wires a window built in code.</summary>
    internal void Setup(Text rateText, Text frameTimeText)
    {
        _rateText = rateText;
        _frameTimeText = frameTimeText;
    }

    protected override void OnShowed()
    {
        _elapsed = 0f;
        _frames = 0;
    }

    protected override void Update()
    {
        _elapsed += Time.UnscaledDeltaTime;
        _frames++;
        if (_elapsed < SAMPLE_SECONDS)
            return;
        // Both averages come from one sample: 30 frames in 0.5 seconds give 60 FPS and 16.7 ms.
        // The frame count is at least one here, so the division holds.
        Write(_frames / _elapsed, _elapsed / _frames);
        _elapsed = 0f;
        _frames = 0;
    }

    private void Write(float rate, float frameSeconds)
    {
        // The cap also bounds the cache, which can hold no more than one text per rate from 0 to
        // 9999.
        var shownRate = (int)MathF.Min(MathF.Round(rate), MAX_RATE);
        // Tenths of a millisecond: 0.01667 seconds becomes 167, shown as 16.7 ms.
        var tenths = (int)MathF.Min(MathF.Round(frameSeconds * 10_000f), MAX_FRAME_TENTHS);
        if (_rateText is not null)
        {
            _rateText.Content = Cached(_rates, shownRate, static r => r.ToString(CultureInfo.InvariantCulture) + " FPS");
            // Judged on the rounded rate, so 49.6 shows as 50 and counts as good.
            _rateText.Color = shownRate >= GOOD_RATE ? Good : shownRate >= FAIR_RATE ? Fair : Poor;
        }
        if (_frameTimeText is not null)
            _frameTimeText.Content = Cached(_frameTimes, tenths, static t => (t / 10f).ToString("0.0", CultureInfo.InvariantCulture) + " ms");
    }

    private static string Cached(Dictionary<int, string> texts, int value, Func<int, string> make)
    {
        if (!texts.TryGetValue(value, out var text))
        {
            text = make(value);
            texts.Add(value, text);
        }
        return text;
    }
}
