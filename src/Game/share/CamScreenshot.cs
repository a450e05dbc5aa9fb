using System.Collections;

namespace CasualQuiz.Game;

/// <summary>
/// Renders its camera, once per request, into a PNG file under "Screenshots" in the cache folder.
/// The frame is read on the main thread at its end; encoding and writing run on a worker, one capture
/// of a name after the other, so the frame never waits on the disk. The first live one is
/// <see cref="instance"/>. A reader takes the file through <see cref="ReadScreenshot"/>, which waits
/// for the captures asked for so far.
/// </summary>
public class CamScreenshot : Behaviour
{
    public const string FolderName = "Screenshots";

    public Camera? thisCamera;

    public static CamScreenshot? instance { get; private set; }

    /// <summary>Per name, done once the latest capture asked for is written (or has failed).</summary>
    private readonly Dictionary<string, TaskCompletionSource> _writes = new();
    /// <summary>Captures asked for whose frame has not been read yet.</summary>
    private readonly List<TaskCompletionSource> _waiting = new();
    private readonly PngFileWriter _writer = new("CamScreenshot");
    private int _readFailed;

    public override void Awake()
    {
        thisCamera = GetComponent<Camera>();
        if (instance == null) instance = this;
    }

    public override void OnDisable() => DropWaiting();

    public override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
        DropWaiting();
    }

    /// <summary>Captures whose routine stops with this component no longer keep their readers waiting.</summary>
    private void DropWaiting()
    {
        foreach (var pending in _waiting) pending.TrySetResult();
        _waiting.Clear();
    }

    /// <summary>The file a capture under <paramref name="Name"/> writes.</summary>
    public string ScreenShotName(string Name) => string.Format("{0}/" + FolderName + "/" + Name + ".png", Application.temporaryCachePath);

    /// <summary>Captures at the end of the current frame into the file <see cref="ScreenShotName"/> names.</summary>
    public void CaptureScreenshot(string SSName)
    {
        var written = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        _writes[SSName] = written;
        if (!isActiveAndEnabled)
        {
            Debug.LogWarning($"CamScreenshot: {gameObject.name} is not active; nothing captured");
            written.TrySetResult();
            return;
        }
        _waiting.Add(written);
        StartCoroutine(Capture(SSName, written));
    }

    /// <summary>The bytes of the file once its captures so far are written; null when there is none (logged once).</summary>
    public Task<byte[]?> ReadScreenshot(string name)
    {
        string path = ScreenShotName(name);
        return WhenWritten(name).ContinueWith(_ => ReadFile(path), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
    }

    /// <summary>Done once every capture asked for under <paramref name="name"/> so far is on disk (or has failed).</summary>
    public Task WhenWritten(string name) => _writes.TryGetValue(name, out var pending) ? pending.Task : Task.CompletedTask;

    private IEnumerator Capture(string name, TaskCompletionSource written)
    {
        yield return new WaitForEndOfFrame();
        _waiting.Remove(written);
        if (thisCamera == null)
        {
            Debug.LogWarning($"CamScreenshot: no camera on {gameObject.name}; nothing captured");
            written.TrySetResult();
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
        _writer.Write(ScreenShotName(name), image)
            .ContinueWith(_ => written.TrySetResult(), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
    }

    private byte[]? ReadFile(string path)
    {
        try
        {
            return File.Exists(path) ? SafeFile.ReadAllBytes(path, SafeFile.LargeFile) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (Interlocked.Exchange(ref _readFailed, 1) == 0)
                Debug.LogError($"CamScreenshot: {path} could not be read ({e.Message}); later failures are not logged");
            return null;
        }
    }
}
