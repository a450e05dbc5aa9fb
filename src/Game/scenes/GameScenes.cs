/*
 * Fills the scene table in one call. Scenes are handed over as Build methods and not run here, so
 * registering them draws nothing.
 */
namespace CasualQuiz.Game;

/// <summary>Registers every scene of the app by name, and the app's own games as the installed apps the catalogue opens.</summary>
public static class GameScenes
{
    /// <summary>
    /// Run this before ComingSoonScene.SceneFor is asked for a game: it returns the real name only
    /// for a scene already registered, and otherwise a placeholder's.
    /// </summary>
    public static void RegisterAll()
    {
        SceneManager.Register("Inicio", InicioScene.Build);
        SceneManager.RegisterPictures("Inicio", AssetCatalog.InterfacePictures);
        AdsDemoScene.Register();
        SceneManager.Register(CardMatchScene.SceneName, CardMatchScene.Build);
        // The tabs in CatalogueFrame move to these same three constants, so each needs its
        // registration here.
        SceneManager.Register(CatalogueFrame.Apps, CatalogueScene.Build);
        SceneManager.Register(CatalogueFrame.Links, CatalogueLinksScene.Build);
        SceneManager.Register(CatalogueFrame.Videos, CatalogueVideosScene.Build);
        Application.InstalledApps = new JuegosInstalados();
        TextosAnuncio.Instala();
        EnlaceAnuncio.Instala();
        BallLevelScene.Register();
        SceneManager.Register(TrueFalseScene.SceneName, TrueFalseScene.Build);
        SceneManager.Register(PointsQuizScene.SceneName, PointsQuizScene.Build);
        BallMenuScene.Register();
        SceneManager.Register(TriviaCategoriesScene.SceneName, TriviaCategoriesScene.Build);
        SceneManager.Register(TriviaRouletteScene.SceneName, TriviaRouletteScene.Build);
    }
}
