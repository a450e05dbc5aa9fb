namespace CasualQuiz.Game;

/// <summary>The ranking panel of the ball quiz's main menu: the best scores, and its close button.</summary>
public class menuRanking : PanelMenuBolas
{
}
