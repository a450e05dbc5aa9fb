namespace CasualQuiz.Game;

/// <summary>Shows and hides the optional objects of the loading screens; a missing one is skipped.</summary>
public static class LoadingViews
{
    public static void Show(GameObject? panel) => SetActive(panel, true);

    public static void Hide(GameObject? panel) => SetActive(panel, false);

    public static void SetActive(GameObject? panel, bool active)
    {
        if (panel) panel!.SetActive(active);
    }

    /// <summary>Shows the animation's object and plays it.</summary>
    public static void ShowAndPlay(Animation? animation)
    {
        if (!animation) return;
        animation!.gameObject.SetActive(true);
        animation.Play();
    }

    /// <summary>Stops the animation and hides its object.</summary>
    public static void StopAndHide(Animation? animation)
    {
        if (!animation) return;
        animation!.Stop();
        animation.gameObject.SetActive(false);
    }
}
