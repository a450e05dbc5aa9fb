using CasualQuiz.Game;
using CasualQuiz.Tests.Platform;

namespace CasualQuiz.Tests.Game;

/// <summary>
/// A full ball-quiz level shaken from side to side makes no garbage once warm: every body stays awake and
/// keeps knocking its neighbours, so each frame reports contacts, each contact schedules a delayed call by
/// name, and each of those turns its ball's icon upright with a tween.
/// </summary>
public sealed class BallPileAllocationTests : IDisposable
{
    private readonly HeadlessHost _host = new(seed: 1);
    private int _frame;

    public void Dispose() => _host.Dispose();

    /// <summary>A level whose 60 balls have all fallen into the container, and nobody loses meanwhile.</summary>
    private void FillTheContainer()
    {
        BallLevelScene.Register();
        _host.LoadScene(BallLevelScene.SceneName(BallLevelKeys.TemaIconos, 9));
        var config = GameObject.Find(ConfiEscena.NombreObjeto)!.GetComponent<ConfiEscena>()!;
        var generator = config.objetoControladorVelocidad.GetComponent<ballsGenerator>()!;
        generator.numeroQueCaenAlPrincipio = 14;
        generator.generationTime = 0.1f;
        generator.gameObject.SetActive(true);
        config.objetoQueContieneArrayPreguntas.SetActive(true);
        for (int i = 0; i < 60 * 14; i++)
        {
            foreach (var ball in GameObject.FindObjectsOfType<iconBall>()) ball.gameOverComprobation = false;
            _host.Step();
        }
        Assert.Equal(60, GameObject.FindObjectsOfType<iconBall>().Count());
        Assert.True(config.ponerIconosDerechos, "the level turns its icons upright after a knock");
    }

    /// <summary>Gravity leans left and right every half second.</summary>
    private void Shake(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            if (++_frame % 30 == 0) Physics.gravity = new Vector3((_frame / 30 % 2 == 0 ? 1f : -1f) * 3f, -9.81f, 0f);
            _host.Step();
        }
    }

    [Fact]
    public void AShakenPileKnocksAndTurnsItsIconsWithoutAllocating()
    {
        FillTheContainer();
        Shake(600);
        var balls = GameObject.FindObjectsOfType<iconBall>().ToArray();

        Assert.Equal(0, Allocations.During(() => Shake(120)));
        // The counted frames did knock the balls, and the knocks are turning icons upright.
        Assert.Contains(balls, b => Tween.IsTweening(b.transform));
    }
}
