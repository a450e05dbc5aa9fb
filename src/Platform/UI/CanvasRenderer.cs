namespace CasualQuiz.Platform;

/// <summary>What the canvas draws a graphic with: an extra alpha and colour used by fades.</summary>
public class CanvasRenderer : Component
{
    [SerializeField] private float m_Alpha = 1f;
    [SerializeField] private Color m_Color = Color.white;

    public bool cull { get; set; }

    public float GetAlpha() => m_Alpha;
    public void SetAlpha(float alpha) => m_Alpha = Mathf.Clamp01(alpha);
    public Color GetColor() => m_Color;
    public void SetColor(Color color) => m_Color = color;
    public float GetInheritedAlpha() => m_Alpha * (Owner is { } go ? CanvasGroup.AlphaOf(go) : 1f);
}
