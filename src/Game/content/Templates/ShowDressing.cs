using System.Numerics;
using Content.Figures;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Content.Templates;

/// <summary>
/// What makes a finish read as a show: stands of onlookers, a lit backdrop and light towers whose beams fall on the
/// stage. Low-poly shapes, merged where they are many, no shadows; nothing collides. The onlookers bob and wave
/// (<see cref="CrowdMotion"/>), the lamps sweep and the bulbs blink (<see cref="StageLights"/>).
/// </summary>
public static class ShowDressing
{
    private const float SEAT_SPACING = 1.05f;
    private const float TIER_DEPTH = 1.1f;
    private const float TIER_RISE = 0.5f;
    private const float BEAM_ALPHA = 0.16f;

    private static readonly Material Bench = new("Stand bench", HeroinePaint.Rgb(0.3f, 0.26f, 0.42f));
    private static readonly Material BenchTrim = new("Stand trim", HeroinePaint.Rgb(1f, 0.45f, 0.7f)) { Unlit = true };
    private static readonly Material Steel = new("Show steel", HeroinePaint.Rgb(0.66f, 0.68f, 0.76f));
    private static readonly Material Housing = new("Show lamp housing", HeroinePaint.Rgb(0.2f, 0.2f, 0.26f));
    private static readonly Material Bulb = new("Show bulb", HeroinePaint.Rgb(1f, 0.97f, 0.8f)) { Unlit = true };
    private static readonly Vector4 BeamColor = new(1f, 0.95f, 0.75f, BEAM_ALPHA);
    private static readonly Material Backcloth = new("Show backdrop", HeroinePaint.Rgb(0.5f, 0.28f, 0.66f));
    private static readonly Material[] Neons =
    [
        new("Show neon pink", HeroinePaint.Rgb(1f, 0.38f, 0.78f)) { Unlit = true },
        new("Show neon cyan", HeroinePaint.Rgb(0.38f, 0.92f, 1f)) { Unlit = true },
        new("Show neon gold", HeroinePaint.Rgb(1f, 0.82f, 0.3f)) { Unlit = true },
    ];

    // The onlookers' shirts, then their skins: one palette texture, so that a whole group of them is one draw.
    private static readonly Vector4[] Palette =
    [
        HeroinePaint.Rgb(0.95f, 0.35f, 0.4f),
        HeroinePaint.Rgb(0.3f, 0.55f, 0.95f),
        HeroinePaint.Rgb(0.4f, 0.8f, 0.45f),
        HeroinePaint.Rgb(1f, 0.8f, 0.3f),
        HeroinePaint.Rgb(0.68f, 0.45f, 0.92f),
        HeroinePaint.Rgb(0.25f, 0.78f, 0.76f),
        HeroinePaint.Rgb(0.98f, 0.82f, 0.7f),
        HeroinePaint.Rgb(0.82f, 0.6f, 0.44f),
        HeroinePaint.Rgb(0.5f, 0.34f, 0.24f),
    ];

    private const int SHIRTS = 6;
    private const int SKINS = 3;
    private const float SHOULDER = 0.78f;

    private static readonly Lazy<Material> Onlookers = new(static () => new Material("Onlookers", Vector4.One)
    {
        MainTexture = new Sprite("Onlooker palette", Palette.Length, 1, static pixels => HeroinePaint.Fill(pixels, Palette.Length, 1, static (u, _) => Palette[(int)(u * Palette.Length)])),
    });

    private const int STAR_SIZE = 128;
    private const float STAR_RIM = 1.2f;

    private static readonly Lazy<Material> BigStar = new(static () => new Material("Show star", Vector4.One)
    {
        Unlit = true,
        Transparent = true,
        MainTexture = new Sprite("Show star", STAR_SIZE, STAR_SIZE, static pixels => HeroinePaint.Fill(pixels, STAR_SIZE, STAR_SIZE, StarPixel)),
    });

    /// <summary>The name of the object that holds a finish's show dressing.</summary>
    public const string SHOW = "Show";

    /// <summary>
    /// A finish's arena along +X from <paramref name="fromX"/> to <paramref name="toX"/>: a stand on each side
    /// <paramref name="side"/> out from the middle, facing in; light towers at the far end, their beams on the
    /// middle; and, given <paramref name="backX"/>, a backdrop across the far end, <paramref name="backWidth"/> wide.
    /// </summary>
    public static Transform Arena(Transform parent, float fromX, float toX, float side, float? backX = null, float backWidth = 10f)
    {
        var show = new SceneObject(SHOW, parent).Transform;
        var middle = new Vector3((fromX + toX) / 2f, 0f, 0f);
        foreach (var z in (ReadOnlySpan<float>)[side, -side])
            Audience(show, z > 0f ? "StandLeft" : "StandRight", new Vector3(fromX, 0f, z), new Vector3(toX, 0f, z), middle);
        // The arena's own beam and bulb materials, so that its lights can breathe and blink.
        var beam = new Material("Show beam", BeamColor) { Unlit = true, Transparent = true };
        Material[] bulbs = [new("Show bulbs", Bulb.Color) { Unlit = true }, new("Show bulbs between", Bulb.Color) { Unlit = true }];
        var towerX = backX is { } x ? x - 1f : toX + 1f;
        var lamps = new List<Transform>();
        foreach (var z in (ReadOnlySpan<float>)[side - 1f, 1f - side])
            lamps.Add(LightTower(show, new Vector3(towerX, 0f, z), middle with { Z = z * 0.25f }, beam));
        if (backX is { } back)
            Backdrop(show, new Vector3(back, 0f, 0f), backWidth, 3.8f, new Vector3(fromX - 10f, 0f, 0f), bulbs);
        show.SceneObject.AddComponent<StageLights>().Setup([.. lamps], beam, backX is null ? [] : bulbs);
        return show;
    }

    /// <summary>
    /// A stand of two tiers from <paramref name="from"/> to <paramref name="to"/> (on the ground), its onlookers facing
    /// <paramref name="toward"/>.
    /// </summary>
    public static Transform Audience(Transform parent, string name, Vector3 from, Vector3 to, Vector3 toward)
    {
        var stand = new SceneObject(name, parent).Transform;
        var middle = (from + to) / 2f;
        stand.LocalPosition = middle;
        var along = Vector3.Normalize(to - from);
        var facing = toward - middle;
        facing -= along * Vector3.Dot(facing, along);
        stand.LocalRotation = Rotations.LookRotation(facing with { Y = 0f });
        var length = Vector3.Distance(from, to);
        var seats = Math.Max(1, (int)(length / SEAT_SPACING));
        var benches = new MergedParts();
        var groups = new List<Transform>();
        var arms = new List<Transform>();
        var phases = new List<float>();
        for (var tier = 0; tier < 2; tier++)
        {
            var z = -tier * TIER_DEPTH;
            var top = (tier + 1) * TIER_RISE;
            benches.Add(Meshes.Box, Bench, new Vector3(0f, top / 2f, z), new Vector3(length + 0.4f, top, TIER_DEPTH));
            benches.Add(Meshes.Box, BenchTrim, new Vector3(0f, top - 0.05f, z + (TIER_DEPTH / 2f) + 0.01f), new Vector3(length + 0.4f, 0.08f, 0.04f));
            // One group per style along the row, so that each seat moves unlike the seats beside it.
            for (var style = 0; style < CrowdMotion.STYLES; style++)
            {
                var bodies = new MergedParts();
                var hands = new MergedParts();
                for (var i = style; i < seats; i += CrowdMotion.STYLES)
                {
                    var x = (-length / 2f) + ((i + 0.5f) * length / seats) + (tier * SEAT_SPACING * 0.5f);
                    if (x <= length / 2f)
                        Onlooker(bodies, hands, x, (i * 5) + (tier * 3) + name.Length);
                }
                var group = new SceneObject("Fans", stand).Transform;
                group.LocalPosition = new Vector3(0f, top, z);
                bodies.AddTo(group, "Crowd");
                var shoulders = new SceneObject("Arms", group).Transform;
                shoulders.LocalPosition = new Vector3(0f, SHOULDER, 0f);
                hands.AddTo(shoulders, "Crowd");
                groups.Add(group);
                arms.Add(shoulders);
                phases.Add((tier * 0.37f) + (style * 0.29f) + (name.Length * 0.11f));
            }
        }
        benches.AddTo(stand, "Benches");
        stand.SceneObject.AddComponent<CrowdMotion>().Setup([.. groups], [.. arms], [.. phases]);
        return stand;
    }

    /// <summary>
    /// A backdrop at <paramref name="at"/> (its foot), <paramref name="width"/> across, facing <paramref name="toward"/>: a dark
    /// cloth in a neon frame with a row of bulbs, every other one of the second of <paramref name="bulbs"/>.
    /// </summary>
    public static Transform Backdrop(Transform parent, Vector3 at, float width, float height, Vector3 toward, Material[] bulbs)
    {
        var back = new SceneObject("Backdrop", parent).Transform;
        back.LocalPosition = at;
        back.LocalRotation = Rotations.LookRotation((toward - at) with { Y = 0f });
        Part(back, "Cloth", Meshes.Box, Backcloth, new Vector3(0f, height / 2f, 0f), new Vector3(width, height, 0.3f));
        Part(back, "Top", Meshes.Box, Neons[0], new Vector3(0f, height - 0.1f, 0.17f), new Vector3(width, 0.16f, 0.04f));
        Part(back, "Bottom", Meshes.Box, Neons[1], new Vector3(0f, 0.5f, 0.17f), new Vector3(width, 0.12f, 0.04f));
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            Part(back, "Side", Meshes.Box, Neons[2], new Vector3(side * ((width / 2f) - 0.08f), height / 2f, 0.17f), new Vector3(0.14f, height, 0.04f));
        var row = new MergedParts();
        var count = (int)(width / 1.2f);
        for (var i = 0; i < count; i++)
            row.Add(Meshes.Box, bulbs[i % bulbs.Length], new Vector3((-width / 2f) + ((i + 0.5f) * width / count), height - 0.45f, 0.17f), new Vector3(0.2f, 0.2f, 0.05f));
        row.AddTo(back, "Bulbs");
        // A big gold star with a neon rim in the middle, turned to face the stage.
        Part(back, "Star", Meshes.Quad, BigStar.Value, new Vector3(0f, height * 0.55f, 0.18f), new Vector3(2.2f, 2.2f, 1f)).LocalEulerAngles = new Vector3(0f, 180f, 0f);
        return back;
    }

    /// <summary>
    /// A light tower at <paramref name="at"/> (its foot), its lamp aimed at <paramref name="aim"/> with a soft beam of
    /// <paramref name="beamMaterial"/> falling there; returns the pivot at the lamp that turns lamp and beam together.
    /// </summary>
    public static Transform LightTower(Transform parent, Vector3 at, Vector3 aim, Material beamMaterial, float height = 5.5f)
    {
        var tower = new SceneObject("LightTower", parent).Transform;
        tower.LocalPosition = at;
        Part(tower, "Mast", Meshes.Box, Steel, new Vector3(0f, height / 2f, 0f), new Vector3(0.2f, height, 0.2f));
        Part(tower, "Foot", Meshes.Box, Steel, new Vector3(0f, 0.1f, 0f), new Vector3(0.9f, 0.2f, 0.9f));
        Part(tower, "Bar", Meshes.Box, Steel, new Vector3(0f, height, 0f), new Vector3(0.14f, 0.14f, 1.4f));
        var lamp = new Vector3(0f, height - 0.1f, 0f);
        var toAim = aim - at - lamp;
        var pivot = new SceneObject("Sweep", tower).Transform;
        pivot.LocalPosition = lamp;
        var head = new SceneObject("Lamp", pivot).Transform;
        head.LocalRotation = Rotations.LookRotation(toAim);
        Part(head, "Housing", Meshes.Box, Housing, Vector3.Zero, new Vector3(0.55f, 0.55f, 0.5f));
        Part(head, "Glass", Meshes.Box, Bulb, new Vector3(0f, 0f, 0.26f), new Vector3(0.42f, 0.42f, 0.03f));
        // The beam: a cone with its tip at the lamp and its base on the aimed spot.
        var beam = new SceneObject("Beam", pivot);
        beam.Transform.LocalPosition = toAim / 2f;
        beam.Transform.LocalRotation = Rotations.FromToRotation(Vector3.UnitY, -toAim);
        beam.Transform.LocalScale = new Vector3(2.6f, toAim.Length(), 2.6f);
        var renderer = beam.AddComponent<MeshRenderer>();
        renderer.Mesh = Meshes.Cone;
        renderer.SharedMaterial = beamMaterial;
        renderer.CastShadows = false;
        return pivot;
    }

    // A fan seen from afar: a body and a head of few faces on the seat, and two arms hanging from the shoulder line,
    // which the stand's motion swings.
    private static void Onlooker(MergedParts bodies, MergedParts arms, float x, int look)
    {
        var shirt = Colour(look % SHIRTS);
        var skin = Colour(SHIRTS + ((look / 2) % SKINS));
        bodies.Add(Meshes.Box, Onlookers.Value, new Vector3(x, 0.42f, 0f), new Vector3(0.5f, 0.84f, 0.34f), uv: shirt);
        bodies.Add(TrackMeshes.Gem, Onlookers.Value, new Vector3(x, 1.1f, 0f), new Vector3(0.44f, 0.48f, 0.44f), uv: skin);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var splay = Rotations.Euler(0f, 0f, side * 12f);
            arms.Add(Meshes.Box, Onlookers.Value, new Vector3(x + (side * 0.3f), 0f, 0f) + Vector3.Transform(new Vector3(0f, -0.28f, 0f), splay),
                new Vector3(0.12f, 0.56f, 0.12f), splay, uv: shirt);
        }
    }

    // The middle of a palette texel.
    // Gold, lighter towards the top, inside a pink rim.
    private static Vector4 StarPixel(float u, float v)
    {
        var x = (u * 2f) - 1f;
        var y = 1f - (v * 2f);
        if (HeroineStickers.InStar(x * STAR_RIM, y * STAR_RIM))
            return Vector4.Lerp(HeroinePaint.Rgb(1f, 0.7f, 0.2f), HeroinePaint.Rgb(1f, 0.95f, 0.55f), (y + 1f) / 2f);
        return HeroineStickers.InStar(x, y) ? HeroinePaint.Rgb(1f, 0.38f, 0.78f) : Vector4.Zero;
    }

    private static Vector2 Colour(int index) => new((index + 0.5f) / Palette.Length, 0.5f);

    private static Transform Part(Transform parent, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale)
    {
        var part = ItemShapes.Part(parent, name, mesh, material, position, scale);
        part.GetComponent<MeshRenderer>()!.CastShadows = false;
        return part;
    }
}
