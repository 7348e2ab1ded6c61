using System.Numerics;
using Content.Figures;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Content.Templates;

/// <summary>
/// The low-poly looks of the score items, made of shared primitives: a glowing strawberry for the good
/// side and a dark spiky ball for the bad one, so they differ by outline as well as by colour.
/// </summary>
internal static class ItemShapes
{
    private const float CENTRE_HEIGHT = 0.7f;
    private const float SPIKE_DISTANCE = 0.3f;

    private static readonly Material Berry = new("Berry", HeroinePaint.Rgb(0.95f, 0.16f, 0.2f));
    private static readonly Material Leaf = new("Leaf", HeroinePaint.Rgb(0.25f, 0.75f, 0.25f));
    private static readonly Material Glow = new("Berry glow", new Vector4(1f, 0.7f, 0.35f, 0.3f)) { Transparent = true, Unlit = true };
    private static readonly Material Grime = new("Grime", HeroinePaint.Rgb(0.3f, 0.12f, 0.4f));
    private static readonly Material Spike = new("Spike", HeroinePaint.Rgb(0.18f, 0.07f, 0.26f));

    // Spike directions, from the Y axis: up, down, the four sides and four slanted ones.
    private static readonly Vector3[] SpikeTurns =
    [
        new(0f, 0f, 0f), new(180f, 0f, 0f), new(90f, 0f, 0f), new(-90f, 0f, 0f), new(0f, 0f, 90f), new(0f, 0f, -90f),
        new(45f, 45f, 0f), new(45f, 135f, 0f), new(45f, 225f, 0f), new(45f, 315f, 0f),
    ];

    /// <summary>A child that bobs with <see cref="Game.ItemAnimation"/>; the shapes go under it.</summary>
    public static Transform BobbingView(Transform item)
    {
        var view = new SceneObject("View", item);
        view.AddComponent<Game.ItemAnimation>();
        return view.Transform;
    }

    public static void Strawberry(Transform view)
    {
        Part(view, "Body", Meshes.Sphere, Berry, new Vector3(0f, CENTRE_HEIGHT + 0.05f, 0f), new Vector3(0.55f, 0.5f, 0.55f));
        var tip = Part(view, "Tip", Meshes.Cone, Berry, new Vector3(0f, CENTRE_HEIGHT - 0.25f, 0f), new Vector3(0.5f, 0.4f, 0.5f));
        tip.LocalEulerAngles = new Vector3(180f, 0f, 0f);
        Part(view, "Leaves", Meshes.Cone, Leaf, new Vector3(0f, CENTRE_HEIGHT + 0.3f, 0f), new Vector3(0.5f, 0.1f, 0.5f));
        Part(view, "Stem", Meshes.Cylinder, Leaf, new Vector3(0f, CENTRE_HEIGHT + 0.42f, 0f), new Vector3(0.06f, 0.16f, 0.06f));
        var glow = Part(view, "Glow", Meshes.Sphere, Glow, new Vector3(0f, CENTRE_HEIGHT, 0f), new Vector3(0.9f, 0.9f, 0.9f));
        glow.GetComponent<MeshRenderer>()!.CastShadows = false;
        glow.SceneObject.AddComponent<Game.SinusScaling>();
    }

    public static void SpikyBall(Transform view)
    {
        var centre = new Vector3(0f, CENTRE_HEIGHT, 0f);
        Part(view, "Core", Meshes.Sphere, Grime, centre, new Vector3(0.45f, 0.45f, 0.45f));
        for (var i = 0; i < SpikeTurns.Length; i++)
        {
            var turn = Rotations.Euler(SpikeTurns[i]);
            var spike = Part(view, "Spike " + i, Meshes.Cone, Spike, centre + (Vector3.Transform(Vector3.UnitY, turn) * SPIKE_DISTANCE), new Vector3(0.15f, 0.28f, 0.15f));
            spike.LocalRotation = turn;
        }
    }

    public static Transform Part(Transform parent, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale)
    {
        var part = new SceneObject(name, parent);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = scale;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        renderer.CastShadows = true;
        return part.Transform;
    }
}
