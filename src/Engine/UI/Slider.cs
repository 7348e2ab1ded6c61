using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> shown by a fill from the start
/// to the value and a handle at it. A press or a drag sets the value under the pointer, measured
/// along the fill's parent (or the handle's parent when there is no fill).
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    [Authored] private float _value;
    [Authored] private float _minValue;
    [Authored] private float _maxValue = 1f;
    [Authored] private bool _wholeNumbers;
    [Authored] private SliderDirection _direction;
    [Authored] private RectTransform? _fillRect;
    [Authored] private RectTransform? _handleRect;

    /// <summary>Stretched from the start of its parent to the value.</summary>
    public RectTransform? FillRect
    {
        get => _fillRect;
        set
        {
            _fillRect = value;
            UpdateVisuals();
        }
    }

    /// <summary>Anchored at the value inside its parent.</summary>
    public RectTransform? HandleRect
    {
        get => _handleRect;
        set
        {
            _handleRect = value;
            UpdateVisuals();
        }
    }

    public SliderDirection Direction
    {
        get => _direction;
        set
        {
            _direction = value;
            UpdateVisuals();
        }
    }

    public float MinValue
    {
        get => _minValue;
        set
        {
            _minValue = value;
            Set(_value, true);
            UpdateVisuals();
        }
    }

    public float MaxValue
    {
        get => _maxValue;
        set
        {
            _maxValue = value;
            Set(_value, true);
            UpdateVisuals();
        }
    }

    /// <summary>Rounds the value to whole numbers.</summary>
    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            Set(_value, true);
        }
    }

    /// <summary>Clamped to the range, and rounded with <see cref="WholeNumbers"/>.</summary>
    public float Value
    {
        get => _value;
        set => Set(value, true);
    }

    /// <summary>The value as a fraction 0..1 of the range.</summary>
    public float NormalizedValue
    {
        get => MathUtil.InverseLerp(_minValue, _maxValue, _value);
        set => Set(MathUtil.Lerp(_minValue, _maxValue, value), true);
    }

    /// <summary>Raised with the new value whenever it changes.</summary>
    [field: Authored]
    public AuthoredEvent<float> OnValueChanged { get; private set; } = new();

    private bool Horizontal => _direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;

    private bool Reversed => _direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private RectTransform? Area => _fillRect.IsAlive() ? _fillRect.ParentRect
        : _handleRect.IsAlive() ? _handleRect.ParentRect
        : null;

    public void SetValueWithoutNotify(float value) => Set(value, false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        SetFromPointer(eventData.Position);
    }

    public void OnDrag(PointerEventData eventData) => SetFromPointer(eventData.Position);

    protected internal override void Awake()
    {
        base.Awake();
        UpdateVisuals();
    }

    private void SetFromPointer(Vector2 screenPoint)
    {
        if (!IsInteractable() || Area is not { } area)
            return;
        var fraction = RectPoint.Normalized(area, screenPoint);
        var along = MathUtil.Clamp01(Horizontal ? fraction.X : fraction.Y);
        NormalizedValue = Reversed ? 1f - along : along;
    }

    private void Set(float value, bool notify)
    {
        value = MathUtil.Clamp(value, _minValue, _maxValue);
        if (_wholeNumbers)
            value = MathF.Round(value);
        if (value == _value)
            return;
        _value = value;
        UpdateVisuals();
        if (notify)
            OnValueChanged.Invoke(value);
    }

    private void UpdateVisuals()
    {
        var fraction = NormalizedValue;
        var axis = Horizontal ? Vector2.UnitX : Vector2.UnitY;
        var across = Vector2.One - axis;
        if (_fillRect.IsAlive())
        {
            _fillRect.AnchorMin = Reversed ? axis * (1f - fraction) : Vector2.Zero;
            _fillRect.AnchorMax = Reversed ? Vector2.One : across + (axis * fraction);
        }
        if (_handleRect.IsAlive())
        {
            var at = axis * (Reversed ? 1f - fraction : fraction);
            _handleRect.AnchorMin = at;
            _handleRect.AnchorMax = at + across;
        }
    }
}
