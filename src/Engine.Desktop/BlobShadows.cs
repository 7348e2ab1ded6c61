/*
 * Lays one horizontal, textured quad under each box passed to Add, sized by the box's footprint
 * and faded by its height and the fog. The shared disc texture is made in the constructor, which
 * needs an open window, and is freed by Dispose.
 */
using System.Numerics;
using Engine.Physics;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>Soft dark discs on the ground (y = 0) under the renderers that cast shadows, fainter the higher they are.</summary>
internal sealed class BlobShadows : IDisposable
{
    /// <summary>
    /// Keeps the quad just above the ground plane, so the two don't fight for the same depth.
    /// </summary>
    private const float GroundLift = 0.04f;
    private const float FadeHeight = 4f;
    private const float Spread = 1.3f;

    private readonly Texture2D _texture;

    public BlobShadows()
    {
        var image = Raylib.GenImageGradientRadial(64, 64, 0f, new Color(0, 0, 0, 150), new Color(0, 0, 0, 0));
        _texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(_texture, TextureFilter.Bilinear);
    }

    /// <summary>Adds the disc under a box to the batch.</summary>
    public void Add(in Bounds bounds, in ViewFrame view)
    {
        var height = bounds.Min.Y;
        if (height < -0.5f || height > FadeHeight)
            return;
        // A box whose bottom is at height 2 gets 1 - 2/4 = 0.5 before fog, so alpha 127. Bottoms
        // between -0.5 and 0 count as 0 and get full strength.
        var strength = (1f - (MathF.Max(0f, height) / FadeHeight)) * view.FogVisibility(bounds.Center);
        if (strength <= 0.02f)
            return;
        var radius = MathF.Max(bounds.Extents.X, bounds.Extents.Z) * Spread;
        var c = new Vector3(bounds.Center.X, GroundLift, bounds.Center.Z);
        var alpha = (byte)(255f * strength);
        QuadBatch.Quad(_texture.Id,
            c + new Vector3(-radius, 0f, radius), c + new Vector3(-radius, 0f, -radius),
            c + new Vector3(radius, 0f, -radius), c + new Vector3(radius, 0f, radius),
            Vector2.Zero, Vector2.One, new Color((byte)255, (byte)255, (byte)255, alpha));
    }

    public void Dispose() => Raylib.UnloadTexture(_texture);
}
