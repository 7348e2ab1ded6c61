using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>Something the UI draws in its rectangle, and that pointers can hit.</summary>
public abstract class Graphic : Behaviour
{
    private RectTransform? _rect;

    [field: Authored]
    public Vector4 Color { get; set; } = Vector4.One;

    /// <summary>Whether pointers hit this graphic (and stop at it).</summary>
    [field: Authored]
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Multiplies <see cref="Color"/>; controls set it to show their state.</summary>
    public Vector4 Tint { get; set; } = Vector4.One;

    public RectTransform RectTransform => _rect.IsAlive() ? _rect : _rect = GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    /// <summary>Adds this graphic's commands; <paramref name="toScreen"/> maps its local units to screen pixels.</summary>
    internal abstract void Populate(UiDrawList list, in Matrix4x4 toScreen, float alpha);

    protected Vector4 DrawColor(float alpha)
    {
        var color = Color * Tint;
        color.W *= alpha;
        return color;
    }

    /// <summary>Screen pixels per local unit.</summary>
    protected static float PixelsPerUnit(in Matrix4x4 toScreen) => new Vector2(toScreen.M21, toScreen.M22).Length();
}
