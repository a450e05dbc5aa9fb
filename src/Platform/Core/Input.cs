namespace CasualQuiz.Platform;

/// <summary>Keys of the keyboard the app listens to. Escape is the phone's back key.</summary>
public enum KeyCode
{
    None = 0, Backspace = 8, Tab = 9, Return = 13, Escape = 27, Space = 32,
    Alpha0 = 48, Alpha1, Alpha2, Alpha3, Alpha4, Alpha5, Alpha6, Alpha7, Alpha8, Alpha9,
    A = 97, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Delete = 127, UpArrow = 273, DownArrow, RightArrow, LeftArrow,
    F1 = 282, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Mouse0 = 323, Mouse1, Mouse2,
}

/// <summary>
/// Keys and pointer of the current frame, fed by the host. The pointer is in screen pixels with the
/// origin at the bottom left, as the engine's screen space has it.
/// </summary>
public static class Input
{
    private static InputState State => World.Current.Input;

    public static bool GetKeyDown(KeyCode key) => State.Down.Contains(key);
    /// <summary>Takes the key out of this frame (an overlay that owns it); true when it was pressed or released.</summary>
    public static bool TakeKey(KeyCode key) => State.Take(key);
    public static bool GetKeyUp(KeyCode key) => State.Up.Contains(key);
    public static bool GetKey(KeyCode key) => State.Held.Contains(key);
    public static bool anyKeyDown => State.Down.Count > 0;

    public static bool GetMouseButtonDown(int button) => button == 0 && State.PointerDown;
    public static bool GetMouseButtonUp(int button) => button == 0 && State.PointerUp;
    public static bool GetMouseButton(int button) => button == 0 && State.PointerHeld;
    public static Vector3 mousePosition => new(State.Pointer.x, State.Pointer.y, 0);
    public static Vector2 mouseScrollDelta => new(0, State.Scroll);
    public static int touchCount => State.PointerHeld || State.PointerUp ? 1 : 0;

    /// <summary>Characters typed this frame (for text fields).</summary>
    public static string inputString => State.Typed;
}

/// <summary>The host writes this before each frame; it is cleared after the frame.</summary>
public sealed class InputState
{
    internal readonly HashSet<KeyCode> Down = new();
    internal readonly HashSet<KeyCode> Up = new();
    internal readonly HashSet<KeyCode> Held = new();
    public Vector2 Pointer;
    public bool PointerDown;
    public bool PointerUp;
    public bool PointerHeld;
    public float Scroll;
    public string Typed = "";

    public void PressKey(KeyCode k)
    {
        Down.Add(k);
        Held.Add(k);
    }

    public void ReleaseKey(KeyCode k)
    {
        Up.Add(k);
        Held.Remove(k);
    }

    /// <summary>Takes the key's press and release out of this frame, so nothing later in the frame sees them; true when there was one.</summary>
    public bool Take(KeyCode k)
    {
        bool pressed = Down.Remove(k) | Up.Remove(k);
        Held.Remove(k);
        return pressed;
    }

    /// <summary>A key pressed and released within one frame (a tap of the key).</summary>
    public void TapKey(KeyCode k)
    {
        Down.Add(k);
        Up.Add(k);
    }

    public void EndFrame()
    {
        Down.Clear();
        Up.Clear();
        PointerDown = false;
        PointerUp = false;
        Scroll = 0;
        Typed = "";
    }
}
