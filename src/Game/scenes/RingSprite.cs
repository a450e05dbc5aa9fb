namespace CasualQuiz.Game;

/// <summary>
/// A ring drawn in memory, for round progress: the ring itself (tint it for the track) and its
/// cut-out, opaque everywhere but the band, which laid over a pie fill in the page's colour leaves
/// only the band of the pie showing.
/// </summary>
internal static class RingSprite
{
    private const int Size = 256;
    private const float Inner = 0.8f;

    /// <summary>A white ring, its band a fifth of the radius wide, with soft edges.</summary>
    public static Sprite Ring() => Draw(cutOut: false);

    /// <summary>A white square with the ring's band cut out of it.</summary>
    public static Sprite CutOut() => Draw(cutOut: true);

    private static Sprite Draw(bool cutOut)
    {
        var rgba = new byte[Size * Size * 4];
        float r = Size / 2f;
        float edge = 1f / r;
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                float d = MathF.Sqrt((x + 0.5f - r) * (x + 0.5f - r) + (y + 0.5f - r) * (y + 0.5f - r)) / r;
                // One pixel of soft edge on both sides of the band.
                float band = Math.Clamp((1f - d) / edge, 0f, 1f) * Math.Clamp((d - Inner) / edge, 0f, 1f);
                int i = (y * Size + x) * 4;
                rgba[i] = rgba[i + 1] = rgba[i + 2] = 255;
                rgba[i + 3] = (byte)((cutOut ? 1f - band : band) * 255);
            }
        return Sprite.Create(Texture2D.FromTopDownRGBA(Size, Size, rgba));
    }
}
