namespace CasualQuiz.Platform;

/// <summary>The backend of a machine without network: every http request fails at once, as an unreachable host does.</summary>
public sealed class OfflineWebBackend : IWebBackend
{
    public void Send(WebRequest request, CancellationToken cancel)
    {
        string host = Uri.TryCreate(request.url, UriKind.Absolute, out var uri) ? uri.Host : request.url;
        request.Finish(WebResponse.Failed(WebErrors.HostNotFound(host)));
    }
}
