using Engine.Core;

/// <summary>Which open and close clips a window's animator plays.</summary>
public sealed class WindowAnimationSettings : Component
{
    [field: Authored]
    public AnimationType OpenAnimation { get; set; }

    [field: Authored]
    public AnimationType CloseAnimation { get; set; }
}
