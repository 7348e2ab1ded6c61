namespace Engine.UI;

/// <summary>Stacks its children from the top down.</summary>
public sealed class VerticalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    private protected override RectAxis MainAxis => RectAxis.Vertical;
}
