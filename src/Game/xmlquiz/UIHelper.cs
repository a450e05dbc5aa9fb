namespace CasualQuiz.Game;

/// <summary>A button action that hides some objects and then shows others.</summary>
public class UIHelper : Behaviour
{
    public GameObject[] hide = Array.Empty<GameObject>();
    public GameObject[] show = Array.Empty<GameObject>();

    public void _Run()
    {
        foreach (var go in hide)
            if (go) go.SetActive(false);
        foreach (var go in show)
            if (go) go.SetActive(true);
    }
}
