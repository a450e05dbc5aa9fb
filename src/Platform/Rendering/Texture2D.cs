using StbImageSharp;
using StbImageWriteSharp;

namespace CasualQuiz.Platform;

/// <summary>
/// A picture in memory: RGBA pixels. Pixel coordinates have the origin at the bottom left (row 0 is the bottom),
/// as the engine's textures do. <see cref="LoadImage"/> decodes PNG and JPEG and takes the picture's real size.
/// </summary>
public class Texture2D : Texture
{
    private byte[]? _rgba; // top-down rows; null while set aside (see ReleasePixels)
    private int _fileVersion = -1; // the version the pixels had when they came from sourcePath
    private bool _reloadFailureLogged;

    public Texture2D(int width, int height) : this(width, height, TextureFormat.RGBA32, false) { }

    public Texture2D(int width, int height, TextureFormat format, bool mipChain)
    {
        this.width = Math.Max(1, width);
        this.height = Math.Max(1, height);
        this.format = format;
        _rgba = new byte[this.width * this.height * 4];
        name = "";
    }

    public TextureFormat format { get; private set; }

    /// <summary>Where the picture was loaded from, if from a file.</summary>
    public string? sourcePath
    {
        get => _sourcePath;
        internal set { _sourcePath = value; _fileVersion = version; }
    }
    private string? _sourcePath;

    public override byte[] GetRawTopDownRGBA() => Pixels;

    /// <summary>
    /// Lets go of the pixels of a picture that came from a file and has not changed since (a host that
    /// keeps its own copy on the graphics card calls it once it has uploaded them). Reading them again
    /// decodes the file again. False, and nothing changes, for a picture that must keep its pixels.
    /// </summary>
    public bool ReleasePixels()
    {
        lock (this)
        {
            if (_sourcePath is null || version != _fileVersion || _rgba is null) return false;
            _rgba = null;
            return true;
        }
    }

    private byte[] Pixels => _rgba ?? Reload();

    private byte[] Reload()
    {
        lock (this)
        {
            if (_rgba is not null) return _rgba;
            int w = width, h = height;
            string reason = "it decodes to another picture now";
            if (!SafeFile.TryReadAllBytes(_sourcePath!, SafeFile.LargeFile, out var bytes, out var error)) reason = error;
            else if (Decode(bytes, out _) is { } d && d.Width == w && d.Height == h) return _rgba = d.Data;
            if (!_reloadFailureLogged)
                Debug.LogWarning($"The picture {_sourcePath} cannot be read again ({reason}); it reads as transparent.");
            _reloadFailureLogged = true;
            return _rgba = new byte[w * h * 4];
        }
    }

    /// <summary>The picture in <paramref name="bytes"/> as RGBA rows; null when it is not one (with the decoder's reason, if it gave one).</summary>
    private static ImageResult? Decode(byte[] bytes, out string? error)
    {
        error = null;
        try
        {
            var decoded = ImageResult.FromMemory(bytes, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
            return decoded is { Width: > 0, Height: > 0 } ? decoded : null;
        }
        catch (Exception e)
        {
            error = e.Message;
            return null;
        }
    }

    private int Offset(int x, int y) => ((height - 1 - y) * width + x) * 4;

    public Color GetPixel(int x, int y)
    {
        x = Math.Clamp(x, 0, width - 1);
        y = Math.Clamp(y, 0, height - 1);
        int o = Offset(x, y);
        var px = Pixels;
        return new Color32(px[o], px[o + 1], px[o + 2], px[o + 3]);
    }

    public void SetPixel(int x, int y, Color color)
    {
        if (x < 0 || y < 0 || x >= width || y >= height) return;
        Color32 c = color;
        int o = Offset(x, y);
        var px = Pixels;
        px[o] = c.r; px[o + 1] = c.g; px[o + 2] = c.b; px[o + 3] = c.a;
    }

    /// <summary>All pixels, row by row from the bottom.</summary>
    public Color[] GetPixels() => GetPixels(0, 0, width, height);

    public Color[] GetPixels(int x, int y, int blockWidth, int blockHeight)
    {
        var result = new Color[blockWidth * blockHeight];
        for (int j = 0; j < blockHeight; j++)
            for (int i = 0; i < blockWidth; i++)
                result[j * blockWidth + i] = GetPixel(x + i, y + j);
        return result;
    }

    public Color32[] GetPixels32()
    {
        var src = GetPixels();
        var result = new Color32[src.Length];
        for (int i = 0; i < src.Length; i++) result[i] = src[i];
        return result;
    }

    public void SetPixels(Color[] colors) => SetPixels(0, 0, width, height, colors);

    public void SetPixels(int x, int y, int blockWidth, int blockHeight, Color[] colors)
    {
        if (colors.Length < blockWidth * blockHeight) throw new ArgumentException("Not enough colours for the block.");
        for (int j = 0; j < blockHeight; j++)
            for (int i = 0; i < blockWidth; i++)
                SetPixel(x + i, y + j, colors[j * blockWidth + i]);
    }

    public void SetPixels32(Color32[] colors)
    {
        var c = new Color[colors.Length];
        for (int i = 0; i < c.Length; i++) c[i] = colors[i];
        SetPixels(c);
    }

    /// <summary>Marks the pixels changed (the renderer uploads them again).</summary>
    public void Apply() => version++;

    public void Apply(bool updateMipmaps, bool makeNoLongerReadable = false) => Apply();

    public bool Reinitialize(int newWidth, int newHeight)
    {
        width = Math.Max(1, newWidth);
        height = Math.Max(1, newHeight);
        _rgba = new byte[width * height * 4];
        version++;
        return true;
    }

    public bool Resize(int newWidth, int newHeight) => Reinitialize(newWidth, newHeight);

    /// <summary>Replaces the picture with a decoded PNG or JPEG; false (picture unchanged) when the bytes are not one.</summary>
    public bool LoadImage(byte[] data) => LoadImage(data, false);

    public bool LoadImage(byte[] data, bool markNonReadable)
    {
        if (data is not { Length: > 0 }) return false;
        var decoded = Decode(data, out var error);
        if (error is not null) Debug.LogWarning($"Picture could not be decoded: {error}");
        if (decoded is null) return false;
        SetDecoded(decoded);
        return true;
    }

    /// <summary>Takes pixels already decoded (a picture request decodes off the main thread).</summary>
    internal void SetDecoded(ImageResult decoded)
    {
        width = decoded.Width;
        height = decoded.Height;
        _rgba = decoded.Data;
        format = TextureFormat.RGBA32;
        version++;
    }

    /// <summary>Width and height of an encoded picture without decoding its pixels; null when it is not a picture.</summary>
    public static (int width, int height)? ProbeSize(byte[] data)
    {
        try
        {
            using var ms = new MemoryStream(data);
            var info = ImageInfo.FromStream(ms);
            return info is { } i ? (i.Width, i.Height) : null;
        }
        catch (Exception) { return null; }
    }

    public byte[] EncodeToPNG()
    {
        using var ms = new MemoryStream();
        new ImageWriter().WritePng(Pixels, width, height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, ms);
        return ms.ToArray();
    }

    public byte[] EncodeToJPG(int quality = 75)
    {
        using var ms = new MemoryStream();
        new ImageWriter().WriteJpg(Pixels, width, height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, ms, quality);
        return ms.ToArray();
    }

    /// <summary>
    /// Copies a rectangle of the active render texture (or, without one, of the last finished frame) into this
    /// picture at (<paramref name="destX"/>, <paramref name="destY"/>). Rectangles use pixels, bottom-left origin.
    /// </summary>
    public void ReadPixels(Rect source, int destX, int destY, bool recalculateMipMaps = true)
    {
        var src = RenderTexture.active is { } rt && rt ? (Texture)rt : FrameCapture.LastFrame();
        int sx = (int)MathF.Round(source.x), sy = (int)MathF.Round(source.y);
        int w = (int)MathF.Round(source.width), h = (int)MathF.Round(source.height);
        var pixels = src.GetRawTopDownRGBA();
        var into = Pixels;
        for (int j = 0; j < h; j++)
            for (int i = 0; i < w; i++)
            {
                int x = sx + i, y = sy + j;
                if (x < 0 || y < 0 || x >= src.width || y >= src.height) continue;
                int dx = destX + i, dy = destY + j;
                if (dx < 0 || dy < 0 || dx >= width || dy >= height) continue;
                int so = ((src.height - 1 - y) * src.width + x) * 4;
                int d = Offset(dx, dy);
                Buffer.BlockCopy(pixels, so, into, d, 4);
            }
    }

    /// <summary>Builds a texture straight from top-down RGBA bytes (hosts and capture use it).</summary>
    public static Texture2D FromTopDownRGBA(int width, int height, byte[] rgba)
    {
        var t = new Texture2D(width, height);
        if (rgba.Length >= width * height * 4) Buffer.BlockCopy(rgba, 0, t.Pixels, 0, width * height * 4);
        return t;
    }

    public static Texture2D whiteTexture => Solid(Color.white);
    public static Texture2D blackTexture => Solid(Color.black);

    private static Texture2D Solid(Color c)
    {
        var t = new Texture2D(4, 4);
        var px = new Color[16];
        Array.Fill(px, c);
        t.SetPixels(px);
        t.Apply();
        return t;
    }
}
