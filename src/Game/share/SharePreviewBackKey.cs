namespace CasualQuiz.Game;

/// <summary>Hands the back key to the open share preview before the scene hears it.</summary>
internal sealed class SharePreviewBackKey : EngineSystem
{
    public static void Install() => InstallOnce<SharePreviewBackKey>();

    public override void OnPointer()
    {
        var open = SharePreview.Current;
        if (open == null || ShareChooserView.Current != null) return;
        if (Input.TakeKey(KeyCode.Escape)) open.Close();
    }
}
