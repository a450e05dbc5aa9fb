namespace CasualQuiz.Platform;

/// <summary>Which clock an animator runs on: scaled game time, or real time (menus that move while the game is paused).</summary>
public enum AnimatorUpdateMode { Normal = 0, AnimatePhysics = 1, UnscaledTime = 2 }
