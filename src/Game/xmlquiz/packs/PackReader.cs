using System.Text;

namespace CasualQuiz.Game;

/// <summary>
/// Checks that a file is a pack: a question document of one of the three quizzes (named by the
/// root's <c>kind</c>), read with the question-document reader, whose questions the quiz can play.
/// Says what is wrong and where when it is not. Reads only; never writes.
/// </summary>
public static class PackReader
{
    /// <summary>Largest pack document taken, in bytes.</summary>
    public const long MaxDocumentBytes = 2L * 1024 * 1024;

    public const int MaxTitleLength = 60;

    static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The pack in the file at <paramref name="path"/>; null with the refusal when it is not one.</summary>
    public static PackDocument? Check(string path, out PackRefusal? refusal)
    {
        string? text = ReadText(path, out refusal);
        return text == null ? null : CheckText(text, Path.GetFileNameWithoutExtension(path), out refusal);
    }

    /// <summary>The pack in <paramref name="text"/>; a pack without a title takes <paramref name="fallbackTitle"/>.</summary>
    public static PackDocument? CheckText(string text, string fallbackTitle, out PackRefusal? refusal)
    {
        var outline = PackOutline.Read(text, out var problem);
        if (outline == null)
            return Refuse(PackRefusal.From(problem!), out refusal);
        if (!PackKinds.TryParse(outline.Kind, out var kind))
            return Refuse(new PackRefusal(PackFault.UnknownKind, $"the kind attribute of the root is \"{outline.Kind}\", not one of {string.Join(", ", PackKinds.Names)}",
                outline.RootPlace.Line, outline.RootPlace.Column, "kind", outline.Kind ?? ""), out refusal);
        var questions = ReadQuestions(kind, text, outline, out refusal);
        if (questions == null) return null;
        refusal = PackRules.Check(kind, questions);
        if (refusal != null) return null;
        return new PackDocument { Kind = kind, Title = TitleOf(outline.Title, fallbackTitle), Text = text, Questions = questions };
    }

    static string? ReadText(string path, out PackRefusal? refusal)
    {
        refusal = null;
        byte[]? bytes = PackFiles.Read(path, MaxDocumentBytes, out var fault, out string detail);
        if (bytes == null)
        {
            refusal = new PackRefusal(fault, detail, Value: fault == PackFault.TooLarge ? (MaxDocumentBytes / 1024).ToString() : "");
            return null;
        }
        try
        {
            int start = bytes.AsSpan().StartsWith(Encoding.UTF8.Preamble) ? Encoding.UTF8.Preamble.Length : 0;
            return StrictUtf8.GetString(bytes, start, bytes.Length - start);
        }
        catch (DecoderFallbackException)
        {
            refusal = new PackRefusal(PackFault.NotText, "it holds bytes that are not UTF-8 text");
            return null;
        }
    }

    static List<PackQuestion>? ReadQuestions(PackKind kind, string text, PackOutline outline, out PackRefusal? refusal)
    {
        QuizDocumentProblem? problem;
        List<PackQuestion>? questions = kind switch
        {
            PackKind.Trivia => Summed(TrivoContainer.ReadChecked(new StringReader(text), out problem), outline, PackQuestion.Of),
            PackKind.TrueFalse => Summed(ToFContainer.ReadChecked(new StringReader(text), out problem), outline, PackQuestion.Of),
            _ => Summed(TKContainer.ReadChecked(new StringReader(text), out problem), outline, PackQuestion.Of),
        };
        refusal = problem == null ? null : PackRefusal.From(problem);
        return questions;
    }

    static List<PackQuestion>? Summed<T>(List<T>? records, PackOutline outline, Func<int, (int, int), T, PackQuestion> sum)
    {
        if (records == null) return null;
        var questions = new List<PackQuestion>(records.Count);
        for (int i = 0; i < records.Count; i++)
            questions.Add(sum(i + 1, i < outline.Questions.Count ? outline.Questions[i] : (0, 0), records[i]));
        return questions;
    }

    /// <summary>The title on one line, at most <see cref="MaxTitleLength"/> characters; the file's name when there is none.</summary>
    public static string TitleOf(string? title, string fallback)
    {
        string clean = string.Join(' ', (title ?? "").Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries));
        if (clean.Length == 0) clean = string.Join(' ', fallback.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries));
        if (clean.Length == 0) clean = "?";
        return clean.Length <= MaxTitleLength ? clean : clean[..MaxTitleLength].TrimEnd();
    }

    static PackDocument? Refuse(PackRefusal made, out PackRefusal? refusal)
    {
        refusal = made;
        return null;
    }
}
