/*
 * Keeps one UI system per engine context, created on first use and registered there for its frame
 * phases. Canvases and layout controllers are held in lists that the internal add and remove
 * methods maintain. Run fits root canvases to the screen, then lays out parents before children.
 * BuildDrawList and the pointer raycast both go through the canvases in sorting order and walk the
 * transform tree recursively, but in opposite directions, so that the graphic drawn last is the
 * first one hit.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Core;
using Engine.Hosting;

namespace Engine.UI;

/// <summary>
/// The UI of one engine: fits canvases to the screen and runs layout every frame, builds the draw
/// list when a backend asks, and finds the topmost graphic under a point for pointer events.
/// </summary>
public sealed class UiSystem : IFrameSystem
{
    /// <summary>
    /// Keys are held weakly, so an entry does not keep its context alive.
    /// </summary>
    private static readonly ConditionalWeakTable<EngineContext, UiSystem> Systems = new();

    private readonly EngineContext _context;
    private readonly List<Canvas> _canvases = [];
    /// <summary>
    /// A sorted copy of the canvases, rebuilt by Ordered when needed; the registration order in the
    /// other list settles ties.
    /// </summary>
    private readonly List<Canvas> _ordered = [];
    private readonly List<LayoutController> _layouts = [];
    private bool _canvasesChanged;

    private UiSystem(EngineContext context)
    {
        _context = context;
        Pointer = new PointerDispatcher(this);
    }

    public static UiSystem Current => For(EngineContext.Require());

    internal PointerDispatcher Pointer { get; }

    /// <summary>
    /// Returns the same system for the same context. The first call also registers the pointer
    /// dispatcher and the system, so each is added to a context's phases once.
    /// </summary>
    public static UiSystem For(EngineContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        if (Systems.TryGetValue(context, out var system))
            return system;
        system = new UiSystem(context);
        Systems.Add(context, system);
        context.Systems.Add(FramePhase.PointerEvents, system.Pointer);
        context.Systems.Add(FramePhase.UILayout, system);
        return system;
    }

    /// <summary>Whether the pointer is over a graphic that catches it.</summary>
    public bool IsPointerOverUi => Raycast(_context.Input.PointerPosition) is not null;

    /// <summary>Fits the canvases and runs the layout controllers.</summary>
    public void Run()
    {
        var width = _context.ScreenWidth;
        var height = _context.ScreenHeight;
        foreach (var canvas in _canvases)
        {
            // A canvas nested in another one is not fitted to the screen; it is part of its parent
            // canvas's tree.
            if (IsRoot(canvas))
                canvas.FitScreen(width, height);
        }
        if (_layouts.Count == 0)
            return;
        SortLayouts();
        // The horizontal pass finishes for the whole list before the vertical one starts, so
        // heights can depend on final widths.
        for (var i = 0; i < _layouts.Count; i++)
        {
            if (_layouts[i].IsActiveAndEnabled)
                _layouts[i].SetLayoutHorizontal();
        }
        for (var i = 0; i < _layouts.Count; i++)
        {
            if (_layouts[i].IsActiveAndEnabled)
                _layouts[i].SetLayoutVertical();
        }
    }

    /// <summary>Fills <paramref name="list"/> with this frame's UI, back to front.</summary>
    public void BuildDrawList(UiDrawList list)
    {
        ArgumentNullException.ThrowIfNull(list);
        list.Clear();
        foreach (var canvas in Ordered())
        {
            // Nested canvases are reached by their root's walk; starting from them too would draw
            // them twice.
            if (canvas.IsActiveAndEnabled && IsRoot(canvas))
                Draw(canvas.Transform, list, 1f);
        }
    }

    /// <summary>The topmost graphic under a screen point that catches pointers, or none.</summary>
    public Graphic? Raycast(Vector2 screenPoint)
    {
        var ordered = Ordered();
        // Backwards, because the canvas with the highest sorting order is drawn last and lies on
        // top.
        for (var i = ordered.Count - 1; i >= 0; i--)
        {
            var canvas = ordered[i];
            if (canvas.IsActiveAndEnabled && IsRoot(canvas) && Raycast(canvas.Transform, screenPoint, true) is { } hit)
                return hit;
        }
        return null;
    }

    internal void AddCanvas(Canvas canvas)
    {
        if (!_canvases.Contains(canvas))
            _canvases.Add(canvas);
        _canvasesChanged = true;
    }

    internal void RemoveCanvas(Canvas canvas)
    {
        _canvases.Remove(canvas);
        _canvasesChanged = true;
    }

    /// <summary>
    /// No changed flag is needed here, as Run sorts the controllers each time it has any.
    /// </summary>
    internal void AddLayout(LayoutController controller)
    {
        if (!_layouts.Contains(controller))
            _layouts.Add(controller);
    }

    internal void RemoveLayout(LayoutController controller) => _layouts.Remove(controller);

    /// <summary>
    /// Looks for a canvas on any ancestor, not just the direct parent.
    /// </summary>
    private static bool IsRoot(Canvas canvas)
    {
        for (var parent = canvas.Transform.Parent; parent is not null; parent = parent.Parent)
        {
            if (parent.SceneObject.GetComponent<Canvas>() is not null)
                return false;
        }
        return true;
    }

    /// <summary>
    /// Draws an object's own graphics first and its children over them in list order. The alpha is
    /// passed by value, so a group affects its own object and descendants but not siblings.
    /// </summary>
    private static void Draw(Transform transform, UiDrawList list, float alpha)
    {
        var obj = transform.SceneObject;
        if (!obj.ActiveSelf)
            return;
        var components = obj.ComponentList;
        RectMask? mask = null;
        // Groups and masks are gathered before any graphic is drawn, so their place in the
        // component list does not matter.
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case CanvasGroup group:
                    // With an inherited alpha of 0.5, a group of 0.5 gives 0.25, or 0.5 when it
                    // ignores its parents.
                    alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
                    break;
                case RectMask { IsActiveAndEnabled: true } rectMask:
                    mask = rectMask;
                    break;
            }
        }
        // Leaves out the whole subtree, not only this object's graphics.
        if (alpha <= 0f)
            return;
        var toScreen = transform.LocalToWorldMatrix;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { IsActiveAndEnabled: true } graphic)
                graphic.Populate(list, toScreen, alpha);
        }
        // Pushed after the object's own graphics, so the mask clips only its children. The clip is
        // an upright rectangle: a rotated mask clips to the box around its corners.
        if (mask is not null && transform.Rect is { } rect)
            list.PushClip(UiQuad.Of(rect.Rect, toScreen).Bounds);
        var children = transform.ChildList;
        for (var i = 0; i < children.Count; i++)
            Draw(children[i], list, alpha);
        // Must test the same condition as the push, or the clip stack goes out of step for
        // everything drawn later.
        if (mask is not null && transform.Rect is not null)
            list.PopClip();
    }

    /// <summary>
    /// Goes through the tree in the reverse of the drawing order: last child first, then the
    /// object's own graphics from last to first.
    /// </summary>
    private static Graphic? Raycast(Transform transform, Vector2 point, bool blocks)
    {
        var obj = transform.SceneObject;
        if (!obj.ActiveSelf)
            return null;
        var components = obj.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case CanvasGroup group:
                    // A group that does not block is only noted here, since a group further down
                    // may ignore its parents and block again.
                    blocks = group.IgnoreParentGroups ? group.BlocksRaycasts : blocks && group.BlocksRaycasts;
                    break;
                case RectMask { IsActiveAndEnabled: true } when transform.Rect is { } rect && !rect.ContainsWorldPoint(point):
                    // Outside an active mask nothing below can be hit, so the whole subtree is
                    // skipped.
                    return null;
            }
        }
        var children = transform.ChildList;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (Raycast(children[i], point, blocks) is { } hit)
                return hit;
        }
        if (!blocks)
            return null;
        for (var i = components.Count - 1; i >= 0; i--)
        {
            if (components[i] is Graphic { IsActiveAndEnabled: true, RaycastTarget: true } graphic && graphic.RectTransform.ContainsWorldPoint(point))
                return graphic;
        }
        return null;
    }

    /// <summary>Canvases by sorting order, keeping the order they came in among equals.</summary>
    private List<Canvas> Ordered()
    {
        // Nothing reports a changed SortingOrder, so the cached order is checked on each call.
        // Callers get the cached list itself and must not change it.
        if (_canvasesChanged || !IsSorted(_ordered))
        {
            _ordered.Clear();
            _ordered.AddRange(_canvases);
            for (var i = 1; i < _ordered.Count; i++)
            {
                var canvas = _ordered[i];
                var j = i - 1;
                // The strict comparison keeps equals in place: orders 1, 0, 1 become 0, 1, 1 with
                // the two ones in their first order. List.Sort would not promise that.
                while (j >= 0 && _ordered[j].SortingOrder > canvas.SortingOrder)
                {
                    _ordered[j + 1] = _ordered[j];
                    j--;
                }
                _ordered[j + 1] = canvas;
            }
            _canvasesChanged = false;
        }
        return _ordered;
    }

    private static bool IsSorted(List<Canvas> canvases)
    {
        for (var i = 1; i < canvases.Count; i++)
        {
            if (canvases[i - 1].SortingOrder > canvases[i].SortingOrder)
                return false;
        }
        return true;
    }

    /// <summary>
    /// Depths are worked out anew on each run, so moving an object to another parent needs no
    /// notice.
    /// </summary>
    private void SortLayouts()
    {
        foreach (var layout in _layouts)
        {
            var depth = 0;
            for (var parent = layout.Transform.Parent; parent is not null; parent = parent.Parent)
                depth++;
            // A fitter sizes its own rect before a group on the same object lays out inside it.
            layout.LayoutDepth = (depth * 2) + (layout is ContentSizeFitter ? 0 : 1);
        }
        // An insertion sort in place: the list stays nearly sorted between frames, so it usually
        // moves little, and equal depths keep their order.
        for (var i = 1; i < _layouts.Count; i++)
        {
            var layout = _layouts[i];
            var j = i - 1;
            while (j >= 0 && _layouts[j].LayoutDepth > layout.LayoutDepth)
            {
                _layouts[j + 1] = _layouts[j];
                j--;
            }
            _layouts[j + 1] = layout;
        }
    }
}
