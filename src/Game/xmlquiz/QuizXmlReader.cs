using System.Text;
using System.Xml;

namespace CasualQuiz.Game;

/// <summary>
/// Reads question documents: a <c>QuestionDatabase</c> root whose <c>Questions</c> children are
/// records, each filled from child elements named like its fields, in any order. A document that
/// is missing, broken, hostile or too large never throws out of here: the caller gets null and
/// the log gets one line naming the problem.
/// </summary>
public static class QuizXmlReader
{
    /// <summary>Largest packaged file read, in bytes.</summary>
    public const long MaxDocumentBytes = 16L * 1024 * 1024;

    /// <summary>Largest document parsed, in characters; stops oversized downloads early.</summary>
    public const long MaxDocumentCharacters = 16L * 1024 * 1024;

    const string RootName = "QuestionDatabase";
    const string RecordName = "Questions";
    const string ChoiceName = "Choices";
    const string CorrectAttribute = "correct";
    const string DownloadedSource = "(downloaded)";

    /// <summary>
    /// Reads the packaged document at <paramref name="path"/> (relative to the assets folder,
    /// without extension). Null when it is missing or cannot be read.
    /// </summary>
    public static List<T>? LoadPackaged<T>(string? path, IReadOnlyDictionary<string, Action<XmlReader, T>> fields)
        where T : new()
    {
        string source = $"\"{path}\"";
        return Guarded(source, () =>
        {
            string? file = PackagedFile(path);
            if (file == null || !File.Exists(file))
                return Rejected<T>(source, "there is no such document in the assets folder");
            long size = new FileInfo(file).Length;
            if (size > MaxDocumentBytes)
                return Rejected<T>(source, $"it is {size} bytes long, more than the {MaxDocumentBytes} allowed");
            using var stream = SafeFile.OpenRead(file, MaxDocumentBytes);
            using var reader = XmlReader.Create(stream, Settings());
            return ReadDatabase(reader, fields);
        });
    }

    /// <summary>Reads the document behind <paramref name="text"/> and closes it. Null when it cannot be read.</summary>
    public static List<T>? ReadDownloaded<T>(TextReader? text, IReadOnlyDictionary<string, Action<XmlReader, T>> fields)
        where T : new()
    {
        if (text == null)
            return Rejected<T>(DownloadedSource, "there is no text to read");
        using (text)
        {
            return Guarded(DownloadedSource, () =>
            {
                SkipByteOrderMark(text);
                using var reader = XmlReader.Create(text, Settings());
                return ReadDatabase(reader, fields);
            });
        }
    }

    /// <summary>
    /// Reads the document behind <paramref name="text"/> and closes it, saying what is wrong and
    /// where when it is not a question list: <paramref name="problem"/> is set exactly when the
    /// result is null. Nothing is logged; the caller decides how to report it.
    /// </summary>
    public static List<T>? ReadChecked<T>(TextReader text, IReadOnlyDictionary<string, Action<XmlReader, T>> fields, out QuizDocumentProblem? problem)
        where T : new()
    {
        problem = null;
        using (text)
        {
            try
            {
                SkipByteOrderMark(text);
                using var reader = XmlReader.Create(text, Settings());
                return ReadDatabase(reader, fields);
            }
            catch (Exception failure) when (IsDocumentProblem(failure))
            {
                problem = ProblemOf(failure);
                return null;
            }
        }
    }

    /// <summary>The text content of the current element (CDATA included); moves past it.</summary>
    public static string ReadText(XmlReader reader) => ElementText(reader, PlaceOf(reader));

    /// <summary>An XML Schema boolean ("true", "false", "1", "0", surrounding white space allowed).</summary>
    public static bool ReadBoolean(XmlReader reader)
    {
        string name = reader.LocalName;
        var place = PlaceOf(reader);
        return ParseBoolean(ElementText(reader, place), name, false, place);
    }

    /// <summary>A difficulty given by its exact member name.</summary>
    public static Difficulty ReadDifficulty(XmlReader reader)
    {
        var place = PlaceOf(reader);
        string text = ElementText(reader, place);
        if (Enum.IsDefined(typeof(Difficulty), text))
            return Enum.Parse<Difficulty>(text);
        throw Unreadable(QuizProblemKind.BadDifficulty, "Difficulty", false, text, place, "one of " + string.Join(", ", Enum.GetNames<Difficulty>()));
    }

    /// <summary>
    /// The <c>Choices</c> children of the current wrapper element, in order: each one's text and its
    /// <c>correct</c> attribute (absent means false) are handed to <paramref name="makeChoice"/>.
    /// </summary>
    public static TChoice[] ReadChoices<TChoice>(XmlReader reader, Func<string, bool, TChoice> makeChoice)
    {
        var choices = new List<TChoice>();
        ReadChildren(reader, child =>
        {
            if (!IsNamed(child, ChoiceName))
            {
                child.Skip();
                return;
            }
            var place = PlaceOf(child);
            string? correct = child.GetAttribute(CorrectAttribute, "");
            bool isCorrect = correct != null && ParseBoolean(correct, CorrectAttribute, true, place);
            choices.Add(makeChoice(ReadText(child), isCorrect));
        });
        return choices.ToArray();
    }

    static List<T> ReadDatabase<T>(XmlReader reader, IReadOnlyDictionary<string, Action<XmlReader, T>> fields)
        where T : new()
    {
        reader.MoveToContent();
        if (!IsNamed(reader, RootName))
            throw new QuizDocumentException(new QuizDocumentProblem(QuizProblemKind.WrongRoot, PlaceOf(reader), reader.Name, "",
                $"its root element is {Described(reader)}, not <{RootName}>"));
        var records = new List<T>();
        ReadChildren(reader, child =>
        {
            if (IsNamed(child, RecordName))
                records.Add(ReadRecord(child, fields));
            else
                child.Skip();
        });
        // Whatever follows the root must be well formed too (comments, nothing else).
        while (reader.Read()) { }
        return records;
    }

    static T ReadRecord<T>(XmlReader reader, IReadOnlyDictionary<string, Action<XmlReader, T>> fields)
        where T : new()
    {
        var record = new T();
        ReadChildren(reader, child =>
        {
            if (child.NamespaceURI.Length == 0 && fields.TryGetValue(child.LocalName, out var readField))
                readField(child, record);
            else
                child.Skip();
        });
        return record;
    }

    /// <summary>
    /// Hands every child element of the current element to <paramref name="readChild"/>, which must
    /// consume it; stray text between them is skipped. Leaves the reader past the end tag.
    /// </summary>
    static void ReadChildren(XmlReader reader, Action<XmlReader> readChild)
    {
        if (reader.IsEmptyElement)
        {
            reader.Read();
            return;
        }
        reader.ReadStartElement();
        while (true)
        {
            XmlNodeType node = reader.MoveToContent();
            if (node == XmlNodeType.Element)
                readChild(reader);
            else if (node == XmlNodeType.EndElement)
                break;
            else if (node == XmlNodeType.None)
                throw new QuizDocumentException(new QuizDocumentProblem(QuizProblemKind.NotWellFormed, PlaceOf(reader), "", "", "it ends inside an element"));
            else
                reader.Skip();
        }
        reader.ReadEndElement();
    }

    static string ElementText(XmlReader reader, (int Line, int Column) place)
    {
        string name = reader.LocalName;
        try
        {
            return reader.ReadElementContentAsString();
        }
        catch (XmlException) when (reader.NodeType == XmlNodeType.Element)
        {
            throw new QuizDocumentException(new QuizDocumentProblem(QuizProblemKind.ElementsInText, place, name, "",
                $"<{name}> on line {place.Line} holds elements where only text belongs"));
        }
    }

    static bool ParseBoolean(string text, string field, bool isAttribute, (int Line, int Column) place)
    {
        try
        {
            return XmlConvert.ToBoolean(text);
        }
        catch (FormatException)
        {
            throw Unreadable(QuizProblemKind.BadBoolean, field, isAttribute, text, place, "a boolean (true, false, 1 or 0)");
        }
    }

    static bool IsNamed(XmlReader reader, string name) =>
        reader.NodeType == XmlNodeType.Element && reader.LocalName == name && reader.NamespaceURI.Length == 0;

    static string Described(XmlReader element) =>
        element.NamespaceURI.Length == 0 ? $"<{element.Name}>" : $"<{element.Name}> in namespace \"{element.NamespaceURI}\"";

    static string? PackagedFile(string? path)
    {
        if (string.IsNullOrEmpty(path))
            return null;
        string root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(Application.assetsPath));
        string file = Path.GetFullPath(Path.Combine(root, path + ".xml"));
        // A packaged document lives inside the assets folder; anything else is not one.
        return file.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? file : null;
    }

    static void SkipByteOrderMark(TextReader text)
    {
        if (text.Peek() == '\uFEFF')
            text.Read();
    }

    internal static XmlReaderSettings Settings() => new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        MaxCharactersInDocument = MaxDocumentCharacters,
        IgnoreComments = true,
        IgnoreProcessingInstructions = true,
        IgnoreWhitespace = true,
        CloseInput = true,
    };

    static List<T>? Guarded<T>(string source, Func<List<T>?> read)
    {
        try
        {
            return read();
        }
        catch (Exception problem) when (IsDocumentProblem(problem))
        {
            return Rejected<T>(source, Describe(problem));
        }
    }

    static bool IsDocumentProblem(Exception problem) =>
        problem is QuizDocumentException or XmlException or IOException or UnauthorizedAccessException
            or DecoderFallbackException or ObjectDisposedException;

    static string Describe(Exception problem) => ProblemOf(problem).Description;

    static QuizDocumentProblem ProblemOf(Exception failure) => failure switch
    {
        QuizDocumentException known => known.Problem,
        XmlException xml => new(QuizProblemKind.NotWellFormed, (xml.LineNumber, xml.LinePosition), "", "", "it is not acceptable XML: " + xml.Message),
        DecoderFallbackException => new(QuizProblemKind.NotText, (0, 0), "", "", "it holds bytes that are not text in its encoding"),
        _ => new(QuizProblemKind.Unreadable, (0, 0), "", "", "it could not be read: " + failure.Message),
    };

    static List<T>? Rejected<T>(string source, string problem)
    {
        Debug.LogWarning($"Question document {source} not loaded: {OneLine(problem)}");
        return null;
    }

    static QuizDocumentException Unreadable(QuizProblemKind kind, string field, bool isAttribute, string text, (int Line, int Column) place, string expected)
    {
        string what = isAttribute ? $"the {field} attribute" : $"<{field}>";
        return new(new QuizDocumentProblem(kind, place, field, text, $"{what} on line {place.Line} holds \"{Excerpt(text)}\", which is not {expected}"));
    }

    static (int Line, int Column) PlaceOf(XmlReader reader) =>
        reader is IXmlLineInfo info ? (info.LineNumber, info.LinePosition) : (0, 0);

    static string Excerpt(string text) => text.Length <= 40 ? text : text[..40] + "...";

    static string OneLine(string text) => text.ReplaceLineEndings(" ");

    /// <summary>A document that is well-formed XML but not a question list.</summary>
    sealed class QuizDocumentException(QuizDocumentProblem problem) : Exception(problem.Description)
    {
        public QuizDocumentProblem Problem { get; } = problem;
    }
}
