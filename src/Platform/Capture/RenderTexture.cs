namespace CasualQuiz.Platform;

/// <summary>
/// An off-screen picture a camera can draw into (<see cref="Camera.targetTexture"/>, <see cref="Camera.Render"/>).
/// While it is <see cref="active"/>, <see cref="Texture2D.ReadPixels"/> reads from it.
/// </summary>
public class RenderTexture : Texture
{
    private byte[] _rgba;

    public RenderTexture(int width, int height, int depth)
    {
        this.width = Math.Max(1, width);
        this.height = Math.Max(1, height);
        this.depth = depth;
        _rgba = new byte[this.width * this.height * 4];
    }

    public RenderTexture(int width, int height, int depth, RenderTextureFormat format) : this(width, height, depth) { }

    public int depth { get; }

    /// <summary>The texture reads come from; null = the screen.</summary>
    public static RenderTexture? active { get; set; }

    public bool IsCreated() => true;
    public bool Create() => true;
    public void Release() { }
    public void DiscardContents() { }

    public static RenderTexture GetTemporary(int width, int height, int depthBuffer = 0) => new(width, height, depthBuffer);
    public static void ReleaseTemporary(RenderTexture temp) { }

    public override byte[] GetRawTopDownRGBA() => _rgba;

    /// <summary>The host writes a rendered picture (top-down RGBA of this size).</summary>
    public void WritePixels(byte[] topDownRgba)
    {
        if (topDownRgba.Length != _rgba.Length) throw new ArgumentException("Picture size does not match the render texture.");
        Buffer.BlockCopy(topDownRgba, 0, _rgba, 0, _rgba.Length);
        version++;
    }

    /// <summary>Fills the texture with one colour (headless rendering clears to the camera's background).</summary>
    public void Fill(Color color)
    {
        Color32 c = color;
        for (int i = 0; i < _rgba.Length; i += 4) { _rgba[i] = c.r; _rgba[i + 1] = c.g; _rgba[i + 2] = c.b; _rgba[i + 3] = c.a; }
        version++;
    }
}

public enum RenderTextureFormat { ARGB32 = 0, Depth = 1, Default = 7 }
