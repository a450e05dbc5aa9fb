using System.Collections;
using System.Security.Cryptography;
using System.Text;

namespace CasualQuiz.Game;

/// <summary>
/// The picture cache of the quizzes that play downloaded lists. Pictures are fetched one after
/// another into files of the cache folder (three attempts of 10 s each per address) while the
/// player answers; a question with a picture waits for its file. A file is written under a
/// temporary name and renamed, so a half-written picture is never taken for a cached one; a
/// cached file that no longer decodes is fetched again. Each controller keeps one of these.
/// </summary>
public sealed class PictureCache
{
    public const int MaxBase64PathLength = 150;
    public const int AttemptSeconds = 10;
    public const int Attempts = 3;
    public const string ScreenshotsFolder = "Screenshots";

    readonly Behaviour _owner;
    readonly CacheNaming _naming;
    readonly bool _logTimeouts;
    Coroutine? _pass;

    /// <param name="owner">The controller the routines run on.</param>
    /// <param name="naming">How files are named.</param>
    /// <param name="logTimeouts">Whether a timed-out attempt is logged ("Caching Timed Out").</param>
    /// <param name="isGameOver">Whether no game runs any more (the pass then stops).</param>
    public PictureCache(Behaviour owner, CacheNaming naming, bool logTimeouts, Func<bool> isGameOver)
    {
        _owner = owner;
        _naming = naming;
        _logTimeouts = logTimeouts;
        IsGameOver = isGameOver;
    }

    /// <summary>The download queue; its head is the address being fetched.</summary>
    public List<string> ImageLinks { get; } = new();

    /// <summary>Addresses whose download was no picture.</summary>
    public List<string> FaultyLinks { get; } = new();

    /// <summary>The last pass gave up on an address after its three attempts.</summary>
    public bool CacheFailed { get; set; }

    /// <summary>The picture on screen and its sprite; both are destroyed before the next is made.</summary>
    public Texture2D? curTex { get; set; }
    public Sprite? curSprite { get; set; }

    public Func<bool> IsGameOver { get; }

    /// <summary>True while a caching pass runs.</summary>
    public bool IsCaching => _pass is { IsDone: false };

    /// <summary>The cache file of the picture at <paramref name="url"/>.</summary>
    public string FileFor(string url) => FileFor(_naming, Application.temporaryCachePath, url);

    public static string FileFor(CacheNaming naming, string folder, string url) =>
        naming == CacheNaming.MD5 ? Path.Combine(folder, CalculateMD5Hash(url)) : Base64Path(folder, url);

    /// <summary>
    /// Folder, "/", the Base64 of the address without " ;,/=" and quotes; cut to its first 150
    /// characters when longer. A folder so long that the cut would leave no name keeps a short name.
    /// </summary>
    public static string Base64Path(string folder, string url)
    {
        string name = StripBase64(Convert.ToBase64String(Encoding.UTF8.GetBytes(url)));
        string path = folder + "/" + name;
        if (path.Length <= MaxBase64PathLength) return path;
        if (folder.Length + 1 < MaxBase64PathLength) return path[..MaxBase64PathLength];
        return folder + "/" + name[..Math.Min(name.Length, 32)];
    }

    /// <summary>The MD5 digest of the address's UTF-8 bytes as 32 lowercase hexadecimal digits.</summary>
    public static string CalculateMD5Hash(string input) =>
        Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(input)));

    /// <summary>A picture the decoder could not read comes out as the 8 × 8 placeholder.</summary>
    public static bool IsUnsupported(Texture2D? picture) =>
        picture != null && picture.width == WebRequest.PlaceholderSize && picture.height == WebRequest.PlaceholderSize;

    /// <summary>Empties the queue (and the faulty list when asked), queues the pictures named and starts a pass.</summary>
    public void Restart(IEnumerable<string> images, bool clearFaulty)
    {
        ImageLinks.Clear();
        if (clearFaulty) FaultyLinks.Clear();
        AddPictures(images);
        RunCacheImages();
    }

    /// <summary>Starts a caching pass unless one runs already (it takes what is queued meanwhile).</summary>
    public void RunCacheImages()
    {
        if (IsCaching || !_owner) return;
        _pass = _owner.StartCoroutine(CacheImages());
    }

    /// <summary>A caching pass: fetches the head of the queue until it is empty, the game is over or an address failed three times.</summary>
    public IEnumerator CacheImages()
    {
        CacheFailed = false;
        while (ImageLinks.Count > 0 && !IsGameOver())
        {
            string url = ImageLinks[0];
            string file = FileFor(url);
            if (!File.Exists(file))
            {
                WebRequest? fetched = null;
                yield return Fetch(url, r => fetched = r);
                if (fetched == null)
                {
                    Debug.Log("Caching stopped due to error.");
                    CacheFailed = true;
                    yield break;
                }
                using (fetched)
                    yield return Keep(url, file, fetched);
            }
            ImageLinks.Remove(url);
        }
    }

    /// <summary>
    /// The picture wait of a question: shows the cached picture, or waits up to
    /// <paramref name="timeout"/> seconds for it; <paramref name="done"/> learns whether it is shown.
    /// <paramref name="requeue"/> names the pictures to queue again when the queue ran dry meanwhile.
    /// </summary>
    public IEnumerator WaitForPicture(string url, PictureViews views, int timeout, Func<IEnumerable<string>> requeue, Action<bool> done)
    {
        string file = FileFor(url);
        while (true)
        {
            if (File.Exists(file))
            {
                using var local = WebRequest.GetPicture("file:///" + file);
                yield return local;
                if (local.error != null)
                {
                    Debug.LogWarning($"Cached picture {file} could not be read: {local.error}");
                    Fail(views, done);
                    yield break;
                }
                DestroyShown();
                curTex = local.texture;
                if (IsUnsupported(curTex))
                {
                    Debug.LogWarning("Unsupported Image file found. Retrying...");
                    ImageLinks.Add(url);
                    Delete(file);
                    RunCacheImages();
                    continue;
                }
                Show(views);
                done(true);
                yield break;
            }
            LoadingViews.ShowAndPlay(views.Loading);
            int countdown = timeout;
            while (!File.Exists(file))
            {
                yield return new WaitForSeconds(1f);
                countdown--;
                if (countdown <= 0)
                {
                    Fail(views, done);
                    yield break;
                }
                if (ImageLinks.Count == 0 && !IsCaching)
                {
                    AddPictures(requeue());
                    RunCacheImages();
                }
            }
        }
    }

    /// <summary>Deletes every file directly in the cache folder; its subfolders (the screenshots) stay.</summary>
    public static void DeleteCache()
    {
        string folder = Application.temporaryCachePath;
        try
        {
            foreach (string file in Directory.EnumerateFiles(folder)) Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Picture cache in {folder} could not be emptied: {e.Message}");
        }
    }

    void AddPictures(IEnumerable<string> images)
    {
        foreach (string image in images)
            if (image != null && image.Length > 1) ImageLinks.Add(image);
    }

    /// <summary>Up to three attempts of 10 s each, 1 s apart; hands over the finished request, or null.</summary>
    IEnumerator Fetch(string url, Action<WebRequest?> done)
    {
        for (int attempt = 0; attempt < Attempts; attempt++)
        {
            if (attempt > 0) yield return new WaitForSeconds(1f);
            var request = WebRequest.GetPicture(url);
            int countdown = AttemptSeconds;
            while (!request.isDone && countdown > 0)
            {
                yield return new WaitForSeconds(1f);
                countdown--;
            }
            if (request.isDone && request.error == null)
            {
                done(request);
                yield break;
            }
            if (!request.isDone && _logTimeouts) Debug.Log("Caching Timed Out");
            else if (request.error != null) Debug.LogWarning($"Picture {url} not fetched: {request.error}");
            request.Dispose();
        }
        done(null);
    }

    /// <summary>Writes a fetched picture to its file, or records an address that gave no usable picture.</summary>
    IEnumerator Keep(string url, string file, WebRequest fetched)
    {
        if (IsUnsupported(fetched.texture))
        {
            Debug.LogWarning("Unsupported image was downloaded. Deleting file...");
            Delete(file);
            if (!FaultyLinks.Contains(url)) FaultyLinks.Add(url);
            yield break;
        }
        byte[] body = fetched.bytes;
        var write = Task.Run(() => WriteAtomically(file, body));
        while (!write.IsCompleted) yield return null;
    }

    static void WriteAtomically(string file, byte[] body)
    {
        string temporary = file + ".part" + Environment.CurrentManagedThreadId;
        try
        {
            File.WriteAllBytes(temporary, body);
            File.Move(temporary, file, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Debug.LogWarning($"Picture could not be stored in {file}: {e.Message}");
            Delete(temporary);
        }
    }

    void Show(PictureViews views)
    {
        var picture = curTex!;
        curSprite = Sprite.Create(picture, new Rect(0, 0, picture.width, picture.height), new Vector2(0.5f, 0f), 1f);
        if (views.Display) views.Display!.sprite = curSprite;
        if (views.ScreenshotDisplay) views.ScreenshotDisplay!.sprite = curSprite;
        LoadingViews.StopAndHide(views.Loading);
    }

    static void Fail(PictureViews views, Action<bool> done)
    {
        LoadingViews.StopAndHide(views.Loading);
        LoadingViews.Show(views.ErrorPanel);
        done(false);
    }

    void DestroyShown()
    {
        if (curTex) EngineObject.Destroy(curTex);
        if (curSprite) EngineObject.Destroy(curSprite);
        curTex = null;
        curSprite = null;
    }

    static void Delete(string file)
    {
        try { File.Delete(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Debug.LogWarning($"Could not delete {file}: {e.Message}"); }
    }

    static string StripBase64(string text)
    {
        var kept = new StringBuilder(text.Length);
        foreach (char c in text)
            if (c is not (' ' or ';' or ',' or '/' or '=' or '"')) kept.Append(c);
        return kept.ToString();
    }
}
