namespace CasualQuiz.Platform;

/// <summary>Draws a texture (a picture loaded at run time, a render texture) over its rectangle.</summary>
public class RawImage : MaskableGraphic
{
    [SerializeField] private Texture? m_Texture;
    [SerializeField] private Rect m_UVRect = new(0f, 0f, 1f, 1f);

    public Texture? texture { get => m_Texture; set => m_Texture = value; }
    public Texture? mainTexture => m_Texture;

    /// <summary>The part of the texture shown, in normalised coordinates with the origin at the bottom left.</summary>
    public Rect uvRect { get => m_UVRect; set => m_UVRect = value; }

    public override void SetNativeSize()
    {
        if (m_Texture is null) return;
        var rt = rectTransform;
        rt.anchorMax = rt.anchorMin;
        rt.sizeDelta = new Vector2(m_Texture.width * m_UVRect.width, m_Texture.height * m_UVRect.height);
    }
}
