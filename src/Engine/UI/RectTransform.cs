using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// The UI rectangle of an object, placed by anchors inside its parent's rectangle. The object's
/// transform stays the one truth for position: the anchored position is the local position less
/// the anchor reference point, and when that point moves (parent resized or changed, anchors or
/// pivot changed) the local position moves with it, so tweens and clips may move either.
/// </summary>
public sealed class RectTransform : Component
{
    [Authored] private Vector2 _anchorMin = new(0.5f);
    [Authored] private Vector2 _anchorMax = new(0.5f);
    [Authored] private Vector2 _pivot = new(0.5f);
    [Authored] private Vector2 _sizeDelta = new(100f);

    // The anchor reference point already applied to the local position, and the resulting size:
    // authored so that copies keep them consistent with their copied local positions.
    [Authored] private Vector2 _reference;
    [Authored] private Vector2 _size = new(100f);

    private bool _drivenByCanvas;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set
        {
            _anchorMin = value;
            Refresh(false);
        }
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set
        {
            _anchorMax = value;
            Refresh(false);
        }
    }

    /// <summary>The point of the rectangle (0..1 of its size) that the anchored position places and that scale and rotation turn about.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set
        {
            _pivot = value;
            Refresh(false);
            RefreshChildren();
        }
    }

    /// <summary>The size beyond the anchors' span: the whole size when both anchors are at one point.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set
        {
            _sizeDelta = value;
            Refresh(false);
        }
    }

    /// <summary>The pivot's position relative to the anchor reference point, in the parent's units.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            var local = Transform.LocalPosition;
            return new Vector2(local.X, local.Y) - _reference;
        }
        set
        {
            var local = new Vector3(value + _reference, Transform.LocalPosition.Z);
            if (local != Transform.LocalPosition)
                Transform.LocalPosition = local;
        }
    }

    public Vector3 AnchoredPosition3D
    {
        get => new(AnchoredPosition, Transform.LocalPosition.Z);
        set
        {
            var local = new Vector3(new Vector2(value.X, value.Y) + _reference, value.Z);
            if (local != Transform.LocalPosition)
                Transform.LocalPosition = local;
        }
    }

    /// <summary>The bottom-left corner relative to the bottom-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - (_sizeDelta * _pivot);
        set
        {
            var change = value - OffsetMin;
            var anchored = AnchoredPosition + (change * (Vector2.One - _pivot));
            SizeDelta = _sizeDelta - change;
            AnchoredPosition = anchored;
        }
    }

    /// <summary>The top-right corner relative to the top-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + (_sizeDelta * (Vector2.One - _pivot));
        set
        {
            var change = value - OffsetMax;
            var anchored = AnchoredPosition + (change * _pivot);
            SizeDelta = _sizeDelta + change;
            AnchoredPosition = anchored;
        }
    }

    /// <summary>The rectangle in this object's own units, around the pivot.</summary>
    public Rect Rect => new(-_pivot * _size, _size);

    public Vector2 Size => _size;

    internal RectTransform? ParentRect => Transform.Parent?.Rect;

    /// <summary>Sets the size along one axis, keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(RectAxis axis, float size)
    {
        var parentSize = ParentRect?._size ?? Vector2.Zero;
        var delta = _sizeDelta;
        if (axis == RectAxis.Horizontal)
            delta.X = size - (parentSize.X * (_anchorMax.X - _anchorMin.X));
        else
            delta.Y = size - (parentSize.Y * (_anchorMax.Y - _anchorMin.Y));
        SizeDelta = delta;
    }

    /// <summary>Anchors this rectangle to one edge of its parent, <paramref name="inset"/> from it, with <paramref name="size"/> along that axis.</summary>
    public void SetInsetAndSizeFromParentEdge(RectEdge edge, float inset, float size)
    {
        var axis = edge is RectEdge.Left or RectEdge.Right ? 0 : 1;
        var end = edge is RectEdge.Right or RectEdge.Top;
        var anchor = end ? 1f : 0f;
        var anchorMin = _anchorMin;
        var anchorMax = _anchorMax;
        var delta = _sizeDelta;
        var anchored = AnchoredPosition;
        if (axis == 0)
        {
            anchorMin.X = anchorMax.X = anchor;
            delta.X = size;
            anchored.X = end ? -inset - (size * (1f - _pivot.X)) : inset + (size * _pivot.X);
        }
        else
        {
            anchorMin.Y = anchorMax.Y = anchor;
            delta.Y = size;
            anchored.Y = end ? -inset - (size * (1f - _pivot.Y)) : inset + (size * _pivot.Y);
        }
        _anchorMin = anchorMin;
        _anchorMax = anchorMax;
        _sizeDelta = delta;
        Refresh(false);
        AnchoredPosition = anchored;
    }

    /// <summary>Corners in world space: bottom left, top left, top right, bottom right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4)
            throw new ArgumentException("Four corners are needed.", nameof(corners));
        var rect = Rect;
        var matrix = Transform.LocalToWorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(rect.X, rect.Y, 0f), matrix);
        corners[1] = Vector3.Transform(new Vector3(rect.X, rect.YMax, 0f), matrix);
        corners[2] = Vector3.Transform(new Vector3(rect.XMax, rect.YMax, 0f), matrix);
        corners[3] = Vector3.Transform(new Vector3(rect.XMax, rect.Y, 0f), matrix);
    }

    /// <summary>Whether a world point (screen pixels for an overlay canvas) falls inside the rectangle.</summary>
    public bool ContainsWorldPoint(Vector2 point)
    {
        var local = Vector3.Transform(new Vector3(point, Transform.Position.Z), Transform.WorldToLocalMatrix);
        return Rect.Contains(new Vector2(local.X, local.Y));
    }

    internal override void OnAttached()
    {
        if (Transform.Rect is not null)
            throw new InvalidOperationException($"'{SceneObject.Name}' already has a {nameof(RectTransform)}.");
        Transform.Rect = this;
        Refresh(false);
    }

    internal override void OnDestroyedInternal()
    {
        if (Transform.Rect == this)
            Transform.Rect = null;
    }

    internal void OnParentChanged(bool worldPositionStays)
    {
        if (!_drivenByCanvas)
            Refresh(worldPositionStays);
    }

    /// <summary>A root canvas sets its own size, whatever its anchors say.</summary>
    internal void DriveSize(Vector2 size)
    {
        _drivenByCanvas = true;
        _anchorMin = _anchorMax = Vector2.Zero;
        _sizeDelta = size;
        _reference = Vector2.Zero;
        if (_size == size)
            return;
        _size = size;
        RefreshChildren();
    }

    internal void ReleaseSize()
    {
        _drivenByCanvas = false;
        Refresh(true);
    }

    private void Refresh(bool keepLocalPosition)
    {
        if (_drivenByCanvas)
            return;
        var parent = ParentRect;
        var parentSize = parent?._size ?? Vector2.Zero;
        var parentMin = parent is null ? Vector2.Zero : -parent._pivot * parent._size;
        var span = _anchorMax - _anchorMin;
        var reference = parentMin + (parentSize * (_anchorMin + (span * _pivot)));
        if (reference != _reference)
        {
            var shift = keepLocalPosition ? Vector2.Zero : reference - _reference;
            _reference = reference;
            if (shift != Vector2.Zero)
                Transform.LocalPosition += new Vector3(shift, 0f);
        }
        var size = (parentSize * span) + _sizeDelta;
        if (size != _size)
        {
            _size = size;
            RefreshChildren();
        }
    }

    private void RefreshChildren()
    {
        var children = Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
            children[i].Rect?.Refresh(false);
    }
}
