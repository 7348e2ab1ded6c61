namespace Engine.Desktop;

/// <summary>Save the window's picture to <paramref name="Path"/> (PNG) at frame <paramref name="Frame"/> (1 is the first).</summary>
public sealed record ScreenshotRequest(string Path, int Frame);
