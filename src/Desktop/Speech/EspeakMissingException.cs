namespace CasualQuiz.Desktop;

/// <summary>espeak-ng could not be started at all (not installed, or not runnable).</summary>
internal sealed class EspeakMissingException(string message) : Exception(message);
