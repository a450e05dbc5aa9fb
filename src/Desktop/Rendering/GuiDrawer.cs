using RColor = Raylib_cs.Color;

namespace CasualQuiz.Desktop;

/// <summary>
/// Draws the immediate-mode GUI recorded in the last OnGUI pass, on top of everything: boxes and buttons as
/// translucent dark rounded panels (buttons lighten under the pointer and darken while pressed), labels,
/// and textures.
/// </summary>
internal sealed class GuiDrawer
{
    private readonly TextDrawer _text;
    private readonly TextureCache _textures;

    public GuiDrawer(TextDrawer text, TextureCache textures)
    {
        _text = text;
        _textures = textures;
    }

    public void Draw()
    {
        _text.EndFrame();
        var window = new Affine2D(1, 0, 0, -1, 0, 0);
        var commands = GUI.Commands;
        for (int i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            var r = c.Rect;
            // Rect rows grow downwards; the plane here grows upwards, so rows are negated.
            switch (c.Kind)
            {
                case GUI.GuiKind.Box:
                case GUI.GuiKind.Button:
                    DrawPanel(window, r, c);
                    _text.DrawLabel(c.Text, r, c.Style, Primitives.ToRaylib(c.Color), centred: true);
                    break;
                case GUI.GuiKind.Label:
                    _text.DrawLabel(c.Text, r, c.Style, Primitives.ToRaylib(c.Color));
                    break;
                case GUI.GuiKind.Texture when c.Texture is not null:
                    Primitives.Quad(_textures.Get(c.Texture), window, r.xMin, -r.yMax, r.xMax, -r.yMin, 0, 0, 1, 1, Primitives.ToRaylib(c.Color));
                    break;
            }
        }
    }

    private void DrawPanel(Affine2D window, Rect r, GUI.GuiCommand c)
    {
        var bg = c.Style.backgroundColor.a > 0 ? c.Style.backgroundColor * c.BackgroundColor : BaseColour(c) * c.BackgroundColor;
        if (c.Style.normal.background is { } tex)
        {
            Primitives.Quad(_textures.Get(tex), window, r.xMin, -r.yMax, r.xMax, -r.yMin, 0, 0, 1, 1, Primitives.ToRaylib(c.BackgroundColor));
            return;
        }
        Shapes.RoundedRect(window, r.xMin, -r.yMax, r.xMax, -r.yMin, MathF.Min(6f * Screen.scale * 2f, MathF.Min(r.width, r.height) * 0.3f), Primitives.ToRaylib(bg));
    }

    private static Color BaseColour(GUI.GuiCommand c)
    {
        if (c.Kind == GUI.GuiKind.Box) return new Color(0.1f, 0.1f, 0.12f, 0.7f);
        if (c.Pressed) return new Color(0.12f, 0.12f, 0.14f, 0.9f);
        return c.Hover ? new Color(0.36f, 0.36f, 0.4f, 0.9f) : new Color(0.24f, 0.24f, 0.27f, 0.9f);
    }
}
