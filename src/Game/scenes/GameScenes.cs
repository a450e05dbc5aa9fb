namespace CasualQuiz.Game;

/// <summary>Registers every scene of the app by name.</summary>
public static class GameScenes
{
    public static void RegisterAll()
    {
        SceneManager.Register("Inicio", InicioScene.Build);
        AdsDemoScene.Register();
        SceneManager.Register(CardMatchScene.SceneName, CardMatchScene.Build);
        SceneManager.Register(TriviaCategoriesScene.SceneName, TriviaCategoriesScene.Build);
        SceneManager.Register(TriviaRouletteScene.SceneName, TriviaRouletteScene.Build);
    }
}
