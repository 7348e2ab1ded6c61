using System.Numerics;
using Engine.Rendering;

namespace Content.Figures;

/// <summary>
/// The few low-poly shapes every piece of the heroine, her clothes and her hair is made of, built once and
/// shared. Each is about one unit across; pieces scale them. Limbs hang from their top at y = 0 down to
/// y = -1, rounded past both ends so that two limbs meeting at a joint close over it.
/// </summary>
internal static class HeroineMeshes
{
    /// <summary>How much the head's lower half narrows toward the chin.</summary>
    public const float HEAD_CHIN = 0.12f;

    // How far a limb's rounded end reaches past its joint, for a limb about three and a half times as long as it is wide.
    private const float LIMB_CAP = 0.15f;

    private static readonly Lazy<Mesh> HeadMesh = new(() => Ball("HeroineHead", 12, 7, HEAD_CHIN));
    private static readonly Lazy<Mesh> BallMesh = new(() => Ball("HeroineBall", 6, 4, 0f));
    private static readonly Lazy<Mesh> LensMesh = new(() => Ball("HeroineLens", 8, 4, 0f));
    private static readonly Lazy<Mesh> BeadMesh = new(() => Ball("HeroineBead", 6, 3, 0f));
    private static readonly Lazy<Mesh> LimbMesh = new(() => HeroineLathe.Build("HeroineLimb", 8,
    [
        new(0f, LIMB_CAP), new(0.35f, LIMB_CAP * 0.71f), new(0.5f, 0f),
        new(0.4f, -1f), new(0.28f, -1f - (LIMB_CAP * 0.57f)), new(0f, -1f - (LIMB_CAP * 0.8f)),
    ]));
    private static readonly Lazy<Mesh> SleeveMesh = new(() => HeroineLathe.Build("HeroineSleeve", 8,
        [new(0.46f, LIMB_CAP * 0.7f), new(0.48f, -0.4f), new(0.4f, -1f - (LIMB_CAP * 0.5f))]));
    private static readonly Lazy<Mesh> TorsoMesh = new(() => HeroineLathe.Build("HeroineTorso", 10,
    [
        new(0f, 0.5f), new(0.3f, 0.48f), new(0.45f, 0.4f), new(0.5f, 0.22f),
        new(0.39f, -0.2f), new(0.41f, -0.44f), new(0f, -0.5f),
    ], 0f, 0.55f));
    private static readonly Lazy<Mesh> PelvisMesh = new(() => HeroineLathe.Build("HeroinePelvis", 10,
    [
        new(0f, 0.5f), new(0.4f, 0.48f), new(0.47f, 0.25f), new(0.5f, 0f), new(0.47f, -0.25f), new(0.36f, -0.42f), new(0f, -0.5f),
    ], 0.55f, 1f));
    private static readonly Lazy<Mesh> TubeMesh = new(() => HeroineLathe.Build("HeroineTube", 10,
        [new(0.5f, 0.5f), new(0.5f, -0.5f)]));
    private static readonly Lazy<Mesh> FlareMesh = new(() => HeroineLathe.Build("HeroineFlare", 12,
        [new(0.3f, 0.5f), new(0.36f, 0.3f), new(0.46f, -0.2f), new(0.5f, -0.5f)]));
    private static readonly Lazy<Mesh> SkirtBellMesh = new(() => HeroineLathe.Build("HeroineSkirtBell", 12,
        [new(0.3f, 0.5f), new(0.38f, 0.3f), new(0.52f, -0.2f), new(0.62f, -0.5f)]));
    private static readonly Lazy<Mesh> DiscMesh = new(() => HeroineLathe.Build("HeroineDisc", 10,
        [new(0f, 0.5f), new(0.5f, 0.5f), new(0.5f, -0.5f), new(0f, -0.5f)]));
    private static readonly Lazy<Mesh> DomeMesh = new(() => HeroineLathe.Build("HeroineDome", 10,
        [new(0f, 0.5f), new(0.33f, 0.38f), new(0.47f, 0.17f), new(0.5f, 0f), new(0f, 0f)]));
    private static readonly Lazy<Mesh> ShellMesh = new(() => HeroineLathe.Build("HeroineShell", 9,
        [new(0.44f, 0.5f), new(0.5f, 0.3f), new(0.52f, -0.1f), new(0.5f, -0.4f), new(0.42f, -0.5f)], startTurn: 0.4f, sweep: 0.7f));
    private static readonly Lazy<Mesh> LockMesh = new(() => HeroineLathe.Build("HeroineLock", 7,
        [new(0f, 0.05f), new(0.42f, -0.05f), new(0.5f, -0.3f), new(0.34f, -0.7f), new(0f, -1f)]));

    /// <summary>The head: a ball of radius 0.5 with twelve segments, its lower half narrowing to the chin.</summary>
    public static Mesh Head => HeadMesh.Value;

    /// <summary>A small ball of radius 0.5 (hands, curls, buns).</summary>
    public static Mesh Ball6 => BallMesh.Value;

    /// <summary>A ball of radius 0.5 with eight segments: turned to face forward, a round outline (eyes, an open mouth, cheeks).</summary>
    public static Mesh Lens => LensMesh.Value;

    /// <summary>The smallest ball of radius 0.5 (the eyes' sparkle, studs).</summary>
    public static Mesh Bead => BeadMesh.Value;

    /// <summary>An arm or leg: radius 0.5 at the top narrowing to 0.4 at y = -1, with round ends past both.</summary>
    public static Mesh Limb => LimbMesh.Value;

    /// <summary>An open sleeve or trouser leg over a limb, reaching a little past both of its joints.</summary>
    public static Mesh Sleeve => SleeveMesh.Value;

    /// <summary>Chest to waist, centred on the origin; its texture rows are the top 55 % of the suit.</summary>
    public static Mesh Torso => TorsoMesh.Value;

    /// <summary>Waist to crotch, centred on the origin; its texture rows are the bottom 45 % of the suit.</summary>
    public static Mesh Pelvis => PelvisMesh.Value;

    /// <summary>An open band of radius 0.5 from y = 0.5 to -0.5 (headbands, cuffs, straps).</summary>
    public static Mesh Tube => TubeMesh.Value;

    /// <summary>An open bell widening from radius 0.3 at the top to 0.5 at the bottom (skirts, gowns).</summary>
    public static Mesh Flare => FlareMesh.Value;

    /// <summary>A short skirt's bell: from radius 0.3 at the top kicking out to 0.62 at its hem, so the thighs of a running stride stay inside.</summary>
    public static Mesh SkirtBell => SkirtBellMesh.Value;

    /// <summary>A closed cylinder of radius 0.5 and height 1 (brims, crowns, soles).</summary>
    public static Mesh Disc => DiscMesh.Value;

    /// <summary>A half ball of radius 0.5 on a flat base at y = 0 (caps, hair).</summary>
    public static Mesh Dome => DomeMesh.Value;

    /// <summary>A band of radius about 0.5 round the back and sides, open over the front, tucked in at its top and curling in at its foot (a bob, long hair).</summary>
    public static Mesh Shell => ShellMesh.Value;

    /// <summary>A lock of hair: round at its root (y = 0), fullest a third down and tapering to a point at y = -1.</summary>
    public static Mesh Lock => LockMesh.Value;

    /// <summary>A unit box: the engine's shared one.</summary>
    public static Mesh Box => Meshes.Box;

    /// <summary>The lathe ball; with a chin, the lower rows narrow by up to that share toward the bottom.</summary>
    private static Mesh Ball(string name, int slices, int stacks, float chin)
    {
        var rows = new Vector2[stacks + 1];
        for (var i = 0; i <= stacks; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.PI * i / stacks);
            var narrow = cos < 0f ? 1f + (chin * cos) : 1f;
            rows[i] = i == 0 || i == stacks ? new Vector2(0f, i == 0 ? 0.5f : -0.5f) : new Vector2(0.5f * sin * narrow, 0.5f * cos);
        }
        return HeroineLathe.Build(name, slices, rows);
    }
}
