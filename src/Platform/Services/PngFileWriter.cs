namespace CasualQuiz.Platform;

/// <summary>
/// Writes pictures as PNG files on a worker, one after the other in the order asked, so the frame never
/// waits on encoding or the disk. Each write is noted with <see cref="BackgroundWrites"/>; the first
/// failure is logged (later ones are only counted as failed).
/// </summary>
public sealed class PngFileWriter(string owner)
{
    private Task<bool> _last = Task.FromResult(true);
    private int _failed;

    /// <summary>Writes <paramref name="image"/> to <paramref name="path"/> after the writes asked before; true once it is on disk.</summary>
    public Task<bool> Write(string path, Texture2D image)
    {
        var write = _last.ContinueWith(_ => WriteNow(path, image), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
        _last = write;
        BackgroundWrites.Track(write);
        return write;
    }

    private bool WriteNow(string path, Texture2D image)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            File.WriteAllBytes(path, image.EncodeToPNG());
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (Interlocked.Exchange(ref _failed, 1) == 0)
                Debug.LogError($"{owner}: {path} could not be written ({e.Message}); later failures are not logged");
            return false;
        }
    }
}
