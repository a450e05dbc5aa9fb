using CasualQuiz.Game;

namespace CasualQuiz.Tests;

/// <summary>
/// A headless game with every scene registered, scripted ads and the player's pack library ready
/// (and no dropped file waiting), for tests of the quizzes that play the player's packs.
/// </summary>
public abstract class PackScenesTest : IDisposable
{
    protected readonly HeadlessHost host = new();
    protected readonly ScriptedAdNetwork ads = ScriptedAdNetwork.Install();

    protected PackScenesTest()
    {
        FileDrops.Clear();
        GameScenes.RegisterAll();
        var system = PlayerPacks.Install(host.DataPath);
        Assert.True(host.RunUntilPaced(() => !system.Busy));
    }

    public void Dispose()
    {
        FileDrops.Clear();
        host.Dispose();
    }

    /// <summary>One of the example packs shipped with the game.</summary>
    protected static string Example(string name) => Path.Combine(Application.assetsPath, "packs-examples", name);

    /// <summary>Adds an example pack to the player's library.</summary>
    protected static PlayerPack Add(string example) => PlayerPacks.Library!.Import(Example(example)).Pack!;
}
