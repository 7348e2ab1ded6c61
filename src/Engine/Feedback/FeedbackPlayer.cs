using Engine.Core;
using Engine.Hosting;

namespace Engine.Feedback;

/// <summary>Plays its effects together, each for its own duration; stops them when disabled.</summary>
public sealed class FeedbackPlayer : Behaviour
{
    [field: Authored]
    public List<Feedback> Feedbacks { get; set; } = [];

    /// <summary>Whether any effect is still running.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Starts every effect from its beginning; a player that is not active and enabled plays nothing.</summary>
    public void Play()
    {
        Stop();
        if (!IsActiveAndEnabled || Feedbacks.Count == 0)
            return;
        foreach (var feedback in Feedbacks)
            feedback.Begin();
        IsPlaying = true;
        FeedbackSystem.For(EngineContext.Require()).Add(this);
    }

    /// <summary>Ends every effect at once; a shaken camera goes back to its pose.</summary>
    public void Stop()
    {
        if (!IsPlaying)
            return;
        IsPlaying = false;
        foreach (var feedback in Feedbacks)
            feedback.End();
        if (EngineContext.Current is { } context)
            FeedbackSystem.For(context).Remove(this);
    }

    internal void Advance(float scaledDeltaTime, float unscaledDeltaTime)
    {
        var playing = false;
        foreach (var feedback in Feedbacks)
        {
            feedback.Advance(scaledDeltaTime, unscaledDeltaTime);
            playing |= feedback.IsPlaying;
        }
        if (!playing)
            Stop();
    }

    protected internal override void OnDisable() => Stop();
}
