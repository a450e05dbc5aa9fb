namespace CasualQuiz.Game;

/// <summary>Scoring class of a true/false statement; stored as its number.</summary>
public enum Difficulty
{
    Easy = 0,
    Medium = 1,
    Hard = 2,
    Bonus = 3,
}
