namespace CasualQuiz.Game;

/// <summary>The app's one palette and its common sizes (reference screen 1080 × 1920).</summary>
internal static class UiStyle
{
    public static readonly Color Background = Hex("#FFF4E3");
    public static readonly Color Ink = Hex("#3D3551");
    public static readonly Color SoftInk = Hex("#7A7190");
    public static readonly Color Card = Hex("#FFFFFF");
    public static readonly Color Primary = Hex("#6C5CE7");
    public static readonly Color Yes = Hex("#2EC27E");
    public static readonly Color No = Hex("#FF6B6B");
    public static readonly Color Skip = Hex("#B8B2C8");
    public static readonly Color Track = Hex("#ECE8F3");
    public static readonly Color Gold = Hex("#FFC83D");
    /// <summary>Star tints: the star picture as drawn, and a faint shadow of it for a star not earned yet.</summary>
    public static readonly Color StarOn = Color.white;
    public static readonly Color StarOff = new(0.25f, 0.2f, 0.35f, 0.3f);
    public static readonly Color Shade = new(0f, 0f, 0f, 0.18f);

    /// <summary>A button's tints: a clear shade under the pointer, a deeper one while pressed, the usual greyed look when off.</summary>
    public static ColorBlock Pulsable => new()
    {
        normalColor = Color.white,
        highlightedColor = new Color(0.9f, 0.9f, 0.93f, 1f),
        pressedColor = new Color(0.74f, 0.74f, 0.8f, 1f),
        selectedColor = Color.white,
        disabledColor = ColorBlock.defaultColorBlock.disabledColor,
        colorMultiplier = 1f,
        fadeDuration = 0.08f,
    };

    public const int TitleSize = 96;
    public const int HeadingSize = 64;
    public const int BodySize = 48;
    public const int SmallSize = 38;
    public const float ButtonHeight = 150f;
    /// <summary>Every toolbar button is a square of this side.</summary>
    public const float ToolbarButton = 108f;
    /// <summary>The round plate behind a close or back icon in a coloured header.</summary>
    public const float HeaderIcon = 112f;

    public static Color Hex(string hex) => CategoryContent.ParseColor(hex);
}
