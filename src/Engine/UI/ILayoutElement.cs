namespace Engine.UI;

/// <summary>
/// Sizes a component asks of the layout for its rectangle, in canvas units. A negative value
/// means the component has no say on that size.
/// </summary>
public interface ILayoutElement
{
    float MinWidth { get; }

    float PreferredWidth { get; }

    float FlexibleWidth { get; }

    float MinHeight { get; }

    float PreferredHeight { get; }

    float FlexibleHeight { get; }
}
