using System.Numerics;
using Props = Content.ResourceCatalogue.Props;

namespace Content.Templates;

/// <summary>The decoration of each location of "Main/Locations".</summary>
public static class DecorationSets
{
    public static IReadOnlyList<DecorationSet> All { get; } =
    [
        new(LocationsTemplate.TUTORIAL, Rgb(1f, 0.82f, 0.88f), Rgb(1f, 1f, 1f), Rgb(0.36f, 0.4f, 0.52f),
            [Props.FLOWER_YELLOW, Props.BANNER_GREEN, Props.LAMP]),
        new(LocationsTemplate.BEACH, Rgb(1f, 0.88f, 0.76f), Rgb(1f, 1f, 1f), Rgb(0.88f, 0.76f, 0.52f),
            [Props.PALM, Props.UMBRELLA, Props.LAMP]),
        new(LocationsTemplate.CITY_NIGHT, Rgb(0.88f, 0.82f, 1f), Rgb(1f, 0.45f, 0.85f), Rgb(0.2f, 0.18f, 0.28f),
            [Props.NEON_LAMP, Props.BANNER_VIOLET]),
        new(LocationsTemplate.GARDEN, Rgb(0.8f, 0.95f, 0.88f), Rgb(1f, 1f, 1f), Rgb(0.36f, 0.6f, 0.36f),
            [Props.FLOWER_PINK, Props.HEDGE, Props.BANNER_ORANGE]),
        new(LocationsTemplate.SNOW, Rgb(0.74f, 0.86f, 1f), Rgb(0.45f, 0.58f, 0.85f), Rgb(0.9f, 0.93f, 0.98f),
            [Props.PINE, Props.SNOWMAN, Props.LAMP]),
    ];

    public static IReadOnlyCollection<string> Locations { get; } = [.. All.Select(static set => set.Location)];

    public static DecorationSet ByLocation(string location)
        => All.FirstOrDefault(set => set.Location == location) ?? throw new ArgumentException("No decoration for location \"" + location + "\".", nameof(location));

    private static Vector4 Rgb(float r, float g, float b) => new(r, g, b, 1f);
}
