namespace CasualQuiz.Platform;

/// <summary>
/// Immediate-mode controls for <c>OnGUI</c>, in screen pixels with the origin at the top left. The engine calls
/// OnGUI once a frame while drawing; <see cref="Button(Rect, string)"/> answers true when a tap was released inside
/// its rectangle this frame. What was asked for is recorded for the renderer (<see cref="Commands"/>).
/// </summary>
public static class GUI
{
    public enum GuiKind { Box, Button, Label, Texture }

    /// <summary>One control drawn this frame (a value: recording the controls of a frame allocates nothing).</summary>
    public readonly record struct GuiCommand(GuiKind Kind, Rect Rect, string Text, GUIStyle Style, Color Color, Color BackgroundColor, Texture? Texture, bool Hover, bool Pressed);

    private static readonly List<GuiCommand> _commands = new();
    private static Vector2 _pointerTopLeft;
    private static bool _released;
    private static bool _held;

    public static Color color { get; set; } = Color.white;
    public static Color backgroundColor { get; set; } = Color.white;
    public static Color contentColor { get; set; } = Color.white;
    public static bool enabled { get; set; } = true;
    public static int depth { get; set; }
    public static GUISkin skin { get; set; } = new();
    public static Matrix4x4 matrix { get; set; } = Matrix4x4.identity;

    /// <summary>The controls of the last OnGUI pass, in order.</summary>
    public static IReadOnlyList<GuiCommand> Commands => _commands;

    internal static void BeginFrame(InputState input)
    {
        _commands.Clear();
        _pointerTopLeft = new Vector2(input.Pointer.x, Screen.height - input.Pointer.y);
        _released = input.PointerUp;
        _held = input.PointerHeld;
        color = Color.white;
        backgroundColor = Color.white;
        contentColor = Color.white;
        enabled = true;
    }

    public static void Box(Rect position, string text) => Box(position, text, skin.box);

    public static void Box(Rect position, string text, GUIStyle style) => Record(GuiKind.Box, position, text, style, null);

    public static void Label(Rect position, string text) => Label(position, text, skin.label);

    public static void Label(Rect position, string text, GUIStyle style) => Record(GuiKind.Label, position, text, style, null);

    public static bool Button(Rect position, string text) => Button(position, text, skin.button);

    public static bool Button(Rect position, string text, GUIStyle style)
    {
        Record(GuiKind.Button, position, text, style, null);
        return enabled && _released && position.Contains(_pointerTopLeft);
    }

    public static void DrawTexture(Rect position, Texture image) => Record(GuiKind.Texture, position, "", GUIStyle.none, image);

    private static void Record(GuiKind kind, Rect rect, string text, GUIStyle style, Texture? texture)
    {
        bool hover = rect.Contains(_pointerTopLeft);
        var tint = color * contentColor;
        if (!enabled) tint.a *= 0.5f;
        _commands.Add(new GuiCommand(kind, rect, text ?? "", style ?? GUIStyle.none, tint * style!.normal.textColor, backgroundColor * style.backgroundColor,
            texture, hover, hover && _held));
    }
}
