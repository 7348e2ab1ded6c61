using Content.Figures;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;

namespace Content.Templates;

/// <summary>
/// The piece of clothing the heroine throws ahead onto a tile: a folded garment, tinted like the piece she sheds,
/// trailing sparkles of its colour while it flies and bursting into a puff where it lands.
/// </summary>
public static class ClothRoadPartTemplate
{
    /// <summary>How far the folded garment's middle lies over the spot it is thrown to.</summary>
    public const float REST_HEIGHT = 0.05f;

    private static readonly Material Trail = new("Cloth trail", Vector4.One) { Transparent = true, Unlit = true };
    private static readonly Material Puff = new("Cloth puff", Vector4.One) { Transparent = true, Unlit = true };

    public static ClothRoadPart Build()
    {
        var root = SceneObject.CreateTemplate("ClothRoadPart");
        var cloth = ItemShapes.Part(root.Transform, "Cloth", Meshes.Box, new Material("Thrown cloth", HeroinePaint.Rgb(1f, 0.5f, 0.7f)),
            new Vector3(0f, REST_HEIGHT, 0f), new Vector3(0.5f, 0.1f, 0.42f));
        var part = root.AddComponent<ClothRoadPart>();
        part.meshRenderer = cloth.GetComponent<MeshRenderer>();
        part.startParticles = Particles(root.Transform, "Trail", Trail, true);
        part.landParticles = Particles(root.Transform, "Land", Puff, false);
        return part;
    }

    // A steady trail while it flies, or one burst where it lands.
    private static ParticleSystem Particles(Transform piece, string name, Material material, bool trail)
    {
        var particles = new SceneObject(name, piece).AddComponent<ParticleSystem>();
        particles.PlayOnAwake = trail;
        particles.Loop = trail;
        particles.Duration = trail ? 1f : 0.1f;
        particles.StartLifetime = trail ? 0.3f : 0.5f;
        particles.StartSpeed = trail ? 0.3f : 2.2f;
        particles.StartSize = trail ? 0.12f : 0.16f;
        particles.EmissionRate = trail ? 40f : 0f;
        particles.Bursts = trail ? [] : [new ParticleBurst(0f, 14)];
        particles.Shape = ParticleShape.Sphere;
        particles.ShapeRadius = 0.15f;
        particles.MaxParticles = trail ? 16 : 14;
        particles.GravityModifier = trail ? 0f : 0.4f;
        particles.SimulationSpace = ParticleSimulationSpace.World;
        particles.SizeOverLifetime = new Curve(new CurveKey(0f, 1f), new CurveKey(1f, 0f));
        var fade = new Gradient();
        fade.ColorKeys.Add(new GradientColorKey(Vector3.One, 0f));
        fade.ColorKeys.Add(new GradientColorKey(Vector3.One, 1f));
        fade.AlphaKeys.Add(new GradientAlphaKey(0.9f, 0f));
        fade.AlphaKeys.Add(new GradientAlphaKey(0f, 1f));
        particles.ColorOverLifetime = fade;
        particles.SharedMaterial = material;
        return particles;
    }
}
