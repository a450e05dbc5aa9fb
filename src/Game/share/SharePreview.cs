namespace CasualQuiz.Game;

/// <summary>
/// The preview popup of the screenshot sharing: closes from its button, a tap beside it or the back
/// key. While it is open the back key is its own (the chooser above it, when open, goes first).
/// </summary>
public class SharePreview : Behaviour
{
    public static SharePreview? Current { get; private set; }

    public override void OnEnable()
    {
        Current = this;
        SharePreviewBackKey.Install();
    }

    public override void OnDisable()
    {
        if (ReferenceEquals(Current, this)) Current = null;
    }

    public void Close() => gameObject.SetActive(false);
}
