using System.Numerics;
using Content.Templates;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;

namespace Content.Figures;

/// <summary>
/// The one-shot bursts the skin plays as a piece comes off (confetti, stars, hearts scattering while the
/// piece flies away) and as one pops back on (a tight sparkle, a ring of stars). Particles stay where they
/// were born while she runs on.
/// </summary>
public static class DressEffects
{
    private const float DURATION = 0.2f;

    public static ParticleSystem[] DressOff() =>
    [
        Burst("DressOffConfetti", null, HeroinePaint.Rgb(1f, 0.45f, 0.75f), HeroinePaint.Rgb(1f, 0.9f, 0.3f), 28, 3.5f, 0.12f, 1f),
        Burst("DressOffStars", HeroineStickers.Star, HeroinePaint.Rgb(1f, 0.9f, 0.25f), HeroinePaint.Rgb(1f, 0.6f, 0.2f), 16, 3f, 0.22f, 0.6f),
        Burst("DressOffHearts", HeroineStickers.Heart, HeroinePaint.Rgb(1f, 0.35f, 0.6f), HeroinePaint.Rgb(1f, 0.7f, 0.85f), 14, 2.5f, 0.22f, 0.4f),
    ];

    public static ParticleSystem[] DressOn() =>
    [
        Burst("DressOnSparkle", null, HeroinePaint.Rgb(0.75f, 0.95f, 1f), HeroinePaint.Rgb(1f, 1f, 1f), 20, 1.5f, 0.1f, -0.2f),
        Burst("DressOnStars", HeroineStickers.Star, HeroinePaint.Rgb(0.5f, 0.8f, 1f), HeroinePaint.Rgb(0.9f, 0.6f, 1f), 12, 1.8f, 0.18f, -0.1f),
    ];

    private static ParticleSystem Burst(string name, Sprite? sprite, Vector4 from, Vector4 to, int count, float speed, float size, float gravity)
    {
        var root = SceneObject.CreateTemplate(name);
        var particles = new OneShotBurst(count, 0.8f, speed, size) { Gravity = gravity, Duration = DURATION, Radius = 0.25f }.AddTo(root);
        particles.StartColor = Vector4.One;
        particles.SizeOverLifetime = new Curve(new CurveKey(0f, 0.6f), new CurveKey(0.2f, 1f), new CurveKey(1f, 0f));
        var fade = new Gradient();
        fade.ColorKeys.Add(new GradientColorKey(new Vector3(from.X, from.Y, from.Z), 0f));
        fade.ColorKeys.Add(new GradientColorKey(new Vector3(to.X, to.Y, to.Z), 1f));
        fade.AlphaKeys.Add(new GradientAlphaKey(1f, 0.6f));
        fade.AlphaKeys.Add(new GradientAlphaKey(0f, 1f));
        particles.ColorOverLifetime = fade;
        particles.SharedMaterial = new Material(name, Vector4.One) { MainTexture = sprite, Transparent = true, Unlit = true };
        return particles;
    }
}
