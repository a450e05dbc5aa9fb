namespace CasualQuiz.Platform;

public enum FilterMode { Point = 0, Bilinear = 1, Trilinear = 2 }
public enum TextureWrapMode { Repeat = 0, Clamp = 1, Mirror = 2, MirrorOnce = 3 }

/// <summary>Base of pictures the renderer can draw.</summary>
public abstract class Texture : EngineObject
{
    public virtual int width { get; protected set; }
    public virtual int height { get; protected set; }
    public FilterMode filterMode { get; set; } = FilterMode.Bilinear;
    public TextureWrapMode wrapMode { get; set; } = TextureWrapMode.Clamp;

    /// <summary>Grows each time the pixels change, so the renderer knows to upload them again.</summary>
    public int version { get; protected set; }

    /// <summary>Pixels as RGBA bytes, rows from the top down (as image files and GPUs store them).</summary>
    public abstract byte[] GetRawTopDownRGBA();
}
