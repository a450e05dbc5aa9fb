using System.Collections;

namespace CasualQuiz.Game;

/// <summary>Shares the last "OriginalImg" capture with a text through the system's share sheet; the text alone when there is no picture.</summary>
public class NativeShareHandler : Behaviour
{
    public const string ImageName = "OriginalImg";

    public string ShareText = "Can you answer this one? Play Casual Quiz: https://casualquiz.example/play";
    /// <summary>The chooser's title; empty gives the app's own "share" in the player's language.</summary>
    public string subject = "";
    public string destination = "";

    public void ShareQuestion()
    {
        var camera = CamScreenshot.instance;
        destination = camera != null ? camera.ScreenShotName(ImageName) : "";
        StartCoroutine(Share(camera != null ? camera.WhenWritten(ImageName) : Task.CompletedTask));
    }

    private IEnumerator Share(Task written)
    {
        yield return new WaitForEndOfFrame();
        yield return new WaitUntil(() => written.IsCompleted);
        bool hasPicture = destination.Length > 0 && File.Exists(destination);
        if (!hasPicture) Debug.Log("NativeShareHandler: no picture to share; the text goes alone");
        ShareSheet.Share(subject.Length > 0 ? subject : Sharel.ShareTitle, ShareText, hasPicture ? destination : null);
    }
}
