namespace Engine.Desktop;

/// <summary>How the desktop backend draws.</summary>
public sealed record DesktopOptions
{
    /// <summary>
    /// Whether the scene's edges are smoothed in a pass over the drawn picture (the UI is drawn after it, untouched).
    /// Off unless asked for: under a software renderer the pass costs several milliseconds a frame. The window's
    /// multisampling would not reach the scene, which is drawn off screen, and drawing the scene larger and
    /// filtering it down costs more still.
    /// </summary>
    public bool SmoothEdges { get; init; }

    /// <summary>Whether the frames are held to 60 a second, or run as fast as they can with vsync off.</summary>
    public FramePacing Pacing { get; init; } = FramePacing.Capped;
}
