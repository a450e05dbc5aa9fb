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
    private readonly BallPile _pile;

    public BallPileAllocationTests() => _pile = new BallPile(_host);

    public void Dispose() => _host.Dispose();

    /// <summary>A level whose 60 balls have all fallen into the container, and nobody loses meanwhile.</summary>
    private void FillTheContainer()
    {
        Assert.Equal(BallPile.Balls, _pile.Fill());
        Assert.True(_pile.Config.ponerIconosDerechos, "the level turns its icons upright after a knock");
    }

    private void Shake(int frames)
    {
        for (int i = 0; i < frames; i++) _pile.Step(shaken: true);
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
