using Engine.Core;
using Engine.UI;

namespace Content.Windows;

/// <summary>The root of a window template: the window component on a rectangle that fills the window container.</summary>
public static class WindowTemplate
{
    public static T Create<T>()
        where T : Window, new()
    {
        var root = SceneObject.CreateTemplate(typeof(T).Name);
        root.AddComponent<RectTransform>().Stretch();
        return root.AddComponent<T>();
    }
}
