using System.Numerics;
using Engine.Core;
using Engine.Tweening;

namespace Engine.UI;

/// <summary>
/// A control that can be pressed: it tints its target graphic for its state and, when asked,
/// shrinks while pressed and springs back past its size on release. Presses are ignored while it or
/// a canvas group above it is not interactable.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    private const float PressTweenSeconds = 0.08f;
    private const float ReleaseTweenSeconds = 0.25f;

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

    /// <summary>What shrinks on a press: this control unless set, for a hit area laid over the look it presses.</summary>
    [field: Authored]
    public Transform? ScaleTarget { get; set; }

    private Transform Scaled => ScaleTarget.IsAlive() ? ScaleTarget! : Transform;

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
            // A press during the spring back keeps the size it springs back to.
            if (_pressTween is not { IsActive: true })
                _restScale = Scaled.LocalScale;
            _pressTween?.Kill();
            _pressTween = Scaled.DoScale(_restScale * PressScale, PressTweenSeconds).SetEase(Ease.OutQuad).SetUpdate(UpdateKind.Unscaled);
        }
    }

    public virtual void OnPointerUp(PointerEventData eventData) => Release();

    protected internal override void Awake()
    {
        TargetGraphic ??= GetComponent<Graphic>();
        ApplyTint();
    }

    protected internal override void OnDisable() => Release(true);

    private void Release(bool atOnce = false)
    {
        var springing = _pressTween is { IsActive: true };
        if (!_pressed && !(atOnce && springing))
            return;
        _pressed = false;
        ApplyTint();
        if (PressScale == 1f && !springing)
            return;
        _pressTween?.Kill();
        _pressTween = null;
        if (atOnce)
            Scaled.LocalScale = _restScale;
        else
            _pressTween = Scaled.DoScale(_restScale, ReleaseTweenSeconds).SetEase(Ease.OutBack).SetUpdate(UpdateKind.Unscaled);
    }

    private void ApplyTint()
    {
        if (TargetGraphic.IsAlive())
            TargetGraphic.Tint = !IsInteractable() ? DisabledColor : _pressed ? PressedColor : NormalColor;
    }
}
