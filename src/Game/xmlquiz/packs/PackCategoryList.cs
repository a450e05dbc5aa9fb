namespace CasualQuiz.Game;

/// <summary>
/// Keeps the player's packs of one quiz in a category list: whenever the pack library changes it
/// removes the pack buttons it made and asks the scene's <see cref="makeButton"/> for one per pack,
/// after the packaged categories. Between changes it only compares a number.
/// </summary>
public class PackCategoryList : Behaviour
{
    public PackKind kind;

    /// <summary>Builds the category button of a pack under the given list (the scene's own look); set by the scene builder.</summary>
    public Func<Transform, PlayerPack, GameObject>? makeButton;

    /// <summary>Runs after the buttons changed (a scroll view re-measuring its content, say).</summary>
    public Action? changed;

    /// <summary>Whether each button gets the "Yours" ribbon and remove control; a list that is not drawn (the roulette's) shows ownership its own way.</summary>
    public bool mark = true;

    readonly List<GameObject> made = new();
    int shownVersion = -1;

    public IReadOnlyList<GameObject> Buttons => made;

    public override void Update()
    {
        int version = PlayerPacks.Version;
        if (version == shownVersion) return;
        shownVersion = version;
        Rebuild();
    }

    void Rebuild()
    {
        foreach (var button in made) Destroy(button);
        made.Clear();
        if (makeButton == null) return;
        foreach (var pack in PlayerPacks.Of(kind))
        {
            var button = makeButton(transform, pack);
            made.Add(button);
            if (mark) PackBadge.Mark(button, pack);
        }
        changed?.Invoke();
    }
}
