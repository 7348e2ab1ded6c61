using System.Numerics;
using Engine.Core;

namespace Engine.Tweening;

/// <summary>Creates tweens of values and sequences, and controls the running ones.</summary>
public static class Tweens
{
    /// <summary>The ease of a new tween; sequences start linear.</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    public static Tween To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        Run(new ValueTween<float>(getter, setter, endValue, duration, FloatOps.Instance));

    public static Tween To(Func<int> getter, Action<int> setter, int endValue, float duration) =>
        Run(new ValueTween<int>(getter, setter, endValue, duration, IntOps.Instance));

    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        Run(new ValueTween<Vector2>(getter, setter, endValue, duration, Vector2Ops.Instance));

    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        Run(new ValueTween<Vector3>(getter, setter, endValue, duration, Vector3Ops.Instance));

    /// <summary>A colour (RGBA) or any four-component value.</summary>
    public static Tween To(Func<Vector4> getter, Action<Vector4> setter, Vector4 endValue, float duration) =>
        Run(new ValueTween<Vector4>(getter, setter, endValue, duration, Vector4Ops.Instance));

    /// <summary>A rotation, the shortest way.</summary>
    public static Tween To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion endValue, float duration) =>
        Run(new ValueTween<Quaternion>(getter, setter, endValue, duration, QuaternionOps.Instance));

    public static Sequence Sequence() => Run(new Sequence());

    /// <summary>Kills the tweens whose target is <paramref name="target"/>; returns how many.</summary>
    public static int Kill(EngineObject target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        return TweenSystem.Instance.Kill(target, complete);
    }

    public static void CompleteAll(bool withCallbacks = true) => TweenSystem.Instance.CompleteAll(withCallbacks);

    internal static T Run<T>(T tween)
        where T : Tween => TweenSystem.Instance.Add(tween);
}
