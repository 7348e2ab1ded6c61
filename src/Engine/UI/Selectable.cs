using System.Numerics;
using Engine.Core;
using Engine.Tweening;

namespace Engine.UI;

/// <summary>
/// A control that can be pressed: it tints its target graphic for its state and, when asked,
/// scales itself briefly while pressed. Presses are ignored while it or a canvas group above it is
/// not interactable.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    private const float PressTweenSeconds = 0.08f;

    [Authored] private bool _interactable = true;
    private bool _pressed;
    private Vector3 _restScale = Vector3.One;
    private Tween? _pressTween;

    [field: Authored]
    public Graphic? TargetGraphic { get; set; }

    [field: Authored]
    public Vector4 NormalColor { get; set; } = Vector4.One;

    [field: Authored]
    public Vector4 PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f, 1f);

    [field: Authored]
    public Vector4 DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>The scale while pressed, relative to the rest scale; 1 for none.</summary>
    [field: Authored]
    public float PressScale { get; set; } = 1f;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            ApplyTint();
        }
    }

    public bool IsPressed => _pressed;

    /// <summary>Interactable, and no canvas group above says otherwise.</summary>
    public bool IsInteractable()
    {
        if (!_interactable)
            return false;
        for (var current = Transform; current is not null; current = current.Parent)
        {
            if (current.SceneObject.GetComponent<CanvasGroup>() is { } group)
            {
                if (!group.Interactable)
                    return false;
                if (group.IgnoreParentGroups)
                    break;
            }
        }
        return true;
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable())
            return;
        _pressed = true;
        ApplyTint();
        if (PressScale != 1f)
        {
            _pressTween?.Kill();
            _restScale = Transform.LocalScale;
            _pressTween = Transform.DoScale(_restScale * PressScale, PressTweenSeconds).SetUpdate(UpdateKind.Unscaled);
        }
    }

    public virtual void OnPointerUp(PointerEventData eventData) => Release();

    protected internal override void Awake()
    {
        TargetGraphic ??= GetComponent<Graphic>();
        ApplyTint();
    }

    protected internal override void OnDisable() => Release();

    private void Release()
    {
        if (!_pressed)
            return;
        _pressed = false;
        ApplyTint();
        if (PressScale != 1f)
        {
            _pressTween?.Kill();
            _pressTween = Transform.DoScale(_restScale, PressTweenSeconds).SetUpdate(UpdateKind.Unscaled);
        }
    }

    private void ApplyTint()
    {
        if (TargetGraphic.IsAlive())
            TargetGraphic.Tint = !IsInteractable() ? DisabledColor : _pressed ? PressedColor : NormalColor;
    }
}
