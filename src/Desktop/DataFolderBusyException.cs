namespace CasualQuiz.Desktop;

/// <summary>The data folder is held by another running copy of the game (or cannot be used); the message says which.</summary>
internal sealed class DataFolderBusyException(string message) : Exception(message);
