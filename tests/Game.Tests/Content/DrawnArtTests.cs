/*
 * Builds two templates in a test world, finds the painted sprite by its node's name and judges it
 * pixel by pixel. Each test first compares the sprite's size with the size the template draws it
 * at, then checks the picture itself through Count, Corners or a walk over the rows. Pixel turns
 * the raw bytes into luminance and alpha for these checks, so the colour thresholds are fractions
 * of 1.
 */
using Content.Windows;
using Engine.Core;
using Engine.Rendering;
using Engine.Testing;
using Engine.UI;

namespace Game.Tests.Content;

/// <summary>The loading screen's logo and the tutorial's hand, painted in code for the templates that draw them.</summary>
public sealed class DrawnArtTests
{
    private const float REFERENCE_WIDTH = 1080f;
    private const float REFERENCE_HEIGHT = 1920f;
    private const float EDGE_MARGIN = 48f;

    [Fact]
    public void The_logo_is_painted_at_the_size_the_loading_screen_draws_it_clear_of_the_screen_edges()
    {
        using var world = new TestWorld();
        var view = LoaderViewTemplate.Build();
        var logo = Find<Image>(view, "Logo");
        var rect = logo.GetComponent<RectTransform>()!;
        var sprite = logo.Sprite!;

        var pixels = sprite.Pixels;

        // Exact equality means one sprite pixel per layout unit, so painting at another size needs
        // the same change in the template.
        Assert.Equal(rect.SizeDelta, new System.Numerics.Vector2(sprite.Width, sprite.Height));
        Assert.Equal(sprite.Width * sprite.Height * 4, pixels.Length);
        // Takes the anchored position as an offset from the screen's centre: offset plus half the
        // size may reach 540 - 48 = 492 across and 960 - 48 = 912 up or down.
        Assert.InRange(MathF.Abs(rect.AnchoredPosition.X) + (rect.SizeDelta.X / 2f), 0f, (REFERENCE_WIDTH / 2f) - EDGE_MARGIN);
        Assert.InRange(MathF.Abs(rect.AnchoredPosition.Y) + (rect.SizeDelta.Y / 2f), 0f, (REFERENCE_HEIGHT / 2f) - EDGE_MARGIN);
        // Letters fill a good part of it and its corners are see-through, so it lies on the screen's background.
        Assert.InRange(Count(sprite, static (_, a) => a > 0.9f) / (float)(sprite.Width * sprite.Height), 0.2f, 0.8f);
        foreach (var (x, y) in Corners(sprite))
            Assert.Equal(0f, Pixel(sprite, x, y).A);
    }

    [Fact]
    public void The_hand_is_painted_at_the_size_the_tutorial_draws_it_with_a_dark_outline_round_its_light_skin()
    {
        using var world = new TestWorld();
        var window = TutorialWindowTemplate.Build();
        var hand = Find<Image>(window, "Hand");
        var sprite = hand.Sprite!;
        var drawn = Find<RectTransform>(window, "Pointer").SizeDelta;

        Assert.Equal(drawn, new System.Numerics.Vector2(sprite.Width, sprite.Height));
        Assert.True(Count(sprite, static (l, a) => a > 0.9f && l > 0.75f) > sprite.Width * sprite.Height / 10, "The hand has little light skin.");
        Assert.True(Count(sprite, static (l, a) => a > 0.9f && l < 0.3f) > sprite.Width, "The hand has no dark outline.");
        // No light pixel touches the see-through background: the outline lies between them everywhere.
        for (var y = 1; y < sprite.Height - 1; y++)
        {
            // Both loops leave out the border pixels so that the four neighbours read below exist.
            for (var x = 1; x < sprite.Width - 1; x++)
            {
                if (!IsLight(Pixel(sprite, x, y)))
                    continue;
                foreach (var (dx, dy) in (ReadOnlySpan<(int, int)>)[(1, 0), (-1, 0), (0, 1), (0, -1)])
                    Assert.True(Pixel(sprite, x + dx, y + dy).A > 0.1f, $"The light pixel ({x}, {y}) borders the background.");
            }
        }
        // From either side, each row meets the outline before anything opaque.
        for (var y = 0; y < sprite.Height; y++)
        {
            var first = Enumerable.Range(0, sprite.Width).Select(x => Pixel(sprite, x, y)).FirstOrDefault(static p => p.A > 0.9f);
            // A row with no opaque pixel gives the default (0, 0), whose alpha skips the check
            // below. Where the forward scan finds a pixel, the reverse scan finds one too.
            var last = Enumerable.Range(0, sprite.Width).Reverse().Select(x => Pixel(sprite, x, y)).FirstOrDefault(static p => p.A > 0.9f);
            if (first.A > 0.9f)
                Assert.True(first.L < 0.3f && last.L < 0.3f, $"Row {y} of the hand has no outline at its ends.");
        }
    }

    private static bool IsLight((float L, float A) p) => p.A > 0.9f && p.L > 0.6f;

    /// <summary>
    /// Single throws unless one such component sits on a node of that name; inactive nodes count as
    /// well.
    /// </summary>
    private static T Find<T>(SceneObject root, string name)
        where T : Component
        => root.GetComponentsInChildren<T>(includeInactive: true).Single(c => c.SceneObject.Name == name);

    private static (int X, int Y)[] Corners(Sprite sprite) => [(0, 0), (sprite.Width - 1, 0), (0, sprite.Height - 1), (sprite.Width - 1, sprite.Height - 1)];

    private static int Count(Sprite sprite, Func<float, float, bool> match)
    {
        var count = 0;
        for (var y = 0; y < sprite.Height; y++)
        {
            for (var x = 0; x < sprite.Width; x++)
            {
                var (l, a) = Pixel(sprite, x, y);
                if (match(l, a))
                    count++;
            }
        }
        return count;
    }

    // Luminance and alpha, both 0 to 1.
    private static (float L, float A) Pixel(Sprite sprite, int x, int y)
    {
        // Four bytes per pixel, row after row: in a sprite 10 wide, (3, 2) starts at byte (20 + 3)
        // * 4 = 92.
        var i = ((y * sprite.Width) + x) * 4;
        var p = sprite.Pixels;
        // The weights add up to 1, so white gives 1 and black 0; alpha does not dim the luminance.
        return (((0.3f * p[i]) + (0.59f * p[i + 1]) + (0.11f * p[i + 2])) / 255f, p[i + 3] / 255f);
    }
}
