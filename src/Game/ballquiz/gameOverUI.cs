namespace CasualQuiz.Game;

/// <summary>The game-over screen's two buttons: back to the theme select, or to the main menu.</summary>
public class gameOverUI : Behaviour
{
    public GUISkin transparentButtons;

    /// <summary>Where the first button leads.</summary>
    protected virtual string Primera => MenuPrincipalBolas.EscenaTemas;

    public override void OnGUI()
    {
        // The screen draws its own buttons under these; the skin keeps the hit areas invisible.
        if (transparentButtons != null) GUI.skin = transparentButtons;
        if (PantallaGui.Boton(0.1f, 0.5f, 0.8f, 0.1f)) SceneManager.LoadScene(Primera);
        if (PantallaGui.Boton(0.1f, 0.65f, 0.8f, 0.1f)) SceneManager.LoadScene(BallMenuScene.SceneName);
    }
}
