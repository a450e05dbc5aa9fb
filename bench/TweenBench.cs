using BenchmarkDotNet.Attributes;

namespace CasualQuiz.Bench;

/// <summary>Frame cost of 500 running tweens (moves, scales, rotations, value tweens, a path and sequences), against an empty frame.</summary>
[MemoryDiagnoser]
public class TweenBench
{
    private HeadlessHost _host = null!;
    private float _value;

    [Params(500)]
    public int Tweens { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        for (int i = 0; i < Tweens; i++)
        {
            var t = new GameObject("t" + i).transform;
            Start(t, i);
        }
        _host.Step(3);
    }

    /// <summary>Endless yoyo loops, so every tween is still running however long the benchmark steps.</summary>
    private void Start(Transform t, int i)
    {
        switch (i % 6)
        {
            case 0: t.MoveTo(new Vector3(i, 5, 0), 1f).SetLoops(-1, LoopType.Yoyo); break;
            case 1: t.ScaleTo(2f, 0.7f).SetEase(Ease.OutBack).SetLoops(-1, LoopType.Yoyo); break;
            case 2: t.LocalRotateTo(new Vector3(0, 0, 90), 0.9f).SetLoops(-1, LoopType.Yoyo); break;
            case 3: Tween.To(() => _value, v => _value = v, 1f, 1.3f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo); break;
            case 4: t.PathTo(new[] { new Vector3(1, 1, 0), new Vector3(2, 0, 0), new Vector3(3, 1, 0) }, 1.1f, PathType.CatmullRom).SetLoops(-1, LoopType.Yoyo); break;
            default:
                Tween.Sequence().Append(t.LocalMoveXTo(3f, 0.4f)).Join(t.ScaleTo(0.5f, 0.4f)).AppendInterval(0.1f)
                    .Append(t.LocalMoveXTo(0f, 0.4f)).SetLoops(-1, LoopType.Yoyo);
                break;
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Description = "frame with running tweens")]
    public void Frame() => _host.Step();
}

/// <summary>The same frame with no tween, to tell the engine's own cost from the tweens'.</summary>
[MemoryDiagnoser]
public class EmptyFrameBench
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        for (int i = 0; i < 500; i++) new GameObject("t" + i);
        _host.Step(3);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Description = "frame without tweens")]
    public void Frame() => _host.Step();
}
