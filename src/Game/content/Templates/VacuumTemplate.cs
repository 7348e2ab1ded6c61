/*
 * Assembles the vacuum cleaner from simple shapes and wires its zone to the point where the
 * suction happens. Build places the trigger and the body, then takes the nozzle's transform from
 * HoseAndNozzle and hangs the mouth on it. That mouth carries the particles from Suction and is
 * also the transform the zone receives, so the visible airflow and the zone share one point. Body
 * and hose are laid out in the root's space, while pipe, head and mouth are laid out in the
 * nozzle's.
 */
using System.Numerics;
using Content.Figures;
using Engine.Core;
using Engine.Feedback;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Tweening;

namespace Content.Templates;

/// <summary>
/// "Track/Vacuum": a big canister vacuum cleaner beside the runway on the runner's left (+Z), its hose reaching over the
/// runway to a nozzle that draws air in all the time. Crossing the line at the origin stops her; the nozzle sucks one
/// piece of clothing off her while the picture shakes, and she runs on.
/// </summary>
public static class VacuumTemplate
{
    /// <summary>
    /// These two points anchor the layout: the body's parts are offsets from the first, and the
    /// hose is computed between both. Moving either reshapes the hose, but the nozzle's aim is a
    /// fixed direction in HoseAndNozzle and does not follow.
    /// </summary>
    private static readonly Vector3 BodyPosition = new(3.4f, 0.7f, 4.1f);
    private static readonly Vector3 NozzlePosition = new(1.7f, 1.35f, 1.5f);

    private static readonly Material Shell = new("Vacuum shell", HeroinePaint.Rgb(0.93f, 0.3f, 0.35f));
    private static readonly Material Trim = new("Vacuum trim", HeroinePaint.Rgb(0.22f, 0.22f, 0.26f));
    private static readonly Material Hose = new("Vacuum hose", HeroinePaint.Rgb(0.35f, 0.36f, 0.42f));
    private static readonly Material Cup = new("Vacuum cup", new Vector4(0.75f, 0.9f, 1f, 0.55f)) { Transparent = true };
    private static readonly Material Air = new("Vacuum air", Vector4.One) { Transparent = true, Unlit = true };

    public static SceneObject Build()
    {
        var root = SceneObject.CreateTemplate("Vacuum");
        // A thin slab centred on the origin, reaching 0.25 before and after it along the track.
        TrackPieceParts.TriggerAcross(root, 0f, 0.5f);
        Body(root.Transform);
        var nozzle = HoseAndNozzle(root.Transform);
        var mouth = new SceneObject("Mouth", nozzle);
        // The nozzle's forward is +Z, so this lies beyond the centre of the head at 0.3 and turns
        // with the nozzle.
        mouth.Transform.LocalPosition = new Vector3(0f, 0f, 0.45f);
        Suction(mouth);
        var shake = new SceneObject("Rumble", root.Transform).AddComponent<FeedbackPlayer>();
        shake.Feedbacks.Add(new CameraShake { Duration = 0.8f, PositionAmplitude = new Vector3(0.08f, 0.08f, 0f) });
        root.AddComponent<Game.VacuumZone>().Setup(mouth.Transform, shake, HeroineShowClips.Vacuumed());
        return root;
    }

    private static void Body(Transform root)
    {
        var body = ItemShapes.Part(root, "Body", Meshes.Sphere, Shell, BodyPosition, new Vector3(1.9f, 1.2f, 1.3f));
        body.GetComponent<MeshRenderer>()!.CastShadows = true;
        ItemShapes.Part(root, "Bumper", Meshes.Cylinder, Trim, BodyPosition + new Vector3(0f, -0.35f, 0f), new Vector3(2f, 0.12f, 1.4f));
        ItemShapes.Part(root, "DustCup", Meshes.Cylinder, Cup, BodyPosition + new Vector3(-0.2f, 0.55f, 0f), new Vector3(0.7f, 0.35f, 0.7f));
        ItemShapes.Part(root, "Handle", Meshes.Capsule, Trim, BodyPosition + new Vector3(0.3f, 0.85f, 0f), new Vector3(0.14f, 0.3f, 0.14f))
            .LocalEulerAngles = new Vector3(0f, 0f, 90f);
        foreach (var side in new[] { -0.55f, 0.55f })
        {
            // A quarter turn about X lays the cylinder's axis along Z, so the wheels stand upright
            // and roll along the track.
            ItemShapes.Part(root, "Wheel", Meshes.Cylinder, Trim, BodyPosition + new Vector3(0.5f, -0.45f, side), new Vector3(0.5f, 0.08f, 0.5f))
                .LocalEulerAngles = new Vector3(90f, 0f, 0f);
        }
    }

    // A sagging arc of hose segments from the body's front to the nozzle, which points down at the runway's middle.
    private static Transform HoseAndNozzle(Transform root)
    {
        const int segments = 9;
        var from = BodyPosition + new Vector3(-0.7f, 0.2f, -0.4f);
        var previous = from;
        for (var i = 1; i <= segments; i++)
        {
            // The cast matters: integer division would give 0 for each segment but the last.
            var t = i / (float)segments;
            // The sine term is zero at both ends, so the hose still meets the body and the nozzle,
            // and it lifts the line in between. At i = 4, t is 0.44 and the lift about 1.18.
            var point = Vector3.Lerp(from, NozzlePosition, t) + new Vector3(0f, 1.2f * MathF.Sin(t * MathF.PI), 0f);
            var middle = (previous + point) / 2f;
            var length = Vector3.Distance(previous, point);
            // Half the segment's length sets the Y scale, and the extra 0.1 lengthens the piece to
            // cover the bend where it meets its neighbour.
            var piece = ItemShapes.Part(root, "Hose " + i, Meshes.Capsule, Hose, middle, new Vector3(0.22f, (length / 2f) + 0.1f, 0.22f));
            // Turns the capsule's long axis, +Y, along the segment. Normalizing needs a step
            // longer than zero, which holds while the hose's two ends are apart.
            piece.LocalRotation = Rotations.FromToRotation(Vector3.UnitY, Vector3.Normalize(point - previous));
            previous = point;
        }
        var nozzle = new SceneObject("Nozzle", root);
        nozzle.Transform.LocalPosition = NozzlePosition;
        nozzle.Transform.LocalRotation = Rotations.LookRotation(Vector3.Normalize(new Vector3(-1.2f, -0.35f, -1.5f)));
        ItemShapes.Part(nozzle.Transform, "Pipe", Meshes.Cylinder, Trim, new Vector3(0f, 0f, 0.05f), new Vector3(0.3f, 0.3f, 0.3f))
            .LocalEulerAngles = new Vector3(90f, 0f, 0f);
        // The cone's tip is its +Y; this turn swings it back to -Z, so the wide end faces the way
        // the nozzle points.
        ItemShapes.Part(nozzle.Transform, "Head", Meshes.Cone, Shell, new Vector3(0f, 0f, 0.3f), new Vector3(0.75f, 0.3f, 0.75f))
            .LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        return nozzle.Transform;
    }

    // Wisps born all round the mouth that rush into it.
    private static void Suction(SceneObject mouth)
    {
        var particles = mouth.AddComponent<ParticleSystem>();
        particles.Loop = true;
        particles.PlayOnAwake = true;
        particles.Duration = 1f;
        particles.Shape = ParticleShape.Sphere;
        particles.ShapeRadius = 1.1f;
        // The negative speed sends particles inward from the sphere. One born at the edge covers
        // 2.6 * 0.4 = 1.04 of the 1.1 radius, so it dies just short of the centre; change speed,
        // lifetime and radius together.
        particles.StartSpeed = -2.6f;
        particles.StartLifetime = 0.4f;
        particles.StartSize = 0.16f;
        particles.EmissionRate = 80f;
        // At 80 a second living 0.4 seconds, about 32 are alive at once, so this cap is not
        // reached.
        particles.MaxParticles = 60;
        particles.SimulationSpace = ParticleSimulationSpace.World;
        particles.SizeOverLifetime = new Curve(new CurveKey(0f, 1.4f), new CurveKey(1f, 0.3f));
        var fade = new Gradient();
        fade.ColorKeys.Add(new GradientColorKey(new Vector3(0.85f, 0.95f, 1f), 0f));
        fade.ColorKeys.Add(new GradientColorKey(new Vector3(0.6f, 0.8f, 1f), 1f));
        // Wisps fade in from nothing, peak at 0.3 of their life, about 0.12 seconds, and are clear
        // again when they die, so none pops in or out.
        fade.AlphaKeys.Add(new GradientAlphaKey(0f, 0f));
        fade.AlphaKeys.Add(new GradientAlphaKey(1f, 0.3f));
        fade.AlphaKeys.Add(new GradientAlphaKey(0f, 1f));
        particles.ColorOverLifetime = fade;
        particles.SharedMaterial = Air;
    }
}
