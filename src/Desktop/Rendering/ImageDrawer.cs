using NVec = System.Numerics.Vector2;
using RColor = Raylib_cs.Color;

namespace CasualQuiz.Desktop;

/// <summary>
/// Draws a canvas image in its rectangle: simple, nine-sliced, or filled (horizontal, vertical, or a pie
/// of 90, 180 or 360 degrees by its fill amount). An image without a sprite is a plain colour; a sliced
/// one without a sprite is the app's rounded shape.
/// </summary>
internal sealed class ImageDrawer
{
    private readonly TextureCache _textures;
    private readonly NVec[] _fanPoints = new NVec[24];
    private readonly NVec[] _fanUvs = new NVec[24];

    public ImageDrawer(TextureCache textures) => _textures = textures;

    public void Draw(Image image, Affine2D m, RColor color)
    {
        var r = image.DrawRect();
        if (r.width <= 0 || r.height <= 0 || color.A == 0) return;
        var sprite = image.overrideSprite;
        uint tex = sprite is null ? 0 : _textures.Get(sprite.texture);
        var uv = sprite is null ? new Rect(0, 0, 1, 1) : sprite.UV;
        switch (image.type)
        {
            case Image.Type.Filled:
                DrawFilled(image, m, r, tex, uv, color);
                break;
            case Image.Type.Sliced or Image.Type.Tiled when sprite is null:
                Shapes.RoundedRect(m, r.xMin, r.yMin, r.xMax, r.yMax, RoundedRadius(r), color);
                break;
            case Image.Type.Sliced or Image.Type.Tiled when image.hasBorder:
                DrawSliced(image, sprite!, m, r, tex, uv, color);
                break;
            default:
                Quad(tex, m, r, 0, 0, 1, 1, uv, color);
                break;
        }
    }

    /// <summary>
    /// The parts of the image's local rectangle that it fills with opaque pixels when drawn in a fully
    /// opaque colour, into <paramref name="parts"/> (room for two); returns how many. A plain colour or an
    /// opaque picture fills its whole rectangle; the rounded shape fills two bands that leave out its
    /// corners; a cut, pie or see-through picture fills none that is sure.
    /// </summary>
    public int OpaqueParts(Image image, Span<Rect> parts)
    {
        var r = image.DrawRect();
        if (r.width <= 0 || r.height <= 0) return 0;
        var sprite = image.overrideSprite;
        switch (image.type)
        {
            case Image.Type.Filled:
                return 0;
            case Image.Type.Sliced or Image.Type.Tiled when sprite is null:
                float radius = RoundedRadius(r);
                parts[0] = new Rect(r.xMin, r.yMin + radius, r.width, r.height - 2 * radius);
                parts[1] = new Rect(r.xMin + radius, r.yMin, r.width - 2 * radius, r.height);
                return 2;
            case Image.Type.Sliced or Image.Type.Tiled when image.hasBorder && !image.fillCenter:
                return 0;
        }
        if (sprite is not null && !_textures.IsOpaque(sprite.texture)) return 0;
        parts[0] = r;
        return 1;
    }

    /// <summary>The corner radius of the rounded shape: a fixed size on big panels, half the height on thin bars.</summary>
    public static float RoundedRadius(Rect r) => MathF.Min(28f, MathF.Min(r.width, r.height) * 0.5f);

    /// <summary>The part (nx0, ny0)–(nx1, ny1) of the rectangle, as shares of its width and height.</summary>
    private static void Quad(uint tex, Affine2D m, Rect r, float nx0, float ny0, float nx1, float ny1, Rect uv, RColor color)
    {
        // Texture rows run from the top down, sprite rectangles from the bottom up.
        Primitives.Quad(tex, m, r.xMin + r.width * nx0, r.yMin + r.height * ny0, r.xMin + r.width * nx1, r.yMin + r.height * ny1,
            uv.xMin + uv.width * nx0, 1f - (uv.yMin + uv.height * ny1), uv.xMin + uv.width * nx1, 1f - (uv.yMin + uv.height * ny0), color);
    }

    private void DrawFilled(Image image, Affine2D m, Rect r, uint tex, Rect uv, RColor color)
    {
        float f = image.fillAmount;
        if (f <= 0f) return;
        switch (image.fillMethod)
        {
            case Image.FillMethod.Horizontal when image.fillOrigin == (int)Image.OriginHorizontal.Right:
                Quad(tex, m, r, 1f - f, 0, 1, 1, uv, color);
                break;
            case Image.FillMethod.Horizontal:
                Quad(tex, m, r, 0, 0, f, 1, uv, color);
                break;
            case Image.FillMethod.Vertical when image.fillOrigin == (int)Image.OriginVertical.Top:
                Quad(tex, m, r, 0, 1f - f, 1, 1, uv, color);
                break;
            case Image.FillMethod.Vertical:
                Quad(tex, m, r, 0, 0, 1, f, uv, color);
                break;
            default:
                DrawRadial(image, m, r, tex, uv, color);
                break;
        }
    }

    /// <summary>A pie: a fan from the centre (or a corner or an edge's middle) sweeping the fill amount of its turn.</summary>
    private void DrawRadial(Image image, Affine2D m, Rect r, uint tex, Rect uv, RColor color)
    {
        var (centre, startDeg, spanDeg) = RadialGeometry.Of(image.fillMethod, image.fillOrigin, image.fillClockwise);
        float sweep = spanDeg * image.fillAmount;
        if (image.fillAmount >= 1f && spanDeg >= 360f)
        {
            Quad(tex, m, r, 0, 0, 1, 1, uv, color);
            return;
        }
        int n = RadialGeometry.Outline(centre, startDeg, sweep, _fanPoints.AsSpan(1));
        _fanPoints[0] = centre;
        for (int i = 0; i <= n; i++)
        {
            var p = _fanPoints[i];
            _fanUvs[i] = new NVec(uv.xMin + uv.width * p.X, 1f - (uv.yMin + uv.height * p.Y));
            _fanPoints[i] = m.Apply(r.xMin + r.width * p.X, r.yMin + r.height * p.Y);
        }
        Primitives.Fan(tex, _fanPoints.AsSpan(0, n + 1), _fanUvs.AsSpan(0, n + 1), color);
    }

    private static void DrawSliced(Image image, Sprite sprite, Affine2D m, Rect r, uint tex, Rect uv, RColor color)
    {
        // Border pixels become canvas units as the sprite's pixels per unit says (100 is one to one).
        float unitsPerPixel = 100f / sprite.pixelsPerUnit / image.pixelsPerUnitMultiplier;
        var b = sprite.border;
        float l = b.x * unitsPerPixel, bo = b.y * unitsPerPixel, ri = b.z * unitsPerPixel, t = b.w * unitsPerPixel;
        // Borders wider than the rectangle shrink together so the corners still meet.
        float kx = l + ri > r.width ? r.width / (l + ri) : 1f, ky = bo + t > r.height ? r.height / (bo + t) : 1f;
        l *= kx; ri *= kx; bo *= ky; t *= ky;
        float[] xs = [r.xMin, r.xMin + l, r.xMax - ri, r.xMax];
        float[] ys = [r.yMin, r.yMin + bo, r.yMax - t, r.yMax];
        var sr = sprite.rect;
        float tw = sprite.texture.width, th = sprite.texture.height;
        float[] us = [sr.xMin / tw, (sr.xMin + b.x) / tw, (sr.xMax - b.z) / tw, sr.xMax / tw];
        float[] vs = [sr.yMin / th, (sr.yMin + b.y) / th, (sr.yMax - b.w) / th, sr.yMax / th];
        for (int iy = 0; iy < 3; iy++)
            for (int ix = 0; ix < 3; ix++)
            {
                if (ix == 1 && iy == 1 && !image.fillCenter) continue;
                Primitives.Quad(tex, m, xs[ix], ys[iy], xs[ix + 1], ys[iy + 1], us[ix], 1f - vs[iy + 1], us[ix + 1], 1f - vs[iy], color);
            }
    }
}
