using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// A picture made in code: RGBA pixels, rows from the top, with a nine-slice border in pixels
/// (left, bottom, right, top). Backends upload it once and keep the texture with it.
/// </summary>
public sealed class Sprite
{
    public const float DefaultPixelsPerUnit = 100f;

    private readonly Lazy<byte[]> _pixels;

    /// <param name="paint">Fills the pixel buffer (width × height × 4 bytes) on first use.</param>
    public Sprite(string name, int width, int height, Action<Span<byte>> paint, Vector4 border = default, float pixelsPerUnit = DefaultPixelsPerUnit)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pixelsPerUnit);
        ArgumentNullException.ThrowIfNull(paint);
        if (border.X < 0 || border.Y < 0 || border.Z < 0 || border.W < 0 || border.X + border.Z > width || border.Y + border.W > height)
            throw new ArgumentOutOfRangeException(nameof(border), border, $"The border of sprite '{name}' does not fit its {width} x {height} pixels.");
        Name = name;
        Width = width;
        Height = height;
        Border = border;
        PixelsPerUnit = pixelsPerUnit;
        _pixels = new Lazy<byte[]>(() =>
        {
            var pixels = new byte[width * height * 4];
            paint(pixels);
            return pixels;
        });
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Left, bottom, right and top border in pixels; the middle stretches when sliced.</summary>
    public Vector4 Border { get; }

    public float PixelsPerUnit { get; }

    /// <summary>RGBA bytes, rows from the top, painted on first read.</summary>
    public ReadOnlySpan<byte> Pixels => _pixels.Value;

    /// <summary>Paints the pixels on the thread pool, so their first reader finds them painted; the task ends when they are.</summary>
    public Task PaintInBackground() => _pixels.IsValueCreated ? Task.CompletedTask : Task.Run(() => _pixels.Value);

    /// <summary>A slot for the backend's texture of this sprite.</summary>
    public object? BackendTexture { get; set; }

    public override string ToString() => Name;
}
