using Raylib_cs;

namespace CasualQuiz.Desktop;

/// <summary>
/// Nested clipping rectangles (scroll views, masks, camera areas), each the intersection with the one
/// around it, applied as the window's scissor rectangle.
/// </summary>
internal sealed class ClipStack
{
    private readonly Stack<(int X, int Y, int W, int H)> _stack = new();

    public int Depth => _stack.Count;

    /// <summary>Clips to a rectangle of screen pixels (origin bottom left), within the current clip.</summary>
    public void Push(Rect screen) => PushWindow(screen.xMin, Screen.height - screen.yMax, screen.xMax, Screen.height - screen.yMin);

    /// <summary>Clips to the window-pixel bounds of a local rectangle mapped by <paramref name="m"/>.</summary>
    public void Push(Affine2D m, Rect local)
    {
        var (left, top, right, bottom) = Bounds(m, local, 0f);
        PushWindow(left, top, right, bottom);
    }

    /// <summary>Clips to window pixels (origin top left), within the current clip.</summary>
    public void PushWindow(float left, float top, float right, float bottom)
    {
        int x0 = (int)MathF.Round(left), x1 = (int)MathF.Round(right);
        int y0 = (int)MathF.Round(top), y1 = (int)MathF.Round(bottom);
        if (_stack.TryPeek(out var outer))
        {
            x0 = Math.Max(x0, outer.X); y0 = Math.Max(y0, outer.Y);
            x1 = Math.Min(x1, outer.X + outer.W); y1 = Math.Min(y1, outer.Y + outer.H);
        }
        var clip = (x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
        _stack.Push(clip);
        Apply(clip);
    }

    public void Pop()
    {
        _stack.Pop();
        if (Silent) return;
        if (_stack.TryPeek(out var outer)) Apply(outer);
        else Raylib.EndScissorMode();
    }

    /// <summary>
    /// True when the window-pixel bounds of a local rectangle mapped by <paramref name="m"/>, grown by
    /// <paramref name="margin"/> local units, lie wholly outside the current clip (or the window): nothing of it shows.
    /// </summary>
    public bool Hides(Affine2D m, Rect local, float margin)
    {
        var (left, top, right, bottom) = Bounds(m, local, margin);
        var (x, y, w, h) = Current;
        return right < x || left > x + w || bottom < y || top > y + h;
    }

    /// <summary>The window-pixel bounds (left, top, right, bottom) of a local rectangle mapped by <paramref name="m"/>, grown by <paramref name="margin"/> local units.</summary>
    public static (float Left, float Top, float Right, float Bottom) Bounds(Affine2D m, Rect local, float margin)
    {
        var a = m.Apply(local.xMin - margin, local.yMin - margin);
        var b = m.Apply(local.xMax + margin, local.yMax + margin);
        var c = m.Apply(local.xMin - margin, local.yMax + margin);
        var d = m.Apply(local.xMax + margin, local.yMin - margin);
        return (MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)),
            MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)), MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)));
    }

    /// <summary>
    /// The window-pixel bounds (left, top, right, bottom) of the part of a local rectangle that can show:
    /// within the current clip and the window. Empty (right at or before left) when nothing of it shows.
    /// </summary>
    public (float Left, float Top, float Right, float Bottom) Visible(Affine2D m, Rect local, float margin)
    {
        var (left, top, right, bottom) = Bounds(m, local, margin);
        var (x, y, w, h) = Current;
        return (MathF.Max(left, x), MathF.Max(top, y), MathF.Min(right, x + w), MathF.Min(bottom, y + h));
    }

    /// <summary>The current clip in window pixels (the window when nothing clips).</summary>
    public (int X, int Y, int W, int H) Current => _stack.TryPeek(out var clip) ? clip : (0, 0, Screen.width, Screen.height);

    /// <summary>
    /// While set, clips are kept and read but not applied to the window: a pass that only looks at
    /// what would be drawn leaves the window's scissor as it was.
    /// </summary>
    public bool Silent { get; set; }

    /// <summary>True when nothing inside the current clip can show.</summary>
    public bool Empty => _stack.TryPeek(out var c) && (c.W == 0 || c.H == 0);

    private void Apply((int X, int Y, int W, int H) c)
    {
        if (!Silent) Raylib.BeginScissorMode(c.X, c.Y, c.W, c.H);
    }
}
