namespace CasualQuiz.Platform;

/// <summary>
/// The window in pixels, set by the host. The app lays out a portrait reference screen (1080 × 1920 units)
/// letterboxed into the window: <see cref="viewport"/> is where it sits, in pixels with the origin at the bottom left.
/// </summary>
public static class Screen
{
    public const float ReferenceWidth = 1080f;
    public const float ReferenceHeight = 1920f;

    private static int _width = (int)ReferenceWidth;
    private static int _height = (int)ReferenceHeight;

    public static int width => _width;
    public static int height => _height;
    public static float dpi { get; set; } = 96f;
    public static bool fullScreen { get; set; }
    public static int sleepTimeout { get; set; }
    public static ScreenOrientation orientation { get; set; } = ScreenOrientation.Portrait;

    /// <summary>Raised after the host changed the window size.</summary>
    public static event Action? SizeChanged;

    /// <summary>The host tells the engine the window's size in pixels.</summary>
    public static void SetSize(int widthPixels, int heightPixels)
    {
        widthPixels = Math.Max(1, widthPixels);
        heightPixels = Math.Max(1, heightPixels);
        if (widthPixels == _width && heightPixels == _height) return;
        _width = widthPixels;
        _height = heightPixels;
        Transform.InvalidateAll();
        SizeChanged?.Invoke();
    }

    public static void SetResolution(int w, int h, bool full)
    {
        fullScreen = full;
        SetSize(w, h);
    }

    /// <summary>Pixels per reference unit of the letterboxed reference screen.</summary>
    public static float scale => ScaleFor(new Vector2(ReferenceWidth, ReferenceHeight));

    /// <summary>The letterboxed reference screen inside the window, in pixels (bottom-left origin).</summary>
    public static Rect viewport => ViewportFor(new Vector2(ReferenceWidth, ReferenceHeight));

    internal static float ScaleFor(Vector2 reference) => MathF.Min(_width / reference.x, _height / reference.y);

    internal static Rect ViewportFor(Vector2 reference)
    {
        float s = ScaleFor(reference);
        float w = reference.x * s, h = reference.y * s;
        return new Rect((_width - w) * 0.5f, (_height - h) * 0.5f, w, h);
    }

    /// <summary>A screen pixel (bottom-left origin) as reference units of the letterboxed screen (bottom-left origin).</summary>
    public static Vector2 ScreenToCanvas(Vector2 pixel)
    {
        var v = viewport;
        float s = scale;
        return new Vector2((pixel.x - v.x) / s, (pixel.y - v.y) / s);
    }

    /// <summary>Reference units (bottom-left origin) as a screen pixel (bottom-left origin).</summary>
    public static Vector2 CanvasToScreen(Vector2 units)
    {
        var v = viewport;
        float s = scale;
        return new Vector2(v.x + units.x * s, v.y + units.y * s);
    }

    internal static void Reset()
    {
        _width = (int)ReferenceWidth;
        _height = (int)ReferenceHeight;
        Transform.InvalidateAll();
        fullScreen = false;
        SizeChanged = null;
    }
}

public enum ScreenOrientation { Unknown = 0, Portrait = 1, PortraitUpsideDown = 2, LandscapeLeft = 3, LandscapeRight = 4, AutoRotation = 5 }
