using System.Numerics;
using Engine.Rendering;

namespace Content.Templates;

/// <summary>"Main/Locations": the calm tutorial scenery and the four sceneries the levels cycle through.</summary>
public static class LocationsTemplate
{
    public const string TUTORIAL = "Tutorial";
    public const string BEACH = "Beach";
    public const string CITY_NIGHT = "CityNight";
    public const string GARDEN = "Garden";
    public const string SNOW = "Snow";

    // A losing sky clouds over towards grey and dims; a winning one grows vivid with a golden horizon.
    private const float OVERCAST_MIX = 0.55f;
    private const float LOSING_DIM = 0.8f;
    private const float WINNING_SATURATION = 1.35f;
    private const float GLOW_MIX = 0.4f;

    // The tutorial's palette first, then the cycle's: sky top, sky bottom, ground, and the music loop of its levels.
    private static readonly (string Name, Vector4 Top, Vector4 Bottom, Vector4 Ground, string Music)[] Palettes =
    [
        (TUTORIAL, Rgb(0.56f, 0.74f, 0.93f), Rgb(0.93f, 0.91f, 0.98f), Rgb(0.72f, 0.74f, 0.80f), "bgr_tutorial"),
        (BEACH, Rgb(0.12f, 0.74f, 0.80f), Rgb(0.98f, 0.88f, 0.66f), Rgb(0.86f, 0.72f, 0.48f), "bgr_beach"),
        (CITY_NIGHT, Rgb(0.24f, 0.10f, 0.44f), Rgb(0.78f, 0.32f, 0.70f), Rgb(0.20f, 0.18f, 0.28f), "bgr_city"),
        (GARDEN, Rgb(0.52f, 0.84f, 0.58f), Rgb(1.00f, 0.78f, 0.86f), Rgb(0.36f, 0.62f, 0.34f), "bgr_garden"),
        (SNOW, Rgb(0.66f, 0.82f, 0.96f), Rgb(0.97f, 0.98f, 1.00f), Rgb(0.84f, 0.88f, 0.94f), "bgr_snow"),
    ];

    private static readonly Vector4 Overcast = Rgb(0.42f, 0.44f, 0.50f);
    private static readonly Vector4 Glow = Rgb(1.00f, 0.80f, 0.46f);

    public static LocationsSet Build() => new()
    {
        Name = "Locations",
        tutorialLocation = Location(Palettes[0]),
        locations = [.. Palettes.Skip(1).Select(Location)],
    };

    /// <summary>Gives <paramref name="sky"/> the location's losing look as its first and its winning look as its second.</summary>
    public static void SetTendencyLooks(Game.SkyboxMaterialLerp sky, string location)
    {
        ArgumentNullException.ThrowIfNull(sky);
        var palette = Array.Find(Palettes, p => p.Name == location);
        if (palette.Name is null)
            throw new ArgumentException("No location \"" + location + "\".", nameof(location));
        var losingBottom = Losing(palette.Bottom);
        var winningBottom = Winning(palette.Bottom);
        sky.MaterialA = Sky(location + "Losing", Losing(palette.Top), losingBottom);
        sky.MaterialB = Sky(location + "Winning", Winning(palette.Top), winningBottom);
        sky.FogColorA = losingBottom;
        sky.FogColorB = winningBottom;
    }

    private static LocationConfig Location((string Name, Vector4 Top, Vector4 Bottom, Vector4 Ground, string Music) palette)
        => Location(palette.Name, palette.Top, palette.Bottom, palette.Ground, palette.Music);

    private static Vector4 Losing(Vector4 color) => Opaque(Vector4.Lerp(color, Overcast, OVERCAST_MIX) * LOSING_DIM);

    private static Vector4 Winning(Vector4 color)
    {
        var grey = new Vector4(Luma(color));
        var vivid = Vector4.Clamp(grey + ((color - grey) * WINNING_SATURATION), Vector4.Zero, Vector4.One);
        return Opaque(Vector4.Lerp(vivid, Glow, GLOW_MIX * Luma(color)));
    }

    private static float Luma(Vector4 color) => (0.3f * color.X) + (0.59f * color.Y) + (0.11f * color.Z);

    private static Vector4 Opaque(Vector4 color) => color with { W = 1f };

    private static Material Sky(string name, Vector4 top, Vector4 bottom)
    {
        var sky = new Material("Sky" + name, bottom);
        sky.SetColor(RenderSettings.SkyTopColor, top);
        sky.SetColor(RenderSettings.SkyBottomColor, bottom);
        return sky;
    }

    // The fog takes the sky's lower colour, so the track fades into the horizon.
    private static LocationConfig Location(string name, Vector4 skyTop, Vector4 skyBottom, Vector4 ground, string music)
    {
        return new LocationConfig
        {
            Name = name,
            skybox = Sky(name, skyTop, skyBottom),
            fogColor = skyBottom,
            Preview = LocationPictures.Create(name, skyTop, skyBottom, ground),
            music = music,
        };
    }

    private static Vector4 Rgb(float r, float g, float b) => new(r, g, b, 1f);
}
