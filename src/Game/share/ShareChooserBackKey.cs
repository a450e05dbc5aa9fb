namespace CasualQuiz.Game;

/// <summary>While a share chooser is open the back key is its own: it closes the chooser, and the game does not see it.</summary>
internal sealed class ShareChooserBackKey : EngineSystem
{
    public static void Install() => InstallOnce<ShareChooserBackKey>();

    public override void OnPointer()
    {
        var open = ShareChooserView.Current;
        if (open == null) return;
        if (Input.TakeKey(KeyCode.Escape)) open.Close();
    }
}
