using System.Numerics;

namespace Engine.Animation;

/// <summary>Clips that slide a window's own transform (<see cref="ClipPose.Self"/>) in from or out to a side.</summary>
public static class UiClips
{
    /// <summary>Starts <paramref name="distance"/> off towards <paramref name="side"/> and ends at the rest position.</summary>
    public static AnimationClip SlideIn(string name, SlideSide side, float distance, float duration, string? endEvent = null)
    {
        var away = Direction(side) * distance;
        return Build(name, duration, endEvent, t => away * (1f - EaseOut(t)));
    }

    /// <summary>Starts at the rest position and ends <paramref name="distance"/> off towards <paramref name="side"/>.</summary>
    public static AnimationClip SlideOut(string name, SlideSide side, float distance, float duration, string? endEvent = null)
    {
        var away = Direction(side) * distance;
        return Build(name, duration, endEvent, t => away * EaseIn(t));
    }

    public static Vector3 Direction(SlideSide side) => side switch
    {
        SlideSide.Left => -Vector3.UnitX,
        SlideSide.Right => Vector3.UnitX,
        SlideSide.Top => Vector3.UnitY,
        SlideSide.Bottom => -Vector3.UnitY,
        _ => throw new ArgumentOutOfRangeException(nameof(side), side, null),
    };

    private static AnimationClip Build(string name, float duration, string? endEvent, Func<float, Vector3> offsetAt)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(duration);
        var clip = new AnimationClip(name, duration, false, (time, pose) => pose.SetOffset(ClipPose.Self, offsetAt(Math.Clamp(time / duration, 0f, 1f))));
        if (endEvent is not null)
            clip.AddEvent(duration, endEvent);
        return clip;
    }

    private static float EaseOut(float t) => 1f - ((1f - t) * (1f - t));

    private static float EaseIn(float t) => t * t;
}
