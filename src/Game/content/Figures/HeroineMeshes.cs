using System.Numerics;
using Engine.Rendering;

namespace Content.Figures;

/// <summary>
/// The few low-poly shapes every piece of the heroine, her clothes and her hair is made of, built once and
/// shared. Each is about one unit across; pieces scale them. Limbs hang from their top at y = 0 down to
/// y = -1, so that a piece on a bone reaches down the bone.
/// </summary>
internal static class HeroineMeshes
{
    private static readonly Lazy<Mesh> HeadMesh = new(() => Ball("HeroineHead", 10, 6));
    private static readonly Lazy<Mesh> BallMesh = new(() => Ball("HeroineBall", 6, 4));
    private static readonly Lazy<Mesh> LimbMesh = new(() => HeroineLathe.Build("HeroineLimb", 6,
        [new(0f, 0f), new(0.5f, -0.12f), new(0.4f, -0.9f), new(0f, -1f)]));
    private static readonly Lazy<Mesh> TorsoMesh = new(() => HeroineLathe.Build("HeroineTorso", 8,
        [new(0f, 0.5f), new(0.42f, 0.42f), new(0.5f, 0.15f), new(0.36f, -0.38f), new(0f, -0.5f)], 0f, 0.55f));
    private static readonly Lazy<Mesh> PelvisMesh = new(() => HeroineLathe.Build("HeroinePelvis", 8,
        [new(0f, 0.5f), new(0.4f, 0.4f), new(0.5f, 0.02f), new(0.38f, -0.4f), new(0f, -0.5f)], 0.55f, 1f));
    private static readonly Lazy<Mesh> TubeMesh = new(() => HeroineLathe.Build("HeroineTube", 8,
        [new(0.5f, 0.5f), new(0.5f, -0.5f)]));
    private static readonly Lazy<Mesh> FlareMesh = new(() => HeroineLathe.Build("HeroineFlare", 8,
        [new(0.3f, 0.5f), new(0.5f, -0.5f)]));
    private static readonly Lazy<Mesh> DiscMesh = new(() => HeroineLathe.Build("HeroineDisc", 8,
        [new(0f, 0.5f), new(0.5f, 0.5f), new(0.5f, -0.5f), new(0f, -0.5f)]));
    private static readonly Lazy<Mesh> DomeMesh = new(() => HeroineLathe.Build("HeroineDome", 8,
        [new(0f, 0.5f), new(0.33f, 0.38f), new(0.47f, 0.17f), new(0.5f, 0f), new(0f, 0f)]));

    /// <summary>The head: a ball of radius 0.5 with ten segments.</summary>
    public static Mesh Head => HeadMesh.Value;

    /// <summary>A small ball of radius 0.5 (hands, eyes, curls, buns).</summary>
    public static Mesh Ball6 => BallMesh.Value;

    /// <summary>An arm or leg: radius 0.5 at the top narrowing to 0.4, from y = 0 down to -1.</summary>
    public static Mesh Limb => LimbMesh.Value;

    /// <summary>Chest to waist, centred on the origin; its texture rows are the top 55 % of the suit.</summary>
    public static Mesh Torso => TorsoMesh.Value;

    /// <summary>Waist to crotch, centred on the origin; its texture rows are the bottom 45 % of the suit.</summary>
    public static Mesh Pelvis => PelvisMesh.Value;

    /// <summary>An open band of radius 0.5 from y = 0.5 to -0.5 (headbands, cuffs, bob hair).</summary>
    public static Mesh Tube => TubeMesh.Value;

    /// <summary>An open cone widening from radius 0.3 at the top to 0.5 at the bottom (skirts, gowns).</summary>
    public static Mesh Flare => FlareMesh.Value;

    /// <summary>A closed cylinder of radius 0.5 and height 1 (brims, crowns, soles).</summary>
    public static Mesh Disc => DiscMesh.Value;

    /// <summary>A half ball of radius 0.5 on a flat base at y = 0 (caps, hair).</summary>
    public static Mesh Dome => DomeMesh.Value;

    /// <summary>A unit box: the engine's shared one.</summary>
    public static Mesh Box => Meshes.Box;

    private static Mesh Ball(string name, int slices, int stacks)
    {
        var rows = new Vector2[stacks + 1];
        for (var i = 0; i <= stacks; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.PI * i / stacks);
            rows[i] = i == 0 || i == stacks ? new Vector2(0f, i == 0 ? 0.5f : -0.5f) : new Vector2(0.5f * sin, 0.5f * cos);
        }
        return HeroineLathe.Build(name, slices, rows);
    }
}
