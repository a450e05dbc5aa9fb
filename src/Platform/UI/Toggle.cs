/*
 * Holds one boolean and funnels each change, from a tap, a submit or code, through Set, which
 * checks the group's rule, stores the value, updates the check graphic and raises the event. Taps
 * and submits pass through Flip, which ignores them while inactive or not interactable;
 * assignments from code skip that check. The toggle joins its group's list only while enabled.
 */
namespace CasualQuiz.Platform;

/// <summary>An on/off switch: a tap flips <see cref="isOn"/>, shows or hides its check graphic and reports the new state.</summary>
public class Toggle : Selectable, IPointerClickHandler, ISubmitHandler
{
    public enum ToggleTransition { None = 0, Fade = 1 }

    [Serializable]
    public class ToggleEvent : UnityEvent<bool> { }

    [SerializeField] private bool m_IsOn = true;
    [SerializeField] private ToggleGroup? m_Group;
    [SerializeField] private ToggleEvent m_OnValueChanged = new();

    public Graphic? graphic;
    public ToggleTransition toggleTransition = ToggleTransition.Fade;

    public ToggleEvent onValueChanged { get => m_OnValueChanged; set => m_OnValueChanged = value ?? new ToggleEvent(); }

    public bool isOn
    {
        get => m_IsOn;
        set => Set(value, true);
    }

    public ToggleGroup? group
    {
        get => m_Group;
        set
        {
            m_Group?.UnregisterToggle(this);
            m_Group = value;
            if (value is not null && isActiveAndEnabled) value.RegisterToggle(this);
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    public override void OnEnable()
    {
        base.OnEnable();
        m_Group?.RegisterToggle(this);
        ShowGraphic();
    }

    public override void OnDisable()
    {
        m_Group?.UnregisterToggle(this);
        base.OnDisable();
    }

    /// <summary>
    /// Shown again because graphic is a plain field: one assigned after OnEnable would otherwise
    /// keep its old alpha until the next change.
    /// </summary>
    public override void Start() => ShowGraphic();

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left) return;
        Flip();
    }

    public virtual void OnSubmit(BaseEventData eventData) => Flip();

    private void Flip()
    {
        if (!IsActive() || !IsInteractable()) return;
        isOn = !m_IsOn;
    }

    private void Set(bool value, bool notify)
    {
        if (m_IsOn == value) return;
        // An active toggle that is the last one on refuses to go off unless the group allows it.
        if (!value && m_Group is not null && !m_Group.allowSwitchOff && m_Group.IsOnlyOn(this) && isActiveAndEnabled) return;
        // Must be stored before the group is told: the group switches the others off, and each
        // would refuse as the last one on if this one still read as off.
        m_IsOn = value;
        if (value) m_Group?.NotifyToggleOn(this, notify);
        ShowGraphic();
        if (notify) m_OnValueChanged.Invoke(m_IsOn);
    }

    private void ShowGraphic()
    {
        if (graphic is null || graphic.IsDestroyed) return;
        graphic.canvasRenderer.SetAlpha(m_IsOn ? 1f : 0f);
    }
}
