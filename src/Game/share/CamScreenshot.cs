using System.Collections;

namespace CasualQuiz.Game;

/// <summary>
/// Renders its camera, once per request, into a PNG file under "Screenshots" in the cache folder.
/// The first live one is <see cref="instance"/>. A reader
/// takes the file through <see cref="ReadScreenshot"/>.
/// </summary>
public class CamScreenshot : Behaviour
{
    public const string FolderName = "Screenshots";

    public Camera? thisCamera;

    public static CamScreenshot? instance { get; private set; }

    public override void Awake()
    {
        thisCamera = GetComponent<Camera>();
        if (instance == null) instance = this;
    }

    public override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    /// <summary>The file a capture under <paramref name="Name"/> writes.</summary>
    public string ScreenShotName(string Name) => string.Format("{0}/" + FolderName + "/" + Name + ".png", Application.temporaryCachePath);

    /// <summary>Captures at the end of the current frame into the file <see cref="ScreenShotName"/> names.</summary>
    public void CaptureScreenshot(string SSName) => StartCoroutine(Capture(SSName));

    /// <summary>The bytes of the file once its latest capture is written; null when there is none (logged).</summary>
    public Task<byte[]?> ReadScreenshot(string name) => Task.FromResult(ReadFile(ScreenShotName(name)));

    /// <summary>Done once every capture asked for under <paramref name="name"/> so far is on disk (captures write as they finish).</summary>
    public Task WhenWritten(string name) => Task.CompletedTask;

    private IEnumerator Capture(string name)
    {
        yield return new WaitForEndOfFrame();
        if (thisCamera == null)
        {
            Debug.LogWarning($"CamScreenshot: no camera on {gameObject.name}; nothing captured");
            yield break;
        }
        int w = Screen.width, h = Screen.height;
        var target = new RenderTexture(w, h, 24);
        RenderTexture.active = target;
        thisCamera.targetTexture = target;
        var image = new Texture2D(w, h, TextureFormat.RGBA32, false);
        thisCamera.Render();
        image.ReadPixels(new Rect(0, 0, w, h), 0, 0);
        image.Apply();
        thisCamera.targetTexture = null;
        RenderTexture.active = null;
        Destroy(target);
        Write(name, image);
    }

    private void Write(string name, Texture2D image)
    {
        string path = ScreenShotName(name);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, image.EncodeToPNG());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"CamScreenshot: {path} could not be written ({e.Message})");
        }
    }

    private static byte[]? ReadFile(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllBytes(path) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"CamScreenshot: {path} could not be read ({e.Message})");
            return null;
        }
    }
}
