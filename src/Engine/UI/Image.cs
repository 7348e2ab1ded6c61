/*
 * Draws a sprite or a plain rectangle into a UiDrawList and reports to the layout how much room it
 * wants. Populate works out the colour, gets the rectangle from DrawnRect, then branches on the
 * image type to AddWhole, AddSliced or AddFilled. The sliced path and the straight fills end in
 * AddWhole, which emits the quad, while radial fills go to RadialFill. Layout sizes and slice
 * borders share one conversion from sprite pixels to canvas units, so measured and drawn borders
 * agree.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A sprite or a plain (optionally rounded) rectangle, drawn whole, nine-sliced, or filled in part
/// from one side or round the centre.
/// </summary>
public sealed class Image : Graphic, ILayoutElement
{
    [Authored] private float _fillAmount = 1f;

    [field: Authored]
    public Sprite? Sprite { get; set; }

    [field: Authored]
    public ImageType Type { get; set; }

    [field: Authored]
    public FillMethod FillMethod { get; set; } = FillMethod.Radial360;

    /// <summary>Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial: 0 bottom, 1 right, 2 top, 3 left.</summary>
    [field: Authored]
    public int FillOrigin { get; set; }

    /// <summary>Radial fills turn clockwise from their origin, or counter-clockwise when false.</summary>
    [field: Authored]
    public bool FillClockwise { get; set; } = true;

    /// <summary>The part shown by a filled image, 0..1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Shrinks a sprite to keep its proportions inside the rectangle.</summary>
    [field: Authored]
    public bool PreserveAspect { get; set; }

    /// <summary>Corner radius in canvas units for an image without a sprite.</summary>
    [field: Authored]
    public float CornerRadius { get; set; }

    /// <summary>
    /// The left and right borders added together, so at this width the middle column has no room
    /// left. Without a sprite the borders are zero, and so is the result.
    /// </summary>
    public float MinWidth => Type == ImageType.Sliced ? BorderUnits.X + BorderUnits.Z : 0f;

    public float PreferredWidth => Sprite is null ? 0f : Type == ImageType.Sliced ? MinWidth : NativeSize.X;

    public float FlexibleWidth => -1f;

    public float MinHeight => Type == ImageType.Sliced ? BorderUnits.Y + BorderUnits.W : 0f;

    public float PreferredHeight => Sprite is null ? 0f : Type == ImageType.Sliced ? MinHeight : NativeSize.Y;

    public float FlexibleHeight => -1f;

    /// <summary>The sprite's size in canvas units.</summary>
    public Vector2 NativeSize => Sprite is null ? Vector2.Zero : new Vector2(Sprite.Width, Sprite.Height) * UnitsPerPixel;

    /// <summary>
    /// A sprite with twice the default pixels per unit gives 0.5, so 100 of its pixels cover 50
    /// canvas units.
    /// </summary>
    private float UnitsPerPixel => Sprite is null ? 1f : Rendering.Sprite.DefaultPixelsPerUnit / Sprite.PixelsPerUnit;

    /// <summary>
    /// X is left, Y bottom, Z right and W top, scaled from sprite pixels to canvas units.
    /// </summary>
    private Vector4 BorderUnits => Sprite is null ? Vector4.Zero : Sprite.Border * UnitsPerPixel;

    public void SetNativeSize()
    {
        if (Sprite is null)
            return;
        var rect = RectTransform;
        rect.SetSizeWithCurrentAnchors(RectAxis.Horizontal, NativeSize.X);
        rect.SetSizeWithCurrentAnchors(RectAxis.Vertical, NativeSize.Y);
    }

    internal override void Populate(UiDrawList list, in Matrix4x4 toScreen, float alpha)
    {
        var color = DrawColor(alpha);
        if (color.W <= 0f)
            return;
        var rect = DrawnRect();
        switch (Type)
        {
            // A sliced image with no sprite or no border falls through to the default case and is
            // drawn as one quad.
            case ImageType.Sliced when Sprite is not null && Sprite.Border != Vector4.Zero:
                AddSliced(list, rect, toScreen, color);
                break;
            case ImageType.Filled:
                AddFilled(list, rect, toScreen, color);
                break;
            default:
                AddWhole(list, rect, new Rect(0f, 0f, 1f, 1f), toScreen, color);
                break;
        }
    }

    private Rect DrawnRect()
    {
        var rect = RectTransform.Rect;
        // Sliced images keep the full rectangle because their borders already absorb the stretch.
        // The size checks also keep the division by height below from meeting zero.
        if (!PreserveAspect || Sprite is null || Type == ImageType.Sliced || rect.Width <= 0f || rect.Height <= 0f)
            return rect;
        var aspect = (float)Sprite.Width / Sprite.Height;
        if (rect.Width / rect.Height > aspect)
        {
            var width = rect.Height * aspect;
            // The pivot decides where the spare width goes. A square sprite in a 200 by 100
            // rectangle becomes 100 wide, and a pivot of 0.5 moves it 50 to the right.
            return new Rect(rect.X + ((rect.Width - width) * RectTransform.Pivot.X), rect.Y, width, rect.Height);
        }
        var height = rect.Width / aspect;
        return new Rect(rect.X, rect.Y + ((rect.Height - height) * RectTransform.Pivot.Y), rect.Width, height);
    }

    private void AddWhole(UiDrawList list, Rect rect, Rect uv, in Matrix4x4 toScreen, Vector4 color)
    {
        // Slices with a zero border, or a middle squeezed to nothing, end here and add no quad.
        if (rect.Width <= 0f || rect.Height <= 0f)
            return;
        var quad = UiQuad.Of(rect, toScreen);
        if (Sprite is null)
            list.AddRect(quad, color, MathF.Min(CornerRadius, MathF.Min(rect.Width, rect.Height) / 2f) * PixelsPerUnit(toScreen));
        else
            list.AddSprite(quad, Sprite, uv, color);
    }

    private void AddSliced(UiDrawList list, Rect rect, in Matrix4x4 toScreen, Vector4 color)
    {
        var sprite = Sprite!;
        var border = BorderUnits;
        // Borders shrink together when the rectangle is smaller than they are.
        var fitX = MathF.Min(1f, rect.Width / MathF.Max(1e-6f, border.X + border.Z));
        // The tiny divisor floor avoids dividing by zero when an axis has no borders. With top and
        // bottom borders of 30 in a height of 40, the factor is 2/3 and each border is drawn 20
        // high.
        var fitY = MathF.Min(1f, rect.Height / MathF.Max(1e-6f, border.Y + border.W));
        Span<float> xs = [rect.X, rect.X + (border.X * fitX), rect.XMax - (border.Z * fitX), rect.XMax];
        Span<float> ys = [rect.Y, rect.Y + (border.Y * fitY), rect.YMax - (border.W * fitY), rect.YMax];
        // Texture cuts use the unscaled pixel border over the sprite's size, so shrunken borders
        // still show their whole part of the sprite.
        Span<float> us = [0f, sprite.Border.X / sprite.Width, 1f - (sprite.Border.Z / sprite.Width), 1f];
        Span<float> vs = [0f, sprite.Border.Y / sprite.Height, 1f - (sprite.Border.W / sprite.Height), 1f];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var cell = Rect.MinMax(new Vector2(xs[column], ys[row]), new Vector2(xs[column + 1], ys[row + 1]));
                var uv = Rect.MinMax(new Vector2(us[column], vs[row]), new Vector2(us[column + 1], vs[row + 1]));
                AddWhole(list, cell, uv, toScreen, color);
            }
        }
    }

    private void AddFilled(UiDrawList list, Rect rect, in Matrix4x4 toScreen, Vector4 color)
    {
        var amount = _fillAmount;
        if (amount <= 0f)
            return;
        // A full image needs no cutting, so every fill method shares the plain quad.
        if (amount >= 1f)
        {
            AddWhole(list, rect, new Rect(0f, 0f, 1f, 1f), toScreen, color);
            return;
        }
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
                var width = rect.Width * amount;
                var fromRight = FillOrigin == 1;
                // The texture is cropped by the same share as the rectangle, so the sprite is
                // revealed instead of squashed. At 0.25 from the right of a 200 wide rectangle,
                // the quad is the last 50 units and its texture starts at 0.75.
                AddWhole(list, new Rect(fromRight ? rect.XMax - width : rect.X, rect.Y, width, rect.Height), new Rect(fromRight ? 1f - amount : 0f, 0f, amount, 1f), toScreen, color);
                break;
            case FillMethod.Vertical:
                var height = rect.Height * amount;
                var fromTop = FillOrigin == 1;
                AddWhole(list, new Rect(rect.X, fromTop ? rect.YMax - height : rect.Y, rect.Width, height), new Rect(0f, fromTop ? 1f - amount : 0f, 1f, amount), toScreen, color);
                break;
            default:
                RadialFill.Add(list, rect, toScreen, Sprite, color, FillOrigin, FillClockwise, amount);
                break;
        }
    }
}
