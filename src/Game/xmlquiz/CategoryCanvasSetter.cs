namespace CasualQuiz.Game;

/// <summary>Pins a category panel to the top edge of its parent across the full width.</summary>
public class CategoryCanvasSetter : Behaviour
{
    public override void Awake()
    {
        if (transform is not RectTransform rect) return;
        rect.anchorMin = new Vector2(0f, 1f);
        rect.anchorMax = new Vector2(1f, 1f);
        rect.pivot = new Vector2(0.5f, 1f);
        rect.anchoredPosition = Vector2.zero;
        rect.sizeDelta = Vector2.zero;
    }
}
