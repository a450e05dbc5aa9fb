namespace CasualQuiz.Platform;

/// <summary>The targeting gender an ad request may carry.</summary>
public enum Gender
{
    Unknown = 0,
    Male = 1,
    Female = 2,
}
