using System.Collections;

namespace CasualQuiz.Game;

/// <summary>
/// Captures a rectangle of the finished screen, shows it in a preview popup, tells its listeners, and
/// shares it with a text in the player's language through the system's share sheet. It lives on
/// "Sharel-GameObject", which is kept across scene changes.
/// </summary>
public class Sharel : Behaviour
{
    public const string ObjectName = "Sharel-GameObject";
    /// <summary>The chooser's title, in the player's language.</summary>
    public static string ShareTitle => UiTexts.Now("share");

    public GameObject? InfoPanelGO;
    public Func<string, int>? mInstance;
    public Func<bool, string, int>? mInstanceImageSaveResultCallback;
    public Texture2D? createdTexture;
    public bool instantShare;
    public string screenshotPath = "";
    public string VK_ID = "";
    public Image? SharePopupImage;
    public GameObject? SharePopupWindow;
    public GameObject? SharePopupWatermark;
    public string ScreenshotName = "screenshot.png";
    public string ShareText = "Casual Quiz";
    public string ShareTextSpain = "";
    public string ShareTextIng = "";
    public string ShareTextFr = "";
    public string ShareTextAl = "";
    public string ShareTextCh = "";
    public string ShareTextIt = "";
    public List<GameObject> hideGameObjectsWhileScreenshot = new();
    public bool simulateCapturedArea;
    public float BorderTop = 0.1f;
    public float BorderBottom = 0.1f;
    public float BorderLeft = 0.1f;
    public float BorderRight = 0.1f;

    /// <summary>Told about each new screenshot.</summary>
    public event didScreenShotReady? OnScreenShotReady;

    public override void Start()
    {
        CambiandoTextoShare();
        DropOlderCopies();
        DontDestroyOnLoad(gameObject);
        if (SharePopupWatermark != null) SharePopupWatermark.SetActive(false);
    }

    public void CambiandoTextoShare()
    {
        string? elegido = PlayerPrefs.GetInt(cambioTexto.KeyIdioma, 0) switch
        {
            0 => ShareTextSpain,
            1 => ShareTextIng,
            2 => ShareTextFr,
            3 => ShareTextAl,
            4 => ShareTextCh,
            5 => ShareTextIt,
            _ => null,
        };
        if (elegido is not null) ShareText = elegido;
    }

    public void TakeScreenshot()
    {
        CambiandoTextoShare();
        instantShare = false;
        StartCoroutine(getScreenshot());
    }

    public void TakeScreenshotAndShare()
    {
        CambiandoTextoShare();
        instantShare = true;
        StartCoroutine(getScreenshot());
    }

    public void ShareScreenshot()
    {
        CambiandoTextoShare();
        ShareNativeImage(ShareText, false);
    }

    public void SaveScreenshotToCamereRoll() => ShareScreenshot();

    public void AskPermissionToWriteCameraRoll() => CambiandoTextoShare();

    /// <summary>The capture rectangle in pixels, from the bottom-left corner, for a screen of <paramref name="w"/> × <paramref name="h"/>.</summary>
    public (int x, int y, int width, int height) CaptureArea(int w, int h)
    {
        int width = Mathf.RoundToInt(w - w * BorderLeft - w * BorderRight);
        int height = Mathf.RoundToInt(h - h * BorderTop - h * BorderBottom);
        return (Mathf.RoundToInt(w * BorderLeft), Mathf.RoundToInt(h * BorderBottom), width, height);
    }

    public IEnumerator getScreenshot()
    {
        if (SharePopupWatermark != null) SharePopupWatermark.SetActive(true);
        SetHidden(false);
        // The window draws after the frame's routines: one frame more, and the frame read at its end
        // is the one drawn with the watermark shown and the hidden objects gone.
        yield return null;
        yield return new WaitForEndOfFrame();
        var area = CaptureArea(Screen.width, Screen.height);
        if (area.width <= 0 || area.height <= 0)
        {
            Debug.LogError("Invalid bounds!");
        }
        else
        {
            var image = new Texture2D(area.width, area.height, TextureFormat.RGBA32, false);
            image.ReadPixels(new Rect(area.x, area.y, area.width, area.height), 0, 0);
            image.Apply();
            createdTexture = image;
            if (SharePopupWindow != null) SharePopupWindow.SetActive(true);
            if (instantShare)
            {
                CambiandoTextoShare();
                // The sheet opens with the new picture before the preview and the listeners get it.
                if (CanShare(out var path)) yield return WriteAndShare(ShareText, path, image);
            }
            if (SharePopupImage != null)
                SharePopupImage.sprite = Sprite.Create(image, new Rect(0, 0, image.width, image.height), new Vector2(0.5f, 0.5f), 100f);
            OnScreenShotReady?.Invoke(image);
        }
        if (SharePopupWatermark != null) SharePopupWatermark.SetActive(false);
        SetHidden(true);
    }

    /// <summary>Writes the last screenshot (off the main thread) and then opens the share sheet with it.</summary>
    public void ShareNativeImage(string shareText, bool saveToCameraRoll)
    {
        CambiandoTextoShare();
        if (CanShare(out var path)) StartCoroutine(WriteAndShare(shareText, path, createdTexture!));
    }

    /// <summary>Whether there is a screenshot to share here, and the file it goes to.</summary>
    private bool CanShare(out string path)
    {
        path = Application.persistentDataPath + "/" + ScreenshotName;
        if (Application.isEditor)
        {
            Debug.LogError("Sharel: Social sharing is not working in the editor!");
            return false;
        }
        if (createdTexture == null)
        {
            Debug.LogWarning("Sharel: there is no screenshot to share yet");
            return false;
        }
        return true;
    }

    /// <summary>
    /// The PNG is encoded and written by a worker, after any earlier write; the sheet opens
    /// on the main thread once it is on disk. A file that cannot be written opens no sheet.
    /// </summary>
    private IEnumerator WriteAndShare(string shareText, string path, Texture2D image)
    {
        var writing = _writer.Write(path, image);
        while (!writing.IsCompleted) yield return null;
        if (writing.Result) ShareSheet.Share(ShareTitle, shareText, path);
    }

    private readonly PngFileWriter _writer = new("Sharel");

    public int Handler(string text)
    {
        Debug.Log("FROM C: " + text);
        return 42;
    }

    public int ImageSaveResultCallbackHandler(bool result, string errorText)
    {
        Debug.Log("Image save result: " + (result ? "True" : "False") + " " + errorText);
        return 0;
    }

    public void _Call() { }

    public override void OnGUI()
    {
        CambiandoTextoShare();
        if (!simulateCapturedArea) return;
        var area = CaptureArea(Screen.width, Screen.height);
        GUI.Box(new Rect(Mathf.RoundToInt(Screen.width * BorderLeft), Mathf.RoundToInt(Screen.height * BorderTop), area.width, area.height), "");
    }

    private void SetHidden(bool visible)
    {
        foreach (var go in hideGameObjectsWhileScreenshot)
            if (go != null) go.SetActive(visible);
    }

    /// <summary>
    /// Coming back to the scene that made the kept object builds a new one: the older copy goes, so
    /// look-ups by name find the one the scene's buttons call.
    /// </summary>
    private void DropOlderCopies()
    {
        foreach (var other in FindObjectsOfType<Sharel>())
            if (!ReferenceEquals(other, this) && other.gameObject.name == gameObject.name) Destroy(other.gameObject);
    }
}
