/*
 * Draws rounded rectangles and ellipses as triangle fans around their centre, mapping each outline
 * point through the given transform. Both methods overwrite the same per-thread buffers, so the
 * points hold only until the next shape.
 */
using NVec = System.Numerics.Vector2;
using RColor = Raylib_cs.Color;

namespace CasualQuiz.Desktop;

/// <summary>Plain-colour shapes in a local plane mapped to the window: rounded rectangles and discs.</summary>
internal static class Shapes
{
    private const int ArcSteps = 8;
    [ThreadStatic] private static NVec[]? _points;
    /// <summary>
    /// Stays unwritten: with texture 0 the coordinates are ignored, but Fan still reads one per
    /// point.
    /// </summary>
    [ThreadStatic] private static NVec[]? _uvs;

    public static void RoundedRect(Affine2D m, float x0, float y0, float x1, float y1, float radius, RColor color)
    {
        // Half the shorter side is the limit, so corners cannot overlap: a 100 × 20 rectangle
        // asking for 30 gets 10.
        radius = MathF.Min(radius, MathF.Min(x1 - x0, y1 - y0) * 0.5f);
        // Under a pixel or two of radius the corners would not show: a plain quad is cheaper.
        if (radius * m.Scale < 1.5f)
        {
            Primitives.Quad(0, m, x0, y0, x1, y1, 0, 0, 1, 1, color);
            return;
        }
        // Room for the centre, four corners of 9 points and the closing point: 4 × 9 + 2 = 38.
        var pts = _points ??= new NVec[4 * (ArcSteps + 1) + 2];
        var uvs = _uvs ??= new NVec[pts.Length];
        int n = 0;
        pts[n++] = m.Apply((x0 + x1) * 0.5f, (y0 + y1) * 0.5f);
        Corner(m, x1 - radius, y1 - radius, radius, 0f, pts, ref n);
        Corner(m, x0 + radius, y1 - radius, radius, 90f, pts, ref n);
        Corner(m, x0 + radius, y0 + radius, radius, 180f, pts, ref n);
        Corner(m, x1 - radius, y0 + radius, radius, 270f, pts, ref n);
        pts[n++] = pts[1];
        Primitives.Fan(0, pts.AsSpan(0, n), uvs.AsSpan(0, n), color);
    }

    public static void Ellipse(Affine2D m, float cx, float cy, float rx, float ry, RColor color)
    {
        var pts = _points ??= new NVec[4 * (ArcSteps + 1) + 2];
        var uvs = _uvs ??= new NVec[pts.Length];
        int steps = pts.Length - 2;
        pts[0] = m.Apply(cx, cy);
        // The 36 steps are 10° each; the inclusive end repeats the first point to close the
        // outline.
        for (int i = 0; i <= steps; i++)
        {
            float a = i * MathF.Tau / steps;
            pts[i + 1] = m.Apply(cx + rx * MathF.Cos(a), cy + ry * MathF.Sin(a));
        }
        Primitives.Fan(0, pts.AsSpan(0, steps + 2), uvs.AsSpan(0, steps + 2), color);
    }

    /// <summary>
    /// Includes both ends of the quarter turn, so the straight sides run from one corner's last
    /// point to the next one's first.
    /// </summary>
    private static void Corner(Affine2D m, float cx, float cy, float r, float fromDeg, NVec[] pts, ref int n)
    {
        for (int i = 0; i <= ArcSteps; i++)
        {
            float a = (fromDeg + 90f * i / ArcSteps) * MathF.PI / 180f;
            pts[n++] = m.Apply(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
    }
}
