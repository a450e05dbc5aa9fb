using System.Collections;

namespace CasualQuiz.Game;

// The pictures of a downloaded list, cached under MD5 names, with a panel that empties the cache.
public partial class Demo2Controller
{
    PictureCache? _pictures;

    public PictureCache Pictures => _pictures ??= new PictureCache(this, CacheNaming.MD5, logTimeouts: true, () => GameOver);

    public List<string> ImageLinks => Pictures.ImageLinks;
    public List<string> FaultyLinks => Pictures.FaultyLinks;
    public bool CacheFailed { get => Pictures.CacheFailed; set => Pictures.CacheFailed = value; }
    public Texture2D? curTex { get => Pictures.curTex; set => Pictures.curTex = value; }
    public Sprite? curSprite { get => Pictures.curSprite; set => Pictures.curSprite = value; }

    /// <summary>At game start: queues the picture of every question, in list order, and starts caching.</summary>
    public override void StartCaching() => Pictures.Restart(PicturesLeft(), clearFaulty: true);

    public IEnumerator CacheImages() => Pictures.CacheImages();

    /// <summary>The picture wait of the question on screen (always the first of the list).</summary>
    public override IEnumerator WaitForPicture(Action<bool> done) =>
        Pictures.WaitForPicture(Questions[0].Image, new PictureViews(ImageDispay, ImageDispaySc, ImageLoadingAnimation, ImageErrorPanel),
            DownloadTimeout, PicturesLeft, done);

    /// <summary>The retry of the picture error: a question whose picture is no picture is dropped from the list.</summary>
    public void RetryImageDownload()
    {
        if (Questions.Count > 0 && FaultyLinks.Contains(Questions[0].Image))
        {
            if (Questions.Count <= 1)
            {
                LoadingViews.Hide(ImageErrorPanel);
                checkLives();
                return;
            }
            Questions.RemoveAt(0);
        }
        if (CacheFailed) Pictures.RunCacheImages();
        LoadingViews.Hide(ImageErrorPanel);
        StartCoroutine(NextQuestion());
    }

    public string CalculateMD5Hash(string input) => PictureCache.CalculateMD5Hash(input);

    public void ShowCachePanel() => LoadingViews.Show(CachePanel);

    public void CloseCachePanel() => LoadingViews.Hide(CachePanel);

    /// <summary>The cache panel sits over the settings page: back closes the panel, not the page.</summary>
    protected override bool HandlesBackFirst()
    {
        if (Spinning)
        {
            HideCategory();
            return true;
        }
        if (CachePanel == null || !CachePanel.activeInHierarchy) return false;
        CloseCachePanel();
        return true;
    }

    /// <summary>Deletes the cached pictures (off the main thread; the screenshots folder stays) and closes the panel.</summary>
    public void DeleteCache()
    {
        Task.Run(PictureCache.DeleteCache);
        CloseCachePanel();
    }

    IEnumerable<string> PicturesLeft()
    {
        for (int i = 0; i < Questions.Count; i++) yield return Questions[i].Image;
    }
}
