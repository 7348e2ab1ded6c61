using System.Numerics;

namespace Engine.Mathematics;

/// <summary>
/// Quaternion helpers in the engine's left-handed, Y-up space: a positive angle turns clockwise seen from the
/// tip of the axis, and Euler angles are degrees applied Z, then X, then Y.
/// </summary>
public static class Rotations
{
    // Below this ratio one half-angle pair of ToEuler is lost in float noise and pitch is taken as exactly ±90.
    private const double GimbalTolerance = 1e-5;

    // Relative size of 1 + cos(angle) under which two directions count as opposite.
    private const double OppositeTolerance = 1e-12;

    private const float ZeroLengthSquared = 1e-10f;

    /// <summary>Rotation by the given Euler angles in degrees: z about Z first, then x about X, then y about Y.</summary>
    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(y * MathUtil.Deg2Rad, x * MathUtil.Deg2Rad, z * MathUtil.Deg2Rad);

    /// <summary>Rotation by the given Euler angles in degrees: Z first, then X, then Y.</summary>
    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

    /// <summary>
    /// Euler angles in degrees, each in [0, 360), that <see cref="Euler(Vector3)"/> turns back into the rotation.
    /// At pitch ±90 only yaw minus (or plus) roll is defined; roll is then reported as 0.
    /// </summary>
    public static Vector3 ToEuler(Quaternion rotation)
    {
        double w = rotation.W, x = rotation.X, y = rotation.Y, z = rotation.Z;

        // For yaw * pitch * roll, (w - x, y + z) has the direction of (yaw + roll) / 2 and length
        // √2·cos(pitch / 2 + 45°), while (w + x, y - z) has the direction of (yaw - roll) / 2 and length
        // √2·sin(pitch / 2 + 45°). Reading every angle off an atan2 keeps it accurate right up to gimbal lock,
        // where an asin of the pitch sine would lose half its digits.
        var sumLength = Math.Sqrt(((w - x) * (w - x)) + ((y + z) * (y + z)));
        var differenceLength = Math.Sqrt(((w + x) * (w + x)) + ((y - z) * (y - z)));

        if (sumLength < GimbalTolerance * differenceLength)
        {
            return new Vector3(90f, WrapDegrees(2.0 * Math.Atan2(y - z, w + x)), 0f);
        }

        if (differenceLength < GimbalTolerance * sumLength)
        {
            return new Vector3(270f, WrapDegrees(2.0 * Math.Atan2(y + z, w - x)), 0f);
        }

        var halfSum = Math.Atan2(y + z, w - x);
        var halfDifference = Math.Atan2(y - z, w + x);
        var pitch = (2.0 * Math.Atan2(differenceLength, sumLength)) - (Math.PI / 2.0);
        return new Vector3(
            WrapDegrees(pitch),
            WrapDegrees(halfSum + halfDifference),
            WrapDegrees(halfSum - halfDifference));
    }

    /// <summary>Rotation by degrees about axis (any length); identity for a zero axis.</summary>
    public static Quaternion AngleAxis(float degrees, Vector3 axis)
    {
        var unitAxis = Vectors.Normalized(axis);
        return unitAxis == Vector3.Zero
            ? Quaternion.Identity
            : Quaternion.CreateFromAxisAngle(unitAxis, degrees * MathUtil.Deg2Rad);
    }

    /// <summary>Rotation whose forward (+Z) points along forward, with world up as the up hint.</summary>
    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.UnitY);

    /// <summary>
    /// Rotation whose forward (+Z) points along forward and whose up leans toward up; identity for a zero forward.
    /// </summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        var z = Vectors.Normalized(forward);
        if (z == Vector3.Zero)
        {
            return Quaternion.Identity;
        }

        // Left-handed basis: right = up × forward, so a +X forward under +Y up has its right along -Z.
        var x = Vectors.Normalized(Vector3.Cross(up, z));
        if (x == Vector3.Zero)
        {
            // An up along forward cannot fix the roll; the shortest turn onto forward still looks the right way.
            return FromToRotation(Vector3.UnitZ, z);
        }

        var y = Vector3.Cross(z, x);
        var basis = new Matrix4x4(
            x.X, x.Y, x.Z, 0f,
            y.X, y.Y, y.Z, 0f,
            z.X, z.Y, z.Z, 0f,
            0f, 0f, 0f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }

    /// <summary>Shortest rotation turning direction from into direction to; identity if either is zero.</summary>
    public static Quaternion FromToRotation(Vector3 from, Vector3 to)
    {
        if (from.LengthSquared() < ZeroLengthSquared || to.LengthSquared() < ZeroLengthSquared)
        {
            return Quaternion.Identity;
        }

        // The half-angle form (from × to, |from||to| + from · to) needs no trigonometry; double precision keeps
        // the small w of nearly opposite directions meaningful.
        double fx = from.X, fy = from.Y, fz = from.Z, tx = to.X, ty = to.Y, tz = to.Z;
        var lengths = Math.Sqrt(((fx * fx) + (fy * fy) + (fz * fz)) * ((tx * tx) + (ty * ty) + (tz * tz)));
        var w = lengths + (fx * tx) + (fy * ty) + (fz * tz);
        if (w < OppositeTolerance * lengths)
        {
            // Opposite directions: any axis perpendicular to from gives a shortest (half) turn.
            var unitFrom = Vector3.Normalize(from);
            var helper = MathF.Abs(unitFrom.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY;
            return new Quaternion(Vector3.Normalize(Vector3.Cross(unitFrom, helper)), 0f);
        }

        var cx = (fy * tz) - (fz * ty);
        var cy = (fz * tx) - (fx * tz);
        var cz = (fx * ty) - (fy * tx);
        var length = Math.Sqrt((cx * cx) + (cy * cy) + (cz * cz) + (w * w));
        return new Quaternion((float)(cx / length), (float)(cy / length), (float)(cz / length), (float)(w / length));
    }

    /// <summary>Angle in degrees [0, 180] of the rotation that takes a to b.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        // atan2 on the relative rotation stays exact for tiny angles, where acos of a dot product rounds to zero.
        var relative = Quaternion.Conjugate(a) * b;
        var sine = new Vector3(relative.X, relative.Y, relative.Z).Length();
        return 2f * MathF.Atan2(sine, MathF.Abs(relative.W)) * MathUtil.Rad2Deg;
    }

    /// <summary>Turns from toward to by at most maxDegreesDelta, never past to.</summary>
    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegreesDelta)
    {
        var angle = Angle(from, to);
        return angle == 0f ? to : SlerpUnclamped(from, to, MathF.Min(1f, maxDegreesDelta / angle));
    }

    /// <summary>Spherical interpolation along the shorter arc, t clamped to [0, 1].</summary>
    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) => Quaternion.Slerp(a, b, MathUtil.Clamp01(t));

    /// <summary>Spherical interpolation along the shorter arc; t outside [0, 1] extrapolates.</summary>
    public static Quaternion SlerpUnclamped(Quaternion a, Quaternion b, float t) => Quaternion.Slerp(a, b, t);

    /// <summary>Image of +Z under rotation.</summary>
    public static Vector3 Forward(Quaternion rotation) => Vector3.Transform(Vector3.UnitZ, rotation);

    /// <summary>Image of +X under rotation.</summary>
    public static Vector3 Right(Quaternion rotation) => Vector3.Transform(Vector3.UnitX, rotation);

    /// <summary>Image of +Y under rotation.</summary>
    public static Vector3 Up(Quaternion rotation) => Vector3.Transform(Vector3.UnitY, rotation);

    public static Vector3 Rotate(Quaternion rotation, Vector3 vector) => Vector3.Transform(vector, rotation);

    private static float WrapDegrees(double radians)
    {
        var degrees = radians * (180.0 / Math.PI);
        var wrapped = (float)(degrees - (360.0 * Math.Floor(degrees / 360.0)));

        // A value a hair below 360 in double can round up to 360 in float.
        return wrapped < 360f ? wrapped : 0f;
    }
}
