namespace CasualQuiz.Desktop;

/// <summary>
/// Where rectangles go on square pages, shelf by shelf: a rectangle takes the lowest open shelf of the
/// current page it fits without wasting much height, else a new shelf below the others, else a new page.
/// Earlier pages are full and stay as they are.
/// </summary>
internal sealed class ShelfPacker(int pageSide)
{
    private readonly List<Shelf> _shelves = new(); // of the current page
    private int _nextShelfY;

    private struct Shelf
    {
        public int Y, Height, X;
    }

    public int PageSide { get; } = pageSide;

    /// <summary>How many pages are in use.</summary>
    public int Pages { get; private set; }

    /// <summary>
    /// The page and top-left corner for a <paramref name="w"/> × <paramref name="h"/> rectangle (a new
    /// page when <paramref name="newPage"/>), or page −1 when it is larger than a page.
    /// </summary>
    public (int Page, int X, int Y) Place(int w, int h, out bool newPage)
    {
        newPage = false;
        if (w <= 0 || h <= 0 || w > PageSide || h > PageSide) return (-1, 0, 0);
        int shelf = ShelfFor(w, h);
        if (shelf < 0)
        {
            Pages++;
            newPage = true;
            _shelves.Clear();
            _nextShelfY = 0;
            shelf = ShelfFor(w, h);
        }
        var s = _shelves[shelf];
        var at = (Pages - 1, s.X, s.Y);
        s.X += w;
        _shelves[shelf] = s;
        return at;
    }

    /// <summary>The open shelf for a rectangle (opening one when none suits), or −1 when the page has no room.</summary>
    private int ShelfFor(int w, int h)
    {
        if (Pages == 0) return -1;
        int best = -1;
        for (int i = 0; i < _shelves.Count; i++)
        {
            var s = _shelves[i];
            // A shelf at most a quarter taller than the rectangle: small glyphs do not sit on tall rows.
            if (s.X + w > PageSide || s.Height < h || s.Height > h + h / 4 + 2) continue;
            if (best < 0 || s.Height < _shelves[best].Height) best = i;
        }
        if (best >= 0) return best;
        if (_nextShelfY + h > PageSide) return -1;
        _shelves.Add(new Shelf { Y = _nextShelfY, Height = h, X = 0 });
        _nextShelfY += h;
        return _shelves.Count - 1;
    }
}
