namespace CasualQuiz.Game;

/// <summary>The picture of a question from the packaged pictures ("Images/…").</summary>
public static class QuizPicture
{
    /// <summary>Shows the packaged picture on both displays; false (logged) when it does not exist.</summary>
    public static bool ShowPackaged(string image, Image? display, Image? displaySc)
    {
        var sprite = Resources.Load<Sprite>("Images/" + image);
        if (sprite == null)
        {
            Debug.LogWarning($"Picture Images/{image} not found; the question is shown without it");
            return false;
        }
        foreach (var d in new[] { display, displaySc })
        {
            if (d == null) continue;
            d.sprite = sprite;
            d.preserveAspect = true;
        }
        if (displaySc != null) displaySc.color = Color.white;
        return true;
    }

    /// <summary>Hides the picture and makes it fully transparent, ready to fade in.</summary>
    public static void Clear(Image? display)
    {
        if (display == null) return;
        display.gameObject.SetActive(false);
        var c = display.color;
        display.color = new Color(c.r, c.g, c.b, 0f);
    }
}
