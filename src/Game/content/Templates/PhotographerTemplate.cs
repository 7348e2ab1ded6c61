using System.Numerics;
using Content.Figures;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Tweening;
using M = Content.Figures.MannequinFigure;

namespace Content.Templates;

/// <summary>
/// "Track/Photographer": a photo spot on the runway at the origin and, ahead of it to the runner's left (+Z), a
/// photographer with his camera. Running into the spot stops her for a photo that pays its score. He has no
/// collider and blocks nothing.
/// </summary>
public static class PhotographerTemplate
{
    /// <summary>What one photo pays: a good item's starting step and a half.</summary>
    public const float PHOTO_VALUE = 0.075f;

    private const float SPOT_RADIUS = 0.8f;
    private const float SPOT_HEIGHT = 0.7f;

    /// <summary>Where he stands from the spot: ahead, and just off the runway from a spot in its left lane.</summary>
    private static readonly Vector3 StandOffset = new(4f, 0f, 1.8f);

    private static readonly Vector4 JacketColor = new(0.78f, 0.6f, 0.38f, 1f);
    private static readonly Vector4 AccentColor = new(0.14f, 0.14f, 0.18f, 1f);
    private static readonly Material CameraBody = new("Camera body", HeroinePaint.Rgb(0.12f, 0.12f, 0.14f));
    private static readonly Material CameraTrim = new("Camera trim", HeroinePaint.Rgb(0.75f, 0.76f, 0.8f));
    private static readonly Material Lens = new("Camera lens", HeroinePaint.Rgb(0.3f, 0.45f, 0.7f)) { Unlit = true };
    private static readonly Material SpotMark = new("Photo spot", new Vector4(1f, 0.92f, 0.55f, 0.55f)) { Transparent = true, Unlit = true };

    public static SceneObject Build()
    {
        var root = SceneObject.CreateTemplate("Photographer");
        var trigger = root.AddComponent<SphereCollider>();
        trigger.Center = new Vector3(0f, SPOT_HEIGHT, 0f);
        trigger.Radius = SPOT_RADIUS;
        trigger.IsTrigger = true;
        var mark = ItemShapes.Part(root.Transform, "Mark", Meshes.Cylinder, SpotMark, new Vector3(0f, 0.02f, 0f), new Vector3(1.6f, 0.02f, 1.6f));
        mark.GetComponent<MeshRenderer>()!.CastShadows = false;

        var man = new SceneObject("Man", root.Transform);
        man.Transform.LocalPosition = StandOffset;
        var animator = JudgeFigure.Build(man.Transform, JacketColor, AccentColor, JudgeAnimator.Photographer());
        var hand = animator.GetComponent<Engine.Animation.Skeleton>()!.FindBone(M.RIGHT_LOWER_ARM)!;
        var photographer = man.AddComponent<Photographer>();
        photographer.PhotoParticle = Camera(hand);

        var item = root.AddComponent<PhotographerScoreItem>();
        item.Setup(PHOTO_VALUE, null);
        item.Photographer = photographer;
        return root;
    }

    // Held at the hand with the lens along the forearm's back (-Z), which faces ahead when the forearm stands up.
    private static ParticleSystem Camera(Transform hand)
    {
        var camera = new SceneObject("Camera", hand).Transform;
        camera.LocalPosition = new Vector3(-0.04f, -0.3f, 0f);
        ItemShapes.Part(camera, "Body", Meshes.Box, CameraBody, Vector3.Zero, new Vector3(0.22f, 0.14f, 0.1f));
        ItemShapes.Part(camera, "Top", Meshes.Box, CameraTrim, new Vector3(0.05f, 0.0f, 0.1f), new Vector3(0.08f, 0.05f, 0.1f));
        var lens = ItemShapes.Part(camera, "Lens", Meshes.Cylinder, CameraBody, new Vector3(0f, 0f, -0.1f), new Vector3(0.09f, 0.06f, 0.09f));
        lens.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        var glass = ItemShapes.Part(camera, "Glass", Meshes.Cylinder, Lens, new Vector3(0f, 0f, -0.165f), new Vector3(0.07f, 0.01f, 0.07f));
        glass.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        var flash = new SceneObject("Flash", camera);
        flash.Transform.LocalPosition = new Vector3(0f, 0.02f, -0.2f);
        return Flash(flash);
    }

    /// <summary>A white burst at the lens: one big glare and a ring of sparks.</summary>
    private static ParticleSystem Flash(SceneObject holder)
    {
        var particles = new OneShotBurst(14, 0.25f, 2.5f, 0.25f) { Duration = 0.05f, Radius = 0.05f, MaxParticles = 16 }.AddTo(holder);
        particles.SizeOverLifetime = new Curve(new CurveKey(0f, 4f), new CurveKey(0.15f, 1.5f), new CurveKey(1f, 0f));
        var fade = new Gradient();
        fade.ColorKeys.Add(new GradientColorKey(Vector3.One, 0f));
        fade.ColorKeys.Add(new GradientColorKey(new Vector3(1f, 0.95f, 0.7f), 1f));
        fade.AlphaKeys.Add(new GradientAlphaKey(1f, 0.3f));
        fade.AlphaKeys.Add(new GradientAlphaKey(0f, 1f));
        particles.ColorOverLifetime = fade;
        particles.SharedMaterial = new Material("Camera flash", Vector4.One) { Transparent = true, Unlit = true };
        return particles;
    }
}
