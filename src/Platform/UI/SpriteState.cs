namespace CasualQuiz.Platform;

/// <summary>The sprites a selectable swaps to for each state.</summary>
[Serializable]
public struct SpriteState
{
    public Sprite? highlightedSprite;
    public Sprite? pressedSprite;
    public Sprite? selectedSprite;
    public Sprite? disabledSprite;
}
