namespace CasualQuiz.Platform;

/// <summary>Draws a sprite in the world at its size in world units (pixels / pixels per unit), tinted by <see cref="color"/>.</summary>
public class SpriteRenderer : Renderer
{
    public enum DrawMode { Simple = 0, Sliced = 1, Tiled = 2 }

    [SerializeField] private Sprite? m_Sprite;
    [SerializeField] private Color m_Color = Color.white;
    [SerializeField] private bool m_FlipX;
    [SerializeField] private bool m_FlipY;
    [SerializeField] private DrawMode m_DrawMode = DrawMode.Simple;
    [SerializeField] private Vector2 m_Size = Vector2.one;

    public Sprite? sprite { get => m_Sprite; set => m_Sprite = value; }
    public Color color { get => m_Color; set => m_Color = value; }
    public bool flipX { get => m_FlipX; set => m_FlipX = value; }
    public bool flipY { get => m_FlipY; set => m_FlipY = value; }
    public DrawMode drawMode { get => m_DrawMode; set => m_DrawMode = value; }

    /// <summary>The drawn size in local units when the draw mode is sliced or tiled.</summary>
    public Vector2 size { get => m_Size; set => m_Size = value; }

    /// <summary>The sprite's rectangle in local units (pivot at the origin).</summary>
    public Rect LocalRect
    {
        get
        {
            if (m_Sprite is not { } s) return new Rect(0, 0, 0, 0);
            var ws = m_DrawMode == DrawMode.Simple ? s.WorldSize : m_Size;
            var pv = new Vector2(s.pivot.x / s.rect.width, s.pivot.y / s.rect.height);
            return new Rect(-pv.x * ws.x, -pv.y * ws.y, ws.x, ws.y);
        }
    }

    public override Bounds bounds
    {
        get
        {
            var r = LocalRect;
            var m = transform.localToWorldMatrix;
            var b = new Bounds(m.MultiplyPoint3x4(new Vector3(r.center.x, r.center.y, 0f)), Vector3.zero);
            b.Encapsulate(m.MultiplyPoint3x4(new Vector3(r.xMin, r.yMin, 0f)));
            b.Encapsulate(m.MultiplyPoint3x4(new Vector3(r.xMax, r.yMax, 0f)));
            b.Encapsulate(m.MultiplyPoint3x4(new Vector3(r.xMin, r.yMax, 0f)));
            b.Encapsulate(m.MultiplyPoint3x4(new Vector3(r.xMax, r.yMin, 0f)));
            return b;
        }
    }
}
