using CasualQuiz.Game;

namespace CasualQuiz.Tests.Game;

/// <summary>
/// A whole ball-quiz level as the player gets it (play field, HUD, pop-ups, the kept state object), on the
/// headless host. Wildcards and coins given here are stored before the level is built.
/// </summary>
internal sealed class BallHudFixture : IDisposable
{
    public readonly HeadlessHost Host;
    public BallLevelParts Parts = null!;

    public BallHudFixture(string theme = "Iconos", int level = 1, int seed = 3, int relojes = 0, int imanes = 0, int alas = 0, int monedas = 0,
        Action<BallLevelParts>? configure = null, int appLanguage = idioma.Spain)
    {
        Host = new HeadlessHost(seed);
        GameScenes.RegisterAll();
        PlayerPrefs.SetInt(idioma.KeyIdioma, appLanguage);
        PlayerPrefs.SetInt(questionGenerator.KeyIdioma, questionGenerator.IdiomaEspanol);
        PlayerPrefs.SetInt(Cartera.KeyRelojes, relojes);
        PlayerPrefs.SetInt(Cartera.KeyImanes, imanes);
        PlayerPrefs.SetInt(Cartera.KeyAlas, alas);
        PlayerPrefs.SetInt(Cartera.KeyMonedas, monedas);
        Host.Build(() =>
        {
            Parts = BallLevelScene.BuildLevel(theme, level);
            configure?.Invoke(Parts);
        });
        Host.Step();
    }

    public scoreControll Score => Find<scoreControll>(scoreControll.NombreObjeto);
    public magics Magic => Find<magics>(magics.NombreObjeto);
    public settingEnJuego Settings => Find<settingEnJuego>(settingEnJuego.NombreObjeto);
    public puertas Doors => Find<puertas>(puertas.NombreObjeto);
    public questionGenerator Questions => Parts.Questions;
    public ballsGenerator Generator => Parts.Balls;
    public iconBall[] Balls => GameObject.FindObjectsOfType<iconBall>().Where(b => !b.IsDestroyed).ToArray();
    public iconBall Asked => Balls.First(b => b.ballId == Questions.tempQuestionId);

    public static T Find<T>(string name) where T : Component => GameObject.Find(name)!.GetComponent<T>()!;

    /// <summary>Presses the start pop-up's button and runs until a question is on the board.</summary>
    public void Begin()
    {
        Host.RunSeconds(0.5f);
        TapUi(GameObject.Find(BallLevelPopups.NombreInicio + "(Clone)/Jugar")!);
        Assert.True(Host.RunUntil(() => Questions.displayText.text.Length > 0, 5f), "a question shows");
    }

    /// <summary>Answers the asked ball by tapping it through the camera's ray cast.</summary>
    public void TapAsked() => Tap(Asked);

    public void Tap(iconBall ball)
    {
        var p = Parts.Camera.WorldToScreenPoint(ball.transform.position);
        Press(new Vector2(p.x, p.y));
    }

    public void TapUi(GameObject control) => TapUi(Host, control);

    private void Press(Vector2 at) => Press(Host, at);

    /// <summary>A press and release over the centre of a control on the screen.</summary>
    public static void TapUi(HeadlessHost host, GameObject control)
    {
        var corners = new Vector3[4];
        ((RectTransform)control.transform).GetWorldCorners(corners);
        var c = (corners[0] + corners[2]) * 0.5f;
        Press(host, new Vector2(c.x, c.y));
    }

    /// <summary>A press and release at a fraction (x, y) of the screen from its top-left corner (where the GUI takes a press).</summary>
    public static void TapFraction(HeadlessHost host, float x, float y) => Press(host, new Vector2(x * Screen.width, (1f - y) * Screen.height));

    /// <summary>The pointer goes down at a screen pixel (origin bottom left) for a frame and comes up the next.</summary>
    public static void Press(HeadlessHost host, Vector2 at)
    {
        host.Input.Pointer = at;
        host.Input.PointerDown = true;
        host.Input.PointerHeld = true;
        host.Step();
        host.Input.PointerHeld = false;
        host.Input.PointerUp = true;
        host.Step();
    }

    /// <summary>Wins the level by answering every asked ball.</summary>
    public void Win()
    {
        while (Score.ballCountDown > 0)
        {
            Assert.True(Host.RunUntil(() => Questions.displayText.text.Length > 0 && Balls.Any(b => b.ballId == Questions.tempQuestionId && b.transform.position.y < 3f), 10f),
                "the asked ball is in the container");
            TapAsked();
            Host.RunSeconds(0.3f);
        }
    }

    public void Dispose() => Host.Dispose();
}
