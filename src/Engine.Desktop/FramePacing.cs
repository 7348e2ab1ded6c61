namespace Engine.Desktop;

/// <summary>How the window paces its frames.</summary>
public enum FramePacing
{
    /// <summary>At most 60 frames a second, waiting out the rest of each frame.</summary>
    Capped,

    /// <summary>Each frame starts as soon as the one before has been drawn, without vsync, to see how fast the window can go.</summary>
    Uncapped,
}
