namespace CasualQuiz.Platform;

/// <summary>A banner: a strip at the top or bottom of the screen.</summary>
public sealed class BannerView : AdView
{
    public BannerView(string adUnitId, AdSize size, AdPosition position) : base(AdKind.Banner, adUnitId, size, position) { }
}
