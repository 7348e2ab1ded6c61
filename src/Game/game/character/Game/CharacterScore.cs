using Engine.Core;
using Engine.Mathematics;

namespace Game;

/// <summary>
/// The heroine's score, nominally 0 to 1. Changes are clamped and reported as the change that really
/// happened, so a listener never sees a step that did not take place.
/// </summary>
public sealed class CharacterScore : Component
{
    // A hair beyond 0 and 1, so that a full score still counts as full after rounding.
    private const float MinScore = -0.001f;
    private const float MaxScore = 1.001f;

    private float _scoreProgress;

    /// <summary>Raised on every change with the change applied.</summary>
    public event Action<float>? OnScoreChanged;

    /// <summary>Raised on every change with the new score.</summary>
    public event Action<float>? OnProgressChanged;

    /// <summary>The score; writing it directly keeps the limits but raises no event.</summary>
    public float ScoreProgress
    {
        get => _scoreProgress;
        set => _scoreProgress = MathUtil.Clamp(value, MinScore, MaxScore);
    }

    public float Progress => _scoreProgress;

    public void ChangeScore(float delta, bool withVibrate)
    {
        var next = MathUtil.Clamp(_scoreProgress + delta, MinScore, MaxScore);
        OnScoreChanged?.Invoke(next - _scoreProgress);
        _scoreProgress = next;
        OnProgressChanged?.Invoke(next);
        if (withVibrate)
            Vibrate(delta);
    }

    /// <summary>Raises the score toward <paramref name="value"/>; never lowers it.</summary>
    public void SetScore(float value, bool withVibrate)
    {
        var target = MathUtil.Clamp01(value);
        ChangeScore(MathUtil.Clamp01(target - _scoreProgress), withVibrate);
    }

    /// <summary>A light pulse for a gain, a medium one otherwise.</summary>
    public void Vibrate(float delta)
    {
        if (delta > 0f)
            Vibration.VibrateLight();
        else
            Vibration.VibrateMedium();
    }
}
