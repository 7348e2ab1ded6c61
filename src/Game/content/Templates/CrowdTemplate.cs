using System.Numerics;
using Content.Figures;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;

namespace Content.Templates;

/// <summary>
/// "Track/Crowd": a line across the runway at the origin and, a little way past it on the runner's left (+Z), a stand
/// of onlookers in two rows. As she crosses it they turn to her and cheer when her score is good enough for
/// the level, or boo when it is not, each throwing grinning or scowling faces into the air.
/// </summary>
public static class CrowdTemplate
{
    public const int FIGURE_COUNT = 6;

    // They stand a little way past the line, so that she sees them react as she comes up to them.
    private const float AHEAD = 16f;
    private const float FRONT_ROW = 4f;
    private const float BACK_ROW = 5.3f;
    private const float BACK_RISE = 0.45f;
    private const float SPACING = 1.1f;
    private const float EMOJI_HEIGHT = 2.2f;

    private static readonly (Vector4 Suit, Vector4 Accent)[] Outfits =
    [
        (HeroinePaint.Rgb(0.95f, 0.45f, 0.55f), HeroinePaint.Rgb(1f, 0.9f, 0.35f)),
        (HeroinePaint.Rgb(0.35f, 0.65f, 0.95f), HeroinePaint.Rgb(0.95f, 0.95f, 1f)),
        (HeroinePaint.Rgb(0.55f, 0.85f, 0.5f), HeroinePaint.Rgb(0.95f, 0.5f, 0.3f)),
        (HeroinePaint.Rgb(0.98f, 0.75f, 0.3f), HeroinePaint.Rgb(0.3f, 0.3f, 0.6f)),
        (HeroinePaint.Rgb(0.7f, 0.5f, 0.9f), HeroinePaint.Rgb(1f, 0.8f, 0.9f)),
        (HeroinePaint.Rgb(0.3f, 0.8f, 0.8f), HeroinePaint.Rgb(0.95f, 0.35f, 0.45f)),
    ];

    private static readonly Material Bench = new("Crowd bench", HeroinePaint.Rgb(0.62f, 0.44f, 0.3f));

    public static SceneObject Build()
    {
        var root = SceneObject.CreateTemplate("Crowd");
        TrackPieceParts.TriggerAcross(root, 0f, 0.5f);
        var cheer = Emoji("CheerEmoji", CrowdEmoji.Grin);
        var boo = Emoji("BooEmoji", CrowdEmoji.Scowl);
        var step = TrackPieceParts.Mark(root.Transform, "Step", Meshes.Box, Bench,
            new Vector3(AHEAD, BACK_RISE / 2f, BACK_ROW), new Vector3(SPACING * (FIGURE_COUNT / 2) + 0.8f, BACK_RISE, 1f));
        step.GetComponent<MeshRenderer>()!.CastShadows = true;
        var dudes = new List<Game.DudeView>(FIGURE_COUNT);
        for (var i = 0; i < FIGURE_COUNT; i++)
        {
            var back = i % 2 == 1;
            var column = (i / 2) - ((FIGURE_COUNT / 2 - 1) / 2f) + (back ? 0.5f : 0f);
            var holder = new SceneObject("Dude " + i, root.Transform);
            holder.Transform.LocalPosition = new Vector3(AHEAD + (column * SPACING), back ? BACK_RISE : 0f, back ? BACK_ROW : FRONT_ROW);
            holder.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
            var (suit, accent) = Outfits[i % Outfits.Length];
            // Each at its own point of the idle sway: a row that bobs as one looks mechanical.
            var animator = JudgeFigure.Build(holder.Transform, suit, accent, CrowdAnimator.Build((i * 0.37f) % 1f));
            var pivot = new SceneObject("EmojiPivot", holder.Transform);
            pivot.Transform.LocalPosition = new Vector3(0f, EMOJI_HEIGHT, 0f);
            var dude = holder.AddComponent<Game.DudeView>();
            dude.Setup(animator, pivot.Transform, cheer, boo, i % CrowdAnimator.VARIANTS, (i / 2) % CrowdAnimator.VARIANTS);
            dudes.Add(dude);
        }
        root.AddComponent<Game.DudeTrigger>().Setup(dudes);
        return root;
    }

    // A few faces that pop out over the head and float up as they fade.
    private static ParticleSystem Emoji(string name, Sprite face)
    {
        var particles = new OneShotBurst(5, 1.4f, 1.6f, 0.6f) { Gravity = -0.12f, Radius = 0.25f, Duration = 0.3f }
            .AddTo(SceneObject.CreateTemplate(name));
        particles.StartColor = Vector4.One;
        particles.SizeOverLifetime = new Curve(new CurveKey(0f, 0.3f), new CurveKey(0.15f, 1.1f), new CurveKey(0.3f, 1f), new CurveKey(1f, 0.7f));
        var fade = new Gradient();
        fade.ColorKeys.Add(new GradientColorKey(Vector3.One, 0f));
        fade.ColorKeys.Add(new GradientColorKey(Vector3.One, 1f));
        fade.AlphaKeys.Add(new GradientAlphaKey(1f, 0.7f));
        fade.AlphaKeys.Add(new GradientAlphaKey(0f, 1f));
        particles.ColorOverLifetime = fade;
        particles.SharedMaterial = new Material(name, Vector4.One) { MainTexture = face, Transparent = true, Unlit = true };
        return particles;
    }
}
