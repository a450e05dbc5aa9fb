namespace CasualQuiz.Platform;

/// <summary>
/// Drives the pointer and keyboard of a headless host as a player would: every tap goes down on one frame and
/// up on the next, through the same event routing the window uses.
/// </summary>
public static class HeadlessTapping
{
    /// <summary>Taps the centre of the object's rectangle (UI) or of its collider / renderer (world). Throws if it has neither.</summary>
    public static void Tap(this HeadlessHost host, GameObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        UiSystem.Current.RunLayout();
        TapScreen(host, ScreenPointOf(target));
    }

    /// <summary>Taps a point given in reference units of the canvas (origin at the bottom left).</summary>
    public static void TapAt(this HeadlessHost host, Vector2 canvasUnits) => TapScreen(host, Screen.CanvasToScreen(canvasUnits));

    /// <summary>Taps a screen pixel (bottom-left origin).</summary>
    public static void TapScreen(this HeadlessHost host, Vector2 screenPixel)
    {
        var input = host.Input;
        input.Pointer = screenPixel;
        input.PointerDown = true;
        input.PointerHeld = true;
        host.Step();
        input.PointerHeld = false;
        input.PointerUp = true;
        host.Step();
    }

    /// <summary>Presses at <paramref name="from"/>, moves in <paramref name="frames"/> even steps to <paramref name="to"/> (canvas units) and releases there.</summary>
    public static void Drag(this HeadlessHost host, Vector2 from, Vector2 to, int frames = 10)
    {
        var input = host.Input;
        frames = Math.Max(1, frames);
        var a = Screen.CanvasToScreen(from);
        var b = Screen.CanvasToScreen(to);
        input.Pointer = a;
        input.PointerDown = true;
        input.PointerHeld = true;
        host.Step();
        for (int i = 1; i <= frames; i++)
        {
            input.Pointer = Vector2.Lerp(a, b, i / (float)frames);
            host.Step();
        }
        input.PointerHeld = false;
        input.PointerUp = true;
        host.Step();
    }

    /// <summary>Holds the pointer down at a point (canvas units) for a number of frames without releasing.</summary>
    public static void PressAndHold(this HeadlessHost host, Vector2 canvasUnits, int frames)
    {
        var input = host.Input;
        input.Pointer = Screen.CanvasToScreen(canvasUnits);
        input.PointerDown = true;
        input.PointerHeld = true;
        host.Step(Math.Max(1, frames));
    }

    /// <summary>Releases a held pointer where it is.</summary>
    public static void Release(this HeadlessHost host)
    {
        host.Input.PointerHeld = false;
        host.Input.PointerUp = true;
        host.Step();
    }

    /// <summary>Types text in one frame (into the focused text field). "\b" is a backspace, "\n" is Enter.</summary>
    public static void Type(this HeadlessHost host, string text)
    {
        host.Input.Typed = text ?? "";
        host.Step();
    }

    /// <summary>Turns the mouse wheel (positive = away from the player) over the pointer's place for one frame.</summary>
    public static void ScrollWheel(this HeadlessHost host, float amount)
    {
        host.Input.Scroll = amount;
        host.Step();
    }

    /// <summary>Moves the pointer (canvas units) without pressing.</summary>
    public static void MovePointer(this HeadlessHost host, Vector2 canvasUnits)
    {
        host.Input.Pointer = Screen.CanvasToScreen(canvasUnits);
        host.Step();
    }

    /// <summary>The screen pixel a tap on the object lands on: its rectangle's centre, else its collider's or renderer's on the main camera.</summary>
    public static Vector2 ScreenPointOf(GameObject target)
    {
        if (target.transform is RectTransform rt)
        {
            var c = rt.rect.center;
            var p = rt.TransformPoint(new Vector3(c.x, c.y, 0f));
            return new Vector2(p.x, p.y);
        }
        var cam = Camera.main ?? Camera.allCameras.LastOrDefault()
            ?? throw new InvalidOperationException($"'{target.name}' is a world object but no camera is running.");
        Vector3 centre = target.GetComponent<Collider>() is { } col ? col.bounds.center
            : target.GetComponent<Renderer>() is { } r ? r.bounds.center
            : throw new InvalidOperationException($"'{target.name}' has no rectangle, collider or renderer to tap.");
        var s = cam.WorldToScreenPoint(centre);
        return new Vector2(s.x, s.y);
    }
}
