using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;

namespace Content.Templates;

/// <summary>
/// The settings of an effect that throws all its particles at once when played, in world space: an item's sparkle,
/// a splash, a flash, confetti. Colours, sizes over life and material stay with each effect.
/// </summary>
internal readonly record struct OneShotBurst(int Count, float Lifetime, float Speed, float Size)
{
    public float Gravity { get; init; }

    public float Duration { get; init; } = 0.1f;

    public ParticleShape Shape { get; init; } = ParticleShape.Sphere;

    public float Radius { get; init; } = 0.2f;

    /// <summary>Room for this many particles; the burst's count when not set.</summary>
    public int? MaxParticles { get; init; }

    /// <summary>Adds the effect to <paramref name="holder"/>, stopped until played.</summary>
    public ParticleSystem AddTo(SceneObject holder)
    {
        ArgumentNullException.ThrowIfNull(holder);
        var particles = holder.AddComponent<ParticleSystem>();
        particles.PlayOnAwake = false;
        particles.Loop = false;
        particles.Duration = Duration;
        particles.StartLifetime = Lifetime;
        particles.StartSpeed = Speed;
        particles.StartSize = Size;
        particles.GravityModifier = Gravity;
        particles.EmissionRate = 0f;
        particles.Bursts = Count > 0 ? [new ParticleBurst(0f, Count)] : [];
        particles.Shape = Shape;
        particles.ShapeRadius = Radius;
        particles.MaxParticles = MaxParticles ?? Math.Max(Count, 1);
        particles.SimulationSpace = ParticleSimulationSpace.World;
        return particles;
    }

    /// <summary>
    /// Adds the effect with the common look of a burst: particles that swell, then shrink away, fading from
    /// <paramref name="from"/> to <paramref name="to"/> after <paramref name="fadeFrom"/> of their life, unlit.
    /// </summary>
    public ParticleSystem AddFadingTo(SceneObject holder, Vector3 from, Vector3 to, float startScale = 0.5f, float fadeFrom = 0.5f)
    {
        var particles = AddTo(holder);
        particles.SizeOverLifetime = new Curve(new CurveKey(0f, startScale), new CurveKey(0.2f, 1f), new CurveKey(1f, 0f));
        var fade = new Gradient();
        fade.ColorKeys.Add(new GradientColorKey(from, 0f));
        fade.ColorKeys.Add(new GradientColorKey(to, 1f));
        fade.AlphaKeys.Add(new GradientAlphaKey(1f, fadeFrom));
        fade.AlphaKeys.Add(new GradientAlphaKey(0f, 1f));
        particles.ColorOverLifetime = fade;
        particles.SharedMaterial = new Material(holder.Name, Vector4.One) { Transparent = true, Unlit = true };
        return particles;
    }
}
