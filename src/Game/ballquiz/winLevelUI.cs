namespace CasualQuiz.Game;

/// <summary>The win screen's two buttons: on to the second theme screen, or to the main menu.</summary>
public class winLevelUI : gameOverUI
{
    protected override string Primera => BallMenu3DScene.SceneName;
}
