using BenchmarkDotNet.Attributes;
using CasualQuiz.Game;
using CasualQuiz.Tests;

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
    private BallPile _pile = null!;

    [Params(false, true)]
    public bool Shaken;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(seed: 1);
        _pile = new BallPile(_host);
        int balls = _pile.Fill();
        if (balls != BallPile.Balls) throw new InvalidOperationException($"expected {BallPile.Balls} balls in the container, found {balls}");
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame() => _pile.Step(Shaken);
}
