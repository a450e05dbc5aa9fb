namespace CasualQuiz.Game;

/// <summary>A listener told about each new screenshot of <see cref="Sharel"/>.</summary>
public delegate void didScreenShotReady(Texture2D image);
