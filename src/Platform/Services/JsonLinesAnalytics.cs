using System.Collections.Concurrent;
using System.Text.Json;

namespace CasualQuiz.Platform;

/// <summary>
/// Appends each event as one line of JSON ({"time", "event", "values"}) to a file. Lines are written
/// by a background task, so the frame never waits on the disk; a write that fails is logged once and
/// later events are still tried. <see cref="Flush"/> waits for what was queued (tests, shutdown).
/// </summary>
public sealed class JsonLinesAnalytics : IAnalyticsService, IDisposable
{
    public const string DefaultFileName = "analytics.jsonl";

    /// <summary>Past this size the file is left alone and new events are dropped (logged once).</summary>
    public const long MaxFileBytes = 8L * 1024 * 1024;

    private readonly string _file;
    private readonly BlockingCollection<string> _lines = new();
    private readonly Task _writer;
    private int _pending;
    private bool _failureLogged;
    private bool _fullLogged;

    public JsonLinesAnalytics(string file)
    {
        _file = file;
        _writer = Task.Factory.StartNew(WriteLoop, TaskCreationOptions.LongRunning);
    }

    /// <summary>The file in the data folder.</summary>
    public static JsonLinesAnalytics InFolder(string folder) => new(Path.Combine(folder, DefaultFileName));

    public string FilePath => _file;

    public void CustomEvent(string eventName, IReadOnlyDictionary<string, object> eventData)
    {
        var line = JsonSerializer.Serialize(new Dictionary<string, object>
        {
            ["time"] = DateTimeOffset.UtcNow.ToString("o"),
            ["event"] = eventName,
            ["values"] = eventData,
        });
        Interlocked.Increment(ref _pending);
        if (!_lines.IsAddingCompleted) _lines.Add(line);
    }

    /// <summary>Waits (bounded) until every queued line has been written.</summary>
    public bool Flush(int timeoutMs = 5000)
    {
        var end = Environment.TickCount64 + timeoutMs;
        while (Volatile.Read(ref _pending) > 0)
        {
            if (Environment.TickCount64 > end) return false;
            Thread.Sleep(5);
        }
        return true;
    }

    public void Dispose()
    {
        _lines.CompleteAdding();
        _writer.Wait(5000);
    }

    private void WriteLoop()
    {
        foreach (var line in _lines.GetConsumingEnumerable())
        {
            try { Append(line); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (!_failureLogged) Debug.LogWarning($"Analytics: cannot write {_file} ({e.Message})");
                _failureLogged = true;
            }
            finally { Interlocked.Decrement(ref _pending); }
        }
    }

    private void Append(string line)
    {
        var info = new FileInfo(_file);
        if (info.Exists && info.Length > MaxFileBytes)
        {
            if (!_fullLogged) Debug.LogWarning($"Analytics: {_file} is over {MaxFileBytes} bytes; new events are dropped");
            _fullLogged = true;
            return;
        }
        if (info.Exists && (info.Attributes & FileAttributes.ReparsePoint) != 0)
            throw new IOException("not a regular file");
        File.AppendAllText(_file, line + "\n");
    }
}
