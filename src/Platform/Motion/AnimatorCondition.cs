namespace CasualQuiz.Platform;

/// <summary>One test a transition needs: a bool or trigger set (If) or clear (IfNot), or a number against a threshold.</summary>
public readonly record struct AnimatorCondition(AnimatorConditionMode mode, float threshold, string parameter);
