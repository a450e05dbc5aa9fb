/*
 * Opens the first scene and checks that the game row's buttons point to the quiz scenes. The ad
 * network is installed before the menu opens, so it is in place when a quiz loads.
 */
using CasualQuiz.Game;

namespace CasualQuiz.Tests.Game;

/// <summary>The category quizzes open from the first scene's row of games.</summary>
public sealed class TriviaFromInicioTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public TriviaFromInicioTests()
    {
        ScriptedAdNetwork.Install();
        _host.OpenMenu();
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("TriviaCategorias", TriviaCategoriesScene.SceneName)]
    [InlineData("TriviaRuleta", TriviaRouletteScene.SceneName)]
    public void A_row_button_leads_to_its_quiz_scene(string id, string scene)
    {
        var ficha = GameObject.Find("Juego" + id)!;
        Assert.Equal(scene, ficha.GetComponent<SceneTransition>()!.scene);
        // Both cases check the target name; this one also performs the transition and looks for
        // the quiz controller in the loaded scene.
        if (id == "TriviaCategorias")
        {
            ficha.GetComponent<SceneTransition>()!.PerformTransition();
            _host.RunSeconds(2f);
            Assert.Equal(scene, _host.ActiveScene.name);
            Assert.NotNull(EngineObject.FindObjectOfType<Demo1Controller>());
        }
    }
}
