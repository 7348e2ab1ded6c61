using System.Numerics;

namespace Engine.Desktop;

/// <summary>
/// Where the 9:16 game view sits in the window: the largest such rectangle, centred, with bars on
/// the other sides. Window coordinates are pixels from the top left, y down.
/// </summary>
public readonly record struct GameView(int X, int Y, int Width, int Height)
{
    public const int AspectWidth = 9;
    public const int AspectHeight = 16;

    public static GameView Fit(int windowWidth, int windowHeight)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        var width = windowWidth;
        var height = (int)Math.Round((double)windowWidth * AspectHeight / AspectWidth);
        if (height > windowHeight)
        {
            height = windowHeight;
            width = Math.Max(1, (int)Math.Round((double)windowHeight * AspectWidth / AspectHeight));
        }
        return new GameView((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    /// <summary>A window point in game-view pixels from the view's bottom left, y up.</summary>
    public Vector2 FromWindow(Vector2 windowPoint) => new(windowPoint.X - X, Y + Height - windowPoint.Y);
}
