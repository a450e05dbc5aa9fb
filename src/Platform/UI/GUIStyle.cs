namespace CasualQuiz.Platform;

/// <summary>Colours of one state of an immediate-mode control.</summary>
public class GUIStyleState
{
    public Color textColor = Color.white;
    public Texture2D? background;
}

/// <summary>How an immediate-mode control looks: font size, alignment, wrapping, text colour, background.</summary>
public class GUIStyle
{
    public GUIStyle() { }

    public GUIStyle(GUIStyle other)
    {
        fontSize = other.fontSize;
        fontStyle = other.fontStyle;
        alignment = other.alignment;
        wordWrap = other.wordWrap;
        font = other.font;
        normal = new GUIStyleState { textColor = other.normal.textColor, background = other.normal.background };
        backgroundColor = other.backgroundColor;
    }

    public int fontSize;
    public FontStyle fontStyle = FontStyle.Normal;
    public TextAnchor alignment = TextAnchor.UpperLeft;
    public bool wordWrap;
    public Font? font;
    public GUIStyleState normal = new();
    public GUIStyleState hover = new();
    public GUIStyleState active = new();

    /// <summary>Fill behind the control (transparent for labels).</summary>
    public Color backgroundColor = Color.clear;

    public static GUIStyle none => new();
}

/// <summary>The default styles of the immediate-mode controls.</summary>
public class GUISkin
{
    public GUIStyle box = new() { alignment = TextAnchor.UpperCenter, backgroundColor = new Color(0f, 0f, 0f, 0.6f), fontSize = 14 };
    public GUIStyle button = new() { alignment = TextAnchor.MiddleCenter, backgroundColor = new Color(0.3f, 0.3f, 0.3f, 0.9f), fontSize = 14 };
    public GUIStyle label = new() { alignment = TextAnchor.UpperLeft, wordWrap = true, fontSize = 14 };
    public Font? font;
}
