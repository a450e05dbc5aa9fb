namespace CasualQuiz.Desktop;

/// <summary>
/// The big opaque rectangles of a frame's canvases, in window pixels, each with the place its graphic
/// takes in the drawing order: a graphic drawn earlier that lies wholly inside one of them cannot be
/// seen and need not be filled. Filled again every frame into the same list.
/// </summary>
internal sealed class Occluders
{
    private readonly List<(int Order, float Left, float Top, float Right, float Bottom)> _rects = new();

    public void Clear() => _rects.Clear();

    /// <summary>
    /// Notes an opaque rectangle drawn at <paramref name="order"/>, shrunk by a pixel on every side so
    /// its soft or rounded edges never count; small ones are not worth the look-ups.
    /// </summary>
    public void Add(int order, float left, float top, float right, float bottom, float minArea)
    {
        left += 1f; top += 1f; right -= 1f; bottom -= 1f;
        if (right <= left || bottom <= top || (right - left) * (bottom - top) < minArea) return;
        _rects.Add((order, left, top, right, bottom));
    }

    /// <summary>True when a rectangle drawn later than <paramref name="order"/> holds the whole given area.</summary>
    public bool Covers(int order, float left, float top, float right, float bottom)
    {
        // Notes come in drawing order: only the ones after the graphic's place can hide it.
        for (int i = _rects.Count - 1; i >= 0 && _rects[i].Order > order; i--)
        {
            var r = _rects[i];
            if (r.Left <= left && r.Top <= top && r.Right >= right && r.Bottom >= bottom) return true;
        }
        return false;
    }
}
