/*
 * Pins how GameView.Fit places a 9 by 16 view in a window and how FromWindow maps window points
 * into it.
 */
using System.Numerics;
using Engine.Desktop;

namespace Game.Tests.Desktop;

public sealed class GameViewTests
{
    /// <summary>
    /// For 960 by 540, 540 * 9 / 16 = 303.75 becomes 304, leaving 328 on the left.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(960, 540, 328, 0, 304, 540)]
    [InlineData(600, 960, 30, 0, 540, 960)]
    [InlineData(540, 1000, 0, 20, 540, 960)]
    [InlineData(1080, 1920, 0, 0, 1080, 1920)]
    [InlineData(1, 1, 0, 0, 1, 1)]
    [InlineData(0, 0, 0, 0, 1, 1)]
    public void The_view_is_the_largest_centred_9_by_16_rectangle(int windowWidth, int windowHeight, int x, int y, int width, int height)
        => Assert.Equal(new GameView(x, y, width, height), GameView.Fit(windowWidth, windowHeight));

    /// <summary>
    /// Y is flipped and nothing is clamped: (100, 100) gives 100 - 328 and 540 - 100.
    /// </summary>
    [Theory]
    [InlineData(328f, 540f, 0f, 0f)]
    [InlineData(632f, 0f, 304f, 540f)]
    [InlineData(480f, 270f, 152f, 270f)]
    [InlineData(100f, 100f, -228f, 440f)]
    public void Window_points_map_into_the_view_from_its_bottom_left(float windowX, float windowY, float viewX, float viewY)
        => Assert.Equal(new Vector2(viewX, viewY), GameView.Fit(960, 540).FromWindow(new Vector2(windowX, windowY)));
}
