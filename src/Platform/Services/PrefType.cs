namespace CasualQuiz.Platform;

/// <summary>The kind of value a stored setting holds.</summary>
public enum PrefType
{
    Int,
    Float,
    String,
}
