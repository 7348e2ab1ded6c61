using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Content.Templates;

/// <summary>The one-shot effects where an item is taken: a bright sparkle for a good one, a dull puff for a bad one.</summary>
internal static class ItemBursts
{
    public static ParticleSystem Sparkle() => Burst("ItemSparkle", new Vector3(1f, 0.85f, 0.3f), new Vector3(1f, 0.4f, 0.5f), 24, 3.5f, 0.14f, 0.6f, 0.6f);

    public static ParticleSystem Puff() => Burst("ItemPuff", new Vector3(0.4f, 0.3f, 0.45f), new Vector3(0.25f, 0.22f, 0.28f), 10, 0.8f, 0.35f, -0.05f, 0.9f);

    private static ParticleSystem Burst(string name, Vector3 from, Vector3 to, int count, float speed, float size, float gravity, float lifetime)
        => new OneShotBurst(count, lifetime, speed, size) { Gravity = gravity }.AddFadingTo(SceneObject.CreateTemplate(name), from, to);
}
