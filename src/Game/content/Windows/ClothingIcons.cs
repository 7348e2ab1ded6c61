using System.Numerics;
using Content.Figures;
using Engine.Core;
using Engine.Rendering;
using game;

namespace Content.Windows;

/// <summary>The score bar's icon of each clothing piece: the shape of its kind in the piece's own colour.</summary>
public static class ClothingIcons
{
    private const int SIZE = 64;

    private static readonly Vector4 Clear = Vector4.Zero;
    private static readonly Vector4 White = Vector4.One;

    private static readonly Dictionary<EnumSkinType, Lazy<Sprite>> Shapes = new()
    {
        [EnumSkinType.HEAD] = new(() => Paint("IconHead", CapPixel)),
        [EnumSkinType.TORSO] = new(() => Paint("IconTorso", ShirtPixel)),
        [EnumSkinType.LEGS] = new(() => Paint("IconLegs", TrousersPixel)),
        [EnumSkinType.FEETS] = new(() => Paint("IconFeet", ShoePixel)),
    };

    /// <summary>A new icon template of <paramref name="piece"/>, one of the heroine's clothes; the pictures are shared.</summary>
    public static SceneObject For(string piece)
    {
        var shape = Shapes.TryGetValue(HeroineClothes.TypeOf(piece), out var sprite) ? sprite.Value : ScoreBarSprites.Dress.Value;
        return LevelProgressWindowTemplate.Icon("Icon" + piece, shape, HeroineClothes.ColorOf(piece));
    }

    private static Sprite Paint(string name, Func<float, float, Vector4> shade)
        => new(name, SIZE, SIZE, pixels => HeroinePaint.Fill(pixels, SIZE, SIZE, shade));

    // u right, v down. A dome with a brim to the right.
    private static Vector4 CapPixel(float u, float v)
    {
        var x = (u - 0.45f) / 0.35f;
        var y = (v - 0.62f) / 0.4f;
        var dome = v < 0.62f && (x * x) + (y * y) < 1f;
        var brim = v is >= 0.62f and < 0.72f && u is > 0.1f and < 0.95f;
        return dome || brim ? White : Clear;
    }

    // A T-shirt: sleeves out at the top, the body below, a scoop at the neck.
    private static Vector4 ShirtPixel(float u, float v)
    {
        var x = MathF.Abs(u - 0.5f);
        var neck = v < 0.22f && x < 0.1f + (v * 0.3f) && x < 0.12f;
        if (neck)
            return Clear;
        var sleeves = v is > 0.15f and < 0.42f && x < 0.42f - ((v - 0.15f) * 0.3f);
        var body = v is > 0.15f and < 0.88f && x < 0.24f;
        return sleeves || body ? White : Clear;
    }

    // Two legs from a waistband.
    private static Vector4 TrousersPixel(float u, float v)
    {
        var x = MathF.Abs(u - 0.5f);
        var waist = v is > 0.1f and < 0.25f && x < 0.26f;
        var legs = v is >= 0.25f and < 0.92f && x < 0.26f + ((v - 0.25f) * 0.05f) && x > 0.03f + ((v - 0.25f) * 0.06f);
        return waist || legs ? White : Clear;
    }

    // A low shoe seen from the side: the heel on the left, the toe rounded to the right.
    private static Vector4 ShoePixel(float u, float v)
    {
        var ankle = v is > 0.3f and < 0.62f && u is > 0.12f and < 0.42f;
        var x = (u - 0.5f) / 0.42f;
        var y = (v - 0.66f) / 0.2f;
        var foot = v > 0.5f && v < 0.8f && (x * x) + (y * y) < 1.2f && u > 0.1f;
        var sole = v is >= 0.78f and < 0.86f && u is > 0.1f and < 0.92f;
        return ankle || foot || sole ? White : Clear;
    }
}
