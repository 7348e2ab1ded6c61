using System.Numerics;

namespace Content.Figures;

/// <summary>Pixel painting for the heroine's textures and stickers: RGBA rows from the top.</summary>
internal static class HeroinePaint
{
    private static void Set(Span<byte> pixels, int width, int x, int y, Vector4 color)
    {
        var i = ((y * width) + x) * 4;
        pixels[i] = Byte(color.X);
        pixels[i + 1] = Byte(color.Y);
        pixels[i + 2] = Byte(color.Z);
        pixels[i + 3] = Byte(color.W);
    }

    /// <summary>Paints every pixel with the colour <paramref name="shade"/> gives for its (u, v) centre, both from 0 to 1.</summary>
    public static void Fill(Span<byte> pixels, int width, int height, Func<float, float, Vector4> shade)
    {
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                Set(pixels, width, x, y, shade((x + 0.5f) / width, (y + 0.5f) / height));
        }
    }

    public static Vector4 Rgb(float r, float g, float b) => new(r, g, b, 1f);

    private static byte Byte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
