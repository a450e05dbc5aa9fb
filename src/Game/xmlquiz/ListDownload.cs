using System.Collections;

namespace CasualQuiz.Game;

/// <summary>
/// One download attempt of a question list: the request is polled once a second and given up
/// after <c>timeout</c> one-second waits. Afterwards the list is read from the body, picture
/// references relative to the list's address made absolute.
/// </summary>
public sealed class ListDownload : IDisposable
{
    ListDownload(string url) => Url = url;

    public string Url { get; }

    public WebRequest? Request { get; private set; }

    /// <summary>The countdown ran out before the request finished.</summary>
    public bool TimedOut { get; private set; }

    /// <summary>The request finished without error.</summary>
    public bool Succeeded => Request is { isDone: true, error: null };

    /// <summary>Makes one attempt; the routine ends when the request is done or its time is up.</summary>
    public static IEnumerator Attempt(string url, int timeout, Action<ListDownload> done)
    {
        var attempt = new ListDownload(url) { Request = WebRequest.Get(url ?? "") };
        int countdown = timeout;
        while (!attempt.Request.isDone)
        {
            yield return new WaitForSeconds(1f);
            countdown--;
            if (countdown <= 0 && !attempt.Request.isDone)
            {
                attempt.TimedOut = true;
                break;
            }
        }
        attempt.LogFailure();
        done(attempt);
    }

    /// <summary>The multiple-choice questions of the body; null when it is not a question list.</summary>
    public List<Trivo>? Trivia() => Read(TrivoContainer.DownloadedXML, c => c.Quizes, q => q.Image = Absolute(q.Image));

    /// <summary>The true/false statements of the body; null when it is not a question list.</summary>
    public List<ToF>? Statements() => Read(ToFContainer.DownloadedXML, c => c.Quizes, null);

    /// <summary>The mixed questions of the body; null when it is not a question list.</summary>
    public List<Questions>? Mixed() => Read(TKContainer.DownloadedXML, c => c.Quizes, q => q.Image = Absolute(q.Image));

    /// <summary>Releases the request (a running one is aborted).</summary>
    public void Dispose() => Request?.Dispose();

    List<T>? Read<TContainer, T>(Func<TextReader, TContainer?> parse, Func<TContainer, List<T>> quizes, Action<T>? fix)
        where TContainer : class
    {
        if (!Succeeded) return null;
        var container = parse(new StringReader(Request!.text));
        if (container == null) return null;
        var list = quizes(container);
        if (fix != null) foreach (var record in list) fix(record);
        return list;
    }

    /// <summary>A picture given relative to the list ("images/cat.png") becomes an address of the same server.</summary>
    string Absolute(string image)
    {
        if (image.Length < 2 || Uri.TryCreate(image, UriKind.Absolute, out _)) return image;
        return Uri.TryCreate(new Uri(Url), image, out var resolved) ? resolved.AbsoluteUri : image;
    }

    void LogFailure()
    {
        if (TimedOut) Debug.LogWarning($"Question list download from {Url} timed out");
        else if (Request?.error is { } error) Debug.LogWarning($"Question list download from {Url} failed: {error}");
    }
}
