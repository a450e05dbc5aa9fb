namespace CasualQuiz.Game;

/// <summary>Where a quiz takes its questions from: the network, the packaged documents, or the network with the packaged ones as fallback.</summary>
public enum DownloadMode
{
    Online = 0,
    Offline = 1,
    Hybrid = 2,
}
