using System.Collections;

namespace CasualQuiz.Game;

/// <summary>
/// Feeds a question list from an address to the trivia template's controller. The first list read
/// stays for the life of the app: later games (and scenes) take it without asking again.
/// </summary>
public class KQMDynamicXML : Behaviour
{
    public enum AddressType
    {
        Online = 0,
        Local = 1,
    }

    public AddressType addressType = AddressType.Online;
    public TriviaTemplateController? gameController;
    public string xmlAddress = "";
    public float xmlLoadTimeout = 1f;
    public GameObject? xmlLoadErrorCanvas;
    public Trivo[] xmlRecords = Array.Empty<Trivo>();

    /// <summary>The list read from an address, shared by every instance.</summary>
    public static Trivo[] questionsFromAddress = Array.Empty<Trivo>();

    public override void Awake()
    {
        if (!gameController) gameController = FindObjectOfType<TriviaTemplateController>();
    }

    /// <summary>The template controller's request at game start ("Online" or "Local").</summary>
    public void GetXMLFromAddress(string type) => StartCoroutine(LoadFromAddress(type));

    IEnumerator LoadFromAddress(string type)
    {
        if (string.IsNullOrEmpty(xmlAddress)) yield break;
        if (questionsFromAddress.Length >= 1)
        {
            if (gameController) gameController!.SetQuestions(questionsFromAddress);
            yield break;
        }
        using var request = WebRequest.Get(type == nameof(AddressType.Local) ? "file:///" + xmlAddress : xmlAddress);
        yield return request;
        if (request.error is { } error)
        {
            Debug.Log(error);
            ShowError(error);
        }
        if (!gameController) yield break;
        gameController!.LoadXml(request.text, 0);
        questionsFromAddress = gameController.questions;
    }

    void ShowError(string error)
    {
        if (!xmlLoadErrorCanvas) return;
        xmlLoadErrorCanvas!.SetActive(true);
        var label = xmlLoadErrorCanvas.transform.Find("Text")?.GetComponent<Text>();
        if (label) label!.text += Message(error);
    }

    /// <summary>The player's message for an error text.</summary>
    public static string Message(string error) =>
        error.Contains("404") ? "Question list can't be found (404)"
        : error.Contains("Host Not Found") ? "Internet connection problem"
        : error.Contains("Failed") ? "Question list can't be found"
        : error;
}
