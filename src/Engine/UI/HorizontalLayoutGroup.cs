namespace Engine.UI;

/// <summary>Lines its children up from left to right.</summary>
public sealed class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    private protected override RectAxis MainAxis => RectAxis.Horizontal;
}
