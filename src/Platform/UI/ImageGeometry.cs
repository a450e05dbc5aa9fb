/*
 * Turns an image's settings into triangles that pair local positions with texture coordinates.
 * Build takes the draw rectangle and the sprite's texture area, then chooses a quad, a nine-part
 * grid or a fill. Radial fills are worked out in a unit square: RadialSetup gives centre and
 * angles, RadialPolygon the outline, and Map scales it to both rectangles. Nothing is kept between
 * calls; each Build returns a new list that its helpers append to.
 */
namespace CasualQuiz.Platform;

/// <summary>
/// The shapes an image draws, in the element's local space with texture coordinates (bottom-left origin):
/// one quad when simple, nine when sliced, the filled part when filled (a strip, or a pie swept by angle).
/// </summary>
public static class ImageGeometry
{
    /// <summary>A triangle of the drawn shape: positions (local units) and texture coordinates.</summary>
    public readonly record struct Triangle(Vector2 A, Vector2 B, Vector2 C, Vector2 UvA, Vector2 UvB, Vector2 UvC)
    {
        /// <summary>
        /// Half the cross product of two edges; the absolute value makes the winding order
        /// irrelevant.
        /// </summary>
        public float Area => MathF.Abs((B.x - A.x) * (C.y - A.y) - (C.x - A.x) * (B.y - A.y)) * 0.5f;
    }

    /// <summary>
    /// Shrinks one side only and shares out the spare space by the pivot. A 200 by 100 rectangle
    /// with aspect 1 and pivot x 0.5 becomes 100 by 100, moved right by 50.
    /// </summary>
    public static Rect FitAspect(Rect r, float aspect, Vector2 pivot)
    {
        float w = r.width, h = r.height;
        if (w / h > aspect) { float nw = h * aspect; return new Rect(r.x + (w - nw) * pivot.x, r.y, nw, h); }
        float nh = w / aspect;
        return new Rect(r.x, r.y + (h - nh) * pivot.y, w, nh);
    }

    /// <summary>The triangles the image draws now.</summary>
    public static List<Triangle> Build(Image image)
    {
        var rect = image.DrawRect();
        // Without a sprite the texture coordinates span the full 0..1 square.
        var uv = image.overrideSprite?.UV ?? new Rect(0, 0, 1, 1);
        var list = new List<Triangle>();
        switch (image.type)
        {
            // The guard covers both types, so a tiled image with a border gets the same nine
            // stretched pieces as a sliced one.
            case Image.Type.Sliced or Image.Type.Tiled when image.hasBorder:
                Sliced(image, rect, uv, list);
                break;
            case Image.Type.Filled:
                Filled(image, rect, uv, list);
                break;
            default:
                Quad(list, rect, uv);
                break;
        }
        return list;
    }

    /// <summary>The drawn area as a fraction of the draw rectangle (what a fill shows).</summary>
    public static float FilledFraction(Image image)
    {
        var r = image.DrawRect();
        float area = r.width * r.height;
        // Radial fills grow by angle, so this can differ from fillAmount: Radial90 at 0.25 sweeps
        // 22.5 degrees and covers tan(22.5°)/2, about 0.207.
        return area <= 0 ? 0 : Build(image).Sum(t => t.Area) / area;
    }

    private static void Quad(List<Triangle> list, Rect r, Rect uv)
    {
        var a = new Vector2(r.xMin, r.yMin); var b = new Vector2(r.xMin, r.yMax);
        var c = new Vector2(r.xMax, r.yMax); var d = new Vector2(r.xMax, r.yMin);
        var ua = new Vector2(uv.xMin, uv.yMin); var ub = new Vector2(uv.xMin, uv.yMax);
        var uc = new Vector2(uv.xMax, uv.yMax); var ud = new Vector2(uv.xMax, uv.yMin);
        // Both triangles share the diagonal from bottom left to top right and run clockwise.
        list.Add(new Triangle(a, b, c, ua, ub, uc));
        list.Add(new Triangle(a, c, d, ua, uc, ud));
    }

    private static void Sliced(Image image, Rect r, Rect uv, List<Triangle> list)
    {
        // Build comes here only when hasBorder is true, which implies a sprite.
        var s = image.overrideSprite!;
        // Converts border pixels to local units. At 200 pixels per unit and multiplier 1 the
        // divisor is 2, so a 20 pixel border is 10 units wide.
        float ppu = s.pixelsPerUnit / 100f * image.pixelsPerUnitMultiplier;
        var b = s.border / ppu; // left, bottom, right, top in units
        // Borders too large for the element shrink together instead of crossing. Two 30 unit
        // borders in a width of 40 scale by 2/3 to 20 each, leaving an empty middle. Each axis
        // scales on its own.
        float sx = b.x + b.z > r.width ? r.width / (b.x + b.z) : 1f;
        float sy = b.y + b.w > r.height ? r.height / (b.y + b.w) : 1f;
        float[] xs = { r.xMin, r.xMin + b.x * sx, r.xMax - b.z * sx, r.xMax };
        float[] ys = { r.yMin, r.yMin + b.y * sy, r.yMax - b.w * sy, r.yMax };
        var tw = s.texture.width; var th = s.texture.height;
        // Texture cuts use the unscaled pixel border, so a shrunken border still shows its whole
        // part of the sprite.
        float[] us = { uv.xMin, uv.xMin + s.border.x / tw, uv.xMax - s.border.z / tw, uv.xMax };
        float[] vs = { uv.yMin, uv.yMin + s.border.y / th, uv.yMax - s.border.w / th, uv.yMax };
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++)
            {
                if (i == 1 && j == 1 && !image.fillCenter) continue;
                Quad(list, Rect.MinMaxRect(xs[i], ys[j], xs[i + 1], ys[j + 1]), Rect.MinMaxRect(us[i], vs[j], us[i + 1], vs[j + 1]));
            }
    }

    private static void Filled(Image image, Rect r, Rect uv, List<Triangle> list)
    {
        float f = image.fillAmount;
        // A fill this close to zero yields no triangles at all.
        if (f <= 0.0001f) return;
        switch (image.fillMethod)
        {
            case Image.FillMethod.Horizontal:
            case Image.FillMethod.Vertical:
                Strip(image, r, uv, f, list);
                return;
        }
        var (centre, startAngle, total) = RadialSetup(image);
        // Clockwise fills sweep with decreasing angle.
        float sweep = f * total * (image.fillClockwise ? -1f : 1f);
        var poly = RadialPolygon(centre, startAngle, sweep);
        // Point 0 is the centre, so each later neighbouring pair closes one triangle of the fan.
        // Counterclockwise fills therefore wind the opposite way to Quad's triangles.
        for (int i = 1; i + 1 < poly.Count; i++)
            list.Add(Map(r, uv, centre, poly[i], poly[i + 1]));
    }

    private static void Strip(Image image, Rect r, Rect uv, float f, List<Triangle> list)
    {
        bool horizontal = image.fillMethod == Image.FillMethod.Horizontal;
        // Any value other than 1 counts as left or bottom.
        bool fromEnd = image.fillOrigin == 1; // right, or top
        var pr = r; var pu = uv;
        if (horizontal)
        {
            // Position and texture are cut by the same fraction, so the sprite is uncovered rather
            // than squeezed. At 0.25 from the right, a 200 wide element shows its last 50 units
            // with the last quarter of the texture.
            float w = r.width * f, uw = uv.width * f;
            pr = fromEnd ? new Rect(r.xMax - w, r.y, w, r.height) : new Rect(r.x, r.y, w, r.height);
            pu = fromEnd ? new Rect(uv.xMax - uw, uv.y, uw, uv.height) : new Rect(uv.x, uv.y, uw, uv.height);
        }
        else
        {
            float h = r.height * f, uh = uv.height * f;
            pr = fromEnd ? new Rect(r.x, r.yMax - h, r.width, h) : new Rect(r.x, r.y, r.width, h);
            pu = fromEnd ? new Rect(uv.x, uv.yMax - uh, uv.width, uh) : new Rect(uv.x, uv.y, uv.width, uh);
        }
        Quad(list, pr, pu);
    }

    /// <summary>Centre (normalised 0..1), start direction (radians) and total sweep of a radial fill, by method and origin.</summary>
    private static (Vector2 centre, float start, float total) RadialSetup(Image image)
    {
        // Angles run counterclockwise from the right, so Pi / 2 points up. They apply to the unit
        // square, before any stretching to the element's proportions.
        const float Pi = MathF.PI;
        int o = image.fillOrigin;
        switch (image.fillMethod)
        {
            case Image.FillMethod.Radial90:
                // Pivot at a corner; clockwise starts along the edge that runs up (or round) from it.
                var corners = new[] { new Vector2(0, 0), new Vector2(0, 1), new Vector2(1, 1), new Vector2(1, 0) };
                float[] starts90 = { Pi / 2, 0f, -Pi / 2, Pi };
                // The mask wraps any origin into 0..3, so 5 acts as 1 and the array index stays in
                // range.
                float s90 = starts90[o & 3];
                // Starting from the other edge keeps a counterclockwise sweep in the same quarter:
                // BottomLeft runs from 0 up to Pi / 2 instead of from Pi / 2 down to 0.
                if (!image.fillClockwise) s90 -= Pi / 2;
                return (corners[o & 3], s90, Pi / 2);
            case Image.FillMethod.Radial180:
                var mids = new[] { new Vector2(0.5f, 0), new Vector2(0, 0.5f), new Vector2(0.5f, 1), new Vector2(1, 0.5f) };
                // Each clockwise half turn from these angles stays inside the square: Bottom
                // starts at the left, passes up and ends at the right.
                float[] starts180 = { Pi, Pi / 2, 0f, -Pi / 2 };
                float s180 = starts180[o & 3];
                if (!image.fillClockwise) s180 -= Pi;
                return (mids[o & 3], s180, Pi);
            default:
                // No direction adjustment is needed here, since a full turn covers the square
                // either way.
                float[] starts360 = { -Pi / 2, 0f, Pi / 2, Pi };
                return (new Vector2(0.5f, 0.5f), starts360[o & 3], 2 * Pi);
        }
    }

    /// <summary>The fan around the centre covering the sweep, clipped to the unit square: centre, edge points, corners.</summary>
    private static List<Vector2> RadialPolygon(Vector2 c, float start, float sweep)
    {
        // Example: Radial360 from Bottom, clockwise at 0.25, gives the centre, (0.5, 0), the
        // corner (0, 0) and (0, 0.5), which is exactly the bottom left quarter.
        var pts = new List<Vector2> { c, Edge(c, start) };
        var corners = new[] { new Vector2(0, 0), new Vector2(1, 0), new Vector2(1, 1), new Vector2(0, 1) };
        var inside = new List<(float along, Vector2 p)>();
        foreach (var k in corners)
        {
            var d = k - c;
            // A Radial90 centre is itself a corner and has no direction from the centre.
            if (d.sqrMagnitude < 1e-8f) continue;
            float a = MathF.Atan2(d.y, d.x);
            float along = Along(start, a, MathF.Sign(sweep));
            // Corners at the very start or end of the sweep are left out because the Edge points
            // already supply them.
            if (along > 1e-5f && along < MathF.Abs(sweep) - 1e-5f) inside.Add((along, k));
        }
        // The corners are listed in a fixed order, but the fan needs them in sweep order or its
        // triangles would overlap.
        inside.Sort((x, y) => x.along.CompareTo(y.along));
        foreach (var (_, p) in inside) pts.Add(p);
        pts.Add(Edge(c, start + sweep));
        return pts;
    }

    /// <summary>How far (radians, 0..2π) angle <paramref name="a"/> lies from <paramref name="start"/> in the sweep's direction.</summary>
    private static float Along(float start, float a, float dir)
    {
        float diff = (a - start) * dir;
        // The remainder keeps the sign of its left operand, hence the added turn below. From -π/2
        // to π clockwise, diff is -3π/2 and becomes π/2.
        diff %= 2 * MathF.PI;
        if (diff < 0) diff += 2 * MathF.PI;
        return diff;
    }

    /// <summary>Where the ray from c at angle a leaves the unit square.</summary>
    private static Vector2 Edge(Vector2 c, float a)
    {
        float dx = MathF.Cos(a), dy = MathF.Sin(a);
        // The nearest side in the ray's direction decides the distance. Components within 1e-6 of
        // zero are ignored, so rounding in Cos or Sin cannot make a ray along a side stop at its
        // own starting point.
        float t = float.PositiveInfinity;
        if (dx > 1e-6f) t = MathF.Min(t, (1 - c.x) / dx);
        if (dx < -1e-6f) t = MathF.Min(t, -c.x / dx);
        if (dy > 1e-6f) t = MathF.Min(t, (1 - c.y) / dy);
        if (dy < -1e-6f) t = MathF.Min(t, -c.y / dy);
        if (float.IsInfinity(t)) t = 0;
        // Clamping removes rounding overshoot, keeping positions and texture coordinates within
        // their rectangles.
        return new Vector2(Math.Clamp(c.x + dx * t, 0, 1), Math.Clamp(c.y + dy * t, 0, 1));
    }

    private static Triangle Map(Rect r, Rect uv, Vector2 a, Vector2 b, Vector2 c)
    {
        // P and U place the same unit-square point in the element and in the texture, so the
        // visible part of the sprite stays where the full image would show it.
        Vector2 P(Vector2 n) => new(r.x + n.x * r.width, r.y + n.y * r.height);
        Vector2 U(Vector2 n) => new(uv.x + n.x * uv.width, uv.y + n.y * uv.height);
        return new Triangle(P(a), P(b), P(c), U(a), U(b), U(c));
    }
}
