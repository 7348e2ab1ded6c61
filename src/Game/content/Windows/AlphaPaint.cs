using System.Numerics;

namespace Content.Windows;

/// <summary>Layering of painted colours with straight alpha, for pictures painted shape by shape.</summary>
internal static class AlphaPaint
{
    /// <summary><paramref name="paint"/> laid over <paramref name="under"/> on <paramref name="coverage"/> of the pixel.</summary>
    public static Vector4 Over(Vector4 under, Vector4 paint, float coverage)
    {
        var a = paint.W * coverage;
        if (a <= 0f)
            return under;
        var outA = a + (under.W * (1f - a));
        var rgb = ((new Vector3(paint.X, paint.Y, paint.Z) * a) + (new Vector3(under.X, under.Y, under.Z) * under.W * (1f - a))) / outA;
        return new Vector4(rgb, outA);
    }
}
