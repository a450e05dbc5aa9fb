namespace CasualQuiz.Platform;

/// <summary>How a rotation tween turns: the shortest way to the angles, or through every degree given (full spins).</summary>
public enum RotateMode { Fast, FastBeyond360 }
