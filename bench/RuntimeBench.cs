using BenchmarkDotNet.Attributes;

namespace CasualQuiz.Bench;

/// <summary>A behaviour that does almost nothing each frame.</summary>
public sealed class Trivial : Behaviour
{
    public int frames;
    public override void Update() => frames++;
}

/// <summary>Frame cost of the update loop, copying a hierarchy, and finding by name.</summary>
[MemoryDiagnoser]
public class RuntimeBench
{
    private HeadlessHost _host = null!;
    private GameObject _template = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _host.Build(() =>
        {
            for (int i = 0; i < 1000; i++) new GameObject("t" + i).AddComponent<Trivial>();
            for (int i = 0; i < 1000; i++) new GameObject("other" + i);
            new GameObject("needle-at-the-end");
        });
        _host.Step(2);
        _template = GameObject.Template("Hierarchy");
        for (int i = 0; i < 49; i++)
        {
            var child = new GameObject("Child" + i, typeof(Transform));
            child.transform.SetParent(_template.transform);
            // children of a template are templates too
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>One frame of 1000 trivial behaviours.</summary>
    [Benchmark]
    public void FrameOf1000Behaviours() => _host.Step();

    /// <summary>Copy and destroy a 50-object hierarchy.</summary>
    [Benchmark]
    public void Instantiate50Objects()
    {
        var copy = EngineObject.Instantiate(_template);
        EngineObject.DestroyImmediate(copy);
    }

    /// <summary>Find the last of about 2000 objects by name.</summary>
    [Benchmark]
    public GameObject? FindAmong2000() => GameObject.Find("needle-at-the-end");
}
