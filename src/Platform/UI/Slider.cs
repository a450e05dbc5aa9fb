/*
 * Maps a number onto anchor positions and a pointer position back onto the number. Assignments,
 * range changes and drags end in Set, which clamps, rounds, stores, redraws and then raises
 * onValueChanged if the value changed and notice is wanted. UpdateVisuals places fill and handle
 * from normalizedValue, and UpdateDrag goes the other way by measuring the pointer along their
 * parent rectangle. The enable and press overrides call Selectable first, which handles
 * registration, selection and tint.
 */
namespace CasualQuiz.Platform;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/> chosen by pressing or dragging along the
/// slider. The fill rectangle stretches from the start to the value; the handle sits at the value.
/// </summary>
public class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    public enum Direction { LeftToRight = 0, RightToLeft = 1, BottomToTop = 2, TopToBottom = 3 }

    [Serializable]
    public class SliderEvent : UnityEvent<float> { }

    [SerializeField] private RectTransform? m_FillRect;
    [SerializeField] private RectTransform? m_HandleRect;
    [SerializeField] private Direction m_Direction = Direction.LeftToRight;
    [SerializeField] private float m_MinValue;
    [SerializeField] private float m_MaxValue = 1f;
    [SerializeField] private bool m_WholeNumbers;
    [SerializeField] private float m_Value;
    [SerializeField] private SliderEvent m_OnValueChanged = new();

    public RectTransform? fillRect { get => m_FillRect; set { m_FillRect = value; UpdateVisuals(); } }
    public RectTransform? handleRect { get => m_HandleRect; set { m_HandleRect = value; UpdateVisuals(); } }
    public Direction direction { get => m_Direction; set { m_Direction = value; UpdateVisuals(); } }
    /// <summary>
    /// Moving a bound re-clamps the value and can raise the event: with value 3 and maximum 10, a
    /// minimum of 5 makes it 5 and notifies.
    /// </summary>
    public float minValue { get => m_MinValue; set { m_MinValue = value; Set(m_Value, true); } }
    public float maxValue { get => m_MaxValue; set { m_MaxValue = value; Set(m_Value, true); } }
    public bool wholeNumbers { get => m_WholeNumbers; set { m_WholeNumbers = value; Set(m_Value, true); } }
    public SliderEvent onValueChanged { get => m_OnValueChanged; set => m_OnValueChanged = value ?? new SliderEvent(); }

    public float value
    {
        get => m_WholeNumbers ? MathF.Round(m_Value) : m_Value;
        set => Set(value, true);
    }

    public float normalizedValue
    {
        // Here value is the slider's own property, while in the setter it is the incoming
        // fraction. Equal bounds read as 0, since there is no range to divide by.
        get => MathF.Abs(m_MinValue - m_MaxValue) < 1e-6f ? 0f : Mathf.InverseLerp(m_MinValue, m_MaxValue, value);
        set => this.value = Mathf.Lerp(m_MinValue, m_MaxValue, value);
    }

    public void SetValueWithoutNotify(float input) => Set(input, false);

    private int Axis => m_Direction is Direction.LeftToRight or Direction.RightToLeft ? 0 : 1;
    private bool Reversed => m_Direction is Direction.RightToLeft or Direction.TopToBottom;

    public override void OnEnable()
    {
        base.OnEnable();
        Set(m_Value, false);
        UpdateVisuals();
    }

    private void Set(float input, bool notify)
    {
        // The bounds are sorted first, so a minimum of 10 with a maximum of 0 still clamps to
        // between 0 and 10.
        float v = Mathf.Clamp(input, MathF.Min(m_MinValue, m_MaxValue), MathF.Max(m_MinValue, m_MaxValue));
        if (m_WholeNumbers) v = MathF.Round(v);
        // Redraws even when the number is unchanged, because a moved bound shifts its place on the
        // track. The return also ends the recursion when a listener assigns the same value back.
        if (m_Value == v) { UpdateVisuals(); return; }
        m_Value = v;
        UpdateVisuals();
        if (notify) m_OnValueChanged.Invoke(v);
    }

    /// <summary>Places the fill and the handle for the current value.</summary>
    public void UpdateVisuals()
    {
        float n = normalizedValue;
        int axis = Axis;
        if (m_FillRect is { } fill && fill)
        {
            var aMin = Vector2.zero;
            var aMax = Vector2.one;
            // At 0.25, LeftToRight sets anchorMax.x to 0.25 and fills the left quarter;
            // RightToLeft sets anchorMin.x to 0.75 and fills the right one.
            if (Reversed) aMin[axis] = 1f - n; else aMax[axis] = n;
            fill.anchorMin = aMin;
            fill.anchorMax = aMax;
        }
        if (m_HandleRect is { } handle && handle)
        {
            var aMin = Vector2.zero;
            var aMax = Vector2.one;
            aMin[axis] = aMax[axis] = Reversed ? 1f - n : n;
            handle.anchorMin = aMin;
            handle.anchorMax = aMax;
        }
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsActive() && IsInteractable()) UpdateDrag(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsActive() && IsInteractable()) UpdateDrag(eventData);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;

    /// <summary>Sets the value from where the pointer is along the slider's track.</summary>
    private void UpdateDrag(PointerEventData eventData)
    {
        // Anchors are fractions of the parent, so the parent is what gets measured; without handle
        // and fill the slider's own rectangle serves.
        var track = (m_HandleRect?.parent ?? m_FillRect?.parent) as RectTransform ?? rectTransform;
        var local = track.InverseTransformPoint(new Vector3(eventData.position.x, eventData.position.y, 0f));
        var r = track.rect;
        int axis = Axis;
        float size = axis == 0 ? r.width : r.height;
        if (size <= 0f) return;
        // With r.x at -100, width 200 and local x 50, t is 150 / 200 = 0.75, or a normalized value
        // of 0.25 when reversed.
        float t = Mathf.Clamp01(((axis == 0 ? local.x : local.y) - (axis == 0 ? r.x : r.y)) / size);
        normalizedValue = Reversed ? 1f - t : t;
    }
}
