/*
 * Builds a TransformTween for each shortcut and hands it to Tweens.Run, which adds it to the
 * current engine's TweenSystem, so the returned tween is already playing and needs no start call.
 * Moves, scales and full-turn rotations go through Make, punches through Punch and shakes through
 * Shake; quaternion rotations and jumps build the tween themselves because they fill other fields.
 * The fields are shared between kinds, so the meaning of EndValue, Power and Count depends on the
 * kind passed with them. Settings can be chained on the result, since start values are read when
 * the tween first plays, not here.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.Tweening;

/// <summary>Tween shortcuts on a transform; each tween targets the transform and dies with it.</summary>
public static class TransformTweens
{
    public static Tween DoMove(this Transform transform, Vector3 endValue, float duration) =>
        Make(transform, TransformTweenKind.Move, duration, endValue);

    public static Tween DoLocalMove(this Transform transform, Vector3 endValue, float duration) =>
        Make(transform, TransformTweenKind.LocalMove, duration, endValue);

    /// <summary>
    /// The end sits in the component of its own axis and the others are zero, so 5 is stored as (5,
    /// 0, 0). The zeros are not targets: the kind is what marks this as a move along one axis.
    /// </summary>
    public static Tween DoMoveX(this Transform transform, float endValue, float duration) =>
        Make(transform, TransformTweenKind.MoveX, duration, new Vector3(endValue, 0f, 0f));

    /// <summary>
    /// Stored in the y component: 2 becomes (0, 2, 0).
    /// </summary>
    public static Tween DoMoveY(this Transform transform, float endValue, float duration) =>
        Make(transform, TransformTweenKind.MoveY, duration, new Vector3(0f, endValue, 0f));

    /// <summary>
    /// Stored in the z component: 3 becomes (0, 0, 3).
    /// </summary>
    public static Tween DoMoveZ(this Transform transform, float endValue, float duration) =>
        Make(transform, TransformTweenKind.MoveZ, duration, new Vector3(0f, 0f, endValue));

    /// <summary>To world Euler angles: the shortest way, or through every full turn of the difference.</summary>
    public static Tween DoRotate(this Transform transform, Vector3 endEuler, float duration, RotateMode mode = RotateMode.Fast) =>
        mode == RotateMode.Fast
            ? DoRotate(transform, Rotations.Euler(endEuler), duration)
            : Make(transform, TransformTweenKind.RotateEuler, duration, endEuler);

    /// <summary>
    /// A quaternion does not fit the Vector3 that Make stores, so the target goes into EndRotation.
    /// The Euler overload also ends here in Fast mode.
    /// </summary>
    public static Tween DoRotate(this Transform transform, Quaternion endValue, float duration) =>
        Tweens.Run(new TransformTween(transform, TransformTweenKind.Rotate, duration, Tweens.DefaultEase) { EndRotation = endValue });

    /// <summary>
    /// Fast turns the angles into a quaternion, which cannot hold whole turns: 720 degrees about
    /// one axis is the same rotation as 0. The other modes therefore keep the raw angles in
    /// EndValue under a kind of their own.
    /// </summary>
    public static Tween DoLocalRotate(this Transform transform, Vector3 endEuler, float duration, RotateMode mode = RotateMode.Fast) =>
        mode == RotateMode.Fast
            ? DoLocalRotate(transform, Rotations.Euler(endEuler), duration)
            : Make(transform, TransformTweenKind.LocalRotateEuler, duration, endEuler);

    /// <summary>
    /// Fills EndRotation rather than EndValue, like the world-space version, and differs from it
    /// only in the kind.
    /// </summary>
    public static Tween DoLocalRotate(this Transform transform, Quaternion endValue, float duration) =>
        Tweens.Run(new TransformTween(transform, TransformTweenKind.LocalRotate, duration, Tweens.DefaultEase) { EndRotation = endValue });

    public static Tween DoScale(this Transform transform, Vector3 endValue, float duration) =>
        Make(transform, TransformTweenKind.Scale, duration, endValue);

    /// <summary>
    /// Uniform scale: 2 becomes (2, 2, 2), with the same kind as the per-axis overload.
    /// </summary>
    public static Tween DoScale(this Transform transform, float endValue, float duration) =>
        Make(transform, TransformTweenKind.Scale, duration, new Vector3(endValue));

    /// <summary>Jumps to <paramref name="endValue"/>: each of the jumps peaks <paramref name="jumpPower"/> above the straight line.</summary>
    public static Tween DoJump(this Transform transform, Vector3 endValue, float jumpPower, int numJumps, float duration) =>
        Tweens.Run(new TransformTween(transform, TransformTweenKind.Jump, duration, Tweens.DefaultEase)
        {
            EndValue = endValue,
            Power = jumpPower,
            Count = numJumps,
        });

    /// <summary>Swings the local position toward <paramref name="punch"/> and back, ending where it started.</summary>
    public static Tween DoPunchPosition(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(transform, TransformTweenKind.PunchPosition, punch, duration, vibrato, elasticity);

    /// <summary>
    /// The punch is given per axis; Punch limits elasticity to 0..1 before the tween sees it.
    /// </summary>
    public static Tween DoPunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(transform, TransformTweenKind.PunchScale, punch, duration, vibrato, elasticity);

    /// <summary>Punches the local rotation by Euler degrees.</summary>
    public static Tween DoPunchRotation(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(transform, TransformTweenKind.PunchRotation, punch, duration, vibrato, elasticity);

    /// <summary>Shakes the local position and returns it to the start; <paramref name="randomness"/> is in degrees, 0..180.</summary>
    public static Tween DoShakePosition(this Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Shake(transform, TransformTweenKind.ShakePosition, duration, strength, vibrato, randomness, fadeOut);

    /// <summary>
    /// Spreads one strength over the three axes, so 0.5 becomes (0.5, 0.5, 0.5). A call with only a
    /// duration binds here, because the vector overload has no default strength.
    /// </summary>
    public static Tween DoShakePosition(this Transform transform, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Shake(transform, TransformTweenKind.ShakePosition, duration, new Vector3(strength), vibrato, randomness, fadeOut);

    /// <summary>Shakes the local rotation by up to <paramref name="strength"/> Euler degrees.</summary>
    public static Tween DoShakeRotation(this Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Shake(transform, TransformTweenKind.ShakeRotation, duration, strength, vibrato, randomness, fadeOut);

    /// <summary>
    /// The default is 90 rather than the 1 of the other shakes because this strength is in Euler
    /// degrees.
    /// </summary>
    public static Tween DoShakeRotation(this Transform transform, float duration, float strength = 90f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Shake(transform, TransformTweenKind.ShakeRotation, duration, new Vector3(strength), vibrato, randomness, fadeOut);

    /// <summary>
    /// Strength has no default here, which keeps a call with only a duration unambiguous between
    /// the two overloads.
    /// </summary>
    public static Tween DoShakeScale(this Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Shake(transform, TransformTweenKind.ShakeScale, duration, strength, vibrato, randomness, fadeOut);

    /// <summary>
    /// The same strength on each axis: the default 1 becomes (1, 1, 1).
    /// </summary>
    public static Tween DoShakeScale(this Transform transform, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Shake(transform, TransformTweenKind.ShakeScale, duration, new Vector3(strength), vibrato, randomness, fadeOut);

    /// <summary>
    /// The initializer sets EndValue before Tweens.Run adds the tween, so the system holds it only
    /// once it is filled. Run returns the same instance, which the callers expose as a plain Tween.
    /// </summary>
    private static TransformTween Make(Transform transform, TransformTweenKind kind, float duration, Vector3 endValue) =>
        Tweens.Run(new TransformTween(transform, kind, duration, Tweens.DefaultEase) { EndValue = endValue });

    /// <summary>
    /// EndValue holds the punch vector here, not a destination, and Count holds the vibrato. The
    /// ease is linear instead of DefaultEase, so progress stays proportional to time and the swings
    /// are not bunched by an easing curve. Elasticity is clamped: 1.5 becomes 1 and -0.2 becomes 0.
    /// </summary>
    private static TransformTween Punch(Transform transform, TransformTweenKind kind, Vector3 punch, float duration, int vibrato, float elasticity) =>
        Tweens.Run(new TransformTween(transform, kind, duration, Ease.Linear)
        {
            EndValue = punch,
            Count = vibrato,
            Elasticity = Math.Clamp(elasticity, 0f, 1f),
        });

    /// <summary>
    /// EndValue holds the strength per axis, Count the vibrato and Power the randomness in degrees,
    /// whereas DoJump uses Power for a height. The ease is linear for the same reason as in Punch;
    /// fading is requested separately through FadeOut.
    /// </summary>
    private static TransformTween Shake(Transform transform, TransformTweenKind kind, float duration, Vector3 strength, int vibrato, float randomness, bool fadeOut) =>
        Tweens.Run(new TransformTween(transform, kind, duration, Ease.Linear)
        {
            EndValue = strength,
            Count = vibrato,
            Power = randomness,
            FadeOut = fadeOut,
        });
}
