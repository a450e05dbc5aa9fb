/*
 * Turns the current state of the cameras, canvases and immediate-mode GUI into one flat command
 * list, where order decides what covers what. Build runs the three stages in that order, and each
 * appends to the same list. World items go through a camera to reach screen pixels, while canvas
 * matrices already yield them; both then pass through TopLeft, which turns the y axis over. The
 * class keeps no state and does not run the layout, so DrawList.Build does that first.
 */
namespace CasualQuiz.Platform;

/// <summary>Walks cameras, canvases and the GUI and turns what they show into draw commands.</summary>
internal static class DrawListBuilder
{
    public static DrawList Build()
    {
        var cmds = new List<DrawCommand>(256);
        // Cameras come lowest depth first, so higher ones draw over them; those with a target
        // texture do not belong to the window and are left out.
        foreach (var cam in Camera.allCameras)
            if (cam.targetTexture is null) AddCamera(cam, cmds);
        foreach (var canvas in UiSystem.Current.SortedCanvases())
            AddUi(canvas.transform, cmds, true);
        AddGui(cmds);
        return new DrawList(cmds, Color.black);
    }

    // ---- coordinates ----

    /// <summary>World (screen-pixel, bottom-left) point to window pixels with the origin at the top left.</summary>
    private static Vector2 TopLeft(Vector3 p) => new(p.x, Screen.height - p.y);

    private static Vector2 FlipUv(Vector2 uv) => new(uv.x, 1f - uv.y);

    /// <summary>
    /// The upper edge becomes the new y: on a screen 1000 high, a rectangle at y = 100 with height
    /// 200 starts at 700.
    /// </summary>
    private static Rect TopLeftRect(Rect r) => new(r.x, Screen.height - r.yMax, r.width, r.height);

    /// <summary>
    /// Negated because y points down in window pixels: a right vector of (0, 1) gives -90, a
    /// quarter turn anticlockwise.
    /// </summary>
    private static float ScreenAngle(Vector3 right) => -MathF.Atan2(right.y, right.x) * Mathf.Rad2Deg;

    // ---- the world ----

    private static void AddCamera(Camera cam, List<DrawCommand> cmds)
    {
        // A skybox camera clears to its background colour just as a solid one does; Depth and
        // Nothing keep what earlier cameras drew.
        var clear = cam.clearFlags is CameraClearFlags.SolidColor or CameraClearFlags.Skybox;
        cmds.Add(new DrawCommand { Kind = DrawKind.Camera, Camera = cam, Viewport = TopLeftRect(cam.pixelRect), Clear = clear, Color = cam.backgroundColor });
        // The mask holds one bit per layer, so layer 5 is tested with 32. The list is made once
        // because meshes and flat items are picked from it separately.
        var items = WorldDrawables.Items.Where(b => !b.IsDestroyed && b.isActiveAndEnabled && (cam.cullingMask & (1 << b.gameObject.layer)) != 0).ToList();
        foreach (var mr in items.OfType<MeshRenderer>())
            if (mr.mesh?.primitive is { } prim)
                cmds.Add(new DrawCommand
                {
                    Kind = DrawKind.Mesh, Camera = cam, World = mr.transform.localToWorldMatrix, Primitive = prim,
                    Color = mr.sharedMaterial?.color ?? Color.white, Texture = mr.sharedMaterial?.mainTexture, Source = mr.gameObject,
                });
        // Sprites and text meshes share one order: lower sortingOrder first, then the farthest
        // along the camera's forward axis, then their order in Items. At equal sortingOrder, an
        // item at depth 8 is added before one at depth 3 and so lies beneath it.
        var flat = items.Where(b => b is SpriteRenderer or TextMesh).Select((b, i) => (b, i))
            .OrderBy(p => p.b is SpriteRenderer s ? s.sortingOrder : ((TextMesh)p.b).sortingOrder)
            .ThenByDescending(p => Vector3.Dot(p.b.transform.position - cam.transform.position, cam.transform.forward))
            .ThenBy(p => p.i).Select(p => p.b);
        foreach (var b in flat)
        {
            if (b is SpriteRenderer sr) AddSprite(cam, sr, cmds);
            else AddTextMesh(cam, (TextMesh)b, cmds);
        }
    }

    private static void AddSprite(Camera cam, SpriteRenderer sr, List<DrawCommand> cmds)
    {
        if (sr.sprite is not { } s || sr.color.a <= 0.001f) return;
        var r = sr.LocalRect;
        var uv = s.UV;
        // Flipping swaps the texture edges and leaves the corners alone, so a flipped sprite keeps
        // its place.
        float u0 = sr.flipX ? uv.xMax : uv.xMin, u1 = sr.flipX ? uv.xMin : uv.xMax;
        float v0 = sr.flipY ? uv.yMax : uv.yMin, v1 = sr.flipY ? uv.yMin : uv.yMax;
        var m = sr.transform.localToWorldMatrix;
        Vector2 P(float x, float y) => TopLeft(cam.WorldToScreenPoint(m.MultiplyPoint3x4(new Vector3(x, y, 0f))));
        cmds.Add(Quad(P(r.xMin, r.yMin), P(r.xMin, r.yMax), P(r.xMax, r.yMax), P(r.xMax, r.yMin),
            new Vector2(u0, v0), new Vector2(u0, v1), new Vector2(u1, v1), new Vector2(u1, v0), s.texture, sr.color, sr.gameObject));
    }

    private static void AddTextMesh(Camera cam, TextMesh tm, List<DrawCommand> cmds)
    {
        if (tm.text.Length == 0 || tm.color.a <= 0.001f) return;
        var text = tm.richText ? TextLayout.StripTags(tm.text) : tm.text;
        var anchor = tm.alignment switch { TextAlignment.Center => TextAnchor.UpperCenter, TextAlignment.Right => TextAnchor.UpperRight, _ => TextAnchor.UpperLeft };
        // Alignment needs the width of the whole block, which is known only after a layout. This
        // first pass measures without wrapping; the second aligns the lines inside the measured
        // size.
        var probe = TextLayout.Build(text, tm.usedFont, tm.EffectiveFontSize, tm.fontStyle, Vector2.zero, TextAnchor.UpperLeft, false, false, tm.lineSpacing);
        float w = probe.Lines.Count == 0 ? 0 : probe.Lines.Max(l => l.Width);
        var layout = TextLayout.Build(text, tm.usedFont, tm.EffectiveFontSize, tm.fontStyle, new Vector2(w, probe.Height), anchor, false, false, tm.lineSpacing);
        // The anchor number splits into a column (remainder by 3) and a row (quotient). Anchor 4
        // on a block 200 wide and 40 high gives column 1 and row 1, so left is -100 and top is 20,
        // which centres the block on the object.
        float left = -w * ((int)tm.anchor % 3) * 0.5f;
        float top = layout.Height * ((int)tm.anchor / 3) * 0.5f;
        float k = tm.UnitsPerFontPixel;
        var t = tm.transform;
        // An orthographic camera of size 5 on 1000 pixels gives 100 pixels per unit. Any other
        // camera counts as 10 units high, whatever the distance of the text.
        float pixelsPerUnit = cam.orthographic ? cam.pixelRect.height / (2f * cam.orthographicSize) : cam.pixelRect.height / 10f;
        float size = layout.FontSize * k * t.lossyScale.y * pixelsPerUnit;
        float angle = ScreenAngle(t.right);
        foreach (var line in layout.Lines)
        {
            // line.Y grows downwards while local y grows upwards, hence the subtraction; k turns
            // font pixels into local units.
            var local = new Vector3((left + line.X) * k, (top - line.Y) * k, 0f);
            var screen = TopLeft(cam.WorldToScreenPoint(t.TransformPoint(local)));
            cmds.Add(new DrawCommand
            {
                Kind = DrawKind.Text, Text = line.Text, Font = tm.usedFont, FontSize = size, FontStyle = tm.fontStyle,
                Position = screen, Rotation = angle, Color = tm.color, Source = tm.gameObject,
            });
        }
    }

    // ---- canvases ----

    private static void AddUi(Transform t, List<DrawCommand> cmds, bool layerRoot)
    {
        var go = t.gameObject;
        if (!go.activeSelf) return;
        // A nested canvas with its own sorting is skipped here with all its children. The
        // layerRoot flag exempts the canvas that Build starts from, which would otherwise skip
        // itself.
        if (!layerRoot && go.GetComponent<Canvas>() is { overrideSorting: true, enabled: true }) return;
        if (go.GetComponent<CanvasGroup>() is { enabled: true, alpha: <= 0.001f }) return;
        Mask? mask = null;
        RectMask2D? rectMask = null;
        // Masks are looked up before any graphic is added, because a mask can hide the graphic on
        // its own object wherever it stands among the components.
        foreach (var c in go.AllComponents)
        {
            if (c is Mask m && m.enabled && !m.IsDestroyed) mask = m;
            if (c is RectMask2D r && r.enabled && !r.IsDestroyed) rectMask = r;
        }
        foreach (var c in go.AllComponents)
            if (c is Graphic g && !g.IsDestroyed && g.enabled && !(mask is not null && !mask.showMaskGraphic && ReferenceEquals(mask.graphic, g)))
                AddGraphic(g, cmds);
        // The object's own graphics are already in the list, so the clip covers only its children.
        // Push and pop depend on the same two conditions and must stay paired, or the clip would
        // run on into later siblings.
        bool clipped = mask is not null || rectMask is not null;
        if (clipped && t is RectTransform rt)
            cmds.Add(new DrawCommand { Kind = DrawKind.PushClip, Clip = ScreenBounds(rt, rectMask?.padding ?? Vector4.zero), Source = go });
        foreach (var child in t.Children) AddUi(child, cmds, false);
        if (clipped && t is RectTransform) cmds.Add(new DrawCommand { Kind = DrawKind.PopClip, Source = go });
    }

    /// <summary>
    /// Gives the upright window rectangle around the padded rect. Padding x, y, z and w come off
    /// the left, bottom, right and top. All four corners are needed because a rotated rect can have
    /// its extremes at any of them; its clip is then larger than the rect itself.
    /// </summary>
    private static Rect ScreenBounds(RectTransform rt, Vector4 padding)
    {
        var r = rt.rect;
        var m = rt.localToWorldMatrix;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var p in new[] { new Vector2(r.xMin + padding.x, r.yMin + padding.y), new Vector2(r.xMax - padding.z, r.yMax - padding.w),
                                   new Vector2(r.xMin + padding.x, r.yMax - padding.w), new Vector2(r.xMax - padding.z, r.yMin + padding.y) })
        {
            var s = TopLeft(m.MultiplyPoint3x4(new Vector3(p.x, p.y, 0f)));
            minX = MathF.Min(minX, s.x); maxX = MathF.Max(maxX, s.x);
            minY = MathF.Min(minY, s.y); maxY = MathF.Max(maxY, s.y);
        }
        return Rect.MinMaxRect(minX, minY, maxX, maxY);
    }

    private static void AddGraphic(Graphic g, List<DrawCommand> cmds)
    {
        var color = g.drawColor;
        if (color.a <= 0.001f) return;
        // Effect copies are added before the graphic so that they lie beneath it. With
        // useGraphicAlpha, an effect alpha of 0.5 on a graphic of alpha 0.5 becomes 0.25.
        var effects = g.GetComponents<Shadow>().Where(s => s.enabled).ToArray();
        foreach (var e in effects)
            foreach (var off in e.Offsets())
            {
                var ec = e.effectColor;
                if (e.useGraphicAlpha) ec.a *= color.a;
                AddGraphicAt(g, ec, off, cmds);
            }
        AddGraphicAt(g, color, Vector2.zero, cmds);
    }

    private static void AddGraphicAt(Graphic g, Color color, Vector2 offset, List<DrawCommand> cmds)
    {
        var rt = g.rectTransform;
        var m = rt.localToWorldMatrix;
        // The offset is added in local space, before the matrix, so a shadow scales and turns with
        // its element.
        Vector2 P(Vector2 p) => TopLeft(m.MultiplyPoint3x4(new Vector3(p.x + offset.x, p.y + offset.y, 0f)));
        switch (g)
        {
            case Image img:
            {
                var tris = ImageGeometry.Build(img);
                if (tris.Count == 0) return;
                // Triangles do not share vertices: triangle i owns entries i * 3 to i * 3 + 2 in
                // both arrays, which must stay in step.
                var pts = new Vector2[tris.Count * 3];
                var uvs = new Vector2[tris.Count * 3];
                for (int i = 0; i < tris.Count; i++)
                {
                    var tr = tris[i];
                    pts[i * 3] = P(tr.A); pts[i * 3 + 1] = P(tr.B); pts[i * 3 + 2] = P(tr.C);
                    uvs[i * 3] = FlipUv(tr.UvA); uvs[i * 3 + 1] = FlipUv(tr.UvB); uvs[i * 3 + 2] = FlipUv(tr.UvC);
                }
                cmds.Add(new DrawCommand { Kind = DrawKind.Triangles, Points = pts, UVs = uvs, Texture = img.overrideSprite?.texture, Color = color, Source = g.gameObject });
                return;
            }
            case RawImage raw:
            {
                var r = rt.rect;
                var uv = raw.uvRect;
                cmds.Add(Quad(P(new Vector2(r.xMin, r.yMin)), P(new Vector2(r.xMin, r.yMax)), P(new Vector2(r.xMax, r.yMax)), P(new Vector2(r.xMax, r.yMin)),
                    new Vector2(uv.xMin, uv.yMin), new Vector2(uv.xMin, uv.yMax), new Vector2(uv.xMax, uv.yMax), new Vector2(uv.xMax, uv.yMin),
                    raw.texture, color, g.gameObject));
                return;
            }
            case Text text:
                // Passing P along carries the effect offset into the text, so its shadows are
                // placed like those of images.
                AddText(text, color, P, m, cmds);
                return;
        }
    }

    private static void AddText(Text text, Color color, Func<Vector2, Vector2> toScreen, Matrix4x4 m, List<DrawCommand> cmds)
    {
        if (text.text.Length == 0) return;
        var layout = text.Layout();
        var r = text.rectTransform.rect;
        // The length of the transformed unit vector is the vertical scale: at scale 2, a 14 pixel
        // font is drawn at 28.
        float scale = m.MultiplyVector(Vector3.up).magnitude;
        float angle = ScreenAngle(m.MultiplyVector(Vector3.right));
        foreach (var line in layout.Lines)
        {
            // Blank lines need no command; the lines after them keep their place because each
            // carries its own Y.
            if (line.Text.Length == 0) continue;
            cmds.Add(new DrawCommand
            {
                Kind = DrawKind.Text, Text = line.Text, Font = text.usedFont, FontSize = layout.FontSize * scale, FontStyle = text.fontStyle,
                Position = toScreen(new Vector2(r.xMin + line.X, r.yMax - line.Y)), Rotation = angle, Color = color, Source = text.gameObject,
            });
        }
    }

    // ---- immediate-mode GUI ----

    private static void AddGui(List<DrawCommand> cmds)
    {
        foreach (var c in GUI.Commands)
        {
            var r = c.Rect;
            // GUI rectangles already have their origin at the top left, so they skip TopLeft, and
            // yMax is the lower edge on screen.
            var a = new Vector2(r.xMin, r.yMax); var b = new Vector2(r.xMin, r.yMin);
            var cc = new Vector2(r.xMax, r.yMin); var d = new Vector2(r.xMax, r.yMax);
            if (c.Kind == GUI.GuiKind.Texture)
            {
                cmds.Add(Quad(a, b, cc, d, new Vector2(0, 1), new Vector2(0, 0), new Vector2(1, 0), new Vector2(1, 1), c.Texture, c.Color, null));
                continue;
            }
            if (c.BackgroundColor.a > 0.001f)
            {
                var bg = c.BackgroundColor;
                if (c.Kind == GUI.GuiKind.Button) bg = c.Pressed ? bg * 0.7f : c.Hover ? bg * 1.25f : bg;
                // The tint multiplies alpha as well, so the original alpha is put back and only
                // the colour changes: a channel of 0.5 becomes 0.35 when pressed and 0.625 on
                // hover. Pressed wins over hover.
                bg.a = c.BackgroundColor.a;
                cmds.Add(Quad(a, b, cc, d, Vector2.zero, Vector2.zero, Vector2.zero, Vector2.zero, null, bg, null));
            }
            if (c.Text.Length == 0) continue;
            var font = c.Style.font ?? GUI.skin.font ?? Font.Default;
            // A style without a positive font size falls back to 14.
            float size = c.Style.fontSize > 0 ? c.Style.fontSize : 14;
            var layout = TextLayout.Build(c.Text, font, size, c.Style.fontStyle, r.size, c.Style.alignment, c.Style.wordWrap, false, 1f);
            foreach (var line in layout.Lines)
                cmds.Add(new DrawCommand { Kind = DrawKind.Text, Text = line.Text, Font = font, FontSize = size, FontStyle = c.Style.fontStyle, Position = new Vector2(r.x + line.X, r.y + line.Y), Color = c.Color });
        }
    }

    /// <summary>
    /// Splits a four-cornered shape along its a–c diagonal into triangles a, b, c and a, c, d.
    /// Corners must go round the outline in order, or the triangles would overlap, and each UV must
    /// match the corner in the same position. UVs are flipped here, whereas AddGraphicAt flips
    /// those of image triangles itself.
    /// </summary>
    private static DrawCommand Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Vector2 ua, Vector2 ub, Vector2 uc, Vector2 ud, Texture? tex, Color color, GameObject? source)
        => new()
        {
            Kind = DrawKind.Triangles, Points = new[] { a, b, c, a, c, d }, Texture = tex, Color = color, Source = source,
            UVs = new[] { FlipUv(ua), FlipUv(ub), FlipUv(uc), FlipUv(ua), FlipUv(uc), FlipUv(ud) },
        };
}
