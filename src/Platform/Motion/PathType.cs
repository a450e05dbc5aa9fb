namespace CasualQuiz.Platform;

/// <summary>How a path joins its waypoints: straight segments, or a smooth Catmull-Rom curve through every one.</summary>
public enum PathType { Linear, CatmullRom }
