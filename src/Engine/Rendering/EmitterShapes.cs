using System.Numerics;

namespace Engine.Rendering;

/// <summary>Where a new particle starts and which way it heads, in the emitter's local space.</summary>
internal static class EmitterShapes
{
    /// <summary>Anywhere inside the ball, heading away from its centre.</summary>
    public static (Vector3 Position, Vector3 Direction) Sphere(ref ParticleRandom random, float radius)
    {
        var z = (2f * random.NextSingle()) - 1f;
        var (sin, cos) = MathF.SinCos(MathF.Tau * random.NextSingle());
        var ring = MathF.Sqrt(MathF.Max(0f, 1f - (z * z)));
        var direction = new Vector3(ring * cos, ring * sin, z);
        return (direction * (radius * MathF.Cbrt(random.NextSingle())), direction);
    }

    /// <summary>On the base disc, heading along +Z and tilted outward by up to the angle at the rim.</summary>
    public static (Vector3 Position, Vector3 Direction) Cone(ref ParticleRandom random, float radius, float angleDegrees)
    {
        var reach = MathF.Sqrt(random.NextSingle());
        var (sin, cos) = MathF.SinCos(MathF.Tau * random.NextSingle());
        var (tiltSin, tiltCos) = MathF.SinCos(angleDegrees * reach * (MathF.PI / 180f));
        return (new Vector3(radius * reach * cos, radius * reach * sin, 0f), new Vector3(tiltSin * cos, tiltSin * sin, tiltCos));
    }
}
