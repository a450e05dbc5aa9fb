namespace CasualQuiz.Game;

/// <summary>
/// The desktop's share sheet: a chooser over the game, titled as the caller asks, showing the picture
/// and the text, with three ways to pass them on: save the picture in the player's pictures folder,
/// copy the text, open the picture with the system's viewer. The close button, a tap beside the
/// sheet and the back key close it; while it is open the game under it does not hear the back key.
/// </summary>
public sealed class ShareChooser : IShareSheet
{
    private readonly IShareTargets _targets;

    public ShareChooser(IShareTargets targets) => _targets = targets;

    /// <summary>The chooser on screen, if any.</summary>
    public ShareChooserView? Open { get; private set; }

    public void Share(string title, string text, string? imagePath)
    {
        if (Open != null) Open.Close();
        string? picture = imagePath is not null && File.Exists(imagePath) ? imagePath : null;
        Open = ShareChooserLayout.Build(title, text, picture, _targets);
        ShareChooserBackKey.Install();
    }
}
