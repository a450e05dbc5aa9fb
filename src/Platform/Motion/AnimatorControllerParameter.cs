namespace CasualQuiz.Platform;

/// <summary>A named parameter of an animator controller, with the value a fresh animator starts with.</summary>
public sealed class AnimatorControllerParameter
{
    public string name = "";
    public AnimatorControllerParameterType type;
    public bool defaultBool;
    public float defaultFloat;
    public int defaultInt;
}
