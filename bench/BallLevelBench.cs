using BenchmarkDotNet.Attributes;
using CasualQuiz.Game;

namespace CasualQuiz.Bench;

/// <summary>
/// One headless frame of a ball-quiz level whose 60 balls have all been released and lie piled in the
/// container: at rest, or shaken by gravity that leans left and right every half second so that every
/// body stays awake and keeps touching its neighbours.
/// </summary>
[MemoryDiagnoser]
public class BallLevelBench
{
    private HeadlessHost _host = null!;
    private int _frame;

    [Params(false, true)]
    public bool Shaken;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(seed: 1);
        BallLevelScene.Register();
        _host.LoadScene(BallLevelScene.SceneName(BallLevelKeys.TemaIconos, 9));
        var config = GameObject.Find(ConfiEscena.NombreObjeto)!.GetComponent<ConfiEscena>()!;
        var generator = config.objetoControladorVelocidad.GetComponent<ballsGenerator>()!;
        generator.numeroQueCaenAlPrincipio = 14;
        generator.generationTime = 0.1f;
        generator.gameObject.SetActive(true);
        config.objetoQueContieneArrayPreguntas.SetActive(true);
        // Release the whole level; nobody loses meanwhile, so the pile stays whole.
        for (int i = 0; i < 60 * 14; i++)
        {
            foreach (var ball in GameObject.FindObjectsOfType<iconBall>()) ball.gameOverComprobation = false;
            _host.Step();
        }
        int balls = GameObject.FindObjectsOfType<iconBall>().Count();
        if (balls != 60) throw new InvalidOperationException($"expected 60 balls in the container, found {balls}");
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame()
    {
        if (Shaken && ++_frame % 30 == 0) Physics.gravity = new Vector3((_frame / 30 % 2 == 0 ? 1f : -1f) * 3f, -9.81f, 0f);
        _host.Step();
    }
}
