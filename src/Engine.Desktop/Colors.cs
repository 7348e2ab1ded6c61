/*
 * Converts and splits colour vectors without keeping any state.
 */
using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>Engine colours (RGBA 0..1) as Raylib's bytes.</summary>
internal static class Colors
{
    public static Color ToRaylib(Vector4 color)
    {
        // Clamping first keeps the byte casts in range; adding 0.5 then rounds, so 0.5 becomes
        // 128.
        var c = Vector4.Clamp(color, Vector4.Zero, Vector4.One) * 255f;
        return new Color((byte)(c.X + 0.5f), (byte)(c.Y + 0.5f), (byte)(c.Z + 0.5f), (byte)(c.W + 0.5f));
    }

    public static Vector3 Rgb(Vector4 color) => new(color.X, color.Y, color.Z);
}
