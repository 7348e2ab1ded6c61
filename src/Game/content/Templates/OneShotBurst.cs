using Engine.Core;
using Engine.Rendering;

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
        particles.Bursts = [new ParticleBurst(0f, Count)];
        particles.Shape = Shape;
        particles.ShapeRadius = Radius;
        particles.MaxParticles = MaxParticles ?? Count;
        particles.SimulationSpace = ParticleSimulationSpace.World;
        return particles;
    }
}
