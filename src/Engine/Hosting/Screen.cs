
namespace Engine.Hosting;

/// <summary>The size of the game view in pixels.</summary>
public static class Screen
{
    public static int Width => EngineContext.Require().ScreenWidth;

    public static int Height => EngineContext.Require().ScreenHeight;
}
