/*
 * Puts a root canvas into a TestWorld and gives UI tests short ways to hang rectangles and images
 * under it, collect the draw list and click. The constructor steps the world once, so the canvas
 * has been through a frame before a test adds to it. The rig only borrows the world; the test that
 * made it disposes it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Testing;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A root canvas in a test world and helpers to hang rectangles under it.</summary>
internal sealed class UiRig
{
    public UiRig(TestWorld world)
    {
        World = world;
        var obj = world.Create("Canvas");
        obj.AddComponent<RectTransform>();
        Canvas = obj.AddComponent<Canvas>();
        world.Step();
    }

    public TestWorld World { get; }

    public Canvas Canvas { get; }

    public RectTransform Root => Canvas.RectTransform;

    public RectTransform Rect(string name, Transform? parent, Vector2 size, Vector2? anchoredPosition = null)
    {
        // A null parent means the canvas itself.
        var rect = World.Create(name, parent ?? Canvas.Transform).AddComponent<RectTransform>();
        rect.SizeDelta = size;
        rect.AnchoredPosition = anchoredPosition ?? Vector2.Zero;
        return rect;
    }

    public Image Image(string name, Transform? parent, Vector2 size, Vector2? anchoredPosition = null)
        => Rect(name, parent, size, anchoredPosition).SceneObject.AddComponent<Image>();

    /// <summary>Fills the parent exactly.</summary>
    public static RectTransform Stretch(RectTransform rect)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        // With the anchors on the parent's corners, SizeDelta is what gets added to the parent's
        // size, so zero means an equal size.
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        return rect;
    }

    public UiDrawList Draw()
    {
        var list = new UiDrawList();
        // Goes through the static UiSystem.Current, not through World.
        UiSystem.Current.BuildDrawList(list);
        return list;
    }

    /// <summary>A press and release at one screen point, a frame each.</summary>
    public void Click(Vector2 screenPoint)
    {
        World.Input.PointerDown(screenPoint);
        World.Step();
        World.Input.PointerUp();
        World.Step();
    }
}
