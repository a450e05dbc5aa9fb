using Raylib_cs;
using NVec = System.Numerics.Vector2;

namespace CasualQuiz.Desktop;

/// <summary>Textured quads and fans in window pixels, through Raylib's batch (a texture id of 0 is plain colour).</summary>
internal static class Primitives
{
    private static uint _white;

    /// <summary>
    /// The texture a draw uses: its own, or Raylib's white shapes texture for plain colour (the batch
    /// otherwise keeps whatever texture was bound last).
    /// </summary>
    private static uint Bind(uint texture)
    {
        if (texture != 0) return texture;
        if (_white == 0)
        {
            var tex = Raylib.GetShapesTexture();
            var rec = Raylib.GetShapesTextureRectangle();
            _white = tex.Id;
            _whiteUv = new NVec((rec.X + rec.Width * 0.5f) / Math.Max(1, tex.Width), (rec.Y + rec.Height * 0.5f) / Math.Max(1, tex.Height));
        }
        return _white;
    }

    /// <summary>Plain-colour draws sample the middle of the white texture, whatever coordinates they carry.</summary>
    private static bool _plain;
    private static NVec _whiteUv = new(0.5f, 0.5f);

    /// <summary>
    /// A quad of the local rectangle (x0, y0)–(x1, y1) mapped by <paramref name="m"/>, with the texture
    /// coordinates (u0, v0)–(u1, v1) at the same corners (v grows downwards in the texture).
    /// </summary>
    public static void Quad(uint texture, Affine2D m, float x0, float y0, float x1, float y1,
        float u0, float v0, float u1, float v1, Raylib_cs.Color color)
    {
        if (color.A == 0 || x1 <= x0 || y1 <= y0) return;
        var bl = m.Apply(x0, y0);
        var tl = m.Apply(x0, y1);
        var tr = m.Apply(x1, y1);
        var br = m.Apply(x1, y0);
        Rlgl.CheckRenderBatchLimit(4);
        Begin(texture);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Vertex(tl, u0, v0);
        Vertex(bl, u0, v1);
        Vertex(br, u1, v1);
        Vertex(tr, u1, v0);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>A quad with its corners already in window pixels, each with its own colour (texture v runs 0 at the first and last corner).</summary>
    public static void ShadedQuad(uint texture, ReadOnlySpan<NVec> c, Raylib_cs.Color a, Raylib_cs.Color b, Raylib_cs.Color cc, Raylib_cs.Color d)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Begin(texture);
        Rlgl.Color4ub(a.R, a.G, a.B, a.A); Vertex(c[0], 0, 1);
        Rlgl.Color4ub(b.R, b.G, b.B, b.A); Vertex(c[1], 1, 1);
        Rlgl.Color4ub(cc.R, cc.G, cc.B, cc.A); Vertex(c[2], 1, 0);
        Rlgl.Color4ub(d.R, d.G, d.B, d.A); Vertex(c[3], 0, 0);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>Triangles fanning out from the first point; every point carries its own texture coordinate.</summary>
    public static void Fan(uint texture, ReadOnlySpan<NVec> points, ReadOnlySpan<NVec> uvs, Raylib_cs.Color color)
    {
        if (color.A == 0 || points.Length < 3) return;
        Rlgl.CheckRenderBatchLimit((points.Length - 2) * 4);
        Begin(texture);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (int i = 1; i < points.Length - 1; i++)
        {
            // A quad with a repeated corner is a triangle; Raylib draws fans this way too.
            Vertex(points[0], uvs[0].X, uvs[0].Y);
            Vertex(points[i], uvs[i].X, uvs[i].Y);
            Vertex(points[i + 1], uvs[i + 1].X, uvs[i + 1].Y);
            Vertex(points[i + 1], uvs[i + 1].X, uvs[i + 1].Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>Draws what has been batched so far, before a call that bypasses the batch (a clear).</summary>
    public static void Flush() => Rlgl.DrawRenderBatchActive();

    private static void Begin(uint texture)
    {
        _plain = texture == 0;
        Rlgl.SetTexture(Bind(texture));
        Rlgl.Begin(DrawMode.Quads);
    }

    private static void Vertex(NVec p, float u, float v)
    {
        if (_plain) (u, v) = (_whiteUv.X, _whiteUv.Y);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    public static Raylib_cs.Color ToRaylib(CasualQuiz.Platform.Color c) => new(
        (byte)Math.Clamp((int)MathF.Round(c.r * 255f), 0, 255), (byte)Math.Clamp((int)MathF.Round(c.g * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.b * 255f), 0, 255), (byte)Math.Clamp((int)MathF.Round(c.a * 255f), 0, 255));
}
