using System.Numerics;

namespace Content.Templates;

/// <summary>
/// A small painter for pictures made in code: shapes blended over each other with soft edges, in coordinates
/// from 0 to 1 across the width (u, right) and down the height (v, down). Lengths are in widths.
/// </summary>
internal sealed class PictureCanvas
{
    private readonly Vector4[] _pixels;

    public PictureCanvas(int width, int height)
    {
        Width = width;
        Height = height;
        _pixels = new Vector4[width * height];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The height in widths: the largest v in width units.</summary>
    public float Aspect => Height / (float)Width;

    /// <summary>A vertical gradient from <paramref name="top"/> at <paramref name="v0"/> to <paramref name="bottom"/> at <paramref name="v1"/>.</summary>
    public void Gradient(float v0, float v1, Vector4 top, Vector4 bottom)
    {
        var y0 = Math.Clamp((int)MathF.Floor(v0 * Height), 0, Height);
        var y1 = Math.Clamp((int)MathF.Ceiling(v1 * Height), 0, Height);
        for (var y = y0; y < y1; y++)
        {
            var t = y1 - y0 > 1 ? (y - y0) / (float)(y1 - y0 - 1) : 0f;
            var color = Vector4.Lerp(top, bottom, t);
            for (var x = 0; x < Width; x++)
                _pixels[(y * Width) + x] = color;
        }
    }

    public void Rect(float u0, float v0, float u1, float v1, Vector4 color)
        => Shape(u0, v0, u1, v1, color, (u, v) => MathF.Min(MathF.Min(u - u0, u1 - u), MathF.Min(v - v0, v1 - v) * Aspect) * Width);

    /// <summary>A rectangle with rounded corners of <paramref name="radius"/> widths.</summary>
    public void RoundRect(float u0, float v0, float u1, float v1, float radius, Vector4 color)
    {
        var halfU = (u1 - u0) / 2f;
        var halfV = (v1 - v0) * Aspect / 2f;
        var cu = (u0 + u1) / 2f;
        var cv = (v0 + v1) / 2f;
        Shape(u0, v0, u1, v1, color, (u, v) =>
        {
            var qx = MathF.Abs(u - cu) - halfU + radius;
            var qy = (MathF.Abs(v - cv) * Aspect) - halfV + radius;
            var outside = new Vector2(MathF.Max(qx, 0f), MathF.Max(qy, 0f)).Length();
            return (radius - outside - MathF.Min(MathF.Max(qx, qy), 0f)) * Width;
        });
    }

    public void Disc(float cu, float cv, float radius, Vector4 color) => Ellipse(cu, cv, radius, radius, color);

    /// <summary>An ellipse of half-width <paramref name="ru"/> and half-height <paramref name="rv"/>, both in widths.</summary>
    public void Ellipse(float cu, float cv, float ru, float rv, Vector4 color)
    {
        var rvV = rv / Aspect;
        Shape(cu - ru, cv - rvV, cu + ru, cv + rvV, color, (u, v) =>
        {
            var du = (u - cu) / ru;
            var dv = (v - cv) / rvV;
            var d = MathF.Sqrt((du * du) + (dv * dv));
            return (1f - d) * MathF.Min(ru, rv) * Width;
        });
    }

    /// <summary>The upper half of an ellipse, standing on its centre line.</summary>
    public void Dome(float cu, float cv, float ru, float rv, Vector4 color)
    {
        var rvV = rv / Aspect;
        Shape(cu - ru, cv - rvV, cu + ru, cv, color, (u, v) =>
        {
            var du = (u - cu) / ru;
            var dv = (v - cv) / rvV;
            var d = MathF.Sqrt((du * du) + (dv * dv));
            return MathF.Min((1f - d) * MathF.Min(ru, rv), (cv - v) * Aspect) * Width;
        });
    }

    /// <summary>A filled triangle; its corners in (u, v).</summary>
    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Vector4 color)
    {
        var aspect = Aspect;
        var pa = a with { Y = a.Y * aspect };
        var pb = b with { Y = b.Y * aspect };
        var pc = c with { Y = c.Y * aspect };
        var sign = Cross(pb - pa, pc - pa) < 0f ? -1f : 1f;
        Shape(MathF.Min(a.X, MathF.Min(b.X, c.X)), MathF.Min(a.Y, MathF.Min(b.Y, c.Y)), MathF.Max(a.X, MathF.Max(b.X, c.X)), MathF.Max(a.Y, MathF.Max(b.Y, c.Y)), color, (u, v) =>
        {
            var p = new Vector2(u, v * aspect);
            var d = MathF.Min(EdgeDistance(pa, pb, p, sign), MathF.Min(EdgeDistance(pb, pc, p, sign), EdgeDistance(pc, pa, p, sign)));
            return d * Width;
        });
    }

    /// <summary>A stroke of <paramref name="thickness"/> widths from <paramref name="a"/> to <paramref name="b"/>, with round ends.</summary>
    public void Line(Vector2 a, Vector2 b, float thickness, Vector4 color)
    {
        var aspect = Aspect;
        var pa = a with { Y = a.Y * aspect };
        var pb = b with { Y = b.Y * aspect };
        var half = thickness / 2f;
        var margin = half / aspect;
        Shape(MathF.Min(a.X, b.X) - half, MathF.Min(a.Y, b.Y) - margin, MathF.Max(a.X, b.X) + half, MathF.Max(a.Y, b.Y) + margin, color, (u, v) =>
        {
            var p = new Vector2(u, v * aspect);
            var ab = pb - pa;
            var t = Math.Clamp(Vector2.Dot(p - pa, ab) / MathF.Max(ab.LengthSquared(), 1e-9f), 0f, 1f);
            return (half - Vector2.Distance(p, pa + (ab * t))) * Width;
        });
    }

    /// <summary>Writes the picture as RGBA bytes, rows from the top.</summary>
    public void CopyTo(Span<byte> bytes)
    {
        for (var i = 0; i < _pixels.Length; i++)
        {
            var color = _pixels[i];
            bytes[i * 4] = Byte(color.X);
            bytes[(i * 4) + 1] = Byte(color.Y);
            bytes[(i * 4) + 2] = Byte(color.Z);
            bytes[(i * 4) + 3] = Byte(color.W);
        }
    }

    private static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);

    // Positive inside, in widths, for an edge of a triangle wound by sign.
    private static float EdgeDistance(Vector2 from, Vector2 to, Vector2 p, float sign)
    {
        var edge = to - from;
        var length = MathF.Max(edge.Length(), 1e-9f);
        return sign * Cross(edge, p - from) / length;
    }

    // Blends color over every pixel of the box whose signed distance (in pixels, positive inside) says it is covered.
    private void Shape(float u0, float v0, float u1, float v1, Vector4 color, Func<float, float, float> inside)
    {
        var x0 = Math.Clamp((int)MathF.Floor(u0 * Width) - 1, 0, Width);
        var x1 = Math.Clamp((int)MathF.Ceiling(u1 * Width) + 1, 0, Width);
        var y0 = Math.Clamp((int)MathF.Floor(v0 * Height) - 1, 0, Height);
        var y1 = Math.Clamp((int)MathF.Ceiling(v1 * Height) + 1, 0, Height);
        for (var y = y0; y < y1; y++)
        {
            var v = (y + 0.5f) / Height;
            for (var x = x0; x < x1; x++)
            {
                var coverage = Math.Clamp(inside((x + 0.5f) / Width, v) + 0.5f, 0f, 1f);
                if (coverage <= 0f)
                    continue;
                ref var pixel = ref _pixels[(y * Width) + x];
                var alpha = color.W * coverage;
                var under = pixel.W * (1f - alpha);
                var outAlpha = alpha + under;
                var rgb = ((new Vector3(color.X, color.Y, color.Z) * alpha) + (new Vector3(pixel.X, pixel.Y, pixel.Z) * under)) / outAlpha;
                pixel = new Vector4(rgb, outAlpha);
            }
        }
    }

    private static byte Byte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
