using Content.Figures;
using System.Numerics;
using Engine.Rendering;

namespace Content.Templates;

/// <summary>A glowing pad's colours: a dark frame, its lit face, a soft halo around it and the chevrons that run over it.</summary>
internal sealed class PadLook(string name, Vector4 frame, Vector4 glow)
{
    private const int CHEVRON_TEXTURE_SIZE = 64;
    private const float CHEVRONS_ON_PAD = 3f;

    private static readonly Lazy<Sprite> SoftEdge = new(() => new Sprite("PadHalo", CHEVRON_TEXTURE_SIZE, CHEVRON_TEXTURE_SIZE,
        pixels => HeroinePaint.Fill(pixels, CHEVRON_TEXTURE_SIZE, CHEVRON_TEXTURE_SIZE, HaloPixel)));

    private static readonly Lazy<Sprite> ChevronStripe = new(() => new Sprite("PadChevron", CHEVRON_TEXTURE_SIZE, CHEVRON_TEXTURE_SIZE,
        pixels => HeroinePaint.Fill(pixels, CHEVRON_TEXTURE_SIZE, CHEVRON_TEXTURE_SIZE, ChevronPixel)));

    public Material Frame { get; } = new(name + " frame", frame);

    public Material Glow { get; } = new(name + " glow", glow) { Unlit = true };

    public Material Halo { get; } = new(name + " halo", glow with { W = 0.6f }) { Transparent = true, Unlit = true, MainTexture = SoftEdge.Value };

    /// <summary>Each renderer scrolls its own copy.</summary>
    public Material Chevrons { get; } = new(name + " chevrons", new Vector4(1f, 1f, 0.9f, 0.95f))
    {
        Transparent = true,
        Unlit = true,
        MainTexture = ChevronStripe.Value,
        TextureScale = new Vector2(1f, CHEVRONS_ON_PAD),
    };

    // White, fading out toward the edges from a third of the way in.
    private static Vector4 HaloPixel(float u, float v)
    {
        var edge = 1f - (2f * MathF.Max(MathF.Abs(u - 0.5f), MathF.Abs(v - 0.5f)));
        return new Vector4(1f, 1f, 1f, Math.Clamp(edge * 3f, 0f, 1f));
    }

    // A white chevron whose tip points to the top row, which the floor quad lays down the track.
    private static Vector4 ChevronPixel(float u, float v)
    {
        var across = MathF.Abs(u - 0.5f);
        var centre = 0.3f + (across * 1.1f);
        var inside = MathF.Min(0.17f - MathF.Abs(v - centre), 0.42f - across);
        return new Vector4(1f, 1f, 1f, Math.Clamp(inside * 40f, 0f, 1f));
    }
}
