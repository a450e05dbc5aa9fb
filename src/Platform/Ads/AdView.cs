namespace CasualQuiz.Platform;

/// <summary>
/// An ad that sits on the screen beside the game (a banner or a native express ad): it shows itself
/// once it has loaded, until it is hidden or destroyed.
/// </summary>
public abstract class AdView : Ad
{
    private protected AdView(AdKind kind, string adUnitId, AdSize size, AdPosition position) : base(kind, adUnitId)
    {
        Size = size;
        Position = position;
        Runtime.Track(this);
    }

    public AdSize Size { get; }

    public AdPosition Position { get; }

    /// <summary>Not hidden by <see cref="Hide"/>; it is on screen once it has loaded.</summary>
    public bool IsVisible { get; private set; } = true;

    public void LoadAd(AdRequest request) => BeginLoad(request);

    public void Show()
    {
        if (IsDestroyed) return;
        IsVisible = true;
        Runtime.Network.Show(this);
    }

    public void Hide()
    {
        if (IsDestroyed) return;
        IsVisible = false;
        Runtime.Network.Hide(this);
    }

    public void Destroy() => MarkDestroyed();
}
