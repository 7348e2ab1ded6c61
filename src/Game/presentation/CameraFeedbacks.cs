using System.Numerics;
using Engine.Core;
using Engine.Feedback;

/// <summary>The camera's feedback effects: the shake of a hard hit, the lighter bump of a bad pickup and the screen flash.</summary>
public sealed class CameraFeedbacks : Behaviour
{
    [Authored] private FeedbackPlayer? _shake;
    [Authored] private FeedbackPlayer? _bump;
    [Authored] private ScreenFlash? _flash;

    public void Shake()
    {
        if (_shake.IsAlive())
            _shake.Play();
    }

    public void Bump()
    {
        if (_bump.IsAlive())
            _bump.Play();
    }

    /// <summary>Tints the whole screen with <paramref name="color"/> for a moment; its alpha is where the fade starts.</summary>
    public void Flash(Vector4 color)
    {
        if (_flash.IsAlive())
            _flash.Flash(color);
    }

    internal void Setup(FeedbackPlayer shake, FeedbackPlayer bump, ScreenFlash flash)
    {
        _shake = shake;
        _bump = bump;
        _flash = flash;
    }
}
