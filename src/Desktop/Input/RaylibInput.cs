using System.Text;
using Raylib_cs;

namespace CasualQuiz.Desktop;

/// <summary>
/// Turns the window's mouse and keyboard into the world's <see cref="InputState"/>: the mouse plays
/// the finger, Escape is the phone's back key, and so is Backspace unless a text field is being edited
/// (then it deletes). Typed characters go to <see cref="InputState.Typed"/>.
/// </summary>
internal sealed class RaylibInput
{
    private static readonly (KeyboardKey From, KeyCode To)[] Keys = BuildKeyTable();

    /// <summary>
    /// How far one notch of the mouse wheel scrolls a list, in units of the 1080 × 1920 page: a
    /// twelfth of its height, so a few notches pass a row of the categories grid.
    /// </summary>
    public const float UnitsPerWheelNotch = 160f;

    /// <summary>True while a text field has the focus (asked each frame).</summary>
    public Func<bool> TextFieldFocused { get; set; } = static () => false;

    /// <summary>True when F11 was pressed this frame (the host toggles full screen).</summary>
    public bool FullScreenPressed { get; private set; }

    /// <summary>Reads this frame's input; with <paramref name="pointer"/> off the mouse is left out (a script drives it).</summary>
    public void Poll(InputState state, bool pointer)
    {
        if (pointer) PollPointer(state);
        PollKeys(state);
        PollTyping(state);
    }

    private static void PollPointer(InputState state)
    {
        // The engine's screen has its origin at the bottom left of the window.
        var p = Raylib.GetMousePosition();
        state.Pointer = new Vector2(p.X, Screen.height - p.Y);
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) state.PointerDown = true;
        if (Raylib.IsMouseButtonReleased(MouseButton.Left)) state.PointerUp = true;
        state.PointerHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        state.Scroll += Raylib.GetMouseWheelMove() * UnitsPerWheelNotch;
    }

    private void PollKeys(InputState state)
    {
        FullScreenPressed = Raylib.IsKeyPressed(KeyboardKey.F11);
        bool editing = TextFieldFocused();
        foreach (var (from, to) in Keys)
        {
            var key = to == KeyCode.Backspace && !editing ? KeyCode.Escape : to;
            if (Raylib.IsKeyPressed(from)) state.PressKey(key);
            else if (to == KeyCode.Backspace && editing && Raylib.IsKeyPressedRepeat(from)) state.PressKey(key);
            if (Raylib.IsKeyReleased(from)) state.ReleaseKey(key);
        }
    }

    private readonly StringBuilder _typed = new();

    private void PollTyping(InputState state)
    {
        int first = Raylib.GetCharPressed();
        bool editing = TextFieldFocused();
        bool erase = editing && (Raylib.IsKeyPressed(KeyboardKey.Backspace) || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace));
        bool enter = editing && (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter));
        if (first <= 0 && !erase && !enter) return; // nothing typed: no text is built this frame
        var typed = _typed.Clear().Append(state.Typed);
        Span<char> units = stackalloc char[2];
        for (int cp = first; cp > 0; cp = Raylib.GetCharPressed())
            if (Rune.IsValid(cp) && !Rune.IsControl(new Rune(cp))) typed.Append(units[..new Rune(cp).EncodeToUtf16(units)]);
        if (erase) typed.Append('\b');
        if (enter) typed.Append('\n');
        state.Typed = typed.ToString();
    }

    private static (KeyboardKey, KeyCode)[] BuildKeyTable()
    {
        var table = new List<(KeyboardKey, KeyCode)>
        {
            (KeyboardKey.Escape, KeyCode.Escape), (KeyboardKey.Backspace, KeyCode.Backspace),
            (KeyboardKey.Enter, KeyCode.Return), (KeyboardKey.KpEnter, KeyCode.Return),
            (KeyboardKey.Tab, KeyCode.Tab), (KeyboardKey.Space, KeyCode.Space), (KeyboardKey.Delete, KeyCode.Delete),
            (KeyboardKey.Up, KeyCode.UpArrow), (KeyboardKey.Down, KeyCode.DownArrow),
            (KeyboardKey.Left, KeyCode.LeftArrow), (KeyboardKey.Right, KeyCode.RightArrow),
        };
        for (int i = 0; i < 26; i++) table.Add((KeyboardKey.A + i, KeyCode.A + i));
        for (int i = 0; i < 10; i++) table.Add((KeyboardKey.Zero + i, KeyCode.Alpha0 + i));
        for (int i = 0; i < 12; i++) table.Add((KeyboardKey.F1 + i, KeyCode.F1 + i));
        return table.ToArray();
    }
}
