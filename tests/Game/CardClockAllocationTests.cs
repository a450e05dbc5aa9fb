using CasualQuiz.Game;
using CasualQuiz.Tests.Platform;

namespace CasualQuiz.Tests.Game;

/// <summary>The card game's clock ticks over second by second without making garbage, and reads whole seconds.</summary>
public sealed class CardClockAllocationTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheClockCountsDownWithoutAllocating()
    {
        CardMatchScene.Build();
        _host.Step();
        var gm = GameObject.FindObjectOfType<GameManager>()!;
        gm.Empieza();
        _host.RunSeconds(6f);
        var clock = gm.marcadorTiempoJuego.GetComponent<TextMesh>()!;
        string before = clock.text;

        // After the opening words and before the first warning: nothing but the clock changes.
        Assert.Equal(0, Allocations.During(() => _host.RunSeconds(5f)));
        Assert.Equal(int.Parse(before) - 5, int.Parse(clock.text));
    }
}
