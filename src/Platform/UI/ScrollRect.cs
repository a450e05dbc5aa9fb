/*
 * Moves a content rectangle inside a view in response to drags, the wheel, normalised positions
 * set from code, and its own motion after release. UpdateBounds measures both rectangles in the
 * view's local space and CalculateOffset works from that measurement, so the bounds must be
 * refreshed after a move and before the next offset is asked for. OnBeginDrag records the starting
 * points OnDrag needs, while OnScroll just stores a distance. LateUpdate spends that distance,
 * applies spring and inertia, estimates the drag speed and raises the change event. Distances
 * measured in the view are added unchanged to the content's anchored position, which relies on the
 * content's parent sharing the view's scale and rotation.
 */
namespace CasualQuiz.Platform;

/// <summary>
/// Scrolls its content inside a viewport by dragging or with the mouse wheel. With inertia the content keeps
/// moving after release, slowing by <see cref="decelerationRate"/> per second; elastic movement lets it go past
/// the ends and springs back, clamped movement stops at the ends. The viewport's mask clips the content.
/// A notch of the mouse wheel moves the content <see cref="WheelStep"/> units (times the sensitivity), gliding
/// there over a few frames and never past an end.
/// </summary>
public class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public enum MovementType { Unrestricted = 0, Elastic = 1, Clamped = 2 }
    public enum ScrollbarVisibility { Permanent = 0, AutoHide = 1, AutoHideAndExpandViewport = 2 }

    /// <summary>Reference units one wheel notch moves the content at sensitivity 1: about a third of a card row.</summary>
    public const float WheelStep = 140f;

    /// <summary>Seconds in which a wheel move covers about two thirds of the way left.</summary>
    public const float WheelGlide = 0.05f;

    [Serializable]
    public class ScrollRectEvent : UnityEvent<Vector2> { }

    [SerializeField] private RectTransform? m_Content;
    [SerializeField] private RectTransform? m_Viewport;
    [SerializeField] private bool m_Horizontal = true;
    [SerializeField] private bool m_Vertical = true;
    [SerializeField] private MovementType m_MovementType = MovementType.Elastic;
    /// <summary>
    /// Smoothing time in seconds that LateUpdate hands to SmoothDamp; a larger value springs back
    /// more slowly.
    /// </summary>
    [SerializeField] private float m_Elasticity = 0.1f;
    [SerializeField] private bool m_Inertia = true;
    [SerializeField] private float m_DecelerationRate = 0.135f;
    [SerializeField] private float m_ScrollSensitivity = 1f;
    [SerializeField] private ScrollRectEvent m_OnValueChanged = new();

    private Vector2 _velocity;
    private bool _dragging;
    /// <summary>
    /// Set by OnScroll and cleared at the end of LateUpdate; while set, the spring's smoothing time
    /// is tripled.
    /// </summary>
    private bool _scrolling;
    private Vector2 _pointerStartLocal;
    private Vector2 _contentStartPosition;
    /// <summary>
    /// Content position at the last change check; LateUpdate uses it both to detect a move and to
    /// work out the drag speed.
    /// </summary>
    private Vector2 _prevPosition;
    /// <summary>
    /// Distance the wheel has asked for that GlideWheel has not yet moved.
    /// </summary>
    private Vector2 _wheelLeft;
    private readonly Vector3[] _corners = new Vector3[4];
    private Bounds2 _prevContent;
    private Bounds2 _prevView;
    private Bounds2 _content;
    private Bounds2 _view;

    public RectTransform? content { get => m_Content; set => m_Content = value; }
    public RectTransform? viewport { get => m_Viewport; set => m_Viewport = value; }
    public bool horizontal { get => m_Horizontal; set => m_Horizontal = value; }
    public bool vertical { get => m_Vertical; set => m_Vertical = value; }
    public MovementType movementType { get => m_MovementType; set => m_MovementType = value; }
    public float elasticity { get => m_Elasticity; set => m_Elasticity = value; }
    public bool inertia { get => m_Inertia; set => m_Inertia = value; }
    public float decelerationRate { get => m_DecelerationRate; set => m_DecelerationRate = value; }
    public float scrollSensitivity { get => m_ScrollSensitivity; set => m_ScrollSensitivity = value; }
    /// <summary>
    /// Null becomes an empty event, because LateUpdate invokes it without a check.
    /// </summary>
    public ScrollRectEvent onValueChanged { get => m_OnValueChanged; set => m_OnValueChanged = value ?? new ScrollRectEvent(); }
    public Vector2 velocity { get => _velocity; set => _velocity = value; }
    public bool isDragging => _dragging;

    public RectTransform viewRect => m_Viewport ?? UiUtil.EnsureRectTransform(gameObject);

    internal override void OnAttached() => UiUtil.EnsureRectTransform(gameObject);

    /// <summary>
    /// Drops both inertia and the rest of a wheel glide. A press runs this through
    /// OnInitializePotentialDrag, so moving content halts even if no drag follows.
    /// </summary>
    public void StopMovement()
    {
        _velocity = Vector2.zero;
        _wheelLeft = Vector2.zero;
    }

    // ---- normalised position (0 = left / bottom, 1 = right / top) ----

    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set { SetNormalized(value.x, 0); SetNormalized(value.y, 1); }
    }

    public float horizontalNormalizedPosition { get => Normalized(0); set => SetNormalized(value, 0); }
    public float verticalNormalizedPosition { get => Normalized(1); set => SetNormalized(value, 1); }

    /// <summary>
    /// Share of the hidden length lying before the view's left or bottom edge. With the view at
    /// 0..1000 and the content at -500..1000 the result is 500 / 500 = 1, the top. UpdateBounds
    /// pads small content to the view's size, so content that fits takes the early return and
    /// avoids a division by zero.
    /// </summary>
    private float Normalized(int axis)
    {
        UpdateBounds();
        float contentSize = _content.Size(axis), viewSize = _view.Size(axis);
        if (contentSize <= viewSize + 1e-4f) return _view.Min(axis) > _content.Min(axis) + 1e-4f ? 1f : 0f;
        return (_view.Min(axis) - _content.Min(axis)) / (contentSize - viewSize);
    }

    /// <summary>
    /// Inverse of Normalized: finds where the content's lower edge must lie and shifts the anchored
    /// position by the difference. The value is not limited to 0..1, and the axis is moved even
    /// when scrolling on it is turned off.
    /// </summary>
    private void SetNormalized(float value, int axis)
    {
        if (m_Content is null) return;
        UpdateBounds();
        float hidden = _content.Size(axis) - _view.Size(axis);
        float contentMin = _view.Min(axis) - value * hidden;
        var pos = m_Content.anchoredPosition;
        float target = pos[axis] + contentMin - _content.Min(axis);
        // Differences up to 0.01 units are ignored, which also leaves the velocity on this axis
        // untouched.
        if (MathF.Abs(pos[axis] - target) > 0.01f)
        {
            pos[axis] = target;
            m_Content.anchoredPosition = pos;
            _velocity[axis] = 0f;
            UpdateBounds();
        }
    }

    // ---- pointer ----

    public void OnInitializePotentialDrag(PointerEventData eventData) => StopMovement();

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!isActiveAndEnabled || m_Content is null) return;
        UpdateBounds();
        _pointerStartLocal = LocalCursor(eventData.position);
        _contentStartPosition = m_Content.anchoredPosition;
        _dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || !isActiveAndEnabled || m_Content is null) return;
        UpdateBounds();
        // Measured from the start of the drag rather than from the last event, so rounding and
        // resistance at the ends do not build up.
        var delta = LocalCursor(eventData.position) - _pointerStartLocal;
        var position = _contentStartPosition + delta;
        // The bounds describe the content where it is now, so the offset is asked for the move
        // from there to the wanted position.
        var offset = CalculateOffset(position - m_Content.anchoredPosition);
        position += offset;
        if (m_MovementType == MovementType.Elastic)
        {
            // Adding the offset has put the content exactly at its end; taking off the smaller
            // rubber distance lets it overshoot by that much.
            if (offset.x != 0f) position.x -= RubberDelta(offset.x, _view.Size(0));
            if (offset.y != 0f) position.y -= RubberDelta(offset.y, _view.Size(1));
        }
        SetContentAnchoredPosition(position);
    }

    public void OnEndDrag(PointerEventData eventData) => _dragging = false;

    public void OnScroll(PointerEventData data)
    {
        if (!isActiveAndEnabled || m_Content is null || !Measurable()) return;
        UpdateBounds();
        var delta = data.scrollDelta;
        // Flipped so that a positive wheel value lowers the content and reveals what lies above.
        delta.y *= -1f;
        if (m_Vertical && !m_Horizontal)
        {
            // With one axis enabled, the stronger wheel component drives it, so an ordinary
            // vertical wheel also scrolls a horizontal list.
            if (MathF.Abs(delta.x) > MathF.Abs(delta.y)) delta.y = delta.x;
            delta.x = 0f;
        }
        if (m_Horizontal && !m_Vertical)
        {
            if (MathF.Abs(delta.y) > MathF.Abs(delta.x)) delta.x = delta.y;
            delta.y = 0f;
        }
        if (data.IsScrolling()) _scrolling = true;
        _velocity = Vector2.zero;
        // The glide aims inside the ends: a wheel never pulls the content past them.
        var wanted = _wheelLeft + delta * (WheelStep * m_ScrollSensitivity);
        // With 60 units left to the end, a notch of 140 gets an offset of -80 and leaves 60 to
        // glide.
        if (m_MovementType != MovementType.Unrestricted) wanted += CalculateOffset(wanted);
        _wheelLeft = wanted;
    }

    /// <summary>Moves part of the wheel's remaining way this frame; true while a glide is under way.</summary>
    private bool GlideWheel(float dt)
    {
        if (_wheelLeft == Vector2.zero) return false;
        // Exponential approach, independent of frame rate: a frame of 0.05 s covers 1 - 1/e, about
        // 63% of the rest. Below one unit the rest is moved at once, since the fraction alone
        // would never quite finish.
        float part = 1f - MathF.Exp(-dt / WheelGlide);
        var step = _wheelLeft.sqrMagnitude < 1f ? _wheelLeft : _wheelLeft * part;
        _wheelLeft -= step;
        SetContentAnchoredPosition(m_Content!.anchoredPosition + step);
        return true;
    }

    /// <summary>
    /// False while the view is scaled to nothing (a panel opening or closing from scale zero): its
    /// space cannot be measured then, and the content stays where it was.
    /// </summary>
    private bool Measurable()
    {
        var m = viewRect.localToWorldMatrix;
        // Area scale of the view's plane; it drops to zero when either axis collapses, and the
        // inverse matrix used by UpdateBounds would then be meaningless.
        float det = m.m00 * m.m11 - m.m01 * m.m10;
        return MathF.Abs(det) > 1e-6f && float.IsFinite(det);
    }

    private Vector2 LocalCursor(Vector2 screen)
    {
        var p = viewRect.InverseTransformPoint(new Vector3(screen.x, screen.y, 0f));
        return new Vector2(p.x, p.y);
    }

    /// <summary>
    /// Resistance that grows with the pull, so the result stays below the view's size. For a pull
    /// of 200 in a view of 1000: (1 - 1 / 1.11) * 1000, about 99 units, with the sign of the pull.
    /// </summary>
    private static float RubberDelta(float overStretching, float viewSize)
        => (1f - 1f / (MathF.Abs(overStretching) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretching);

    /// <summary>
    /// Keeps the current coordinate on a disabled axis, and remeasures after a real move so that
    /// later offsets are right. Callers must have checked that content is set.
    /// </summary>
    private void SetContentAnchoredPosition(Vector2 position)
    {
        var c = m_Content!;
        if (!m_Horizontal) position.x = c.anchoredPosition.x;
        if (!m_Vertical) position.y = c.anchoredPosition.y;
        if (position != c.anchoredPosition)
        {
            c.anchoredPosition = position;
            UpdateBounds();
        }
    }

    // ---- movement after release ----

    public override void LateUpdate()
    {
        if (m_Content is null || !m_Content || !Measurable()) return;
        UpdateBounds();
        float dt = Time.unscaledDeltaTime;
        // Guards the division by dt below. A change made in such a frame is still reported later,
        // because the previous values stay as they were.
        if (dt <= 0f) return;
        if (!_dragging && GlideWheel(dt)) UpdateBounds();
        var offset = CalculateOffset(Vector2.zero);
        if (!_dragging && (offset != Vector2.zero || _velocity != Vector2.zero))
        {
            var position = m_Content.anchoredPosition;
            for (int axis = 0; axis < 2; axis++)
            {
                if (m_MovementType == MovementType.Elastic && offset[axis] != 0f)
                {
                    float speed = _velocity[axis];
                    float smooth = m_Elasticity * (_scrolling ? 3f : 1f);
                    // The velocity is passed in and stored back, so a fling that crosses an end
                    // carries on outwards before the spring returns it.
                    position[axis] = Mathf.SmoothDamp(m_Content.anchoredPosition[axis], m_Content.anchoredPosition[axis] + offset[axis], ref speed, smooth, float.PositiveInfinity, dt);
                    if (MathF.Abs(speed) < 1f) speed = 0f;
                    _velocity[axis] = speed;
                }
                else if (m_Inertia)
                {
                    // Raising the rate to dt makes the slowdown independent of frame rate: at
                    // 0.135, a speed of 1000 falls to 135 after one second.
                    _velocity[axis] *= MathF.Pow(m_DecelerationRate, dt);
                    if (MathF.Abs(_velocity[axis]) < 1f) _velocity[axis] = 0f;
                    position[axis] += _velocity[axis] * dt;
                }
                else _velocity[axis] = 0f;
            }
            if (m_MovementType == MovementType.Clamped)
            {
                // Corrects the proposed position before it is applied, so clamped content does not
                // show a gap even for one frame.
                offset = CalculateOffset(position - m_Content.anchoredPosition);
                position += offset;
            }
            SetContentAnchoredPosition(position);
        }
        if (_dragging && m_Inertia)
        {
            var newVelocity = (m_Content.anchoredPosition - _prevPosition) / dt;
            // Blends a share of the latest speed into the old one, about a sixth at 60 frames per
            // second. Holding the pointer still fades the velocity, so a release after a pause
            // does not fling the content.
            _velocity = Vector2.Lerp(_velocity, newVelocity, dt * 10f);
        }
        if (!_view.Equals(_prevView) || !_content.Equals(_prevContent) || m_Content.anchoredPosition != _prevPosition)
        {
            m_OnValueChanged.Invoke(normalizedPosition);
            // Stored after the handlers ran, so a normalised position set by a handler does not
            // raise the event again next frame.
            _prevPosition = m_Content.anchoredPosition;
            _prevView = _view;
            _prevContent = _content;
        }
        _scrolling = false;
    }

    // ---- bounds in the viewport's space ----

    private void UpdateBounds()
    {
        var vr = viewRect.rect;
        _view = new Bounds2(vr.min, vr.max);
        // Without content the two bounds are equal, which gives a zero offset and a normalised
        // position of 0.
        if (m_Content is null || !m_Content) { _content = _view; return; }
        var corners = _corners;
        m_Content.GetWorldCorners(corners);
        // The corners go from world space to the view's space, and their extremes form an
        // axis-aligned box there.
        var toView = viewRect.worldToLocalMatrix;
        var min = new Vector2(float.MaxValue, float.MaxValue);
        var max = new Vector2(float.MinValue, float.MinValue);
        foreach (var w in corners)
        {
            var p = toView.MultiplyPoint3x4(w);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        // Content smaller than the view counts as filling it, placed by its pivot.
        var size = max - min;
        var centre = (min + max) * 0.5f;
        var pivot = m_Content.pivot;
        for (int axis = 0; axis < 2; axis++)
        {
            float excess = _view.Size(axis) - size[axis];
            if (excess > 0f)
            {
                // Content at 100..400 in a view of 0..400 with pivot 1 has an excess of 100: the
                // centre moves from 250 to 200 and the box becomes 0..400. Top-aligned short
                // content therefore counts as at rest.
                centre[axis] -= excess * (pivot[axis] - 0.5f);
                size[axis] = _view.Size(axis);
            }
        }
        _content = new Bounds2(centre - size * 0.5f, centre + size * 0.5f);
    }

    /// <summary>
    /// Returns the correction that closes a gap at an end once the content has moved by delta, or
    /// zero where there is none. If the view's top is 1000 and the content's top would be 900,
    /// offset.y is 100. The padding in UpdateBounds keeps content at least as large as the view, so
    /// gaps do not open at both ends of an axis. The 0.001 tolerance keeps rounding errors from
    /// waking the spring.
    /// </summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.zero;
        if (m_MovementType == MovementType.Unrestricted) return offset;
        var min = _content.MinV + delta;
        var max = _content.MaxV + delta;
        if (m_Horizontal)
        {
            float maxOffset = _view.MaxV.x - max.x, minOffset = _view.MinV.x - min.x;
            if (minOffset < -0.001f) offset.x = minOffset;
            else if (maxOffset > 0.001f) offset.x = maxOffset;
        }
        if (m_Vertical)
        {
            float maxOffset = _view.MaxV.y - max.y, minOffset = _view.MinV.y - min.y;
            if (maxOffset > 0.001f) offset.y = maxOffset;
            else if (minOffset < -0.001f) offset.y = minOffset;
        }
        return offset;
    }

    /// <summary>
    /// Being a record struct, it compares by value, which the change check in LateUpdate relies on.
    /// </summary>
    private readonly record struct Bounds2(Vector2 MinV, Vector2 MaxV)
    {
        public float Min(int axis) => MinV[axis];
        public float Size(int axis) => MaxV[axis] - MinV[axis];
    }
}
