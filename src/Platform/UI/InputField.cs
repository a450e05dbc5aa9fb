/*
 * Holds one string and edits it at its end only while it owns the keyboard through UiSystem. A
 * click or submit calls ActivateInputField, which sets _focused and asks UiSystem for focus; from
 * then on TakeTyping applies each batch of keys to a copy of the text. Typing and the text
 * property both finish in SetText, which trims the value, stores it, redraws through Show and
 * raises onValueChanged. DeactivateInputField gives the keyboard back and raises onEndEdit with
 * the stored text, so pending typing has to be committed before it is called.
 */
namespace CasualQuiz.Platform;

/// <summary>
/// A text field. A tap focuses it; while focused, typed characters are added (up to <see cref="characterLimit"/>,
/// filtered by <see cref="contentType"/>), Backspace removes the last one, Enter or a tap elsewhere ends editing
/// (<see cref="onEndEdit"/>). The placeholder shows while the text is empty.
/// </summary>
public class InputField : Selectable, IPointerClickHandler, ISubmitHandler
{
    public enum ContentType { Standard = 0, Autocorrected = 1, IntegerNumber = 2, DecimalNumber = 3, Alphanumeric = 4, Name = 5, EmailAddress = 6, Password = 7, Pin = 8, Custom = 9 }
    public enum LineType { SingleLine = 0, MultiLineSubmit = 1, MultiLineNewline = 2 }
    public enum InputType { Standard = 0, AutoCorrect = 1, Password = 2 }
    public enum CharacterValidation { None = 0, Integer = 1, Decimal = 2, Alphanumeric = 3, Name = 4, EmailAddress = 5 }

    [Serializable]
    public class OnChangeEvent : UnityEvent<string> { }

    [Serializable]
    public class SubmitEvent : UnityEvent<string> { }

    [Serializable]
    public class EndEditEvent : UnityEvent<string> { }

    [SerializeField] private Text? m_TextComponent;
    [SerializeField] private Graphic? m_Placeholder;
    [SerializeField] private string m_Text = "";
    /// <summary>
    /// Zero means no limit; SetText and Append test for a value above zero before applying it.
    /// </summary>
    [SerializeField] private int m_CharacterLimit;
    [SerializeField] private ContentType m_ContentType = ContentType.Standard;
    [SerializeField] private LineType m_LineType = LineType.SingleLine;
    [SerializeField] private bool m_ReadOnly;
    [SerializeField] private char m_AsteriskChar = '*';
    [SerializeField] private OnChangeEvent m_OnValueChanged = new();
    [SerializeField] private SubmitEvent m_OnEndEdit = new();

    /// <summary>
    /// Changed just by ActivateInputField and DeactivateInputField, so that it stays in step with
    /// UiSystem's focus.
    /// </summary>
    private bool _focused;

    public Text? textComponent { get => m_TextComponent; set { m_TextComponent = value; Show(); } }
    public Graphic? placeholder { get => m_Placeholder; set { m_Placeholder = value; Show(); } }
    /// <summary>
    /// A negative limit becomes 0, no limit. The current text goes through SetText again, so a
    /// limit of 3 on "hello" leaves "hel" and raises onValueChanged.
    /// </summary>
    public int characterLimit { get => m_CharacterLimit; set { m_CharacterLimit = Math.Max(0, value); SetText(m_Text, true); } }
    /// <summary>
    /// The type filters characters as they are typed; text already stored or assigned from code is
    /// not checked against it.
    /// </summary>
    public ContentType contentType { get => m_ContentType; set => m_ContentType = value; }
    public LineType lineType { get => m_LineType; set => m_LineType = value; }
    public bool readOnly { get => m_ReadOnly; set => m_ReadOnly = value; }
    public char asteriskChar { get => m_AsteriskChar; set => m_AsteriskChar = value; }
    /// <summary>
    /// Also true for MultiLineSubmit, where Enter ends editing although the text may hold line
    /// breaks.
    /// </summary>
    public bool multiLine => m_LineType != LineType.SingleLine;
    public bool shouldHideMobileInput { get; set; }
    /// <summary>
    /// A null becomes an empty event, so SetText can invoke it without a null check.
    /// </summary>
    public OnChangeEvent onValueChanged { get => m_OnValueChanged; set => m_OnValueChanged = value ?? new OnChangeEvent(); }
    public SubmitEvent onEndEdit { get => m_OnEndEdit; set => m_OnEndEdit = value ?? new SubmitEvent(); }
    public InputType inputType => m_ContentType == ContentType.Password ? InputType.Password : InputType.Standard;

    public string text
    {
        get => m_Text;
        set => SetText(value, true);
    }

    public bool isFocused => _focused;
    public int caretPosition { get => m_Text.Length; set { } }

    /// <summary>True while any text field has the keyboard (the host then keeps Backspace for typing).</summary>
    public static bool anyFocused => UiSystem.Current.FocusedField is { } f && f.isFocused;

    /// <summary>
    /// Trims and redraws just as the text property does, but leaves onValueChanged silent.
    /// </summary>
    public void SetTextWithoutNotify(string input) => SetText(input, false);

    public override void OnEnable()
    {
        base.OnEnable();
        Show();
    }

    public override void OnDisable()
    {
        // A field disabled while being edited gives the keyboard back and still reports its text
        // through onEndEdit.
        if (_focused) DeactivateInputField();
        base.OnDisable();
    }

    public virtual void OnPointerClick(PointerEventData eventData) => ActivateInputField();

    public virtual void OnSubmit(BaseEventData eventData) => ActivateInputField();

    /// <summary>Gives the field the keyboard.</summary>
    public void ActivateInputField()
    {
        // The _focused test makes a second tap on a field being edited do nothing.
        if (!IsActive() || !IsInteractable() || _focused) return;
        _focused = true;
        UiSystem.Current.Focus(this);
    }

    /// <summary>Takes the keyboard away and reports the text to <see cref="onEndEdit"/>.</summary>
    public void DeactivateInputField()
    {
        if (!_focused) return;
        // Cleared before Unfocus and the event, so a nested call from either returns at the guard
        // above and onEndEdit is raised once per edit.
        _focused = false;
        UiSystem.Current.Unfocus(this);
        m_OnEndEdit.Invoke(m_Text);
    }

    /// <summary>Takes this frame's typing: characters, backspace, enter.</summary>
    internal void TakeTyping(string typed, bool backspaceKey, bool enterKey)
    {
        // A read-only field drops typed characters and Backspace, yet Enter still ends its
        // editing.
        if (!_focused || m_ReadOnly) { if (enterKey) DeactivateInputField(); return; }
        if (typed.Length == 0 && !backspaceKey && !enterKey) return; // a frame without typing builds no text
        // One Backspace press can arrive both as '\b' in the typed string and as the key flag.
        // Remembering the character keeps "abc" from losing two letters to one press.
        bool sawBackspace = false;
        // Edits collect in a copy and reach m_Text in one Commit, so several characters in one
        // call raise onValueChanged at most once.
        var sb = new System.Text.StringBuilder(m_Text);
        foreach (char ch in typed)
        {
            if (ch == '\b') { sawBackspace = true; RemoveLast(sb); continue; }
            if (ch is '\n' or '\r')
            {
                // The line break goes through Append, so the character limit and content type can
                // still refuse it.
                if (m_LineType == LineType.MultiLineNewline) { Append(sb, '\n'); continue; }
                // Commit comes first so that onEndEdit reports the finished text. Whatever follows
                // the line break is dropped: typing "ab\ncd" into an empty single-line field
                // stores "ab".
                Commit(sb);
                DeactivateInputField();
                return;
            }
            if (!char.IsControl(ch)) Append(sb, ch);
        }
        if (backspaceKey && !sawBackspace) RemoveLast(sb);
        Commit(sb);
        // Handles Enter that came as the key flag without a line break character; with the
        // character, the loop has already returned.
        if (enterKey && m_LineType != LineType.MultiLineNewline) DeactivateInputField();
    }

    private static void RemoveLast(System.Text.StringBuilder sb)
    {
        if (sb.Length == 0) return;
        // A character outside the basic plane, such as an emoji, takes two chars; removing one
        // would leave half a pair behind.
        int cut = sb.Length >= 2 && char.IsSurrogatePair(sb[^2], sb[^1]) ? 2 : 1;
        sb.Length -= cut;
    }

    private void Append(System.Text.StringBuilder sb, char ch)
    {
        if (m_CharacterLimit > 0 && sb.Length >= m_CharacterLimit) return;
        // The check sees the characters accepted earlier in the same batch, so typing "5-" into an
        // empty integer field keeps "5", while "-5" passes whole.
        if (!Accepts(sb.ToString(), ch)) return;
        sb.Append(ch);
    }

    private void Commit(System.Text.StringBuilder sb) => SetText(sb.ToString(), true);

    /// <summary>Whether the content type lets <paramref name="ch"/> follow <paramref name="current"/>.</summary>
    private bool Accepts(string current, char ch) => m_ContentType switch
    {
        ContentType.IntegerNumber => char.IsDigit(ch) || (ch == '-' && current.Length == 0),
        ContentType.DecimalNumber => char.IsDigit(ch) || (ch == '-' && current.Length == 0) || (ch is '.' or ',' && !current.Contains('.') && !current.Contains(',')),
        ContentType.Pin => char.IsDigit(ch),
        ContentType.Alphanumeric => char.IsLetterOrDigit(ch),
        ContentType.Name => char.IsLetter(ch) || ch is ' ' or '\'' or '-',
        ContentType.EmailAddress => !char.IsWhiteSpace(ch),
        _ => true,
    };

    private void SetText(string? value, bool notify)
    {
        value ??= "";
        if (m_CharacterLimit > 0 && value.Length > m_CharacterLimit) value = value[..m_CharacterLimit];
        if (m_LineType == LineType.SingleLine) value = value.Replace("\r", "").Replace("\n", "");
        // An unchanged value redraws but raises no event, so a listener that assigns the same text
        // back does not loop.
        if (value == m_Text) { Show(); return; }
        m_Text = value;
        // Stored and drawn before the event, so a listener already sees the new text in the field
        // and on screen.
        Show();
        if (notify) m_OnValueChanged.Invoke(m_Text);
    }

    /// <summary>Puts the text (masked for passwords) into the text component and shows the placeholder when empty.</summary>
    private void Show()
    {
        if (m_TextComponent is { } t && t)
            t.text = m_ContentType == ContentType.Password
                ? new string(m_AsteriskChar, m_Text.Length) : m_Text;
        if (m_Placeholder is { } p && p) p.enabled = m_Text.Length == 0;
    }
}
