using System.Collections;

namespace CasualQuiz.Game;

/// <summary>
/// The four answer bars A to D of a question screen, in a long group (questions without a picture) and
/// a short one (beside a picture), on the game canvas and on its screenshot copy. Each bar's first
/// child carries its text.
/// </summary>
public sealed class AnswerBars
{
    private readonly GameObject?[] _groups = new GameObject?[4];
    private readonly Transform?[][] _bars = { new Transform?[4], new Transform?[4], new Transform?[4], new Transform?[4] };
    private const int Long = 0, Short = 1, LongSc = 2, ShortSc = 3;

    public void Cache(GameObject? longBars, GameObject? shortBars, GameObject? longBarsSc, GameObject? shortBarsSc)
    {
        (_groups[Long], _groups[Short], _groups[LongSc], _groups[ShortSc]) = (longBars, shortBars, longBarsSc, shortBarsSc);
        for (int g = 0; g < 4; g++)
            for (int i = 0; i < 4; i++)
                _bars[g][i] = _groups[g] != null && _groups[g]!.transform.childCount > i ? _groups[g]!.transform.GetChild(i) : null;
    }

    /// <summary>Bar <paramref name="letter"/> (0 = A) of the long or short group, on the game canvas or its screenshot copy.</summary>
    public Transform? Bar(bool longBars, int letter, bool screenshot = false) => _bars[(longBars ? Long : Short) + (screenshot ? 2 : 0)][letter];

    public GameObject? Group(bool longBars, bool screenshot = false) => _groups[(longBars ? Long : Short) + (screenshot ? 2 : 0)];

    /// <summary>Choice 1 to bars A, 2 to B and so on, on every group; only as many as there are choices.</summary>
    public void Write(IReadOnlyList<Answers> choices)
    {
        for (int i = 0; i < 4 && i < choices.Count; i++)
            foreach (var group in _bars)
                if (group[i] != null && group[i]!.childCount > 0 && group[i]!.GetChild(0).GetComponent<Text>() is { } text)
                    text.text = choices[i].Choices;
    }

    /// <summary>Shows the kind of bars the question needs (and its picture), with bars C and D only for more than two choices.</summary>
    public void Show(bool textOnly, int choices, Image? picture, Image? pictureSc)
    {
        foreach (var sc in new[] { false, true })
        {
            LoadingViews.SetActive(Group(true, sc), textOnly);
            LoadingViews.SetActive(Group(false, sc), !textOnly);
            for (int i = 0; i < 4; i++)
            {
                var bar = Bar(textOnly, i, sc);
                if (bar != null) bar.gameObject.SetActive(i < 2 || choices > 2);
                if (sc && bar != null) bar.localScale = Vector3.one;
            }
        }
        foreach (var p in new[] { picture, pictureSc })
            if (p != null) p.gameObject.SetActive(!textOnly);
        if (!textOnly && picture != null) picture.FadeTo(1f, 1f);
    }

    /// <summary>Bar A grows to full size, then B, C and D each a step later.</summary>
    public IEnumerator GrowIn(Behaviour owner, bool textOnly, float grow, float step)
    {
        for (int i = 0; i < 4; i++)
        {
            if (i > 0) yield return new WaitForSeconds(step);
            Bar(textOnly, i)?.ScaleTo(1f, grow);
        }
    }

    public void SetInteractable(bool longBars, bool on)
    {
        var group = Group(longBars);
        if (group == null) return;
        var canvasGroup = group.GetComponent<CanvasGroup>() ?? group.AddComponent<CanvasGroup>();
        canvasGroup.interactable = on;
        canvasGroup.blocksRaycasts = on;
    }

    /// <summary>Paints bar <paramref name="letter"/> of the shown kind on both canvases.</summary>
    public void Paint(bool longBars, int letter, Color colour)
    {
        if (letter < 0 || letter > 3) return;
        foreach (var sc in new[] { false, true })
            if (Bar(longBars, letter, sc)?.GetComponent<Image>() is { } image) image.color = colour;
    }

    public void PaintWhite(bool screenshotToo)
    {
        for (int g = 0; g < (screenshotToo ? 4 : 2); g++)
            foreach (var bar in _bars[g])
                if (bar?.GetComponent<Image>() is { } image) image.color = Color.white;
    }

    /// <summary>Hides both game groups and shrinks their eight bars to nothing, ready to grow in again.</summary>
    public void HideAll()
    {
        for (int g = 0; g < 2; g++)
        {
            LoadingViews.Hide(_groups[g]);
            foreach (var bar in _bars[g])
                if (bar != null) bar.localScale = Vector3.zero;
        }
    }
}
