using Engine.Core;

namespace Engine.Tweening;

/// <summary>Chainable settings and callbacks; each returns the tween it was called on.</summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T tween, Ease ease)
        where T : Tween
    {
        tween.Ease = ease;
        tween.EaseCurve = null;
        return tween;
    }

    /// <summary>Shapes progress by an authored curve over 0..1.</summary>
    public static T SetEase<T>(this T tween, Curve curve)
        where T : Tween
    {
        tween.EaseCurve = curve ?? throw new ArgumentNullException(nameof(curve));
        return tween;
    }

    /// <summary>Plays <paramref name="count"/> loops; -1 loops forever.</summary>
    public static T SetLoops<T>(this T tween, int count, LoopType loopType = LoopType.Restart)
        where T : Tween
    {
        if (count == 0 || count < -1)
            throw new ArgumentOutOfRangeException(nameof(count), count, "Loops are -1 (endless) or at least 1.");
        if (count < 0 && tween.Parent is not null)
            throw new InvalidOperationException("A tween in a sequence cannot loop forever.");
        tween.Loops = count;
        tween.LoopType = loopType;
        return tween;
    }

    public static T SetDelay<T>(this T tween, float seconds)
        where T : Tween
    {
        tween.Delay = Math.Max(0f, seconds);
        return tween;
    }

    public static T SetUpdate<T>(this T tween, UpdateKind kind)
        where T : Tween
    {
        tween.UpdateKind = kind;
        return tween;
    }

    /// <summary>The tween dies silently, without callbacks, once <paramref name="target"/> is destroyed.</summary>
    public static T SetTarget<T>(this T tween, EngineObject? target)
        where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    public static T OnComplete<T>(this T tween, Action? callback)
        where T : Tween
    {
        tween.CompleteCallback = callback;
        return tween;
    }

    /// <summary>Called after every update that moved the tween.</summary>
    public static T OnUpdate<T>(this T tween, Action? callback)
        where T : Tween
    {
        tween.UpdateCallback = callback;
        return tween;
    }
}
