namespace CasualQuiz.Platform;

/// <summary>What a clip does at its end: stop (Once), start again (Loop), run back (PingPong), or hold the last pose (ClampForever).</summary>
public enum WrapMode { Default = 0, Once = 1, Clamp = 1, Loop = 2, PingPong = 4, ClampForever = 8 }
