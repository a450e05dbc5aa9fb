namespace CasualQuiz.Platform;

/// <summary>The kinds of value an animator controller's transitions can test.</summary>
public enum AnimatorControllerParameterType { Float = 1, Int = 3, Bool = 4, Trigger = 9 }
