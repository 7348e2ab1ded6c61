/*
 * Plays the authored shake effect on request; without a live player the request does nothing.
 */
using Engine.Core;
using Engine.Feedback;

/// <summary>The camera's feedback effects.</summary>
public sealed class CameraFeedbacks : Behaviour
{
    [Authored] private FeedbackPlayer? _shake;

    public void Shake()
    {
        if (_shake.IsAlive())
            _shake.Play();
    }

    internal void Setup(FeedbackPlayer shake) => _shake = shake;
}
