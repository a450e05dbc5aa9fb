using RColor = Raylib_cs.Color;

namespace CasualQuiz.Desktop;

/// <summary>
/// Draws the canvases over the world, lowest sorting order first; within a canvas, parents before
/// children and earlier siblings before later ones, so later ones show on top (as taps find them).
/// Masks and scroll viewports clip their children; shadows and outlines draw under their graphic.
/// A first pass over the same trees only notes the big opaque images; the drawing pass then leaves out
/// every graphic that one drawn after it hides wholly (a screen under a full-screen panel), and draws a
/// big one that is mostly hidden only in the strips around the part that is hidden.
/// </summary>
internal sealed class CanvasDrawer
{
    private readonly ImageDrawer _images;
    private readonly TextDrawer _text;
    private readonly TextureCache _textures;
    private readonly ClipStack _clip;
    private readonly List<Canvas> _found = new();
    private readonly List<(Canvas Canvas, int Index)> _canvases = new();
    private readonly Occluders _occluders = new();
    private readonly Rect[] _opaqueParts = new Rect[2];
    // True in the first pass, which notes what hides what and draws nothing.
    private bool _noting;
    // The place of the next graphic in the drawing order; both passes count alike.
    private int _order;
    private static readonly Comparison<(Canvas Canvas, int Index)> ByOrder = (a, b) =>
        a.Canvas.EffectiveSortingOrder != b.Canvas.EffectiveSortingOrder ? a.Canvas.EffectiveSortingOrder.CompareTo(b.Canvas.EffectiveSortingOrder) : a.Index.CompareTo(b.Index);

    public CanvasDrawer(ImageDrawer images, TextDrawer text, TextureCache textures, ClipStack clip)
    {
        _images = images;
        _text = text;
        _textures = textures;
        _clip = clip;
    }

    public void Draw() => Draw(null);

    /// <summary>
    /// The canvases of the screen (<paramref name="renderedBy"/> null), or only those that <paramref name="renderedBy"/>
    /// renders. A canvas given to a camera that is switched off shows only in that camera's off-screen renders.
    /// </summary>
    public void Draw(Camera? renderedBy)
    {
        World.Current.CollectObjectsOfType(_found);
        _canvases.Clear();
        foreach (var c in _found)
            if (c.isActiveAndEnabled && (c.isRootCanvas || c.overrideSorting) && Seen(c.rootCanvas, renderedBy)) _canvases.Add((c, _canvases.Count));
        _found.Clear();
        // A stable sort: canvases of equal order keep their creation order.
        _canvases.Sort(ByOrder);
        _occluders.Clear();
        // Off-screen renders of a camera are drawn whole: their target need not match the window.
        if (renderedBy is null) NoteOccluders();
        DrawCanvases();
    }

    private void NoteOccluders()
    {
        _noting = true;
        _clip.Silent = true;
        try { DrawCanvases(); }
        finally { _noting = false; _clip.Silent = false; }
    }

    private void DrawCanvases()
    {
        _order = 0;
        foreach (var (canvas, _) in _canvases)
        {
            var camera = canvas.rootCanvas.renderMode == RenderMode.WorldSpace ? canvas.rootCanvas.worldCamera ?? Camera.main : null;
            DrawTree(canvas.transform, canvas, camera);
        }
    }

    private static bool Seen(Canvas root, Camera? camera)
    {
        bool byCamera = root.renderMode == RenderMode.ScreenSpaceCamera && root.worldCamera != null;
        if (camera is null) return !byCamera || root.worldCamera!.isActiveAndEnabled;
        return byCamera && root.worldCamera == camera;
    }

    private void DrawTree(Transform t, Canvas owner, Camera? worldCamera)
    {
        var go = t.gameObject;
        if (!go.activeSelf) return;
        if (t != owner.transform && go.GetComponent<Canvas>() is { overrideSorting: true } nested && nested.enabled) return;
        if (t is not RectTransform rt) return;
        var m = AffineOf(rt, worldCamera);
        bool clips = false;
        foreach (var c in go.Components)
        {
            if (c.IsDestroyed) continue;
            switch (c)
            {
                case Graphic g when g.enabled && ShowsOwnGraphic(go):
                    DrawGraphic(g, m, onScreen: worldCamera is null);
                    break;
                case RectMask2D mask when mask.enabled && !clips:
                    var p = mask.padding;
                    var r = rt.rect;
                    _clip.Push(m, new Rect(r.x + p.x, r.y + p.y, r.width - p.x - p.z, r.height - p.y - p.w));
                    clips = true;
                    break;
                case Mask mask when mask.enabled && !clips:
                    _clip.Push(m, rt.rect);
                    clips = true;
                    break;
            }
        }
        if (!(clips && _clip.Empty))
            foreach (var child in t.Children) DrawTree(child, owner, worldCamera);
        if (clips) _clip.Pop();
    }

    private static Affine2D AffineOf(RectTransform rt, Camera? worldCamera) =>
        worldCamera is null ? Affine2D.FromWorld(rt.localToWorldMatrix, Screen.height) : WorldDrawer.PlaneOf(worldCamera, rt);

    private static bool ShowsOwnGraphic(GameObject go) => go.GetComponent<Mask>() is not { } mask || !mask.enabled || mask.showMaskGraphic;

    private void DrawGraphic(Graphic g, Affine2D m, bool onScreen)
    {
        int order = _order++;
        var colour = g.drawColor;
        if (colour.a <= 0.002f) return;
        bool bounded = MayCull(g);
        if (bounded && _clip.Hides(m, g.rectTransform.rect, CullMargin)) return;
        if (_noting)
        {
            if (onScreen) NoteOccluder(g, m, colour, order);
            return;
        }
        var (left, top, right, bottom) = Reach(g, m, bounded);
        if (_occluders.Covers(order, left, top, right, bottom)) return;
        // A big graphic mostly under a later opaque image is drawn only around it, strip by strip.
        if ((right - left) * (bottom - top) >= Screen.width * Screen.height / 8f
            && _occluders.Hole(order, left, top, right, bottom) is { } hole)
            DrawAround(g, m, colour, hole);
        else
            DrawWithEffects(g, m, colour);
    }

    /// <summary>
    /// Draws the graphic once in each of the (up to four) strips of the current clip around the hole: every
    /// pixel outside the hole gets just what it got before, and the hole is painted over later anyway.
    /// </summary>
    private void DrawAround(Graphic g, Affine2D m, Color colour, (int Left, int Top, int Right, int Bottom) hole)
    {
        var (x, y, w, h) = _clip.Current;
        Strip(g, m, colour, x, y, x + w, hole.Top);
        Strip(g, m, colour, x, hole.Bottom, x + w, y + h);
        Strip(g, m, colour, x, hole.Top, hole.Left, hole.Bottom);
        Strip(g, m, colour, hole.Right, hole.Top, x + w, hole.Bottom);
    }

    private void Strip(Graphic g, Affine2D m, Color colour, int left, int top, int right, int bottom)
    {
        if (right <= left || bottom <= top) return;
        _clip.PushWindow(left, top, right, bottom);
        DrawWithEffects(g, m, colour);
        _clip.Pop();
    }

    private void DrawWithEffects(Graphic g, Affine2D m, Color colour)
    {
        foreach (var c in g.gameObject.Components)
            if (c is Shadow s && s.enabled && !c.IsDestroyed)
            {
                var ec = s.effectColor;
                var shadow = new Color(ec.r, ec.g, ec.b, ec.a * (s.useGraphicAlpha ? colour.a : 1f));
                for (int i = 0; i < s.OffsetCount; i++)
                {
                    var offset = s.OffsetAt(i);
                    DrawShape(g, m.Then(Matrix4x4.Translate(new Vector3(offset.x, offset.y, 0))), shadow, effect: true);
                }
            }
        DrawShape(g, m, colour, effect: false);
    }

    /// <summary>Notes the opaque parts of a fully opaque, unrotated image of a screen canvas as hiding what was drawn before it.</summary>
    private void NoteOccluder(Graphic g, Affine2D m, Color colour, int order)
    {
        if (g is not Image image || colour.a < 1f || !m.AxisAligned) return;
        int count = _images.OpaqueParts(image, _opaqueParts);
        for (int i = 0; i < count; i++)
        {
            var (left, top, right, bottom) = _clip.Visible(m, _opaqueParts[i], 0f);
            _occluders.Add(order, left, top, right, bottom, Screen.width * Screen.height / 16f);
        }
    }

    /// <summary>
    /// The window pixels (left, top, right, bottom) the graphic could touch: its rectangle with room for
    /// shadows within the current clip, or the whole clip for a text that may spill out of its rectangle.
    /// </summary>
    private (float Left, float Top, float Right, float Bottom) Reach(Graphic g, Affine2D m, bool bounded)
    {
        if (bounded) return _clip.Visible(m, g.rectTransform.rect, CullMargin);
        var (x, y, w, h) = _clip.Current;
        return (x, y, x + w, y + h);
    }

    // Room for shadows and outlines around a graphic, in its own units.
    private const float CullMargin = 16f;

    /// <summary>A graphic that never draws outside its rectangle (texts only when they wrap and truncate).</summary>
    private static bool MayCull(Graphic g) =>
        g is not Text t || (t.horizontalOverflow == HorizontalWrapMode.Wrap && t.verticalOverflow == VerticalWrapMode.Truncate);

    private void DrawShape(Graphic g, Affine2D m, Color colour, bool effect)
    {
        var rc = Primitives.ToRaylib(colour);
        switch (g)
        {
            case Image image: _images.Draw(image, m, rc); break;
            case Text text: _text.DrawText(text, m, rc, caret: !effect && Caret.Shows(text)); break;
            case RawImage raw: DrawRaw(raw, m, rc); break;
        }
    }

    private void DrawRaw(RawImage raw, Affine2D m, RColor colour)
    {
        var r = raw.rectTransform.rect;
        var uv = raw.uvRect;
        Primitives.Quad(_textures.Get(raw.texture), m, r.xMin, r.yMin, r.xMax, r.yMax, uv.xMin, 1f - uv.yMax, uv.xMax, 1f - uv.yMin, colour);
    }
}
