using System.ComponentModel;
using System.Diagnostics;
using System.Text;
using Debug = CasualQuiz.Platform.Debug;

namespace CasualQuiz.Desktop;

/// <summary>
/// Renders a text to WAV bytes with the espeak-ng program. The program is started directly (never
/// through a shell) with a fixed list of arguments; the text travels on its standard input, so
/// whatever it holds (quotes, a leading "-", thousands of characters) is only ever spoken.
/// </summary>
internal sealed class EspeakRenderer
{
    public const string ProgramName = "espeak-ng";

    // A WAV beyond this size is refused (about 35 minutes of speech at espeak-ng's 22 kHz mono).
    public const long MaxWavBytes = 96L * 1024 * 1024;

    public static readonly TimeSpan RenderTimeout = TimeSpan.FromSeconds(120);

    public EspeakRenderer(string executable) => Executable = executable;

    public string Executable { get; }

    /// <summary>The renderer for the espeak-ng found on PATH, or null when it is not installed.</summary>
    public static EspeakRenderer? FindInstalled()
    {
        var path = FindOnPath(ProgramName);
        return path is null ? null : new EspeakRenderer(path);
    }

    /// <summary>How the program is started for a voice: no shell, the text on standard input, WAV on standard output.</summary>
    internal static ProcessStartInfo CreateStartInfo(string executable, string voice)
    {
        var info = new ProcessStartInfo(executable)
        {
            UseShellExecute = false,
            CreateNoWindow = true,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            StandardInputEncoding = new UTF8Encoding(false),
        };
        foreach (var argument in new[] { "-v", voice, "-b", "1", "--stdin", "--stdout" })
            info.ArgumentList.Add(argument);
        return info;
    }

    /// <summary>What goes on standard input for a text: the text itself, without NUL characters.</summary>
    internal static string InputFor(string text) => text.Replace('\0', ' ');

    /// <summary>The WAV bytes of the spoken text, with a true header; null when rendering failed (logged).</summary>
    public async Task<byte[]?> RenderAsync(string text, string voice, CancellationToken cancel)
    {
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        timeout.CancelAfter(RenderTimeout);
        using var process = new Process { StartInfo = CreateStartInfo(Executable, voice) };
        try
        {
            process.Start();
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            throw new EspeakMissingException(e.Message);
        }
        using var kill = timeout.Token.Register(() => Kill(process));
        try
        {
            return await Collect(process, text, timeout.Token);
        }
        catch (OperationCanceledException) when (!cancel.IsCancellationRequested)
        {
            Debug.LogWarning($"espeak-ng took longer than {RenderTimeout.TotalSeconds:0} s and was stopped");
            return null;
        }
        catch (IOException e)
        {
            Debug.LogWarning($"espeak-ng failed: {e.Message}");
            return null;
        }
    }

    private static async Task<byte[]?> Collect(Process process, string text, CancellationToken cancel)
    {
        var errors = process.StandardError.ReadToEndAsync(cancel);
        var writing = WriteInput(process, InputFor(text), cancel);
        var wav = await ReadOutput(process.StandardOutput.BaseStream, cancel);
        if (wav is null) Kill(process);
        await writing;
        await process.WaitForExitAsync(cancel);
        string stderr = await errors;
        if (wav is null) return null;
        if (process.ExitCode != 0)
        {
            Debug.LogWarning($"espeak-ng gave no sound (exit code {process.ExitCode}) {stderr.Trim()}".TrimEnd());
            return null;
        }
        return WavBytes.Mend(wav);
    }

    private static async Task WriteInput(Process process, string text, CancellationToken cancel)
    {
        try
        {
            await process.StandardInput.WriteAsync(text.AsMemory(), cancel);
            await process.StandardInput.FlushAsync(cancel);
        }
        catch (IOException)
        {
            // The program ended before reading everything; its exit code tells why.
        }
        finally
        {
            try { process.StandardInput.Close(); } catch (IOException) { }
        }
    }

    private static async Task<byte[]?> ReadOutput(Stream output, CancellationToken cancel)
    {
        using var collected = new MemoryStream();
        var buffer = new byte[81920];
        int read;
        while ((read = await output.ReadAsync(buffer, cancel)) > 0)
        {
            if (collected.Length + read > MaxWavBytes)
            {
                Debug.LogWarning($"espeak-ng output passed {MaxWavBytes / (1024 * 1024)} MB; the text is not spoken");
                return null;
            }
            collected.Write(buffer, 0, read);
        }
        return collected.ToArray();
    }

    private static void Kill(Process process)
    {
        try
        {
            if (!process.HasExited) process.Kill(entireProcessTree: true);
        }
        catch (Exception e) when (e is InvalidOperationException or Win32Exception or NotSupportedException)
        {
        }
    }

    private static string? FindOnPath(string program)
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        foreach (var dir in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            if (!Path.IsPathRooted(dir)) continue;
            var candidate = Path.Combine(dir, program);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
