namespace CasualQuiz.Desktop;

/// <summary>The blinking bar at the end of the text of the focused text field.</summary>
internal static class Caret
{
    /// <summary>True when <paramref name="text"/> belongs to the focused field and the caret is in its visible half-second.</summary>
    public static bool Shows(Text text)
    {
        if (UiSystem.Current.FocusedField is not { } field || !ReferenceEquals(field.textComponent, text)) return false;
        return Time.unscaledTime % 1f < 0.55f;
    }

    /// <summary>True while a text field has the keyboard.</summary>
    public static bool FieldFocused => UiSystem.Current.FocusedField is { isFocused: true };
}
