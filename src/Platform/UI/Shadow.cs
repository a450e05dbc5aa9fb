namespace CasualQuiz.Platform;

/// <summary>Draws a copy of the graphic behind it, offset by <see cref="effectDistance"/>, in <see cref="effectColor"/>.</summary>
public class Shadow : Behaviour
{
    [SerializeField] private Color m_EffectColor = new(0f, 0f, 0f, 0.5f);
    [SerializeField] private Vector2 m_EffectDistance = new(1f, -1f);
    [SerializeField] private bool m_UseGraphicAlpha = true;

    public Color effectColor { get => m_EffectColor; set => m_EffectColor = value; }
    public Vector2 effectDistance { get => m_EffectDistance; set => m_EffectDistance = value; }
    public bool useGraphicAlpha { get => m_UseGraphicAlpha; set => m_UseGraphicAlpha = value; }

    /// <summary>The offsets (units) at which copies are drawn.</summary>
    public IEnumerable<Vector2> Offsets()
    {
        for (int i = 0; i < OffsetCount; i++) yield return OffsetAt(i);
    }

    /// <summary>How many copies are drawn (the drawer reads them by index, without an iterator).</summary>
    public virtual int OffsetCount => 1;

    /// <summary>The offset (units) of copy <paramref name="index"/>.</summary>
    public virtual Vector2 OffsetAt(int index) => m_EffectDistance;
}
