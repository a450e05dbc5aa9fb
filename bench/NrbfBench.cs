using BenchmarkDotNet.Attributes;
using CasualQuiz.Game;

namespace CasualQuiz.Bench;

/// <summary>
/// One save of the state file (written to a temporary file, flushed to disk, moved into place)
/// followed by one load of it, on the headless host's data folder.
/// </summary>
[MemoryDiagnoser]
public class NrbfBench
{
    private HeadlessHost _host = null!;
    private estadoJuego _estado = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        estadoJuego.estadojuego = null!;
        _estado = new GameObject("Estado").AddComponent<estadoJuego>();
        _host.Step(1);
        _estado.idioma = 1;
        _estado.numeroDeMonedas = 1234;
        _estado.maximaPuntuacionFaseDisney7 = 98765;
    }

    [Benchmark(Description = "Guardar + Cargar")]
    public int GuardarYCargar()
    {
        _estado.Guardar();
        _estado.Cargar();
        return _estado.idioma;
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
