using CasualQuiz.Game;

namespace CasualQuiz.Tests.Game;

/// <summary>
/// A ball-quiz level's play field without its HUD, plus a bare score keeper on "controlScore" whose play
/// clock the tests set. <see cref="Begin"/> wakes the generators, as the start pop-up does.
/// </summary>
internal sealed class BallLevelFixture : IDisposable
{
    public readonly HeadlessHost Host;
    public BallLevelParts Parts = null!;
    public scoreControll Score = null!;

    public BallLevelFixture(Action<ConfiEscena>? configure = null, string theme = "Iconos", int level = 1, int seed = 1, int idioma = questionGenerator.IdiomaEspanol)
    {
        Host = new HeadlessHost(seed);
        if (idioma != 0) PlayerPrefs.SetInt(questionGenerator.KeyIdioma, idioma);
        Host.Build(() =>
        {
            Parts = BallLevelScene.BuildLevel(theme, level, hud: false);
            Score = new GameObject(scoreControll.NombreObjeto).AddComponent<scoreControll>();
            Parts.Config.objetoControlScrore = Score.gameObject;
            configure?.Invoke(Parts.Config);
        });
    }

    public ballsGenerator Generator => Parts.Balls;
    public questionGenerator Questions => Parts.Questions;

    public void Begin()
    {
        Generator.gameObject.SetActive(true);
        Questions.gameObject.SetActive(true);
        Host.Step();
    }

    public iconBall[] Balls => GameObject.FindObjectsOfType<iconBall>().ToArray();

    public string Shown => Questions.displayText.text;

    /// <summary>Runs until a question is on the board.</summary>
    public string WaitForQuestion(float seconds = 5f)
    {
        Assert.True(Host.RunUntil(() => Shown.Length > 0, seconds), "a question shows");
        return Shown;
    }

    /// <summary>A ball that carries, or does not carry, the icon being asked for.</summary>
    public iconBall Ball(bool asked) => Balls.First(b => (b.ballId == Questions.tempQuestionId) == asked && !b.IsDestroyed);

    /// <summary>A press and release of the pointer over the ball, through the camera's ray cast.</summary>
    public void Tap(iconBall ball)
    {
        var p = Parts.Camera.WorldToScreenPoint(ball.transform.position);
        Host.Input.Pointer = new Vector2(p.x, p.y);
        Host.Input.PointerDown = true;
        Host.Input.PointerHeld = true;
        Host.Step();
        Host.Input.PointerHeld = false;
        Host.Input.PointerUp = true;
        Host.Step();
    }

    /// <summary>Adds the level's settings switch with sound effects on or off (build time only).</summary>
    public static void SoundEffects(bool on) => new GameObject(settingEnJuego.NombreObjeto).AddComponent<settingEnJuego>().sonidoFx = on;

    public void Dispose() => Host.Dispose();
}
