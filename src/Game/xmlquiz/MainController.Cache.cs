using System.Collections;

namespace CasualQuiz.Game;

// The pictures of a downloaded list, cached under Base64 names.
public partial class MainController
{
    PictureCache? _pictures;

    public PictureCache Pictures => _pictures ??= new PictureCache(this, CacheNaming.Base64, logTimeouts: false, () => IsGameOver);

    public List<string> ImageLinks => Pictures.ImageLinks;
    public List<string> FaultyLinks => Pictures.FaultyLinks;
    public bool CacheFailed { get => Pictures.CacheFailed; set => Pictures.CacheFailed = value; }
    public Texture2D? curTex { get => Pictures.curTex; set => Pictures.curTex = value; }
    public Sprite? curSprite { get => Pictures.curSprite; set => Pictures.curSprite = value; }

    /// <summary>
    /// At game start: queues the pictures of the list from the game's first question on and starts
    /// caching, so the first question's picture is the first fetched rather than the last.
    /// </summary>
    public void StartCaching() => Pictures.Restart(PicturesFrom(CurrentQuestion), clearFaulty: false);

    public IEnumerator CacheImages() => Pictures.CacheImages();

    /// <summary>The picture wait of the question on screen; <paramref name="done"/> learns whether the picture is shown.</summary>
    public IEnumerator WaitForPicture(Action<bool> done) =>
        Pictures.WaitForPicture(GameQuestions[CurrentQuestion].Image, new PictureViews(ImageDispay, null, ImageLoadingAnimation, ImageErrorPanel),
            DownloadTimeout, () => PicturesFrom(CurrentQuestion), done);

    /// <summary>The retry of the picture error: a question whose picture is no picture is skipped.</summary>
    public void RetryImageDownload()
    {
        if (CurrentQuestion >= 0 && CurrentQuestion < GameQuestions.Count && FaultyLinks.Contains(GameQuestions[CurrentQuestion].Image))
        {
            if (CurrentQuestion >= GameQuestions.Count - 1)
            {
                LoadingViews.Hide(ImageErrorPanel);
                StartCoroutine(GameOver(0));
                return;
            }
            CurrentQuestion++;
        }
        if (CacheFailed) Pictures.RunCacheImages();
        LoadingViews.Hide(ImageErrorPanel);
        StartCoroutine(NextQuestion(0f));
    }

    IEnumerable<string> PicturesFrom(int first)
    {
        for (int i = Math.Max(0, first); i < GameQuestions.Count; i++) yield return GameQuestions[i].Image;
    }
}
