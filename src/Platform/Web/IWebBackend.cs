namespace CasualQuiz.Platform;

/// <summary>
/// Carries out http and https requests in the background. A backend must never block the caller:
/// it starts the work and later calls <see cref="WebRequest.Finish"/> (from any thread) exactly once.
/// </summary>
public interface IWebBackend
{
    void Send(WebRequest request, CancellationToken cancel);
}
