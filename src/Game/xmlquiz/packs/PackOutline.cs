using System.Xml;

namespace CasualQuiz.Game;

/// <summary>
/// The frame of a pack document read in one pass: the root's <c>kind</c> and <c>title</c>
/// attributes and where each <c>Questions</c> element starts. Reading it whole also proves the
/// text well formed, and says where it is not.
/// </summary>
public sealed class PackOutline
{
    const string RootName = "QuestionDatabase";
    const string RecordName = "Questions";

    public (int Line, int Column) RootPlace { get; private init; }
    public string? Kind { get; private init; }
    public string? Title { get; private init; }
    public List<(int Line, int Column)> Questions { get; } = new();

    /// <summary>The outline of <paramref name="text"/>; null with the problem when it is not well formed or has another root.</summary>
    public static PackOutline? Read(string text, out QuizDocumentProblem? problem)
    {
        problem = null;
        using var reader = XmlReader.Create(new StringReader(text), QuizXmlReader.Settings());
        try
        {
            reader.MoveToContent();
            var place = PlaceOf(reader);
            if (reader.NodeType != XmlNodeType.Element || reader.LocalName != RootName || reader.NamespaceURI.Length != 0)
            {
                problem = new(QuizProblemKind.WrongRoot, place, reader.Name, "", $"its root element is <{reader.Name}>, not <{RootName}>");
                return null;
            }
            var outline = new PackOutline { RootPlace = place, Kind = reader.GetAttribute("kind"), Title = reader.GetAttribute("title") };
            int depth = reader.Depth;
            while (reader.Read())
                if (reader.NodeType == XmlNodeType.Element && reader.Depth == depth + 1 && reader.LocalName == RecordName && reader.NamespaceURI.Length == 0)
                    outline.Questions.Add(PlaceOf(reader));
            return outline;
        }
        catch (XmlException e)
        {
            // The refusal of a DTD carries no place of its own: it is where the declaration starts.
            var place = e.LineNumber > 0 ? (e.LineNumber, e.LinePosition) : PlaceIn(text, text.IndexOf("<!DOCTYPE", StringComparison.Ordinal));
            problem = new(QuizProblemKind.NotWellFormed, place, "", "", "it is not well-formed XML: " + e.Message);
            return null;
        }
    }

    /// <summary>Line and column (1-based) of a character of <paramref name="text"/>; (0, 0) for none.</summary>
    static (int, int) PlaceIn(string text, int index)
    {
        if (index < 0) return (0, 0);
        int lineStart = text.LastIndexOf('\n', Math.Max(0, index - 1)) + 1;
        int line = 1;
        for (int i = 0; i < lineStart; i++) if (text[i] == '\n') line++;
        return (line, index - lineStart + 1);
    }

    static (int, int) PlaceOf(XmlReader reader) => reader is IXmlLineInfo info ? (info.LineNumber, info.LinePosition) : (0, 0);
}
