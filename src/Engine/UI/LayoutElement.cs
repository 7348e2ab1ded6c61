using Engine.Core;

namespace Engine.UI;

/// <summary>Sizes set by hand for the layout; they override what other components ask, where set (not negative).</summary>
public sealed class LayoutElement : Behaviour, ILayoutElement
{
    /// <summary>Leaves this object out of its parent's layout group.</summary>
    [field: Authored]
    public bool IgnoreLayout { get; set; }

    [field: Authored]
    public float MinWidth { get; set; } = -1f;

    [field: Authored]
    public float PreferredWidth { get; set; } = -1f;

    [field: Authored]
    public float FlexibleWidth { get; set; } = -1f;

    [field: Authored]
    public float MinHeight { get; set; } = -1f;

    [field: Authored]
    public float PreferredHeight { get; set; } = -1f;

    [field: Authored]
    public float FlexibleHeight { get; set; } = -1f;
}
