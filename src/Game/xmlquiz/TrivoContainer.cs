using System.Xml;

namespace CasualQuiz.Game;

/// <summary>The multiple-choice questions of one document, in document order.</summary>
public class TrivoContainer
{
    public List<Trivo> Quizes = new();

    static readonly Dictionary<string, Action<XmlReader, Trivo>> Fields = new()
    {
        ["Question"] = (xml, q) => q.Question = QuizXmlReader.ReadText(xml),
        ["Answers"] = (xml, q) => q.Answer = QuizXmlReader.ReadChoices(xml, (text, correct) => new Answers { Choices = text, Correct = correct }),
        ["Image"] = (xml, q) => q.Image = QuizXmlReader.ReadText(xml),
    };

    /// <summary>The packaged document at <paramref name="path"/> (no extension), or null when it is missing or unreadable.</summary>
    public static TrivoContainer? Load(string path) => Wrap(QuizXmlReader.LoadPackaged(path, Fields));

    /// <summary>The document behind <paramref name="reader"/>, which is closed; null when it is unreadable.</summary>
    public static TrivoContainer? DownloadedXML(TextReader reader) => Wrap(QuizXmlReader.ReadDownloaded(reader, Fields));

    /// <summary>The records of the document behind <paramref name="reader"/>, which is closed; null with the reason when it is unreadable.</summary>
    public static List<Trivo>? ReadChecked(TextReader reader, out QuizDocumentProblem? problem) => QuizXmlReader.ReadChecked(reader, Fields, out problem);

    static TrivoContainer? Wrap(List<Trivo>? quizes) => quizes == null ? null : new TrivoContainer { Quizes = quizes };
}
