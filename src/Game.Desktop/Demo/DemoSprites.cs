/*
 * Draws icons from formulas: Disc, Heart and Star each hand Paint a function giving the colour at
 * a point, and Paint samples it into RGBA bytes. The shapes answer with a full colour or with
 * Vector4.Zero, so the soft edges come from Paint's averaging alone.
 */
using System.Numerics;
using Engine.Rendering;

namespace Game.Desktop.Demo;

/// <summary>Small pictures drawn from shapes, with soft edges.</summary>
internal static class DemoSprites
{
    /// <summary>A filled disc with a darker ring.</summary>
    public static Sprite Disc(string name, int size, Vector4 fill, Vector4 ring)
        => Paint(name, size, (x, y) =>
        {
            var r = Vector2.Distance(new Vector2(x, y), Vector2.Zero);
            return r > 1f ? Vector4.Zero : r > 0.78f ? ring : fill;
        });

    public static Sprite Heart(string name, int size, Vector4 fill)
        => Paint(name, size, (x, y) =>
        {
            // The classic implicit heart, y up.
            var px = x * 1.25f;
            // The scale and shift fit the heart into the square: on the centre line its notch, py
            // = 1, falls at y = 0.6 and its tip, py = -1, at y = -1.
            var py = (y * 1.25f) + 0.25f;
            var a = (px * px) + (py * py) - 1f;
            return (a * a * a) - (px * px * py * py * py) <= 0f ? fill : Vector4.Zero;
        });

    public static Sprite Star(string name, int size, Vector4 fill)
        => Paint(name, size, (x, y) =>
        {
            var angle = MathF.Atan2(y, x);
            var r = MathF.Sqrt((x * x) + (y * y));
            // The absolute cosine peaks every 72 degrees, which makes five points, and subtracting
            // half of pi turns one straight up. The radius runs from 0.55 between points to 0.95
            // at the tips; the cube narrows them.
            var edge = 0.55f + (0.4f * MathF.Pow(MathF.Abs(MathF.Cos(2.5f * (angle - (MathF.PI / 2f)))), 3f));
            return r <= edge ? fill : Vector4.Zero;
        });

    /// <summary>A square sprite from a shape over -1..1 (y up), four samples a pixel.</summary>
    private static Sprite Paint(string name, int size, Func<float, float, Vector4> shape)
        => new(name, size, size, pixels =>
        {
            for (var row = 0; row < size; row++)
            {
                for (var column = 0; column < size; column++)
                {
                    var rgb = Vector3.Zero;
                    var alpha = 0f;
                    for (var s = 0; s < 4; s++)
                    {
                        // The remainder and quotient of s place the samples at 0.25 and 0.75 of
                        // the pixel on each axis.
                        var x = (((column + 0.25f + (0.5f * (s % 2))) / size) * 2f) - 1f;
                        var y = 1f - (((row + 0.25f + (0.5f * (s / 2))) / size) * 2f);
                        var sample = shape(x, y);
                        // Weighting by alpha keeps the black of empty samples out of the colour.
                        // With two of four samples filled, the fill colour survives intact and
                        // alpha becomes 0.5, stored as 127.
                        rgb += new Vector3(sample.X, sample.Y, sample.Z) * sample.W;
                        alpha += sample.W;
                    }
                    // Straight alpha: the edge keeps the shape's colour and only fades.
                    var c = new Vector4(alpha > 0f ? rgb / alpha : Vector3.Zero, alpha / 4f);
                    var i = ((row * size) + column) * 4;
                    pixels[i] = (byte)(c.X * 255f);
                    pixels[i + 1] = (byte)(c.Y * 255f);
                    pixels[i + 2] = (byte)(c.Z * 255f);
                    pixels[i + 3] = (byte)(c.W * 255f);
                }
            }
        });
}
