namespace CasualQuiz.Game;

/// <summary>Reads the files a pack is made of: regular files only, never more than a cap.</summary>
public static class PackFiles
{
    /// <summary>The bytes of the regular file at <paramref name="path"/>; null with the fault when it is missing, not a file, too large or unreadable.</summary>
    public static byte[]? Read(string path, long cap, out PackFault fault, out string detail)
    {
        fault = PackFault.Unreadable;
        detail = "";
        try
        {
            var info = new FileInfo(path);
            if (Directory.Exists(path) || (info.Exists && (info.Attributes & (FileAttributes.Device | FileAttributes.ReparsePoint)) != 0))
                return Fail(PackFault.NotAFile, "it is not a regular file", out fault, out detail);
            if (!info.Exists)
                return Fail(PackFault.Missing, "there is no such file", out fault, out detail);
            if (info.Length > cap)
                return Fail(PackFault.TooLarge, $"it is {info.Length} bytes long, more than the {cap} allowed", out fault, out detail);
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            // The file may have grown since it was measured: read at most one byte past the cap.
            var buffer = new byte[Math.Min(info.Length, cap) + 1];
            int length = stream.ReadAtLeast(buffer, buffer.Length, throwOnEndOfStream: false);
            if (length > cap)
                return Fail(PackFault.TooLarge, $"it is more than the {cap} bytes allowed", out fault, out detail);
            return buffer[..length];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return Fail(PackFault.Unreadable, e.Message, out fault, out detail);
        }
    }

    static byte[]? Fail(PackFault what, string why, out PackFault fault, out string detail)
    {
        fault = what;
        detail = why;
        return null;
    }
}
