namespace CasualQuiz.Game;

/// <summary>
/// A small trivia quiz controller that takes its question list as XML text. When a game starts it
/// asks its <see cref="KQMDynamicXML"/> for the list; the list then sits in <see cref="questions"/>.
/// </summary>
public class TriviaTemplateController : Behaviour
{
    public KQMDynamicXML? dynamicXml;

    /// <summary>The question list of the next game.</summary>
    public Trivo[] questions = Array.Empty<Trivo>();

    /// <summary>Asks the list's source for the questions of a new game.</summary>
    public void StartGame()
    {
        if (dynamicXml) dynamicXml!.gameObject.SendMessage(nameof(KQMDynamicXML.GetXMLFromAddress), dynamicXml.addressType.ToString());
    }

    /// <summary>Reads a question list from XML text; a text that is not one leaves an empty list.</summary>
    public void LoadXml(string xml, int mode)
    {
        var container = TrivoContainer.DownloadedXML(new StringReader(xml ?? ""));
        questions = container?.Quizes.ToArray() ?? Array.Empty<Trivo>();
    }

    /// <summary>Takes a list already read.</summary>
    public void SetQuestions(Trivo[] list) => questions = list ?? Array.Empty<Trivo>();
}
