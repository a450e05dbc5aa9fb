namespace CasualQuiz.Desktop;

/// <summary>
/// Maps an element's local plane (units, y up) to window pixels (y down): the element's local-to-world
/// matrix (world = screen pixels, origin bottom left) followed by the flip to the window's rows.
/// </summary>
internal readonly record struct Affine2D(float A, float B, float C, float D, float Tx, float Ty)
{
    public static Affine2D Identity => new(1, 0, 0, 1, 0, 0);

    /// <summary>From a local-to-world matrix whose world is screen pixels with the origin at the bottom left.</summary>
    public static Affine2D FromWorld(Matrix4x4 m, float screenHeight) =>
        new(m.m00, -m.m10, m.m01, -m.m11, m.m03, screenHeight - m.m13);

    /// <summary>From world units seen through an orthographic view: <paramref name="pixelsPerUnit"/>, with the view centre at <paramref name="centre"/>.</summary>
    public static Affine2D Ortho(Vector2 centre, float pixelsPerUnit, System.Numerics.Vector2 windowCentre) =>
        new(pixelsPerUnit, 0, 0, -pixelsPerUnit, windowCentre.X - centre.x * pixelsPerUnit, windowCentre.Y + centre.y * pixelsPerUnit);

    public System.Numerics.Vector2 Apply(float x, float y) => new(A * x + C * y + Tx, B * x + D * y + Ty);

    /// <summary>Window pixels per local unit (the mean of both axes).</summary>
    public float Scale => MathF.Sqrt(MathF.Abs(A * D - B * C));

    /// <summary>True when local axes stay parallel to the window's (no rotation or shear).</summary>
    public bool AxisAligned => MathF.Abs(B) < 1e-4f && MathF.Abs(C) < 1e-4f;

    /// <summary>This mapping applied after <paramref name="inner"/> (a matrix of the local plane).</summary>
    public Affine2D Then(Matrix4x4 inner) => new(
        A * inner.m00 + C * inner.m10, B * inner.m00 + D * inner.m10,
        A * inner.m01 + C * inner.m11, B * inner.m01 + D * inner.m11,
        A * inner.m03 + C * inner.m13 + Tx, B * inner.m03 + D * inner.m13 + Ty);
}
