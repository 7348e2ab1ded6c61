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

    private const int PREVIEW_SIZE = 64;
    private const float PREVIEW_HORIZON = 0.7f;

    public static LocationsSet Build() => new()
    {
        Name = "Locations",
        tutorialLocation = Location(TUTORIAL, Rgb(0.56f, 0.74f, 0.93f), Rgb(0.93f, 0.91f, 0.98f), Rgb(0.72f, 0.74f, 0.80f)),
        locations =
        [
            Location(BEACH, Rgb(0.12f, 0.74f, 0.80f), Rgb(0.98f, 0.88f, 0.66f), Rgb(0.86f, 0.72f, 0.48f)),
            Location(CITY_NIGHT, Rgb(0.24f, 0.10f, 0.44f), Rgb(0.78f, 0.32f, 0.70f), Rgb(0.20f, 0.18f, 0.28f)),
            Location(GARDEN, Rgb(0.52f, 0.84f, 0.58f), Rgb(1.00f, 0.78f, 0.86f), Rgb(0.36f, 0.62f, 0.34f)),
            Location(SNOW, Rgb(0.66f, 0.82f, 0.96f), Rgb(0.97f, 0.98f, 1.00f), Rgb(0.84f, 0.88f, 0.94f)),
        ],
    };

    // The fog takes the sky's lower colour, so the track fades into the horizon.
    private static LocationConfig Location(string name, Vector4 skyTop, Vector4 skyBottom, Vector4 ground)
    {
        var sky = new Material("Sky" + name, skyBottom);
        sky.SetColor(RenderSettings.SkyTopColor, skyTop);
        sky.SetColor(RenderSettings.SkyBottomColor, skyBottom);
        return new LocationConfig
        {
            Name = name,
            skybox = sky,
            fogColor = skyBottom,
            Preview = new Sprite("Location" + name, PREVIEW_SIZE, PREVIEW_SIZE, pixels => PaintPreview(pixels, skyTop, skyBottom, ground)),
        };
    }

    // The sky's gradient down to the horizon, the ground below it.
    private static void PaintPreview(Span<byte> pixels, Vector4 skyTop, Vector4 skyBottom, Vector4 ground)
    {
        var horizon = (int)(PREVIEW_SIZE * PREVIEW_HORIZON);
        for (var y = 0; y < PREVIEW_SIZE; y++)
        {
            var color = y < horizon ? Vector4.Lerp(skyTop, skyBottom, y / (float)(horizon - 1)) : ground;
            for (var x = 0; x < PREVIEW_SIZE; x++)
            {
                var i = (y * PREVIEW_SIZE + x) * 4;
                pixels[i] = Byte(color.X);
                pixels[i + 1] = Byte(color.Y);
                pixels[i + 2] = Byte(color.Z);
                pixels[i + 3] = 255;
            }
        }
    }

    private static byte Byte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);

    private static Vector4 Rgb(float r, float g, float b) => new(r, g, b, 1f);
}
