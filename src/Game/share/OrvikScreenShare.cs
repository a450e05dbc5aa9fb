/*
 * Takes two captures of a question screen through CamScreenshot and lets the player look at the
 * first one again. HaciendoFoto starts the coroutine that makes both captures and then loads the
 * first one's bytes into ImageBytes. ReviewQuestion hands those bytes to ReviewShot, which fills
 * ScreenshotTexture and ScreenshotSp by reference and destroys them when the next capture clears
 * them. Until a sequence has finished, a review has either no picture or the previous one to show.
 */
using System.Collections;

namespace CasualQuiz.Game;

/// <summary>
/// The screenshot flow of a question screen: captures the review image and, half a second later with
/// the continue and review buttons on screen, the image to share; shows the review; pauses or offers to
/// quit; clears the picture cache.
/// </summary>
public class OrvikScreenShare : Behaviour
{
    public const string ScreenshotName = "Screenshot";
    /// <summary>
    /// Must equal NativeShareHandler.ImageName, since that class asks the camera for the picture's
    /// path by this name.
    /// </summary>
    public const string ShareImageName = "OriginalImg";
    public const float fadeDuration = 0.4f;

    public GameObject? GameCanvas;
    public GameObject? ScreenshotCanvas;
    public Image? ImageDispay;
    public GameObject? ContinueButton;
    public GameObject? QuitPanel;
    public GameObject? ReviewButton;
    public GameObject? ReviewPanel;
    public Image? ScreenshotView;
    public bool EnablePausing = true;
    public Text? QuestionDisplaySc;
    public Image? ImageDispaySc;
    public Texture2D? curTex;
    public Sprite? curSprite;
    public List<string> ImageLinks = new();
    public List<string> FaultyLinks = new();
    public Texture2D? ScreenshotTexture;
    public Sprite? ScreenshotSp;
    public byte[]? ImageBytes;
    public bool Paused;
    public bool CacheFailed;

    public override void Start()
    {
        // WaitForSeconds counts scaled time, so a scale left at 0 would stall the capture
        // sequence.
        Time.timeScale = 1f;
        if (GameCanvas != null) GameCanvas.SetActive(true);
        if (ScreenshotCanvas != null) ScreenshotCanvas.SetActive(false);
    }

    public void HaciendoFoto() => StartCoroutine(CaptureSequence(0.5f));

    /// <summary>
    /// The delay is waited twice: with 0.5 the review image is taken at about 0.5 s and the share
    /// image at about 1 s.
    /// </summary>
    private IEnumerator CaptureSequence(float delay)
    {
        if (ScreenshotCanvas != null) ScreenshotCanvas.SetActive(true);
        yield return new WaitForSeconds(delay);
        var camera = CamScreenshot.instance;
        if (camera == null)
        {
            Debug.LogWarning("OrvikScreenShare: no screenshot camera in the scene; nothing captured");
            yield break;
        }
        camera.CaptureScreenshot(ScreenshotName);
        yield return new WaitForSeconds(delay);
        if (ContinueButton != null)
        {
            // An active button stays invisible under an inactive parent, so the parent is switched
            // on too.
            if (ContinueButton.transform.parent != null) ContinueButton.transform.parent.gameObject.SetActive(true);
            ContinueButton.SetActive(true);
        }
        if (ReviewButton != null) ReviewButton.SetActive(true);
        camera.CaptureScreenshot(ShareImageName);
        var read = camera.ReadScreenshot(ScreenshotName);
        // Waiting over frames lets the game keep drawing; Result is then read without blocking the
        // main thread.
        yield return new WaitUntil(() => read.IsCompleted);
        ImageBytes = read.Result;
        // ReviewShot.Show does nothing while the view has a sprite, so without this the next
        // review would keep the old picture.
        ReviewShot.Clear(ScreenshotView, ref ScreenshotTexture, ref ScreenshotSp);
    }

    public void ReviewQuestion()
    {
        if (ContinueButton != null) ContinueButton.SetActive(false);
        if (ReviewButton != null) ReviewButton.SetActive(false);
        if (ReviewPanel != null) ReviewPanel.SetActive(true);
        ReviewShot.Show(ScreenshotView, ImageBytes, ref ScreenshotTexture, ref ScreenshotSp);
    }

    /// <summary>
    /// The sprite stays in ScreenshotView, so reopening the review shows it again without decoding.
    /// </summary>
    public void HideReview()
    {
        if (ContinueButton != null) ContinueButton.SetActive(true);
        if (ReviewButton != null) ReviewButton.SetActive(true);
        if (ReviewPanel != null) ReviewPanel.SetActive(false);
    }

    public void PrepareNewGame()
    {
        Resources.UnloadUnusedAssets();
        if (GameCanvas != null) GameCanvas.SetActive(true);
        if (ScreenshotCanvas != null) ScreenshotCanvas.SetActive(true);
        if (QuitPanel != null) QuitPanel.SetActive(false);
    }

    /// <summary>
    /// One step per call, the review first: with it open and EnablePausing false, the first call
    /// hides the review and the second shows QuitPanel.
    /// </summary>
    public void PauseGame()
    {
        if (ReviewPanel != null && ReviewPanel.activeSelf) HideReview();
        else if (!EnablePausing) { if (QuitPanel != null) QuitPanel.SetActive(true); }
        else Paused = true;
    }

    public void CloseQuitPanel()
    {
        if (QuitPanel != null) QuitPanel.SetActive(false);
    }

    public void URL(string link) => AbreEnlace.Abre(this, link);

    /// <summary>Deletes the files directly in the cache folder (cached pictures); its folders, "Screenshots" among them, stay.</summary>
    public void DeleteCache() => PictureCache.DeleteCache();

    /// <summary>The lowercase hexadecimal MD5 of the text's UTF-8 bytes.</summary>
    public static string CalculateMD5Hash(string input) => PictureCache.CalculateMD5Hash(input);
}
