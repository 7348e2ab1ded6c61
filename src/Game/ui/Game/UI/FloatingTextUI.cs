/*
 * Spawns a copy of a text template for each score change, so several numbers can float at once.
 * The handler fills in and colours the copy, then leaves it to a tween sequence that destroys it
 * at the end; no reference is kept here.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;

namespace Game.UI;

/// <summary>A score change shown as a number that floats up and fades out.</summary>
public sealed class FloatingTextUI : Behaviour
{
    [Authored] private Text? _floatingTpl;
    [Authored] private Vector2 _offset;
    [Authored] private readonly float _floatDuration = 1f;
    [Authored] private readonly float _floatLength = 32f;
    [Authored] private readonly Vector4 _positiveColor = new(0.2f, 0.85f, 0.3f, 1f);
    [Authored] private readonly Vector4 _negativeColor = new(0.95f, 0.2f, 0.2f, 1f);

    internal void Setup(Text floatingTpl, Vector2 offset)
    {
        _floatingTpl = floatingTpl;
        _offset = offset;
    }

    /// <summary>
    /// Zero counts as a gain and shows as "+0"; a loss gets its minus sign from ToString.
    /// </summary>
    public void OnScoreChangeEventHandler(float delta)
    {
        var template = _floatingTpl ?? throw new InvalidOperationException($"{nameof(FloatingTextUI)} on '{Name}' has no text template.");
        var text = Instantiate(template, Transform);
        text.SceneObject.SetActive(true);
        text.Content = delta >= 0f ? "+" + delta.ToString(CultureInfo.InvariantCulture) : delta.ToString(CultureInfo.InvariantCulture);
        text.Color = delta >= 0f ? _positiveColor : _negativeColor;
        var rect = text.RectTransform;
        rect.AnchoredPosition = _offset;
        // Captured once, so each fade step replaces only the alpha.
        var color = text.Color;
        // Join runs the fade alongside the move, and the callback follows both. With offset (0,
        // 10) and the default length 32, the copy ends at (0, 42).
        Tweens.Sequence()
            .Append(Tweens.To(() => rect.AnchoredPosition, value => rect.AnchoredPosition = value, _offset + new Vector2(0f, _floatLength), _floatDuration))
            .Join(Tweens.To(() => text.Color.W, alpha => text.Color = color with { W = alpha }, 0f, _floatDuration))
            .AppendCallback(() => Destroy(text.SceneObject))
            .SetTarget(text);
    }
}
