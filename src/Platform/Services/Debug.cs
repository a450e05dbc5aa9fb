namespace CasualQuiz.Platform;

/// <summary>
/// The engine's log. Every message becomes plain lines on the console and in a log file in the
/// data folder ("log.txt", opened on the first message, flushed line by line), and is kept in a
/// capture that tests read through <see cref="Lines"/> and <see cref="Entries"/>.
/// </summary>
public static class Debug
{
    public const string LogFileName = "log.txt";

    // A log that grows past this size (at start or while the game runs) is moved to "log.old.txt" and a
    // fresh one begins, so the two together never hold more than twice this.
    internal const long MaxLogFileBytes = 2 * 1024 * 1024;

    // What the timestamp and the line end add to each line in the file.
    private const int StampBytes = 25;

    // The capture keeps the newest lines only, so a long session does not hold every line in memory.
    private const int CaptureLimit = 10_000;

    private static readonly object Gate = new();
    private static readonly Queue<LogEntry> Capture = new();
    private static bool _configured;
    private static string? _configuredPath;
    private static bool _console = true;
    private static string? _openPath;
    private static StreamWriter? _writer;
    private static string? _failedPath;
    private static long _fileBytes;

    /// <summary>The log file in use: the one set by <see cref="Configure"/>, else "log.txt" in the data folder.</summary>
    public static string? LogFilePath
    {
        get { lock (Gate) return ResolvePath(); }
    }

    /// <summary>Whether lines go to the console.</summary>
    public static bool ConsoleEnabled
    {
        get { lock (Gate) return _console; }
    }

    /// <summary>
    /// Set by the host: where the log file goes (null: no file) and whether lines go to the console.
    /// Until it is called, the file is "log.txt" in <see cref="Application.persistentDataPath"/>.
    /// </summary>
    public static void Configure(string? logFilePath, bool console)
    {
        lock (Gate)
        {
            _configured = true;
            _configuredPath = logFilePath;
            _console = console;
            CloseFile();
        }
    }

    /// <summary>Back to the start-up configuration: console on, file in the data folder.</summary>
    public static void ResetConfiguration()
    {
        lock (Gate)
        {
            _configured = false;
            _configuredPath = null;
            _console = true;
            CloseFile();
        }
    }

    /// <summary>The texts of the messages logged since the last <see cref="ClearCapture"/>, oldest first.</summary>
    public static IReadOnlyList<string> Lines
    {
        get { lock (Gate) return Capture.Select(e => e.message).ToArray(); }
    }

    /// <summary>The messages logged since the last <see cref="ClearCapture"/> with their severity.</summary>
    public static IReadOnlyList<LogEntry> Entries
    {
        get { lock (Gate) return Capture.ToArray(); }
    }

    public static void ClearCapture()
    {
        lock (Gate) Capture.Clear();
    }

    public static void Log(object? message) => Write(LogType.Log, message);
    public static void Log(object? message, EngineObject? context) => Write(LogType.Log, message);
    public static void LogWarning(object? message) => Write(LogType.Warning, message);
    public static void LogWarning(object? message, EngineObject? context) => Write(LogType.Warning, message);
    public static void LogError(object? message) => Write(LogType.Error, message);
    public static void LogError(object? message, EngineObject? context) => Write(LogType.Error, message);
    public static void LogException(Exception exception) => Write(LogType.Exception, exception);
    public static void LogException(Exception exception, EngineObject? context) => Write(LogType.Exception, exception);
    public static void LogFormat(string format, params object?[] args) => Write(LogType.Log, SafeFormat(format, args));
    public static void LogWarningFormat(string format, params object?[] args) => Write(LogType.Warning, SafeFormat(format, args));
    public static void LogErrorFormat(string format, params object?[] args) => Write(LogType.Error, SafeFormat(format, args));

    /// <summary>The line as the console and the file show it.</summary>
    internal static string Format(LogType type, string message) => type switch
    {
        LogType.Log => message,
        LogType.Warning => "Warning: " + message,
        LogType.Exception => "Exception: " + message,
        _ => "Error: " + message,
    };

    private static void Write(LogType type, object? message)
    {
        var entry = new LogEntry(type, Describe(message));
        lock (Gate)
        {
            if (Capture.Count >= CaptureLimit) Capture.Dequeue();
            Capture.Enqueue(entry);
            var line = Format(type, entry.message);
            if (_console) WriteConsole(type, line);
            WriteFile(line);
        }
    }

    private static string Describe(object? message) => message switch
    {
        null => "Null",
        Exception e => e.ToString(),
        _ => message.ToString() ?? "Null",
    };

    private static string SafeFormat(string format, object?[] args)
    {
        try { return string.Format(format, args); }
        catch (FormatException) { return format + " [" + string.Join(", ", args) + "]"; }
    }

    private static void WriteConsole(LogType type, string line)
    {
        try
        {
            if (type == LogType.Log) Console.Out.WriteLine(line);
            else Console.Error.WriteLine(line);
        }
        catch (IOException)
        {
            // A closed console must not stop the game.
        }
    }

    private static void WriteFile(string line)
    {
        var writer = OpenFile();
        if (writer is null) return;
        try
        {
            writer.WriteLine(DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff ") + line);
            _fileBytes += System.Text.Encoding.UTF8.GetByteCount(line) + StampBytes;
            // The next line finds the file too large, moves it aside and starts a new one.
            if (_fileBytes > MaxLogFileBytes) CloseFile();
        }
        catch (IOException e)
        {
            GiveUpOnFile(e);
        }
    }

    private static string? ResolvePath()
    {
        if (_configured) return _configuredPath;
        return Path.Combine(Application.persistentDataPath, LogFileName);
    }

    private static StreamWriter? OpenFile()
    {
        var path = ResolvePath();
        if (path is null || path == _failedPath) return null;
        if (_writer is not null && path == _openPath) return _writer;
        CloseFile();
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            MoveAsideIfLarge(path);
            var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
            _writer = new StreamWriter(stream) { AutoFlush = true };
            _openPath = path;
            _fileBytes = stream.Length;
            return _writer;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            _failedPath = path;
            if (_console) Console.Error.WriteLine($"Warning: cannot write the log file {path} ({e.Message}); logging to the console only");
            return null;
        }
    }

    private static void MoveAsideIfLarge(string path)
    {
        var info = new FileInfo(path);
        if (!info.Exists || info.Length <= MaxLogFileBytes) return;
        var old = Path.Combine(info.DirectoryName!, Path.GetFileNameWithoutExtension(path) + ".old" + info.Extension);
        File.Move(path, old, overwrite: true);
    }

    private static void GiveUpOnFile(Exception e)
    {
        var path = _openPath;
        CloseFile();
        _failedPath = path;
        if (_console) Console.Error.WriteLine($"Warning: cannot write the log file {path} ({e.Message}); logging to the console only");
    }

    private static void CloseFile()
    {
        try { _writer?.Dispose(); }
        catch (IOException) { }
        _writer = null;
        _openPath = null;
        _failedPath = null;
    }
}
