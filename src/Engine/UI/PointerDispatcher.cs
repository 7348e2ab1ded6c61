/*
 * Follows one press at a time from pointer down to pointer up and passes it on to handlers on the
 * UI objects involved. Run drives it: Press picks the targets by raycast, Move turns motion into
 * drags, and Release raises up, click and end drag, then forgets the targets. Find chooses a
 * target by walking up the parents and Send delivers to its handlers. The events share one data
 * object, so its fields must be set before each Send.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;

namespace Engine.UI;

/// <summary>
/// Turns the primary pointer into UI events each frame: down and up to the object that took the
/// press, click when it is released over that same object without a drag, and drag events to the
/// nearest drag handler once the pointer has moved <see cref="DragThreshold"/> pixels.
/// </summary>
internal sealed class PointerDispatcher(UiSystem ui) : IFrameSystem
{
    public const float DragThreshold = 10f;

    private readonly PointerEventData _data = new();
    private readonly List<Behaviour> _receivers = [];
    private SceneObject? _clickTarget;
    private bool _pressed;
    private Vector2 _lastPosition;

    /// <summary>
    /// This order lets a press and a release within one frame both count. The last position is
    /// stored at the end because Move needs the previous frame's to work out the delta.
    /// </summary>
    public void Run()
    {
        var input = EngineContext.Require().Input;
        var position = input.PointerPosition;
        if (input.PointerDown)
            Press(position);
        if (_pressed && position != _lastPosition)
            Move(position);
        if (input.PointerUp && _pressed)
            Release(position);
        _lastPosition = position;
    }

    private void Press(Vector2 position)
    {
        var hit = ui.Raycast(position);
        _pressed = true;
        _data.Position = position;
        _data.PressPosition = position;
        _data.Delta = Vector2.Zero;
        _data.Hovered = hit;
        _data.Dragging = false;
        _data.EligibleForClick = true;
        var start = hit?.SceneObject;
        var down = Find<IPointerDownHandler>(start);
        _clickTarget = Find<IPointerClickHandler>(start);
        // Without a down handler the click handler's object takes the press, so it still gets the
        // pointer up if it handles that.
        _data.PointerPress = down ?? _clickTarget;
        _data.PointerDrag = Find<IDragHandler>(start);
        Send<IPointerDownHandler>(down, static (h, d) => h.OnPointerDown(d));
    }

    private void Move(Vector2 position)
    {
        _data.Delta = position - _lastPosition;
        _data.Position = position;
        var drag = _data.PointerDrag;
        if (drag is null || !drag.IsAlive())
            return;
        // A press at (100, 100) becomes a drag at (106, 108), exactly 10 pixels away. Only a
        // started drag cancels the click, so without a drag handler the pointer may wander off and
        // come back.
        if (!_data.Dragging && Vector2.Distance(position, _data.PressPosition) >= DragThreshold)
        {
            _data.Dragging = true;
            _data.EligibleForClick = false;
            Send<IBeginDragHandler>(drag, static (h, d) => h.OnBeginDrag(d));
        }
        if (_data.Dragging)
            Send<IDragHandler>(drag, static (h, d) => h.OnDrag(d));
    }

    private void Release(Vector2 position)
    {
        _pressed = false;
        _data.Position = position;
        var hit = ui.Raycast(position);
        _data.Hovered = hit;
        Send<IPointerUpHandler>(_data.PointerPress, static (h, d) => h.OnPointerUp(d));
        // Tested after the up handlers have run, as they may destroy the target. The search starts
        // from what is under the pointer now, so releasing over another child of the same click
        // handler still clicks.
        if (_data.EligibleForClick && _clickTarget.IsAlive() && Find<IPointerClickHandler>(hit?.SceneObject) == _clickTarget)
            Send<IPointerClickHandler>(_clickTarget, static (h, d) => h.OnPointerClick(d));
        if (_data.Dragging)
            Send<IEndDragHandler>(_data.PointerDrag, static (h, d) => h.OnEndDrag(d));
        _data.Dragging = false;
        _data.PointerPress = null;
        _data.PointerDrag = null;
        _clickTarget = null;
    }

    /// <summary>The nearest object from <paramref name="start"/> upwards with a live handler of <typeparamref name="T"/>.</summary>
    private static SceneObject? Find<T>(SceneObject? start)
        where T : class
    {
        for (var current = start?.Transform; current is not null; current = current.Parent)
        {
            var components = current.SceneObject.ComponentList;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is T and Behaviour { IsActiveAndEnabled: true })
                    return current.SceneObject;
            }
        }
        return null;
    }

    /// <summary>Calls every live handler on the object; handlers may destroy or deactivate it meanwhile.</summary>
    private void Send<T>(SceneObject? target, Action<T, PointerEventData> call)
        where T : class
    {
        if (!target.IsAlive())
            return;
        // Receivers are copied first so that handlers can change the object's components, and
        // tested again before each call because an earlier handler may have disabled them.
        _receivers.Clear();
        foreach (var component in target.ComponentList)
        {
            if (component is T and Behaviour { IsActiveAndEnabled: true } behaviour)
                _receivers.Add(behaviour);
        }
        foreach (var receiver in _receivers)
        {
            if (receiver.IsActiveAndEnabled)
                call((T)(object)receiver, _data);
        }
    }
}
