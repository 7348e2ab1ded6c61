using Engine.Core;
using Engine.Hosting;

namespace Engine.UI;

/// <summary>
/// A component that sizes or places rectangles. Each frame the UI runs every enabled controller,
/// parents before children: all horizontal passes first, then all vertical ones (heights of
/// wrapped text depend on widths).
/// </summary>
public abstract class LayoutController : Behaviour
{
    internal int LayoutDepth { get; set; }

    public RectTransform RectTransform => GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    public abstract void SetLayoutHorizontal();

    public abstract void SetLayoutVertical();

    protected internal override void OnEnable() => UiSystem.For(EngineContext.Require()).AddLayout(this);

    protected internal override void OnDisable()
    {
        if (EngineContext.Current is { } context)
            UiSystem.For(context).RemoveLayout(this);
    }
}
