using Engine.Core;

namespace Engine.Feedback;

/// <summary>
/// One effect of a <see cref="FeedbackPlayer"/>: it runs for <see cref="Duration"/> seconds of game time,
/// or of real time when it ignores the time scale, and is advanced in the camera pass.
/// </summary>
[Serializable]
public abstract class Feedback
{
    private float _elapsed;

    [field: Authored]
    public float Duration { get; set; } = 0.3f;

    /// <summary>Runs on real time, so it goes on while the game is paused by the time scale.</summary>
    [field: Authored]
    public bool IgnoreTimeScale { get; set; }

    public bool IsPlaying { get; private set; }

    internal void Begin()
    {
        _elapsed = 0f;
        IsPlaying = true;
        OnBegin();
    }

    internal void Advance(float scaledDeltaTime, float unscaledDeltaTime)
    {
        if (!IsPlaying)
            return;
        _elapsed += IgnoreTimeScale ? unscaledDeltaTime : scaledDeltaTime;
        if (_elapsed >= Duration)
        {
            End();
            return;
        }
        OnAdvance(_elapsed, _elapsed / Duration);
    }

    internal void End()
    {
        if (!IsPlaying)
            return;
        IsPlaying = false;
        OnEnd();
    }

    protected abstract void OnBegin();

    /// <param name="elapsed">Seconds since the effect began.</param>
    /// <param name="progress">Share of the duration done, 0 to 1.</param>
    protected abstract void OnAdvance(float elapsed, float progress);

    protected abstract void OnEnd();
}
