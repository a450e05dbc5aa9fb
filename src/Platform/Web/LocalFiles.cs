namespace CasualQuiz.Platform;

/// <summary>Serves "file:///" requests: reads a regular local file in the background, within the request's size cap.</summary>
internal static class LocalFiles
{
    const string Prefix = "file://";

    public static bool IsFileAddress(string address) => address.StartsWith(Prefix, StringComparison.OrdinalIgnoreCase);

    /// <summary>The local path of a "file:///" address ("file:///" followed by an absolute path or a path with escapes).</summary>
    public static string PathOf(string address)
    {
        string rest = address[Prefix.Length..];
        // "file:///" + "/abs/path" gives four slashes; both forms name the same file.
        while (rest.StartsWith("//", StringComparison.Ordinal)) rest = rest[1..];
        return Uri.UnescapeDataString(rest);
    }

    public static void Read(WebRequest request, CancellationToken cancel)
    {
        string path = PathOf(request.url);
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
