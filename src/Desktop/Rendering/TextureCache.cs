using Raylib_cs;
using GpuTexture = Raylib_cs.Texture2D;

namespace CasualQuiz.Desktop;

/// <summary>
/// The GPU copies of the engine's textures: uploaded on first use, uploaded again when their pixels
/// change (their version grows), and freed when the texture is destroyed.
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    private readonly Dictionary<Texture, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<Texture> _dead = new();
    private int _frame;

    /// <summary>The GPU texture id for <paramref name="texture"/> (0, plain colour, when it cannot be had).</summary>
    public uint Get(Texture? texture)
    {
        if (texture is null || texture.IsDestroyed || texture.width <= 0 || texture.height <= 0) return 0;
        if (_entries.TryGetValue(texture, out var e) && e.Version == texture.version) return e.Gpu.Id;
        var pixels = texture.GetRawTopDownRGBA();
        if (pixels.Length < texture.width * texture.height * 4) return 0;
        if (e is not null && e.Gpu.Width == texture.width && e.Gpu.Height == texture.height)
        {
            fixed (byte* p = pixels) Raylib.UpdateTexture(e.Gpu, p);
            e.Version = texture.version;
            e.Opaque = AllOpaque(pixels, texture.width * texture.height);
            LetGoOfPixels(texture);
            return e.Gpu.Id;
        }
        if (e is not null) Raylib.UnloadTexture(e.Gpu);
        var gpu = Upload(pixels, texture.width, texture.height);
        Raylib.SetTextureFilter(gpu, texture.filterMode == FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(gpu, texture.wrapMode == TextureWrapMode.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        _entries[texture] = new Entry(gpu, texture.version) { Opaque = AllOpaque(pixels, texture.width * texture.height) };
        LetGoOfPixels(texture);
        return gpu.Id;
    }

    // A picture straight from a file lives on the card from now on; its memory copy comes back from the file if read.
    private static void LetGoOfPixels(Texture texture)
    {
        if (texture is CasualQuiz.Platform.Texture2D picture) picture.ReleasePixels();
    }

    /// <summary>True when every pixel of <paramref name="texture"/> is fully opaque (false when it cannot be had).</summary>
    public bool IsOpaque(Texture? texture) =>
        Get(texture) != 0 && _entries.TryGetValue(texture!, out var e) && e.Opaque;

    private static bool AllOpaque(byte[] rgba, int count)
    {
        for (int i = 3, end = count * 4; i < end; i += 4)
            if (rgba[i] != 255) return false;
        return true;
    }

    /// <summary>Frees the copies of destroyed textures (called once a frame; looks every second).</summary>
    public void Sweep()
    {
        if (++_frame % 60 != 0) return;
        foreach (var (tex, e) in _entries)
            if (tex.IsDestroyed) { Raylib.UnloadTexture(e.Gpu); _dead.Add(tex); }
        foreach (var t in _dead) _entries.Remove(t);
        _dead.Clear();
    }

    private static GpuTexture Upload(byte[] pixels, int width, int height)
    {
        fixed (byte* p = pixels)
        {
            var image = new Raylib_cs.Image { Data = p, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            return Raylib.LoadTextureFromImage(image);
        }
    }

    public void Dispose()
    {
        foreach (var e in _entries.Values) Raylib.UnloadTexture(e.Gpu);
        _entries.Clear();
    }

    private sealed class Entry(GpuTexture gpu, int version)
    {
        public GpuTexture Gpu = gpu;
        public int Version = version;
        public bool Opaque;
    }
}
