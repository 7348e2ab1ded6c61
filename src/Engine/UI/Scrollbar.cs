using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.UI;

/// <summary>
/// A handle that slides inside its parent (the sliding area) to show and set a value 0..1. Dragging
/// moves the handle with the pointer; a press on the track beside the handle moves it one page
/// (its own size) toward the pointer.
/// </summary>
public sealed class Scrollbar : Selectable, IBeginDragHandler, IDragHandler
{
    [Authored] private float _value;
    [Authored] private float _size = 0.2f;
    [Authored] private int _numberOfSteps;
    [Authored] private ScrollbarDirection _direction;
    [Authored] private RectTransform? _handleRect;

    // The press point's distance from the handle's centre along the axis, in fractions of the area.
    private float _dragOffset;
    private bool _dragging;

    /// <summary>The handle; its parent is the area it slides in.</summary>
    public RectTransform? HandleRect
    {
        get => _handleRect;
        set
        {
            _handleRect = value;
            UpdateHandle();
        }
    }

    public ScrollbarDirection Direction
    {
        get => _direction;
        set
        {
            _direction = value;
            UpdateHandle();
        }
    }

    /// <summary>0..1; with steps, the nearest step.</summary>
    public float Value
    {
        get => _value;
        set => Set(value, true);
    }

    /// <summary>The handle's share of the sliding area, 0..1.</summary>
    public float Size
    {
        get => _size;
        set
        {
            _size = MathUtil.Clamp01(value);
            UpdateHandle();
        }
    }

    /// <summary>The number of values the bar can take, ends included; below 2 the value is continuous.</summary>
    public int NumberOfSteps
    {
        get => _numberOfSteps;
        set
        {
            _numberOfSteps = Math.Max(0, value);
            Set(_value, true);
        }
    }

    /// <summary>Raised with the new value whenever it changes.</summary>
    [field: Authored]
    public AuthoredEvent<float> OnValueChanged { get; private set; } = new();

    private bool Horizontal => _direction is ScrollbarDirection.LeftToRight or ScrollbarDirection.RightToLeft;

    private bool Reversed => _direction is ScrollbarDirection.RightToLeft or ScrollbarDirection.TopToBottom;

    private RectTransform? Area => _handleRect.IsAlive() ? _handleRect.ParentRect : null;

    public void SetValueWithoutNotify(float value) => Set(value, false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (!IsInteractable() || Area is not { } area || _size >= 1f || _handleRect!.ContainsWorldPoint(eventData.Position))
            return;
        var target = ValueUnderPointer(area, eventData.Position, 0f);
        Set(MathUtil.MoveTowards(_value, target, _size), true);
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        _dragging = IsInteractable() && Area is not null;
        if (!_dragging)
            return;
        _dragOffset = _handleRect!.ContainsWorldPoint(eventData.PressPosition)
            ? AlongAxis(RectPoint.Normalized(Area!, eventData.PressPosition)) - AlongAxis((_handleRect.AnchorMin + _handleRect.AnchorMax) / 2f)
            : 0f;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (_dragging && IsInteractable() && Area is { } area && _size < 1f)
            Set(ValueUnderPointer(area, eventData.Position, _dragOffset), true);
    }

    protected internal override void Awake()
    {
        base.Awake();
        UpdateHandle();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        _dragging = false;
    }

    /// <summary>The value that puts the handle's centre <paramref name="offset"/> short of the pointer.</summary>
    private float ValueUnderPointer(RectTransform area, Vector2 screenPoint, float offset)
    {
        var centre = AlongAxis(RectPoint.Normalized(area, screenPoint)) - offset;
        return (centre - (_size / 2f)) / (1f - _size);
    }

    /// <summary>A fraction of the area along the bar's axis, measured the way the value grows.</summary>
    private float AlongAxis(Vector2 fraction)
    {
        var along = Horizontal ? fraction.X : fraction.Y;
        return Reversed ? 1f - along : along;
    }

    private void Set(float value, bool notify)
    {
        value = MathUtil.Clamp01(value);
        if (_numberOfSteps > 1)
            value = MathF.Round(value * (_numberOfSteps - 1)) / (_numberOfSteps - 1);
        if (value == _value)
            return;
        _value = value;
        UpdateHandle();
        if (notify)
            OnValueChanged.Invoke(value);
    }

    private void UpdateHandle()
    {
        if (!_handleRect.IsAlive())
            return;
        var start = _value * (1f - _size);
        var end = start + _size;
        if (Reversed)
            (start, end) = (1f - end, 1f - start);
        _handleRect.AnchorMin = Horizontal ? new Vector2(start, 0f) : new Vector2(0f, start);
        _handleRect.AnchorMax = Horizontal ? new Vector2(end, 1f) : new Vector2(1f, end);
    }
}
