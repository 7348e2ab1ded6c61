/*
 * Creates the colours, materials, sprites and click sound that the demo's builders share. The
 * property initialisers run when an instance is constructed, so DemoScene makes one per build and
 * passes it to DemoTrack, DemoActors and DemoUi.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Rendering;

namespace Game.Desktop.Demo;

/// <summary>The demo's palette, materials, sprites and click sound, made once per scene.</summary>
internal sealed class DemoArt
{
    public static readonly Vector4 SkyTop = new(0.42f, 0.76f, 0.95f, 1f);
    /// <summary>
    /// Also the fog colour in DemoScene, so distant things fade into the lower sky; changing it
    /// moves both.
    /// </summary>
    public static readonly Vector4 SkyBottom = new(0.99f, 0.86f, 0.80f, 1f);

    /// <summary>
    /// Must keep at least one entry, because DemoTrack indexes the materials made from it at
    /// random. Changing the count also changes which colours a given seed picks.
    /// </summary>
    private static readonly Vector4[] Pastels =
    [
        new(1f, 0.62f, 0.72f, 1f), new(0.62f, 0.84f, 1f, 1f), new(0.70f, 0.95f, 0.72f, 1f),
        new(1f, 0.88f, 0.55f, 1f), new(0.80f, 0.70f, 1f, 1f), new(1f, 0.72f, 0.52f, 1f),
    ];

    public Material Ground { get; } = new("Ground", new Vector4(0.33f, 0.55f, 0.47f, 1f));

    public Material Runway { get; } = new("Runway", new Vector4(1f, 0.80f, 0.86f, 1f));

    public Material Edge { get; } = new("Edge", new Vector4(1f, 1f, 1f, 1f));

    public Material EdgeGold { get; } = new("EdgeGold", new Vector4(1f, 0.80f, 0.35f, 1f));

    public Material Pole { get; } = new("Pole", new Vector4(0.35f, 0.36f, 0.45f, 1f));

    public Material LampGlow { get; } = new("LampGlow", new Vector4(1f, 0.95f, 0.7f, 1f)) { Unlit = true };

    public Material Stem { get; } = new("Stem", new Vector4(0.35f, 0.7f, 0.35f, 1f));

    public Material Heroine { get; } = new("Heroine", new Vector4(1f, 0.5f, 0.68f, 1f));

    public Material Coin { get; } = new("Coin", new Vector4(1f, 0.82f, 0.2f, 1f));

    /// <summary>
    /// Transparent, since the sparkle trail fades by alpha.
    /// </summary>
    public Material Sparkle { get; } = new("Sparkle", new Vector4(1f, 1f, 1f, 1f)) { Transparent = true };

    /// <summary>
    /// One material per pastel, shared by the props that draw it.
    /// </summary>
    public Material[] PastelMaterials { get; } = Array.ConvertAll(Pastels, static c => new Material("Pastel", c));

    public Material Skybox { get; } = Sky();

    public Sprite CoinIcon { get; } = DemoSprites.Disc("CoinIcon", 64, new Vector4(1f, 0.82f, 0.2f, 1f), new Vector4(0.85f, 0.55f, 0.1f, 1f));

    public Sprite Heart { get; } = DemoSprites.Heart("Heart", 64, new Vector4(1f, 0.35f, 0.5f, 1f));

    public Sprite Star { get; } = DemoSprites.Star("Star", 64, new Vector4(1f, 0.9f, 0.3f, 1f));

    public AudioClip Click { get; } = AudioSynth.Tone("click", 880f, 0.08f, 0.4f);

    /// <summary>
    /// Static because a property initialiser, which cannot call instance methods, uses it.
    /// </summary>
    private static Material Sky()
    {
        var sky = new Material("Sky", Vector4.One);
        sky.SetColor(RenderSettings.SkyTopColor, SkyTop);
        sky.SetColor(RenderSettings.SkyBottomColor, SkyBottom);
        return sky;
    }
}
