using System.Collections;

namespace CasualQuiz.Game;

// The pictures of a downloaded list, cached under Base64 names.
public partial class Demo1Controller
{
    PictureCache? _pictures;

    public PictureCache Pictures => _pictures ??= new PictureCache(this, CacheNaming.Base64, logTimeouts: true, () => GameOver);

    public List<string> ImageLinks => Pictures.ImageLinks;
    public List<string> FaultyLinks => Pictures.FaultyLinks;
    public bool CacheFailed { get => Pictures.CacheFailed; set => Pictures.CacheFailed = value; }
    public Texture2D? curTex { get => Pictures.curTex; set => Pictures.curTex = value; }
    public Sprite? curSprite { get => Pictures.curSprite; set => Pictures.curSprite = value; }

    /// <summary>At game start: queues the picture of every question, in list order, and starts caching.</summary>
    public override void StartCaching() => Pictures.Restart(PicturesFrom(0), clearFaulty: true);

    public IEnumerator CacheImages() => Pictures.CacheImages();

    /// <summary>The picture wait of the question on screen; <paramref name="done"/> learns whether the picture is shown.</summary>
    public override IEnumerator WaitForPicture(Action<bool> done) =>
        Pictures.WaitForPicture(Questions[CurrentQuestion].Image, new PictureViews(ImageDispay, ImageDispaySc, ImageLoadingAnimation, ImageErrorPanel),
            DownloadTimeout, () => PicturesFrom(CurrentQuestion), done);

    /// <summary>The retry of the picture error: a question whose picture is no picture is skipped.</summary>
    public void RetryImageDownload()
    {
        if (CurrentQuestion < Questions.Count && FaultyLinks.Contains(Questions[CurrentQuestion].Image))
        {
            if (CurrentQuestion >= Questions.Count - 1)
            {
                LoadingViews.Hide(ImageErrorPanel);
                checkLives();
                return;
            }
            CurrentQuestion++;
        }
        if (CacheFailed) Pictures.RunCacheImages();
        LoadingViews.Hide(ImageErrorPanel);
        StartCoroutine(NextQuestion());
    }

    IEnumerable<string> PicturesFrom(int first)
    {
        for (int i = Math.Max(0, first); i < Questions.Count; i++) yield return Questions[i].Image;
    }
}
