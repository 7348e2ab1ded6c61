using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;

namespace Game.UI;

/// <summary>An arrow that swings along an arc around its object's place: straight up at 0, half the arc to the left at 1 and to the right at −1.</summary>
public sealed class RadialArrow : Behaviour
{
    private const float UP = 90f;

    [Authored] private RectTransform? _view;
    [Authored] private float _angle = 30f;
    [Authored] private float _radius = 1f;

    private float _value;

    /// <summary>From −1 to 1; values beyond are held at the ends.</summary>
    public float Value
    {
        get => _value;
        set
        {
            _value = Math.Clamp(value, -1f, 1f);
            Place();
        }
    }

    /// <summary>Degrees of the whole arc.</summary>
    public float Angle => _angle;

    internal void Setup(RectTransform view, float angle, float radius)
    {
        _view = view;
        _angle = angle;
        _radius = radius;
    }

    private void Place()
    {
        if (!_view.IsAlive())
            return;
        var degrees = UP + (_value * _angle / 2f);
        var (sin, cos) = MathF.SinCos(degrees * MathUtil.Deg2Rad);
        var origin = GetComponent<RectTransform>()?.AnchoredPosition ?? Vector2.Zero;
        _view.AnchoredPosition = origin + (_radius * new Vector2(cos, sin));
        _view.Transform.LocalRotation = Rotations.Euler(0f, 0f, degrees - UP);
    }
}
