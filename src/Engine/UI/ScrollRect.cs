/*
 * Scrolls by changing the content's anchored position, from three sources: drag events, scrollbar
 * listeners or code setting a normalized position, and the coasting done in LateUpdate. Each path
 * first calls UpdateBounds, which caches the viewport and content rectangles in the viewport's
 * units; CalculateOffset then reads that cache to find how far the content is out of place.
 * LateUpdate also gathers the drag velocity and compares the state with what was last reported,
 * and only on a difference updates the scrollbars and raises OnValueChanged.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Timing;

namespace Engine.UI;

/// <summary>
/// Moves its content, a child of the viewport, when dragged: the content follows the pointer, keeps
/// moving with inertia after release, and stays within the viewport as the movement type says.
/// Scrollbars show the position and set it. Runs on unscaled time so it works while the game is paused.
/// </summary>
public sealed class ScrollRect : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private const float StopSpeed = 1f;

    // Canvas units: a spring this close to its rest snaps there, and overshoots below the slack are float noise.
    private const float SettleDistance = 0.01f;
    private const float Slack = 0.001f;

    [Authored] private Scrollbar? _horizontalScrollbar;
    [Authored] private Scrollbar? _verticalScrollbar;

    /// <summary>
    /// Kept in fields so that the delegate added to a scrollbar is the one later removed from it.
    /// </summary>
    private readonly Action<float> _horizontalBarMoved;
    private readonly Action<float> _verticalBarMoved;
    private bool _dragging;
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private Rect _viewBounds;
    private Rect _contentBounds;
    /// <summary>
    /// False forces a report at the next LateUpdate even if nothing moved. The reported values
    /// below are what the last report saw; the position also serves as the starting point for
    /// measuring drag velocity.
    /// </summary>
    private bool _reported;
    private Rect _reportedViewBounds;
    private Rect _reportedContentBounds;
    private Vector2 _reportedPosition;

    public ScrollRect()
    {
        _horizontalBarMoved = value => SetNormalizedPosition(value, 0);
        _verticalBarMoved = value => SetNormalizedPosition(value, 1);
    }

    [field: Authored]
    public RectTransform? Content { get; set; }

    /// <summary>The visible window onto the content (it carries a mask); this object's own rectangle when unset.</summary>
    [field: Authored]
    public RectTransform? Viewport { get; set; }

    /// <summary>
    /// An axis switched off ignores drags and coasting and has no offset to spring back from, but
    /// setting its normalized position still moves the content.
    /// </summary>
    [field: Authored]
    public bool Horizontal { get; set; } = true;

    [field: Authored]
    public bool Vertical { get; set; } = true;

    [field: Authored]
    public ScrollMovementType MovementType { get; set; } = ScrollMovementType.Elastic;

    /// <summary>Seconds an elastic content takes to spring back.</summary>
    [field: Authored]
    public float Elasticity { get; set; } = 0.1f;

    [field: Authored]
    public bool Inertia { get; set; } = true;

    /// <summary>The share of its velocity the content keeps after one second of coasting.</summary>
    [field: Authored]
    public float DecelerationRate { get; set; } = 0.135f;

    public Scrollbar? HorizontalScrollbar
    {
        get => _horizontalScrollbar;
        set => Rebind(ref _horizontalScrollbar, value, _horizontalBarMoved);
    }

    public Scrollbar? VerticalScrollbar
    {
        get => _verticalScrollbar;
        set => Rebind(ref _verticalScrollbar, value, _verticalBarMoved);
    }

    /// <summary>Raised with the normalized position whenever the content or the viewport moved.</summary>
    [field: Authored]
    public AuthoredEvent<Vector2> OnValueChanged { get; private set; } = new();

    /// <summary>Canvas units per second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>0..1 on each axis, 0 at the left or bottom end; 0 on an axis where the content fits the viewport.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(GetNormalizedPosition(0), GetNormalizedPosition(1));
        set
        {
            SetNormalizedPosition(value.X, 0);
            SetNormalizedPosition(value.Y, 1);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalizedPosition(0);
        set => SetNormalizedPosition(value, 0);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalizedPosition(1);
        set => SetNormalizedPosition(value, 1);
    }

    /// <summary>
    /// Reading this may add a RectTransform to the object, when there is no live viewport and the
    /// object has none.
    /// </summary>
    private RectTransform ViewRect => Viewport.IsAlive() ? Viewport : GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    public void StopMovement() => Velocity = Vector2.Zero;

    /// <summary>
    /// Measures from the press position, not the current one, so the first OnDrag also makes up the
    /// distance the pointer covered before the drag began.
    /// </summary>
    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!Content.IsAlive())
            return;
        UpdateBounds();
        _pointerStart = ViewLocal(eventData.PressPosition);
        _contentStart = Content.AnchoredPosition;
        Velocity = Vector2.Zero;
        _dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || !Content.IsAlive())
            return;
        UpdateBounds();
        // Worked out from the start of the drag instead of adding up deltas, so damping past an
        // end does not build up and the content returns with the pointer.
        var position = _contentStart + (ViewLocal(eventData.Position) - _pointerStart);
        var offset = CalculateOffset(position - Content.AnchoredPosition);
        position += offset;
        // The offset has just put the content on the edge; subtracting the rubber delta, which has
        // the offset's sign, lets part of the overshoot show again.
        if (MovementType == ScrollMovementType.Elastic)
        {
            if (offset.X != 0f)
                position.X -= RubberDelta(offset.X, _viewBounds.Width);
            if (offset.Y != 0f)
                position.Y -= RubberDelta(offset.Y, _viewBounds.Height);
        }
        SetContentPosition(position);
    }

    /// <summary>
    /// Velocity is left as it is, for the next LateUpdate to coast with.
    /// </summary>
    public void OnEndDrag(PointerEventData eventData) => _dragging = false;

    /// <summary>
    /// Pairs with OnDisable and Rebind: a scrollbar carries the listener only while this component
    /// is enabled.
    /// </summary>
    protected internal override void OnEnable()
    {
        _horizontalScrollbar?.OnValueChanged.AddListener(_horizontalBarMoved);
        _verticalScrollbar?.OnValueChanged.AddListener(_verticalBarMoved);
        _reported = false;
    }

    protected internal override void OnDisable()
    {
        _horizontalScrollbar?.OnValueChanged.RemoveListener(_horizontalBarMoved);
        _verticalScrollbar?.OnValueChanged.RemoveListener(_verticalBarMoved);
        _dragging = false;
        Velocity = Vector2.Zero;
    }

    protected internal override void LateUpdate()
    {
        if (!Content.IsAlive())
            return;
        UpdateBounds();
        var dt = Time.UnscaledDeltaTime;
        var offset = CalculateOffset(Vector2.Zero);
        if (!_dragging && dt > 0f && (offset != Vector2.Zero || Velocity != Vector2.Zero))
            Coast(offset, dt);
        // Blends towards the speed of this frame: a frame of 0.02 s takes over a fifth of it, one
        // of 0.1 s or more all of it. Holding the pointer still thus wears the velocity down
        // before release. A zero time step must stay out, as it divides.
        if (_dragging && Inertia && dt > 0f)
        {
            var dragVelocity = (Content.AnchoredPosition - _reportedPosition) / dt;
            Velocity = Vector2.Lerp(Velocity, dragVelocity, MathUtil.Clamp01(dt * 10f));
        }
        if (!_reported || _viewBounds != _reportedViewBounds || _contentBounds != _reportedContentBounds || Content.AnchoredPosition != _reportedPosition)
        {
            // The offset is worked out afresh because Coast may have moved the content since the
            // one above.
            UpdateScrollbars(CalculateOffset(Vector2.Zero));
            // Stored before the event is raised, so a listener that moves the content causes
            // another report next frame.
            _reported = true;
            _reportedViewBounds = _viewBounds;
            _reportedContentBounds = _contentBounds;
            _reportedPosition = Content.AnchoredPosition;
            OnValueChanged.Invoke(NormalizedPosition);
        }
    }

    /// <summary>Moves the released content by its velocity, or springs it back inside the viewport.</summary>
    private void Coast(Vector2 offset, float dt)
    {
        var current = Content!.AnchoredPosition;
        var position = current;
        var velocity = Velocity;
        for (var axis = 0; axis < 2; axis++)
        {
            var speed = velocity[axis];
            // The spring takes over whatever speed the content had when it ran past the end, so
            // coasting turns into springing back without a jump.
            if (MovementType == ScrollMovementType.Elastic && offset[axis] != 0f)
            {
                var target = current[axis] + offset[axis];
                position[axis] = MathUtil.SmoothDamp(current[axis], target, ref speed, Elasticity, float.PositiveInfinity, dt);
                if (MathF.Abs(target - position[axis]) < SettleDistance)
                {
                    position[axis] = target;
                    speed = 0f;
                }
            }
            else if (Inertia)
            {
                // The power makes the decay independent of frame rate: at a rate of 0.135 a speed
                // of 1000 falls to 135 after one second, however many steps that second is cut
                // into.
                speed *= MathF.Pow(DecelerationRate, dt);
                position[axis] += speed * dt;
                if (MathF.Abs(speed) < StopSpeed)
                    speed = 0f;
            }
            else
            {
                speed = 0f;
            }
            velocity[axis] = speed;
        }
        if (MovementType == ScrollMovementType.Clamped)
        {
            // The cached bounds still belong to the current position, hence the difference as
            // argument. An axis stopped by an end also loses its speed, or it would keep pushing
            // against it.
            var clamp = CalculateOffset(position - current);
            position += clamp;
            if (clamp.X != 0f)
                velocity.X = 0f;
            if (clamp.Y != 0f)
                velocity.Y = 0f;
        }
        Velocity = velocity;
        SetContentPosition(position);
    }

    private void SetContentPosition(Vector2 position)
    {
        var current = Content!.AnchoredPosition;
        if (!Horizontal)
            position.X = current.X;
        if (!Vertical)
            position.Y = current.Y;
        if (position == current)
            return;
        Content.AnchoredPosition = position;
        // Later reads of the bounds in the same frame must see the content where it now is.
        UpdateBounds();
    }

    private float GetNormalizedPosition(int axis)
    {
        if (!Content.IsAlive())
            return 0f;
        UpdateBounds();
        var hidden = _contentBounds.Size[axis] - _viewBounds.Size[axis];
        // Clamped, so content pulled past an end still reads as 0 or 1.
        return hidden > 0f ? MathUtil.Clamp01((_viewBounds.Min[axis] - _contentBounds.Min[axis]) / hidden) : 0f;
    }

    private void SetNormalizedPosition(float value, int axis)
    {
        if (!Content.IsAlive())
            return;
        UpdateBounds();
        var hidden = _contentBounds.Size[axis] - _viewBounds.Size[axis];
        if (hidden <= 0f)
            return;
        // With a viewport from 0 to 100 and content 300 wide, 200 is hidden, so a value of 0.25
        // puts the content's left edge at -50. The shift is in the viewport's units but is added
        // to the anchored position, which is why the content has to be a direct child.
        var shift = _viewBounds.Min[axis] - (MathUtil.Clamp01(value) * hidden) - _contentBounds.Min[axis];
        if (MathF.Abs(shift) <= 0.01f)
            return;
        var position = Content.AnchoredPosition;
        position[axis] += shift;
        Content.AnchoredPosition = position;
        var velocity = Velocity;
        // Leftover speed would carry the content away from the position just set.
        velocity[axis] = 0f;
        Velocity = velocity;
        UpdateBounds();
    }

    private void UpdateScrollbars(Vector2 offset)
    {
        if (_horizontalScrollbar.IsAlive())
        {
            _horizontalScrollbar.Size = BarSize(_viewBounds.Width, _contentBounds.Width, offset.X);
            // Set without notifying, as the bar's listener would call SetNormalizedPosition, which
            // stops the motion and pulls an elastic overshoot back at once.
            _horizontalScrollbar.SetValueWithoutNotify(GetNormalizedPosition(0));
        }
        if (_verticalScrollbar.IsAlive())
        {
            _verticalScrollbar.Size = BarSize(_viewBounds.Height, _contentBounds.Height, offset.Y);
            _verticalScrollbar.SetValueWithoutNotify(GetNormalizedPosition(1));
        }
    }

    /// <summary>
    /// A view of 100 on content of 400 gives 0.25; an overshoot of 20 shrinks it to 0.2. Content
    /// without size fills the bar.
    /// </summary>
    private static float BarSize(float view, float content, float offset) =>
        content > 0f ? MathUtil.Clamp01((view - MathF.Abs(offset)) / content) : 1f;

    /// <summary>
    /// The viewport's rectangle and the content's bounds in the viewport's units. Content smaller
    /// than the viewport counts as viewport-sized around its pivot, so it rests where its pivot says.
    /// </summary>
    private void UpdateBounds()
    {
        var view = ViewRect;
        _viewBounds = view.Rect;
        Span<Vector3> corners = stackalloc Vector3[4];
        Content!.GetWorldCorners(corners);
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        // Taking the extremes of all four corners gives an upright box even for rotated or scaled
        // content.
        for (var i = 0; i < corners.Length; i++)
        {
            var local = view.Transform.InverseTransformPoint(corners[i]);
            min = Vector2.Min(min, new Vector2(local.X, local.Y));
            max = Vector2.Max(max, new Vector2(local.X, local.Y));
        }
        var size = max - min;
        var centre = (min + max) / 2f;
        var excess = _viewBounds.Size - size;
        var pivot = Content.Pivot;
        for (var axis = 0; axis < 2; axis++)
        {
            if (excess[axis] > 0f)
            {
                // Content from 0 to 60 with pivot 0 in a viewport from 0 to 100 has an excess of
                // 40, so its centre moves from 30 to 50 and the bounds become 0 to 100: no offset,
                // and it rests at the left.
                centre[axis] -= excess[axis] * (pivot[axis] - 0.5f);
                size[axis] = _viewBounds.Size[axis];
            }
        }
        _contentBounds = new Rect(centre - (size / 2f), size);
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, would have to move back to stay within the viewport.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (MovementType == ScrollMovementType.Unrestricted)
            return offset;
        var min = _contentBounds.Min + delta;
        var max = _contentBounds.Max + delta;
        if (Horizontal)
            offset.X = EdgeOffset(min.X, max.X, _viewBounds.X, _viewBounds.XMax);
        if (Vertical)
            offset.Y = EdgeOffset(min.Y, max.Y, _viewBounds.Y, _viewBounds.YMax);
        return offset;
    }

    /// <summary>
    /// For a view from 0 to 100, content from 30 to 330 gives -30 and content from -250 to 50 gives
    /// 50. One test is enough because UpdateBounds makes the content at least as large as the view,
    /// so closing one gap opens none at the other end.
    /// </summary>
    private static float EdgeOffset(float min, float max, float viewMin, float viewMax) =>
        min > viewMin + Slack ? viewMin - min : max < viewMax - Slack ? viewMax - max : 0f;

    /// <summary>How much of an overshoot an elastic drag shows: less and less as it grows.</summary>
    private static float RubberDelta(float overStretching, float viewSize) =>
        (1f - (1f / ((MathF.Abs(overStretching) * 0.55f / viewSize) + 1f))) * viewSize * MathF.Sign(overStretching);

    private Vector2 ViewLocal(Vector2 screenPoint)
    {
        var view = ViewRect.Transform;
        var local = view.InverseTransformPoint(new Vector3(screenPoint, view.Position.Z));
        return new Vector2(local.X, local.Y);
    }

    private void Rebind(ref Scrollbar? field, Scrollbar? value, Action<float> listener)
    {
        if (IsActiveAndEnabled)
            field?.OnValueChanged.RemoveListener(listener);
        field = value;
        if (IsActiveAndEnabled)
            field?.OnValueChanged.AddListener(listener);
        // Makes the next LateUpdate give the new scrollbar its size and value; OnValueChanged is
        // raised along with it.
        _reported = false;
    }
}
