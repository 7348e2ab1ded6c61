namespace Engine.Desktop;

/// <summary>How the desktop backend draws.</summary>
public sealed record DesktopOptions
{
    /// <summary>
    /// Whether the scene's edges are smoothed in a pass over the drawn picture (the UI is drawn after it, untouched).
    /// The window's multisampling would not reach the scene, which is drawn off screen, and costs far more under a
    /// software renderer; so does drawing the scene larger and filtering it down.
    /// </summary>
    public bool SmoothEdges { get; init; } = true;
}
