namespace CasualQuiz.Platform;

/// <summary>Another running copy of the game holds the data folder; the message says what to do.</summary>
public sealed class DataFolderBusyException(string folder)
    : Exception($"Casual Quiz is already running with the data folder {folder}. Close that copy first, or start this one with another --data-dir.")
{
    public string Folder { get; } = folder;
}
