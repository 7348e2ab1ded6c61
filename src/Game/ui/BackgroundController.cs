/*
 * Drives the alpha and visibility of one image through a single coroutine that serves both
 * directions. Show and Hide each start Fade, which advances every frame and clears its direction's
 * flag at the end. At most one flag is set at a time: a repeated request is ignored, and an
 * opposite one stops the running fade and takes over from its mirrored progress.
 */
using System.Collections;
using Engine.Core;
using Engine.Timing;
using Engine.Tweening;
using Engine.UI;

/// <summary>Fades the dimming background in and out; a fade started against a running one picks up where it is.</summary>
public sealed class BackgroundController : Behaviour
{
    [Authored] private Image? _backgroundImage;
    private readonly float _maxBackgroundAlpha = 0.787f;
    [Authored] private Curve _showCurve = Curve.Linear();
    [Authored] private Curve _hideCurve = Curve.Linear();
    [Authored] private float _showTime;
    [Authored] private float _hideTime;

    private Routine? _fade;
    private bool _showInProgress;
    private bool _hideInProgress;
    /// <summary>
    /// Fraction of the duration at the last step, before the curve is applied; Show and Hide read
    /// it to reverse a fade.
    /// </summary>
    private float _currentProgress;

    private Image Image => _backgroundImage.IsAlive() ? _backgroundImage : throw new InvalidOperationException($"{nameof(BackgroundController)} on '{Name}' has no image.");

    public void Init()
    {
        SetAlpha(0f);
        Image.Enabled = false;
    }

    public void Show()
    {
        if (_showInProgress)
            return;
        var start = 0f;
        if (_hideInProgress)
        {
            StopRoutine(_fade);
            _hideInProgress = false;
            start = 1f - _currentProgress;
        }
        _showInProgress = true;
        Image.Enabled = true;
        _fade = StartRoutine(Fade(0f, _maxBackgroundAlpha, _showTime, _showCurve, start, true));
    }

    public void Hide()
    {
        if (_hideInProgress)
            return;
        var start = 0f;
        if (_showInProgress)
        {
            StopRoutine(_fade);
            _showInProgress = false;
            // Stopped a quarter of the way in, the hide starts at 0.75, where linear curves give
            // 0.787 * 0.25, the alpha already on screen. Other curves join without a jump only if
            // they mirror each other.
            start = 1f - _currentProgress;
        }
        _hideInProgress = true;
        _fade = StartRoutine(Fade(_maxBackgroundAlpha, 0f, _hideTime, _hideCurve, start, false));
    }

    /// <summary>Sets up a background built in code.</summary>
    internal void Setup(Image image, Curve showCurve, float showTime, Curve hideCurve, float hideTime)
    {
        _backgroundImage = image;
        _showCurve = showCurve;
        _showTime = showTime;
        _hideCurve = hideCurve;
        _hideTime = hideTime;
    }

    private IEnumerator Fade(float from, float to, float duration, Curve curve, float startProgress, bool showing)
    {
        // A zero duration skips the loop, and with it the division, and goes straight to the final
        // alpha.
        var time = startProgress * duration;
        while (time < duration)
        {
            _currentProgress = time / duration;
            SetAlpha(from + ((to - from) * curve.Evaluate(_currentProgress)));
            time += Time.DeltaTime;
            yield return null;
        }
        SetAlpha(to);
        if (showing)
        {
            _showInProgress = false;
        }
        else
        {
            _hideInProgress = false;
            // Disabled only after the alpha has reached its end, so the whole fade-out is seen.
            Image.Enabled = false;
        }
    }

    private void SetAlpha(float alpha)
    {
        var color = Image.Color;
        color.W = alpha;
        Image.Color = color;
    }
}
