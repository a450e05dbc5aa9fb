namespace CasualQuiz.Game;

/// <summary>A white ring drawn once in memory, for round progress fills (tint it, fill it radially).</summary>
internal static class RingSprite
{
    private const int Size = 256;

    /// <summary>A new ring, its band a fifth of the radius wide, with soft edges (a scene draws its own).</summary>
    public static Sprite Ring() => Draw(0.8f);

    private static Sprite Draw(float inner)
    {
        var rgba = new byte[Size * Size * 4];
        float r = Size / 2f;
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                float d = MathF.Sqrt((x + 0.5f - r) * (x + 0.5f - r) + (y + 0.5f - r) * (y + 0.5f - r)) / r;
                // One pixel of soft edge on both sides of the band.
                float edge = 1f / r;
                float alpha = Math.Clamp((1f - d) / edge, 0f, 1f) * Math.Clamp((d - inner) / edge, 0f, 1f);
                int i = (y * Size + x) * 4;
                rgba[i] = rgba[i + 1] = rgba[i + 2] = 255;
                rgba[i + 3] = (byte)(alpha * 255);
            }
        var texture = Texture2D.FromTopDownRGBA(Size, Size, rgba);
        return Sprite.Create(texture);
    }
}
