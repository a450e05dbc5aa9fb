using System.Globalization;

namespace CasualQuiz.Game;

/// <summary>
/// The memory game's one-line record file. A write lands in a temporary file beside the record and
/// then replaces it in one step, so the record is never half written.
/// </summary>
public static class ScoreFile
{
    public const string FileName = "/Score.txt";
    public const string PathEmpty = "path empty";
    public const string Done = "done";

    /// <summary>A record is one short line; anything longer is not a record file.</summary>
    public const long MaxBytes = 4096;

    public static string PathIn(string dirPath) => dirPath + FileName;

    /// <summary>Writes <paramref name="output"/> as the file's only line; "done", "path empty", or the failure.</summary>
    public static string Write(string? dirPath, string output)
    {
        if (string.IsNullOrEmpty(dirPath)) return PathEmpty;
        string path = PathIn(dirPath);
        try
        {
            SafeFile.WriteAllTextDurably(path, output + "\n");
            return Done;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"No se pudo guardar el record en {path}: {e.Message}");
            return "error: " + e.Message;
        }
    }

    /// <summary>The file's first line; "path empty" without a folder, "" when the file is missing or unreadable.</summary>
    public static string Read(string? dirPath)
    {
        if (string.IsNullOrEmpty(dirPath)) return PathEmpty;
        string path = PathIn(dirPath);
        try
        {
            if (!File.Exists(path)) return "";
            using var reader = new StringReader(SafeFile.ReadAllText(path, MaxBytes));
            return reader.ReadLine() ?? "";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"No se pudo leer el record de {path}: {e.Message}");
            return "";
        }
    }

    /// <summary>The record a line holds, or null when it holds no whole number of zero or more.</summary>
    public static int? Parse(string line) =>
        int.TryParse(line.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) && value >= 0 ? value : null;
}
