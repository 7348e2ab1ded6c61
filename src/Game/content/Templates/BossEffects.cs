using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Content.Templates;

/// <summary>The boss fight's particle effects: the goo cannon's flash, the goo's trail and splash, and the boss's bursting end.</summary>
internal static class BossEffects
{
    private static readonly Vector3 GooLight = new(0.7f, 1f, 0.35f);
    private static readonly Vector3 GooDark = new(0.35f, 0.15f, 0.45f);
    private static readonly Vector3 Gold = new(1f, 0.82f, 0.25f);
    private static readonly Vector3 Pink = new(1f, 0.35f, 0.6f);
    private static readonly Vector3 Violet = new(0.55f, 0.3f, 0.85f);

    /// <summary>A puff of bright goo out of the muzzle.</summary>
    public static ParticleSystem MuzzleFlash(Transform parent) => Burst(parent, "MuzzleFlash", GooLight, GooDark, 18, 4f, 0.3f, 0.3f, 0.4f);

    /// <summary>Big drops of goo thrown up and round where a projectile lands.</summary>
    public static ParticleSystem Splash(Transform parent) => Burst(parent, "Splash", GooLight, Violet, 26, 5f, 0.3f, 1.2f, 0.8f);

    /// <summary>Confetti of the boss's colours, flung wide.</summary>
    public static ParticleSystem Confetti(Transform parent) => Burst(parent, "DeathConfetti", Gold, Pink, 90, 9f, 0.3f, 0.8f, 1.8f);

    /// <summary>A slow cloud of violet smoke.</summary>
    public static ParticleSystem Smoke(Transform parent) => Burst(parent, "DeathSmoke", Violet, GooDark, 30, 2.2f, 1.1f, -0.05f, 1.6f);

    /// <summary>A thin trail of goo drops behind a flying projectile, left in the world.</summary>
    public static ParticleSystem Trail(Transform parent)
    {
        var trail = Burst(parent, "Trail", GooLight, Violet, 0, 0.3f, 0.2f, 0.2f, 0.45f);
        trail.PlayOnAwake = true;
        trail.Loop = true;
        trail.Duration = 1f;
        trail.EmissionRate = 40f;
        trail.MaxParticles = 40;
        trail.ShapeRadius = 0.15f;
        return trail;
    }

    private static ParticleSystem Burst(Transform parent, string name, Vector3 from, Vector3 to, int count, float speed, float size, float gravity, float lifetime)
        => new OneShotBurst(count, lifetime, speed, size) { Gravity = gravity, Radius = 0.3f }.AddFadingTo(new SceneObject(name, parent), from, to, startScale: 0.6f);
}
