/*
 * Animates a transform's position, rotation or scale, with one switch on the kind to capture the
 * start and another to write each update. OnStart must run before Apply, since it reads the start
 * values and builds the random path of a shake. Moves, scales and Euler turns interpolate between
 * _from and _to, and quaternion turns go through QuaternionOps. Punches and shakes add an offset
 * to the captured start, so errors do not build up from update to update.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.Tweening;

/// <summary>The transform shortcuts: writes the transform directly, so updates need no delegates.</summary>
internal sealed class TransformTween : Tween
{
    private readonly Transform _transform;
    private readonly TransformTweenKind _kind;
    private Vector3 _from;
    private Vector3 _to;
    private Quaternion _fromRotation;
    /// <summary>
    /// Offsets at evenly spaced moments of a shake, filled by BuildShake and read by Shake.
    /// </summary>
    private Vector3[] _shakePoints = [];

    public TransformTween(Transform transform, TransformTweenKind kind, float duration, Ease ease)
        : base(duration, ease)
    {
        _transform = transform ?? throw new ArgumentNullException(nameof(transform));
        _kind = kind;
        Target = transform;
    }

    /// <summary>End position, Euler angles or scale; the punch; or the shake strength.</summary>
    public Vector3 EndValue { get; init; }

    /// <summary>
    /// Read by the Rotate and LocalRotate kinds only; the Euler kinds take their end from EndValue.
    /// </summary>
    public Quaternion EndRotation { get; init; }

    /// <summary>Jump height, or shake randomness in degrees.</summary>
    public float Power { get; init; }

    /// <summary>Number of jumps, or vibrato.</summary>
    public int Count { get; init; }

    /// <summary>
    /// Scales the back swings of a punch: 0 removes them, and 1 gives them the same scale as the
    /// forward ones.
    /// </summary>
    public float Elasticity { get; init; }

    /// <summary>
    /// When set, shake points shrink towards the end; otherwise they keep full strength up to the
    /// last segment.
    /// </summary>
    public bool FadeOut { get; init; }

    /// <summary>
    /// Start values are read here and not in the constructor, so the tween sets out from where the
    /// transform is when it starts, not when it was created.
    /// </summary>
    private protected override void OnStart()
    {
        switch (_kind)
        {
            case TransformTweenKind.Move or TransformTweenKind.Jump:
                _from = _transform.Position;
                _to = EndValue;
                break;
            case TransformTweenKind.MoveX:
                _from = _transform.Position;
                // Only X differs: from (1, 2, 3) with EndValue.X 9 the target is (9, 2, 3), and Y
                // and Z are written back as captured.
                _to = _from with { X = EndValue.X };
                break;
            case TransformTweenKind.MoveY:
                _from = _transform.Position;
                _to = _from with { Y = EndValue.Y };
                break;
            case TransformTweenKind.MoveZ:
                _from = _transform.Position;
                _to = _from with { Z = EndValue.Z };
                break;
            case TransformTweenKind.LocalMove:
                _from = _transform.LocalPosition;
                _to = EndValue;
                break;
            case TransformTweenKind.Rotate:
                _fromRotation = _transform.Rotation;
                break;
            case TransformTweenKind.LocalRotate or TransformTweenKind.PunchRotation or TransformTweenKind.ShakeRotation:
                _fromRotation = _transform.LocalRotation;
                break;
            case TransformTweenKind.RotateEuler:
                // Angles are interpolated as numbers, so going from 0 to 720 plays two full turns,
                // which a slerp would not.
                _from = _transform.EulerAngles;
                _to = EndValue;
                break;
            case TransformTweenKind.LocalRotateEuler:
                _from = _transform.LocalEulerAngles;
                _to = EndValue;
                break;
            case TransformTweenKind.Scale:
                _from = _transform.LocalScale;
                _to = EndValue;
                break;
            // Punches and shakes need no _to, because their offset is added to the captured start.
            case TransformTweenKind.PunchPosition or TransformTweenKind.ShakePosition:
                _from = _transform.LocalPosition;
                break;
            case TransformTweenKind.PunchScale or TransformTweenKind.ShakeScale:
                _from = _transform.LocalScale;
                break;
        }
        // The random path is drawn once, so Apply depends only on progress, and going back over a
        // moment gives the same pose.
        if (_kind is TransformTweenKind.ShakePosition or TransformTweenKind.ShakeRotation or TransformTweenKind.ShakeScale)
            _shakePoints = BuildShake(TweenSystem.Instance.Random);
    }

    private protected override void Apply(float eased, int increments, int loop, bool callbacks)
    {
        // Computed for every kind, but used only by the moves, the jump, the scale and the Euler
        // turns.
        var line = Vector3Ops.Instance.Evaluate(_from, _to, eased, increments);
        switch (_kind)
        {
            case TransformTweenKind.Move or TransformTweenKind.MoveX or TransformTweenKind.MoveY or TransformTweenKind.MoveZ:
                _transform.Position = line;
                break;
            case TransformTweenKind.LocalMove:
                _transform.LocalPosition = line;
                break;
            case TransformTweenKind.Scale:
                _transform.LocalScale = line;
                break;
            case TransformTweenKind.Jump:
                // The height is added to Y on top of the straight line, so the landings lie on
                // that line.
                _transform.Position = line + new Vector3(0f, JumpHeight(eased), 0f);
                break;
            case TransformTweenKind.Rotate:
                _transform.Rotation = QuaternionOps.Instance.Evaluate(_fromRotation, EndRotation, eased, increments);
                break;
            case TransformTweenKind.LocalRotate:
                _transform.LocalRotation = QuaternionOps.Instance.Evaluate(_fromRotation, EndRotation, eased, increments);
                break;
            case TransformTweenKind.RotateEuler:
                _transform.Rotation = Rotations.Euler(line);
                break;
            case TransformTweenKind.LocalRotateEuler:
                _transform.LocalRotation = Rotations.Euler(line);
                break;
            case TransformTweenKind.PunchPosition:
                _transform.LocalPosition = _from + Punch(eased);
                break;
            case TransformTweenKind.PunchScale:
                _transform.LocalScale = _from + Punch(eased);
                break;
            case TransformTweenKind.PunchRotation:
                _transform.LocalRotation = Offset(_fromRotation, Punch(eased));
                break;
            case TransformTweenKind.ShakePosition:
                _transform.LocalPosition = _from + Shake(eased);
                break;
            case TransformTweenKind.ShakeScale:
                _transform.LocalScale = _from + Shake(eased);
                break;
            case TransformTweenKind.ShakeRotation:
                _transform.LocalRotation = Offset(_fromRotation, Shake(eased));
                break;
        }
    }

    /// <summary>
    /// Multiplying on the right applies the offset in the start rotation's own axes. A zero offset
    /// returns the start rotation exactly, without rounding.
    /// </summary>
    private static Quaternion Offset(Quaternion rotation, Vector3 eulerDegrees) =>
        eulerDegrees == Vector3.Zero ? rotation : rotation * Rotations.Euler(eulerDegrees);

    /// <summary>A parabola per jump, <see cref="Power"/> high at its middle and zero at each landing.</summary>
    private float JumpHeight(float t)
    {
        // With Count 2 and Power 3, t 0.25 gives jumps 0.5 and phase 0.5, so the height is 3 * 4 *
        // 0.25 = 3, the top of the first jump.
        var jumps = t * Math.Max(1, Count);
        var phase = jumps - MathF.Floor(jumps);
        // The test on t keeps the height at zero when easing overshoots either end.
        return t >= 1f || t <= 0f ? 0f : Power * 4f * phase * (1f - phase);
    }

    /// <summary>Half-waves of falling amplitude; the back swings are scaled by elasticity.</summary>
    private Vector3 Punch(float t)
    {
        var halfWaves = Math.Max(1, Count);
        var wave = t * halfWaves;
        var index = (int)MathF.Floor(wave);
        // Rest at both ends, also for eased values outside 0..1, so the transform finishes on its
        // start value.
        if (t <= 0f || index >= halfWaves)
            return Vector3.Zero;
        // With Count 4, Elasticity 0.5 and t 0.375, wave is 1.5 and index 1, so amplitude is 0.75,
        // sign is -0.5 and the sine is 1: the offset is -0.375 of EndValue.
        var amplitude = 1f - ((float)index / halfWaves);
        var sign = (index & 1) == 0 ? 1f : -Elasticity;
        return EndValue * (amplitude * sign * MathF.Sin(MathF.PI * (wave - index)));
    }

    /// <summary>
    /// Blends the two points around t: with 4 segments, t 0.625 lies at 2.5, halfway between points
    /// 2 and 3. It needs the points built in OnStart.
    /// </summary>
    private Vector3 Shake(float t)
    {
        var segments = _shakePoints.Length - 1;
        var along = Math.Clamp(t, 0f, 1f) * segments;
        // At t 1 the position equals the number of segments; the cap keeps index + 1 inside the
        // array and yields the last point.
        var index = Math.Min((int)along, segments - 1);
        return Vector3.Lerp(_shakePoints[index], _shakePoints[index + 1], along - index);
    }

    /// <summary>Shake points from rest to rest; each turns away from the last by up to the randomness.</summary>
    private Vector3[] BuildShake(Random random)
    {
        // Count acts as segments per second: 10 over 0.5 seconds gives 5. At least two are made,
        // so that one point lies between the resting ends.
        var segments = Math.Max(2, (int)MathF.Round(Count * Duration));
        var points = new Vector3[segments + 1];
        var direction = RandomDirection(random);
        var mix = Math.Clamp(Power, 0f, 180f) / 180f;
        // The first and last points are skipped and keep their default of zero, which is the rest
        // position.
        for (var i = 1; i < segments; i++)
        {
            // With 5 segments and FadeOut set, the points get 0.8, 0.6, 0.4 and 0.2 of the
            // strength.
            var amplitude = FadeOut ? 1f - ((float)i / segments) : 1f;
            points[i] = direction * EndValue * amplitude;
            // Starts from the exact opposite direction, so the shake swings back and forth. Power
            // 0 keeps that reversal, 90 mixes in half of a random direction, and 180 makes it
            // wholly random.
            var turned = Vector3.Lerp(-direction, RandomDirection(random), mix);
            // The two directions can nearly cancel out, and a vector that short has no reliable
            // direction to normalize.
            direction = turned.LengthSquared() > 1e-6f ? Vector3.Normalize(turned) : RandomDirection(random);
        }
        return points;
    }

    private static Vector3 RandomDirection(Random random)
    {
        // Draws points in a cube and keeps those inside the unit ball, so that directions are not
        // crowded towards the cube's corners. Points very near the centre are drawn again, as
        // dividing by their tiny length would be inaccurate.
        while (true)
        {
            var v = new Vector3((random.NextSingle() * 2f) - 1f, (random.NextSingle() * 2f) - 1f, (random.NextSingle() * 2f) - 1f);
            var lengthSquared = v.LengthSquared();
            if (lengthSquared is > 1e-4f and <= 1f)
                return v / MathF.Sqrt(lengthSquared);
        }
    }
}
