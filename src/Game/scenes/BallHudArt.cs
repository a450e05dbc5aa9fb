namespace CasualQuiz.Game;

/// <summary>
/// Pictures drawn for the ball quiz's HUD: discs and rounded plates in a colour, and grey copies of
/// pictures for power-up buttons whose wildcards are spent. Each is made once and kept.
/// </summary>
internal static class BallHudArt
{
    private const int Lado = 128;
    private static readonly Dictionary<(string, Color), Sprite> Hechos = new();

    /// <summary>A filled disc with a soft edge, one world unit across at scale 1.</summary>
    public static Sprite Disco(Color color) => Guarda("disco", color, () => Dibuja(color, (u, v) => 1f - MathF.Sqrt(u * u + v * v)));

    /// <summary>A ring (the rim of a disc), one world unit across at scale 1.</summary>
    public static Sprite Anillo(Color color) => Guarda("anillo", color, () => Dibuja(color, (u, v) =>
    {
        float d = MathF.Sqrt(u * u + v * v);
        return 0.14f - MathF.Abs(d - 0.84f);
    }));

    /// <summary>A square with rounded corners.</summary>
    public static Sprite Placa(Color color) => Guarda("placa", color, () => Dibuja(color, (u, v) =>
    {
        const float r = 0.36f;
        float dx = MathF.Max(MathF.Abs(u) - (1f - r), 0f), dy = MathF.Max(MathF.Abs(v) - (1f - r), 0f);
        return r - MathF.Sqrt(dx * dx + dy * dy);
    }));

    /// <summary>A dimmed grey copy of a picture; the picture itself when it has no pixels to copy.</summary>
    public static Sprite? Gris(Sprite? original)
    {
        if (original == null) return null;
        var key = ("gris:" + original.texture.sourcePath + original.texture.name, Color.clear);
        lock (Hechos)
            if (Hechos.TryGetValue(key, out var hecho)) return hecho;
        var fuente = original.texture;
        var tex = new Texture2D(fuente.width, fuente.height) { name = fuente.name + " gris" };
        for (int y = 0; y < fuente.height; y++)
            for (int x = 0; x < fuente.width; x++)
            {
                var c = fuente.GetPixel(x, y);
                float g = 0.45f + 0.35f * (0.3f * c.r + 0.59f * c.g + 0.11f * c.b);
                tex.SetPixel(x, y, new Color(g, g, g, c.a * 0.8f));
            }
        tex.Apply();
        var gris = Sprite.Create(tex, original.rect, new Vector2(0.5f, 0.5f), original.pixelsPerUnit);
        lock (Hechos) Hechos[key] = gris;
        return gris;
    }

    private static Sprite Guarda(string forma, Color color, Func<Sprite> crea)
    {
        lock (Hechos)
        {
            if (!Hechos.TryGetValue((forma, color), out var s)) Hechos[(forma, color)] = s = crea();
            return s;
        }
    }

    /// <summary>Draws a shape given by its signed distance inside (positive) over u, v in [−1, 1].</summary>
    private static Sprite Dibuja(Color color, Func<float, float, float> dentro)
    {
        var tex = new Texture2D(Lado, Lado) { name = "Hud" };
        for (int y = 0; y < Lado; y++)
            for (int x = 0; x < Lado; x++)
            {
                float u = (x + 0.5f) / Lado * 2f - 1f, v = (y + 0.5f) / Lado * 2f - 1f;
                float alfa = Mathf.Clamp01(dentro(u, v) * Lado / 2f);
                tex.SetPixel(x, y, new Color(color.r, color.g, color.b, color.a * alfa));
            }
        tex.Apply();
        return Sprite.Create(tex, new Rect(0, 0, Lado, Lado), new Vector2(0.5f, 0.5f), Lado);
    }
}
