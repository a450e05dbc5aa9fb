using System.Collections.Concurrent;

namespace CasualQuiz.Platform;

/// <summary>
/// Serves "file:///" requests, and "local://NAME/..." requests for a folder mapped to NAME (short
/// addresses that stay inside that folder): reads a regular local file in the background, within
/// the request's size cap.
/// </summary>
internal static class LocalFiles
{
    const string Prefix = "file://";
    const string FolderPrefix = "local://";

    static readonly ConcurrentDictionary<string, string> Folders = new(StringComparer.Ordinal);

    public static bool IsFileAddress(string address) =>
        address.StartsWith(Prefix, StringComparison.OrdinalIgnoreCase) || address.StartsWith(FolderPrefix, StringComparison.OrdinalIgnoreCase);

    /// <summary>Makes "local://<paramref name="name"/>/..." name the files under <paramref name="folder"/>.</summary>
    public static void MapFolder(string name, string folder) =>
        Folders[name] = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));

    /// <summary>
    /// The local path of a "file:///" address ("file:///" followed by an absolute path or a path with
    /// escapes) or of a "local://" one; null for a folder that is not mapped or a path that leaves it.
    /// </summary>
    public static string? PathOf(string address)
    {
        if (address.StartsWith(FolderPrefix, StringComparison.OrdinalIgnoreCase)) return MappedPath(address[FolderPrefix.Length..]);
        string rest = address[Prefix.Length..];
        // "file:///" + "/abs/path" gives four slashes; both forms name the same file.
        while (rest.StartsWith("//", StringComparison.Ordinal)) rest = rest[1..];
        return Uri.UnescapeDataString(rest);
    }

    static string? MappedPath(string rest)
    {
        int slash = rest.IndexOf('/');
        if (slash <= 0 || !Folders.TryGetValue(rest[..slash], out var root)) return null;
        string path = Path.GetFullPath(Path.Combine(root, Uri.UnescapeDataString(rest[(slash + 1)..])));
        return path.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? path : null;
    }

    public static void Read(WebRequest request, CancellationToken cancel)
    {
        string? path = PathOf(request.url);
        if (path == null)
        {
            request.Finish(WebResponse.Failed(WebErrors.BadAddress(request.url)));
            return;
        }
        Task.Run(() => request.Finish(ReadFile(path, request.maxBytes)), cancel);
    }

    static WebResponse ReadFile(string path, long maxBytes)
    {
        try
        {
            if (!File.Exists(path) && !Directory.Exists(path)) return WebResponse.Failed(WebErrors.FileFailed(path, "there is no such file"), 404);
            // A pipe or a device in place of the file would block this thread for ever: plain files only.
            if (!SafeFile.IsRegularFile(path)) return WebResponse.Failed(WebErrors.FileFailed(path, "it is not a regular file"));
            if (new FileInfo(path).Length > maxBytes) return WebResponse.Failed(WebErrors.TooLarge(maxBytes));
            var body = SafeFile.ReadAllBytes(path, maxBytes);
            return WebResponse.Ok(body);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return WebResponse.Failed(WebErrors.FileFailed(path, e.Message));
        }
    }
}
