namespace CasualQuiz.Game;

/// <summary>The ball quiz's drawn pictures: the shaded ball behind each icon and a soft vertical gradient.</summary>
internal static class BallLevelArt
{
    /// <summary>Pixels of the ball picture; it is two world units across at scale 1.</summary>
    private const int LadoBola = 192;

    private static Sprite? _bola;
    private static Sprite? _blanco;

    /// <summary>A white square one unit across at scale 1, for tinted blocks.</summary>
    public static Sprite Blanco => _blanco ??= Sprite.Create(Texture2D.whiteTexture, new Rect(0, 0, Texture2D.whiteTexture.width, Texture2D.whiteTexture.height), new Vector2(0.5f, 0.5f), Texture2D.whiteTexture.width);

    /// <summary>A white ball with a soft shine and a darker rim, to be tinted; two units across at scale 1.</summary>
    public static Sprite Bola => _bola ??= CreaBola();

    /// <summary>A gradient from <paramref name="abajo"/> to <paramref name="arriba"/>, one unit square at scale 1.</summary>
    public static Sprite Degradado(Color arriba, Color abajo)
    {
        // Square, so that one pixels-per-unit value makes it one unit on both sides.
        const int lado = 64;
        var tex = new Texture2D(lado, lado) { name = "Degradado" };
        for (int y = 0; y < lado; y++)
        {
            var c = Color.Lerp(abajo, arriba, y / (lado - 1f));
            for (int x = 0; x < lado; x++) tex.SetPixel(x, y, c);
        }
        tex.Apply();
        return Sprite.Create(tex, new Rect(0, 0, lado, lado), new Vector2(0.5f, 0.5f), lado);
    }

    private static Sprite CreaBola()
    {
        var tex = new Texture2D(LadoBola, LadoBola) { name = "Bola" };
        float r = LadoBola / 2f;
        for (int y = 0; y < LadoBola; y++)
            for (int x = 0; x < LadoBola; x++)
                tex.SetPixel(x, y, PixelBola((x + 0.5f - r) / r, (y + 0.5f - r) / r));
        tex.Apply();
        return Sprite.Create(tex, new Rect(0, 0, LadoBola, LadoBola), new Vector2(0.5f, 0.5f), LadoBola / (2f * iconBall.RadioDibujo));
    }

    // A lit sphere: brighter towards the upper left, a thin darker rim, a smooth edge.
    private static Color PixelBola(float u, float v)
    {
        float d = MathF.Sqrt(u * u + v * v);
        if (d > 1f) return new Color(1f, 1f, 1f, 0f);
        float brillo = 1f - 0.22f * Mathf.Clamp01(MathF.Sqrt((u + 0.35f) * (u + 0.35f) + (v - 0.35f) * (v - 0.35f)) / 1.35f);
        float borde = d > 0.9f ? 0.82f : 1f;
        float alfa = Mathf.Clamp01((1f - d) * LadoBola / 2f);
        float g = brillo * borde;
        return new Color(g, g, g, alfa);
    }
}
