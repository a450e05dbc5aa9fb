namespace CasualQuiz.Platform;

/// <summary>A native express ad: a card of a given size that shows a picture, a title and a line of text.</summary>
public sealed class NativeExpressAdView : AdView
{
    public NativeExpressAdView(string adUnitId, AdSize size, AdPosition position) : base(AdKind.NativeExpress, adUnitId, size, position) { }
}
