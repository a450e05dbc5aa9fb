namespace CasualQuiz.Game;

/// <summary>Registers every scene of the app by name.</summary>
public static class GameScenes
{
    public static void RegisterAll()
    {
        SceneManager.Register("Inicio", InicioScene.Build);
        AdsDemoScene.Register();
        SceneManager.Register(CardMatchScene.SceneName, CardMatchScene.Build);
        SceneManager.Register(TrueFalseScene.SceneName, TrueFalseScene.Build);
        SceneManager.Register(PointsQuizScene.SceneName, PointsQuizScene.Build);
    }
}
