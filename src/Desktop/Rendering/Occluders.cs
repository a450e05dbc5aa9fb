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

    /// <summary>
    /// The whole window pixels (left, top, right, bottom) of the biggest part of the given area that a
    /// rectangle drawn later than <paramref name="order"/> holds, when that part is at least a quarter of
    /// the area; null otherwise.
    /// </summary>
    public (int Left, int Top, int Right, int Bottom)? Hole(int order, float left, float top, float right, float bottom)
    {
        (int, int, int, int)? best = null;
        float bestArea = (right - left) * (bottom - top) / 4f;
        for (int i = _rects.Count - 1; i >= 0 && _rects[i].Order > order; i--)
        {
            var r = _rects[i];
            // Only pixels whose whole square lies inside the rectangle count.
            int l = (int)MathF.Ceiling(MathF.Max(r.Left, left)), t = (int)MathF.Ceiling(MathF.Max(r.Top, top));
            int rr = (int)MathF.Floor(MathF.Min(r.Right, right)), b = (int)MathF.Floor(MathF.Min(r.Bottom, bottom));
            float area = (float)(rr - l) * (b - t);
            if (rr > l && b > t && area >= bestArea) { best = (l, t, rr, b); bestArea = area; }
        }
        return best;
    }
}
