namespace CasualQuiz.Game;

/// <summary>
/// The answer review of the question screens: the PNG of the last capture shown in a review image,
/// decoded once and reused until the next capture clears it.
/// </summary>
public static class ReviewShot
{
    /// <summary>Shows the capture in <paramref name="view"/>, decoding it only when the view shows none yet.</summary>
    public static void Show(Image? view, byte[]? png, ref Texture2D? texture, ref Sprite? sprite)
    {
        if (view == null || view.sprite != null) return;
        if (png is null || png.Length == 0)
        {
            Debug.LogWarning("Review: there is no screenshot to show yet");
            return;
        }
        var decoded = new Texture2D(2, 2, TextureFormat.RGB24, false) { filterMode = FilterMode.Bilinear };
        if (!decoded.LoadImage(png))
        {
            Debug.LogWarning("Review: the screenshot could not be decoded");
            return;
        }
        texture = decoded;
        sprite = Sprite.Create(decoded, new Rect(0, 0, decoded.width, decoded.height), new Vector2(0.5f, 0f), 1f);
        view.sprite = sprite;
        view.preserveAspect = true;
        view.color = Color.white;
    }

    /// <summary>Forgets the shown capture: the next review decodes the new one.</summary>
    public static void Clear(Image? view, ref Texture2D? texture, ref Sprite? sprite)
    {
        if (sprite != null) EngineObject.Destroy(sprite);
        if (texture != null) EngineObject.Destroy(texture);
        sprite = null;
        texture = null;
        if (view != null) view.sprite = null;
    }
}
