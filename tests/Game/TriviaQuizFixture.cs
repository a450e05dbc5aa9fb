using CasualQuiz.Game;

namespace CasualQuiz.Tests.Game;

/// <summary>A category quiz scene on the headless host, with helpers to play it as a player would.</summary>
public sealed class TriviaQuizFixture : IDisposable
{
    public readonly HeadlessHost Host = new();
    public readonly ScriptedAdNetwork Ads;

    public TriviaQuizFixture(string scene)
    {
        Ads = ScriptedAdNetwork.Install();
        GameScenes.RegisterAll();
        Host.LoadScene(scene);
        Host.Step(2);
    }

    public void Dispose() => Host.Dispose();

    public static GameObject Find(string path) => GameObject.Find(path) ?? throw new InvalidOperationException($"no active {path}");

    public void Tap(string path)
    {
        Host.Tap(Find(path));
        Host.Step();
    }

    public void Run(float seconds) => Host.RunSeconds(seconds);

    /// <summary>Waits until the question's bars take taps and have grown to full size.</summary>
    // Paced in real time: the question list is read on a worker, which fast headless frames can outrun.
    public bool WaitForQuestion(TriviaController c, float seconds = 20f) =>
        Host.RunUntilPaced(() => !c.GameOver && !c.Answered && c.Timer != null && BarsTakeTaps(c) && c.Bars.Bar(c.TextOnly, Math.Min(3, c.AnswersAvailable.Count - 1))!.localScale.x > 0.999f, seconds);

    public static bool BarsTakeTaps(TriviaController c) =>
        c.Bars.Group(c.TextOnly)?.GetComponent<CanvasGroup>() is { interactable: true };

    /// <summary>Taps bar A to D of the question on screen.</summary>
    public void Answer(TriviaController c, int letter)
    {
        Host.Tap(c.Bars.Bar(c.TextOnly, letter)!.gameObject);
        Host.Step();
    }

    public void AnswerRight(TriviaController c) => Answer(c, c.CorrectAnswer);

    public void AnswerWrong(TriviaController c) => Answer(c, c.CorrectAnswer == 0 ? 1 : 0);

    /// <summary>Waits for the continue button after an answer, then taps it.</summary>
    public void Continue(TriviaController c)
    {
        Assert.True(Host.RunUntilPaced(() => c.ContinueButton!.activeInHierarchy && c.ImageBytes != null));
        Host.Tap(c.ContinueButton!);
        Host.Step();
    }
}
