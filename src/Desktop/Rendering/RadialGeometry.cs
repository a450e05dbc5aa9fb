using NVec = System.Numerics.Vector2;

namespace CasualQuiz.Desktop;

/// <summary>
/// The outline of a radial fill in the unit square: where the pie's centre sits, where the sweep starts
/// and how far a full fill turns, and the points along the square's edge that the sweep passes.
/// </summary>
internal static class RadialGeometry
{
    /// <summary>Centre (unit square), start angle and full turn (degrees, counter-clockwise positive) of a radial fill.</summary>
    public static (NVec Centre, float StartDeg, float SpanDeg) Of(Image.FillMethod method, int origin, bool clockwise)
    {
        float dir = clockwise ? -1f : 1f;
        switch (method)
        {
            case Image.FillMethod.Radial90:
                // The pie's point is the origin corner; the sweep runs between the two edges that meet there.
                var (corner, from, to) = origin switch
                {
                    (int)Image.Origin90.TopLeft => (new NVec(0, 1), 0f, -90f),
                    (int)Image.Origin90.TopRight => (new NVec(1, 1), -90f, -180f),
                    (int)Image.Origin90.BottomRight => (new NVec(1, 0), 180f, 90f),
                    _ => (new NVec(0, 0), 90f, 0f),
                };
                return clockwise ? (corner, from, 90f * dir) : (corner, to, 90f * dir);
            case Image.FillMethod.Radial180:
                var (edge, start) = origin switch
                {
                    (int)Image.Origin180.Left => (new NVec(0, 0.5f), 90f),
                    (int)Image.Origin180.Top => (new NVec(0.5f, 1), 0f),
                    (int)Image.Origin180.Right => (new NVec(1, 0.5f), -90f),
                    _ => (new NVec(0.5f, 0), 180f),
                };
                return (edge, clockwise ? start : start - 180f, 180f * dir);
            default:
                float s = origin switch
                {
                    (int)Image.Origin360.Right => 0f,
                    (int)Image.Origin360.Top => 90f,
                    (int)Image.Origin360.Left => 180f,
                    _ => -90f,
                };
                return (new NVec(0.5f, 0.5f), s, 360f * dir);
        }
    }

    /// <summary>
    /// Writes the edge points swept from <paramref name="startDeg"/> through <paramref name="sweepDeg"/>
    /// (the start, every square corner passed, the end) and returns how many there are.
    /// </summary>
    public static int Outline(NVec centre, float startDeg, float sweepDeg, Span<NVec> into)
    {
        int n = 0;
        into[n++] = EdgePoint(centre, startDeg);
        Span<float> corners = stackalloc float[4];
        for (int i = 0; i < 4; i++)
        {
            var c = new NVec(i is 1 or 2 ? 1 : 0, i >= 2 ? 1 : 0) - centre;
            corners[i] = c == NVec.Zero ? float.NaN : MathF.Atan2(c.Y, c.X) * 180f / MathF.PI;
        }
        // Corner angles in sweep order, each taken once, strictly inside the sweep.
        Span<float> passed = stackalloc float[8];
        int k = 0;
        foreach (var a in corners)
        {
            if (float.IsNaN(a)) continue;
            float along = Along(startDeg, a, sweepDeg);
            if (along > 1e-3f && along < MathF.Abs(sweepDeg) - 1e-3f) passed[k++] = along;
        }
        passed[..k].Sort();
        float sign = MathF.Sign(sweepDeg);
        for (int i = 0; i < k; i++) into[n++] = EdgePoint(centre, startDeg + sign * passed[i]);
        into[n++] = EdgePoint(centre, startDeg + sweepDeg);
        return n;
    }

    /// <summary>How far (degrees, 0..360) the angle <paramref name="a"/> lies from the start in the sweep's direction.</summary>
    private static float Along(float start, float a, float sweep)
    {
        float d = sweep >= 0 ? a - start : start - a;
        d %= 360f;
        return d < 0 ? d + 360f : d;
    }

    /// <summary>Where the ray from the centre at the angle leaves the unit square.</summary>
    private static NVec EdgePoint(NVec c, float deg)
    {
        float rad = deg * MathF.PI / 180f;
        var d = new NVec(MathF.Cos(rad), MathF.Sin(rad));
        float t = float.MaxValue;
        if (d.X > 1e-6f) t = MathF.Min(t, (1 - c.X) / d.X);
        if (d.X < -1e-6f) t = MathF.Min(t, -c.X / d.X);
        if (d.Y > 1e-6f) t = MathF.Min(t, (1 - c.Y) / d.Y);
        if (d.Y < -1e-6f) t = MathF.Min(t, -c.Y / d.Y);
        var p = c + d * t;
        return new NVec(Math.Clamp(p.X, 0, 1), Math.Clamp(p.Y, 0, 1));
    }
}
