using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace CasualQuiz.Platform;

/// <summary>
/// Reads whole files the safe way: only regular files, never more than a size cap, and never
/// blocking on a FIFO, socket or device left where a file was expected.
/// <code>
/// if (SafeFile.TryReadAllBytes(path, SafeFile.SmallFile, out var bytes, out var error)) …
/// if (SafeFile.TryReadAllText(path, SafeFile.SmallFile, out var text, out var error)) …   // UTF-8, BOM skipped
/// SafeFile.IsRegularFile(path)                                                            // exists and is a plain file
/// var text = SafeFile.ReadAllText(path, SafeFile.SmallFile);     // the same, throwing an IOException with the reason
/// var bytes = SafeFile.ReadAllBytes(path, SafeFile.LargeFile);
/// using var stream = SafeFile.OpenRead(path, SafeFile.SmallFile); // a plain file no larger than the cap, for readers of streams
/// SafeFile.WriteAllTextDurably(path, text);                       // temp file beside it, flushed to disk, then renamed over it
/// </code>
/// A failed read gives false and a one-line reason (error) fit for a log line; it never throws.
/// A missing file is a failure too: callers that treat "missing" as normal check
/// <see cref="File.Exists"/> first or compare <see cref="Missing"/>.
/// </summary>
public static class SafeFile
{
    /// <summary>Cap for settings, records and content documents.</summary>
    public const long SmallFile = 4L * 1024 * 1024;

    /// <summary>Cap for pictures, sounds and fonts.</summary>
    public const long LargeFile = 64L * 1024 * 1024;

    /// <summary>The error of a file that does not exist.</summary>
    public const string Missing = "not found";

    /// <summary>The file's bytes; an <see cref="IOException"/> (<see cref="FileNotFoundException"/> when missing) says why not.</summary>
    public static byte[] ReadAllBytes(string path, long maxBytes) =>
        TryReadAllBytes(path, maxBytes, out var bytes, out var error) ? bytes : throw Failure(path, error);

    /// <summary>The file as UTF-8 text; an <see cref="IOException"/> (<see cref="FileNotFoundException"/> when missing) says why not.</summary>
    public static string ReadAllText(string path, long maxBytes) =>
        TryReadAllText(path, maxBytes, out var text, out var error) ? text : throw Failure(path, error);

    /// <summary>A plain file no larger than the cap, opened for reading; an <see cref="IOException"/> says why not.</summary>
    public static FileStream OpenRead(string path, long maxBytes)
    {
        string error;
        try
        {
            if (!File.Exists(path)) throw Failure(path, Directory.Exists(path) ? "is a folder" : Missing);
            var stream = OpenRegular(path, out error);
            if (stream is not null && stream.Length <= maxBytes) return stream;
            if (stream is not null) error = $"larger than {maxBytes} bytes";
            stream?.Dispose();
        }
        catch (UnauthorizedAccessException) { error = "permission denied"; }
        throw Failure(path, error);
    }

    /// <summary>
    /// Replaces the file in one step: the text goes to a temporary file beside it, reaches the disk,
    /// and only then takes the old file's place, so a crash leaves the old file or the new one, never
    /// half of either. Throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/>;
    /// the temporary file is removed when the write fails.
    /// </summary>
    public static void WriteAllTextDurably(string path, string text)
    {
        var temp = path + ".tmp";
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(new UTF8Encoding(false).GetBytes(text));
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try { File.Delete(temp); } catch (Exception d) when (d is IOException or UnauthorizedAccessException) { }
            throw;
        }
    }

    private static IOException Failure(string path, string error) =>
        error == Missing ? new FileNotFoundException($"{path}: {error}", path) : new IOException($"{path}: {error}");

    public static bool TryReadAllText(string path, long maxBytes, out string text, out string error)
    {
        text = "";
        if (!TryReadAllBytes(path, maxBytes, out var bytes, out error)) return false;
        try
        {
            text = new UTF8Encoding(false, true).GetString(bytes);
            if (text.Length > 0 && text[0] == '\uFEFF') text = text[1..];
            return true;
        }
        catch (DecoderFallbackException)
        {
            error = "not UTF-8 text";
            return false;
        }
    }

    public static bool TryReadAllBytes(string path, long maxBytes, out byte[] bytes, out string error)
    {
        bytes = [];
        error = "";
        try
        {
            if (string.IsNullOrEmpty(path)) { error = "no path"; return false; }
            if (Directory.Exists(path)) { error = "is a folder"; return false; }
            if (!File.Exists(path)) { error = Missing; return false; }
            using var stream = OpenRegular(path, out error);
            if (stream == null) return false;
            if (stream.Length > maxBytes) { error = $"larger than {maxBytes} bytes"; return false; }
            return ReadCapped(stream, maxBytes, out bytes, out error);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            error = e is UnauthorizedAccessException ? "permission denied" : e.Message;
            return false;
        }
    }

    /// <summary>True when the path names an existing regular file (not a folder, FIFO, socket or device).</summary>
    public static bool IsRegularFile(string path)
    {
        try
        {
            if (!File.Exists(path)) return false;
            using var stream = OpenRegular(path, out _);
            return stream != null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return false;
        }
    }

    private static bool ReadCapped(FileStream stream, long maxBytes, out byte[] bytes, out string error)
    {
        // A plain file tells its length: read it straight into an array of that size (no growing copies);
        // only a file that grows while it is read goes on in pieces, still within the cap.
        var data = new byte[Math.Min(stream.Length, maxBytes)];
        int read = 0, n;
        while (read < data.Length && (n = stream.Read(data, read, data.Length - read)) > 0) read += n;
        Span<byte> probe = stackalloc byte[1];
        if (read < data.Length || stream.Read(probe) == 0)
        {
            bytes = read == data.Length ? data : data[..read];
            error = "";
            return true;
        }
        using var buffer = new MemoryStream();
        buffer.Write(data, 0, read);
        buffer.Write(probe);
        var chunk = new byte[81920];
        while (buffer.Length <= maxBytes && (n = stream.Read(chunk, 0, chunk.Length)) > 0) buffer.Write(chunk, 0, n);
        if (buffer.Length > maxBytes)
        {
            bytes = [];
            error = $"larger than {maxBytes} bytes";
            return false;
        }
        bytes = buffer.ToArray();
        error = "";
        return true;
    }

    /// <summary>
    /// Opens for reading without waiting for a writer (a FIFO opened the ordinary way blocks until
    /// one appears), then keeps the stream only when it is a seekable plain file.
    /// </summary>
    private static FileStream? OpenRegular(string path, out string error)
    {
        error = "";
        if (OperatingSystem.IsWindows())
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        var flags = OperatingSystem.IsMacOS() ? 0x0004 | 0x1000000 : 0x800 | 0x80000; // O_NONBLOCK | O_CLOEXEC
        var fd = open(path, flags);
        if (fd < 0)
        {
            var errno = Marshal.GetLastPInvokeError();
            error = errno == 13 ? "permission denied" : $"cannot open (error {errno})";
            return null;
        }
        var handle = new SafeFileHandle(fd, ownsHandle: true);
        FileStream stream;
        try { stream = new FileStream(handle, FileAccess.Read, 1); }
        catch { handle.Dispose(); throw; }
        if (stream.CanSeek) return stream;
        stream.Dispose();
        error = "not a regular file";
        return null;
    }

    [DllImport("libc", SetLastError = true, CharSet = CharSet.Ansi)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);
}
