using System.Numerics;
using Engine.Rendering;
using Props = Content.ResourceCatalogue.Props;

namespace Content.Templates;

/// <summary>The decoration of each location of "Main/Locations".</summary>
public static class DecorationSets
{
    public static IReadOnlyList<DecorationSet> All { get; } =
    [
        // A calm park: mint lawn, a lilac paving by the runway, flower beds, soft hills.
        new(LocationsTemplate.TUTORIAL, Rgb(1f, 0.82f, 0.88f), Rgb(1f, 1f, 1f), Rgb(0.56f, 0.76f, 0.66f),
            [Props.FLOWER_YELLOW, Props.BANNER_GREEN, Props.LAMP])
        {
            Accent = Glow("Accent tutorial", 0.72f, 0.6f, 1f),
            Horizon = Props.HORIZON_TUTORIAL,
            Strips = [new(0.3f, 1.6f, Lit("Paving lilac", 0.86f, 0.84f, 0.95f)), new(6f, 0.5f, Lit("Lawn edge", 0.66f, 0.84f, 0.72f))],
            Scatter = Props.FLOWER_BED,
        },
        // Sand with a boardwalk by the runway, dunes, and the sea all round beyond the sand.
        new(LocationsTemplate.BEACH, Rgb(1f, 0.88f, 0.76f), Rgb(1f, 1f, 1f), Rgb(0.9f, 0.79f, 0.56f),
            [Props.PALM, Props.UMBRELLA, Props.LAMP])
        {
            Accent = Glow("Accent beach", 1f, 0.45f, 0.42f),
            Horizon = Props.HORIZON_BEACH,
            GroundSide = 17f,
            Strips = [new(0.3f, 1.4f, Lit("Boardwalk", 0.74f, 0.54f, 0.36f)), new(5f, 2.2f, Lit("Damp sand", 0.84f, 0.71f, 0.5f))],
            Scatter = Props.DUNE,
            Sea = new Material("Sea", Rgb(0.16f, 0.7f, 0.8f)) { FogScale = 0.7f },
        },
        // Asphalt with a pavement, neon lines along it, a lane line and neon puddles; a skyline all round.
        new(LocationsTemplate.CITY_NIGHT, Rgb(0.88f, 0.82f, 1f), Rgb(1f, 0.45f, 0.85f), Rgb(0.15f, 0.14f, 0.21f),
            [Props.NEON_LAMP, Props.BANNER_VIOLET])
        {
            Accent = Glow("Accent city", 1f, 0.35f, 0.82f),
            Horizon = Props.HORIZON_CITY,
            Strips =
            [
                new(0.2f, 1.5f, Lit("Pavement", 0.36f, 0.34f, 0.46f)),
                new(1.9f, 0.14f, Glow("Neon line pink", 1f, 0.35f, 0.8f)),
                new(6f, 0.16f, Lit("Lane line", 0.95f, 0.82f, 0.35f)),
                new(10f, 0.14f, Glow("Neon line cyan", 0.35f, 0.92f, 1f)),
            ],
            Scatter = Props.NEON_PUDDLE,
            ScatterSpacing = 9f,
        },
        // Mown lawn in stripes, a gravel path, bushes, green hills with round trees.
        new(LocationsTemplate.GARDEN, Rgb(0.8f, 0.95f, 0.88f), Rgb(1f, 1f, 1f), Rgb(0.36f, 0.6f, 0.36f),
            [Props.FLOWER_PINK, Props.HEDGE, Props.BANNER_ORANGE])
        {
            Accent = Glow("Accent garden", 1f, 0.5f, 0.72f),
            Horizon = Props.HORIZON_GARDEN,
            Strips =
            [
                new(0.2f, 1.2f, Lit("Gravel", 0.88f, 0.82f, 0.72f)),
                new(2.6f, 3f, Lit("Lawn stripe", 0.44f, 0.7f, 0.42f)),
                new(8.6f, 3f, Lit("Lawn stripe", 0.44f, 0.7f, 0.42f)),
                new(14.6f, 3f, Lit("Lawn stripe", 0.44f, 0.7f, 0.42f)),
            ],
            Scatter = Props.BUSH,
        },
        // Snow with an icy path, drifts, and mountains all round.
        new(LocationsTemplate.SNOW, Rgb(0.74f, 0.86f, 1f), Rgb(0.45f, 0.58f, 0.85f), Rgb(0.9f, 0.93f, 0.98f),
            [Props.PINE, Props.SNOWMAN, Props.LAMP])
        {
            Accent = Glow("Accent snow", 0.4f, 0.7f, 1f),
            Horizon = Props.HORIZON_SNOW,
            Strips = [new(0.3f, 1.3f, Lit("Ice", 0.74f, 0.86f, 0.97f)), new(7f, 2.4f, Lit("Snow shade", 0.82f, 0.87f, 0.96f))],
            Scatter = Props.DRIFT,
        },
    ];

    public static IReadOnlyCollection<string> Locations { get; } = [.. All.Select(static set => set.Location)];

    public static DecorationSet ByLocation(string location)
        => All.FirstOrDefault(set => set.Location == location) ?? throw new ArgumentException("No decoration for location \"" + location + "\".", nameof(location));

    private static Vector4 Rgb(float r, float g, float b) => new(r, g, b, 1f);

    private static Material Lit(string name, float r, float g, float b) => new(name, Rgb(r, g, b));

    private static Material Glow(string name, float r, float g, float b) => new(name, Rgb(r, g, b)) { Unlit = true };
}
