namespace CasualQuiz.Platform;

/// <summary>
/// Keeps one running copy of the game per data folder. Two copies on one folder would each keep their
/// own view of the settings and overwrite the other's (both granted the daily gift, say), so the second
/// one refuses to start. The lock is an advisory lock on the empty file "instance.lock" in the folder,
/// held while the game runs and released by the system when the process ends, even when it is killed:
/// a crash never leaves a stale lock behind. The file is only opened, never written.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "instance.lock";

    private FileStream? _stream;

    private DataFolderLock(FileStream? stream) => _stream = stream;

    /// <summary>Whether this copy holds the lock (false when the folder cannot hold a lock file at all).</summary>
    public bool Held => _stream is not null;

    /// <summary>
    /// Takes the lock on <paramref name="folder"/>. Throws <see cref="DataFolderBusyException"/> when
    /// another copy holds it. A folder that cannot hold the lock file (read-only, say) is logged once and
    /// the game goes on unguarded: the settings store then says for itself what it can and cannot keep.
    /// </summary>
    public static DataFolderLock Acquire(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            // On Unix, FileShare.None takes an exclusive advisory lock (flock) on the open file.
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None));
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            throw new DataFolderBusyException(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Debug.LogWarning($"The data folder {folder} cannot hold {FileName} ({e.Message}); a second copy of the game on this folder will not be stopped.");
            return new DataFolderLock(null);
        }
    }

    // The open failed because another open file holds the lock: EWOULDBLOCK, or a sharing violation on Windows.
    private static bool IsHeldElsewhere(IOException e) =>
        e is not FileNotFoundException and not DirectoryNotFoundException and not PathTooLongException
        && e.HResult == (OperatingSystem.IsWindows() ? unchecked((int)0x80070020) : OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD() ? 35 : 11);

    public void Dispose()
    {
        _stream?.Dispose();
        _stream = null;
    }
}
