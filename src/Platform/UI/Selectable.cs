/*
 * Turns the interactable flag, the canvas groups above and two pointer flags into one visual state
 * for a target graphic. Pointer handlers and several setters change a field and call RefreshState,
 * which derives the state afresh through CurrentState and paints it with ApplyState; the state
 * itself is not stored. OnEnable registers the widget with UiSystem, whose per-frame refresh picks
 * up changes that make no call here, such as a canvas group being switched.
 */
namespace CasualQuiz.Platform;

/// <summary>
/// Base of the widgets a player operates (buttons, toggles, sliders, fields). It reacts only while
/// <see cref="interactable"/> and every canvas group above allows interaction, and shows its state by tinting
/// (or swapping the sprite of) its target graphic: normal, highlighted under the pointer, pressed while held, disabled.
/// </summary>
public class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    public enum Transition { None = 0, ColorTint = 1, SpriteSwap = 2, Animation = 3 }

    protected enum SelectionState { Normal = 0, Highlighted = 1, Pressed = 2, Selected = 3, Disabled = 4 }

    [SerializeField] private bool m_Interactable = true;
    [SerializeField] private Transition m_Transition = Transition.ColorTint;
    [SerializeField] private ColorBlock m_Colors = ColorBlock.defaultColorBlock;
    [SerializeField] private SpriteState m_SpriteState;
    [SerializeField] private Graphic? m_TargetGraphic;

    private bool _pointerInside;
    private bool _pointerDown;
    private Sprite? _normalSprite;
    private bool _haveNormalSprite;

    public bool interactable
    {
        get => m_Interactable;
        set { m_Interactable = value; RefreshState(); }
    }

    public Transition transition { get => m_Transition; set { m_Transition = value; RefreshState(); } }
    public ColorBlock colors { get => m_Colors; set { m_Colors = value; RefreshState(); } }
    public SpriteState spriteState { get => m_SpriteState; set => m_SpriteState = value; }
    public Graphic? targetGraphic { get => m_TargetGraphic; set { m_TargetGraphic = value; RefreshState(); } }
    /// <summary>
    /// Writes the field without a refresh, so an enabled widget paints the new image in the next
    /// per-frame pass; reads as null when the target is another kind of Graphic.
    /// </summary>
    public Image? image { get => m_TargetGraphic as Image; set => m_TargetGraphic = value; }

    public RectTransform rectTransform => UiUtil.EnsureRectTransform(gameObject);

    /// <summary>Held down by the pointer right now.</summary>
    public bool isPressed => _pointerDown && _pointerInside && IsInteractable();

    internal override void OnAttached()
    {
        UiUtil.EnsureRectTransform(gameObject);
        m_TargetGraphic = GetComponent<Graphic>();
    }

    /// <summary>Interactable itself and allowed by every canvas group above.</summary>
    public virtual bool IsInteractable() => m_Interactable && Owner is { } go && CanvasGroup.AllowsInteraction(go);

    public bool IsActive() => isActiveAndEnabled;

    public override void OnEnable()
    {
        // Looks again because the graphic may have been added after OnAttached ran; a target
        // already set is kept.
        if (m_TargetGraphic is null) m_TargetGraphic = GetComponent<Graphic>();
        UiSystem.Current.Register(this);
        RefreshState();
    }

    public override void OnDisable()
    {
        UiSystem.Current.Unregister(this);
        // Both flags are cleared so that a widget disabled while held does not come back pressed
        // or highlighted.
        _pointerDown = false;
        _pointerInside = false;
        ApplyState(SelectionState.Normal);
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        // Recorded even while interaction is denied, so a widget that becomes interactable under a
        // held pointer shows as pressed; only the selection needs permission.
        _pointerDown = true;
        if (IsInteractable()) UiSystem.Current.Select(gameObject);
        RefreshState();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        _pointerDown = false;
        RefreshState();
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        _pointerInside = true;
        RefreshState();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        _pointerInside = false;
        RefreshState();
    }

    public virtual void Select() => UiSystem.Current.Select(gameObject);

    /// <summary>The state to show now.</summary>
    protected SelectionState CurrentState
    {
        get
        {
            // The order is the priority: disabled beats pressed, which beats highlighted. A press
            // that slides off has down true and inside false, so it shows Normal, then Pressed
            // again on return unless CancelPress came between.
            if (!IsInteractable()) return SelectionState.Disabled;
            if (_pointerDown && _pointerInside) return SelectionState.Pressed;
            if (_pointerInside) return SelectionState.Highlighted;
            return SelectionState.Normal;
        }
    }

    /// <summary>Shows the current state on the target graphic (called by the UI system every frame too).</summary>
    internal void RefreshState()
    {
        // Setters can run before there is an owner, and UiSystem walks a copied list whose entries
        // may have been destroyed meanwhile.
        if (Owner is null || IsDestroyed) return;
        ApplyState(isActiveAndEnabled ? CurrentState : SelectionState.Normal);
    }

    protected virtual void ApplyState(SelectionState state)
    {
        var g = m_TargetGraphic;
        if (g is null || g.IsDestroyed) return;
        // Other transitions reset the tint to white, so switching away from ColorTint leaves no
        // old colour behind.
        if (m_Transition == Transition.ColorTint)
        {
            var c = state switch
            {
                SelectionState.Highlighted => m_Colors.highlightedColor,
                SelectionState.Pressed => m_Colors.pressedColor,
                SelectionState.Selected => m_Colors.selectedColor,
                SelectionState.Disabled => m_Colors.disabledColor,
                _ => m_Colors.normalColor,
            };
            g.Tint = c * m_Colors.colorMultiplier;
        }
        else g.Tint = Color.white;
        if (m_Transition == Transition.SpriteSwap && g is Image img) SwapSprite(img, state);
    }

    private void SwapSprite(Image img, SelectionState state)
    {
        if (!_haveNormalSprite) { _normalSprite = img.sprite; _haveNormalSprite = true; }
        // Normal, and a state without a sprite, assigns null, which clears the override left by
        // the previous state.
        img.overrideSprite = state switch
        {
            SelectionState.Highlighted => m_SpriteState.highlightedSprite,
            SelectionState.Pressed => m_SpriteState.pressedSprite,
            SelectionState.Selected => m_SpriteState.selectedSprite,
            SelectionState.Disabled => m_SpriteState.disabledSprite,
            _ => null,
        };
    }

    /// <summary>Drops the press without a click (the pointer started a drag).</summary>
    internal void CancelPress()
    {
        // The inside flag stays, so an interactable widget still under the pointer falls back from
        // pressed to highlighted.
        _pointerDown = false;
        RefreshState();
    }
}
