using System.Numerics;
using Content.Figures;
using Engine.Core;
using Engine.Rendering;
using Game;

namespace Content.Templates;

/// <summary>
/// The track pieces that dress her in a look of their own for a while, each from its origin down the track (+X) across the
/// runway: "Track/RainZone", a stretch of rain under low clouds where she wears a yellow raincoat over whatever she has on
/// her torso, and takes it off as she leaves; "Track/PartyArch", a balloon arch that puts a party hat on her in place of
/// her head pieces (its `_action` set to `Remove`, it takes the hat off again).
/// </summary>
public static class OverrideLookTemplates
{
    /// <summary>How long the rain zone is along the track.</summary>
    public const float RAIN_LENGTH = 16f;

    private const float CLOUD_HEIGHT = 5.2f;
    private const float CLOUD_SPACING = 5.3f;
    private const float RAIN_SPEED = 14f;
    private const float ARCH_HALF_WIDTH = 3.4f;
    private const float ARCH_HEIGHT = 3.6f;
    private const int POST_BALLOONS = 6;
    private const int TOP_BALLOONS = 9;
    private const float BALLOON_SIZE = 0.62f;

    private static readonly Material Wet = new("Rain wet floor", new Vector4(0.35f, 0.5f, 0.85f, 0.3f)) { Transparent = true, Unlit = true };
    private static readonly Material Puddle = new("Rain puddle", new Vector4(0.55f, 0.75f, 1f, 0.55f)) { Transparent = true, Unlit = true };
    private static readonly Material Cloud = new("Rain cloud", HeroinePaint.Rgb(0.5f, 0.54f, 0.64f));
    private static readonly Material CloudTop = new("Rain cloud top", HeroinePaint.Rgb(0.68f, 0.72f, 0.8f));
    private static readonly Material[] Balloons =
    [
        new("Balloon pink", HeroinePaint.Rgb(1f, 0.4f, 0.7f)),
        new("Balloon gold", HeroinePaint.Rgb(1f, 0.82f, 0.25f)),
        new("Balloon blue", HeroinePaint.Rgb(0.3f, 0.55f, 1f)),
        new("Balloon mint", HeroinePaint.Rgb(0.35f, 0.95f, 0.7f)),
    ];

    // Where the puddles lie in the zone: along, across, and their size.
    private static readonly (float X, float Z, float Length, float Width)[] Puddles =
    [
        (2.5f, 1.4f, 1.6f, 1f), (5.5f, -1.8f, 1.2f, 0.8f), (8.6f, 0.3f, 1.8f, 1.1f), (11.5f, 2f, 1.1f, 0.7f), (13.8f, -0.9f, 1.5f, 0.9f),
    ];

    public static SceneObject BuildRainZone()
    {
        var root = SceneObject.CreateTemplate("RainZone");
        TrackPieceParts.TriggerAcross(root, RAIN_LENGTH / 2f, RAIN_LENGTH);
        root.AddComponent<OverrideSkinZone>().Setup(HeroineSkinSets.Piece(HeroineAccessories.RAINCOAT));

        TrackPieceParts.Mark(root.Transform, "Wet", TrackMeshes.FloorQuad, Wet,
            new Vector3(RAIN_LENGTH / 2f, TrackPieceParts.MARK_LIFT, 0f), new Vector3(RAIN_LENGTH, 1f, TrackPieceParts.RUNWAY_WIDTH));
        foreach (var (x, z, length, width) in Puddles)
        {
            TrackPieceParts.Mark(root.Transform, "Puddle", Meshes.Cylinder, Puddle,
                new Vector3(x, TrackPieceParts.MARK_LIFT * 2f, z), new Vector3(length, 0.01f, width));
        }
        for (var x = CLOUD_SPACING / 2f; x < RAIN_LENGTH; x += CLOUD_SPACING)
            RainCloud(root.Transform, new Vector3(x, CLOUD_HEIGHT, 0f));
        return root;
    }

    public static SceneObject BuildPartyArch()
    {
        var root = SceneObject.CreateTemplate("PartyArch");
        TrackPieceParts.TriggerAcross(root, 0f, 0.6f);
        root.AddComponent<OverrideSkinTrigger>().Setup(HeroineSkinSets.Piece("PartyHat"), OverrideSkinTrigger.Actions.Add);

        var balloon = 0;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            for (var i = 0; i < POST_BALLOONS; i++)
            {
                var y = (BALLOON_SIZE / 2f) + (i * ARCH_HEIGHT / POST_BALLOONS);
                Balloon(root.Transform, balloon++, new Vector3(0f, y, side * ARCH_HALF_WIDTH));
            }
        }
        // The top bows up over the runway from post to post.
        for (var i = 0; i <= TOP_BALLOONS; i++)
        {
            var angle = MathF.PI * i / TOP_BALLOONS;
            var (sin, cos) = MathF.SinCos(angle);
            Balloon(root.Transform, balloon++, new Vector3(0f, ARCH_HEIGHT + (1.1f * sin), -cos * ARCH_HALF_WIDTH));
        }
        return root;
    }

    private static void Balloon(Transform parent, int index, Vector3 at)
    {
        var shape = ItemShapes.Part(parent, "Balloon", Meshes.Sphere, Balloons[index % Balloons.Length], at, new Vector3(BALLOON_SIZE, BALLOON_SIZE * 1.15f, BALLOON_SIZE));
        shape.GetComponent<MeshRenderer>()!.CastShadows = false;
    }

    // A low cloud of a few puffs with rain falling from it onto the runway.
    private static void RainCloud(Transform parent, Vector3 at)
    {
        var cloud = new SceneObject("Cloud", parent).Transform;
        cloud.LocalPosition = at;
        TrackPieceParts.Mark(cloud, "Puff", Meshes.Sphere, Cloud, new Vector3(0f, 0f, 0f), new Vector3(3.2f, 1.3f, 3.6f));
        TrackPieceParts.Mark(cloud, "Puff", Meshes.Sphere, Cloud, new Vector3(0.6f, -0.1f, -2f), new Vector3(2.6f, 1.1f, 2.6f));
        TrackPieceParts.Mark(cloud, "Puff", Meshes.Sphere, Cloud, new Vector3(-0.5f, -0.1f, 2f), new Vector3(2.6f, 1.1f, 2.6f));
        TrackPieceParts.Mark(cloud, "Top", Meshes.Sphere, CloudTop, new Vector3(0f, 0.55f, 0.6f), new Vector3(2.2f, 1f, 2.2f));

        var rain = new SceneObject("Rain", cloud);
        rain.Transform.LocalPosition = new Vector3(0f, -0.4f, 0f);
        // The emitter's disc faces down: its particles leave along its forward, straight to the runway.
        rain.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        var particles = rain.AddComponent<ParticleSystem>();
        particles.Shape = ParticleShape.Cone;
        particles.ConeAngle = 3f;
        particles.ShapeRadius = 2.8f;
        particles.StartSpeed = RAIN_SPEED;
        particles.StartLifetime = (at.Y - 0.4f) / RAIN_SPEED;
        particles.StartSize = 0.045f;
        particles.StartColor = new Vector4(0.55f, 0.72f, 1f, 0.9f);
        particles.EmissionRate = 110f;
        particles.MaxParticles = 48;
        particles.Loop = true;
        particles.PlayOnAwake = true;
        particles.SharedMaterial = new Material("Rain", Vector4.One) { Transparent = true, Unlit = true };
    }
}
