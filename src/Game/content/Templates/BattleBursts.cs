using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Content.Templates;

/// <summary>The twerk battle's one-shot effects: hits, a critical hit, a fall, the heroine's arrival and the winner's confetti.</summary>
internal static class BattleBursts
{
    /// <summary>A pink puff of hearts where a hit lands.</summary>
    public static ParticleSystem Hit() => Burst(SceneObject.CreateTemplate("BattleHit"), new Vector3(1f, 0.5f, 0.75f), new Vector3(1f, 0.85f, 0.9f), 18, 2.5f, 0.18f, 0.3f, 0.7f);

    /// <summary>A big gold starburst for a critical hit.</summary>
    public static ParticleSystem CriticalHit() => Burst(SceneObject.CreateTemplate("BattleCriticalHit"), new Vector3(1f, 0.95f, 0.4f), new Vector3(1f, 0.35f, 0.2f), 70, 4f, 0.4f, 0.4f, 1f);

    /// <summary>Dust where a fighter drops.</summary>
    public static ParticleSystem Fall() => Burst(SceneObject.CreateTemplate("BattleFall"), new Vector3(0.75f, 0.7f, 0.68f), new Vector3(0.5f, 0.47f, 0.45f), 20, 1.4f, 0.4f, -0.05f, 1f);

    /// <summary>A sparkle column where the heroine steps onto her battle line; played in place.</summary>
    public static ParticleSystem Spawn(Transform parent, Vector3 at)
    {
        var holder = new SceneObject("PlayerSpawnVFX", parent);
        holder.Transform.LocalPosition = at;
        return Burst(holder, new Vector3(0.7f, 0.9f, 1f), new Vector3(1f, 0.5f, 0.9f), 40, 3f, 0.2f, -0.4f, 0.9f);
    }

    /// <summary>Confetti raining over the stage when the rival is beaten; played in place.</summary>
    public static ParticleSystem Confetti(Transform parent, Vector3 at)
    {
        var holder = new SceneObject("WinVFX", parent);
        holder.Transform.LocalPosition = at;
        var confetti = Burst(holder, new Vector3(1f, 0.3f, 0.6f), new Vector3(0.3f, 0.8f, 1f), 120, 7f, 0.22f, 0.5f, 2.2f);
        confetti.ShapeRadius = 1f;
        return confetti;
    }

    private static ParticleSystem Burst(SceneObject holder, Vector3 from, Vector3 to, int count, float speed, float size, float gravity, float lifetime)
        => new OneShotBurst(count, lifetime, speed, size) { Gravity = gravity, Radius = 0.25f }.AddFadingTo(holder, from, to, fadeFrom: 0.6f);
}
