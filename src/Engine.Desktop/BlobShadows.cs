using System.Numerics;
using Engine.Physics;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Soft dark discs: on the ground (y = 0) under the renderers that cast shadows, fainter the higher they are, and each
/// figure's one disc where its shadow lies.
/// </summary>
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
        var strength = (1f - (MathF.Max(0f, height) / FadeHeight)) * view.FogVisibility(bounds.Center);
        if (strength <= 0.02f)
            return;
        Disc(new Vector3(bounds.Center.X, GroundLift, bounds.Center.Z), MathF.Max(bounds.Extents.X, bounds.Extents.Z) * Spread, strength);
    }

    /// <summary>Adds a figure's one disc, where and as large as it was laid.</summary>
    public void Add(BlobShadow shadow, in ViewFrame view)
    {
        if (!shadow.IsActiveAndEnabled || shadow.Strength <= 0.02f)
            return;
        var centre = shadow.Centre;
        var strength = shadow.Strength * view.FogVisibility(centre);
        if (strength > 0.02f)
            Disc(centre + new Vector3(0f, GroundLift, 0f), shadow.CurrentRadius, strength);
    }

    private void Disc(Vector3 c, float radius, float strength)
    {
        var alpha = (byte)(255f * strength);
        QuadBatch.Quad(_texture.Id,
            c + new Vector3(-radius, 0f, radius), c + new Vector3(-radius, 0f, -radius),
            c + new Vector3(radius, 0f, -radius), c + new Vector3(radius, 0f, radius),
            Vector2.Zero, Vector2.One, new Color((byte)255, (byte)255, (byte)255, alpha));
    }

    public void Dispose() => Raylib.UnloadTexture(_texture);
}
