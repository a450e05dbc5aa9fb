using CasualQuiz.Game;

namespace CasualQuiz.Tests;

/// <summary>
/// A ball-quiz level (icons, level 9) whose 60 balls have all been released into the container, for the
/// tests and the bench alike: at rest, or shaken by gravity that leans left and right every half second,
/// so every body stays awake and keeps knocking its neighbours.
/// </summary>
public sealed class BallPile(HeadlessHost host)
{
    public const int Balls = 60;

    private int _frame;

    /// <summary>The level's configuration, once <see cref="Fill"/> has built it.</summary>
    public ConfiEscena Config { get; private set; } = null!;

    /// <summary>Loads the level and releases every ball, nobody losing meanwhile; the number of balls in the container.</summary>
    public int Fill()
    {
        BallLevelScene.Register();
        host.LoadScene(BallLevelScene.SceneName(BallLevelKeys.TemaIconos, 9));
        Config = GameObject.Find(ConfiEscena.NombreObjeto)!.GetComponent<ConfiEscena>()!;
        var generator = Config.objetoControladorVelocidad.GetComponent<ballsGenerator>()!;
        generator.numeroQueCaenAlPrincipio = 14;
        generator.generationTime = 0.1f;
        generator.gameObject.SetActive(true);
        Config.objetoQueContieneArrayPreguntas.SetActive(true);
        for (int i = 0; i < Balls * 14; i++)
        {
            foreach (var ball in GameObject.FindObjectsOfType<iconBall>()) ball.gameOverComprobation = false;
            host.Step();
        }
        return GameObject.FindObjectsOfType<iconBall>().Count();
    }

    /// <summary>One frame; when <paramref name="shaken"/>, gravity changes side every 30 frames.</summary>
    public void Step(bool shaken)
    {
        if (shaken && ++_frame % 30 == 0) Physics.gravity = new Vector3((_frame / 30 % 2 == 0 ? 1f : -1f) * 3f, -9.81f, 0f);
        host.Step();
    }
}
