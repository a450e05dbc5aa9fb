namespace CasualQuiz.Game;

/// <summary>The level's HUD: score keeper, power-ups, effects, settings panel, pop-ups and end screens.</summary>
internal static class BallLevelHud
{
    /// <summary>Adds the HUD to a level whose world, generators and question board are built.</summary>
    public static void Build(BallLevelParts level)
    {
    }
}
