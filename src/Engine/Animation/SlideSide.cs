namespace Engine.Animation;

/// <summary>The screen edge a window slides in from or out to.</summary>
public enum SlideSide
{
    Left,
    Right,
    Top,
    Bottom,
}
