using CasualQuiz.Game;

namespace CasualQuiz.Tests;

/// <summary>The first scene as a returning player reaches it: policy accepted, every scene registered, intro and loading over.</summary>
public static class ReturningPlayer
{
    public const float IntroSeconds = 5f + InicioShell.SegundosCargando + 0.5f;

    public static void OpenMenu(this HeadlessHost host)
    {
        PlayerPrefs.SetInt(InicioShell.KeyPolitica, 1);
        GameScenes.RegisterAll();
        host.LoadScene(InicioScene.SceneName);
        host.RunSeconds(IntroSeconds);
    }
}
