/*
 * Holds a panel's error text; closing empties it before hiding the panel, while setting a text
 * does not open it.
 */
namespace CasualQuiz.Game;

/// <summary>An information panel with an error text.</summary>
public class InfoPanelController : Behaviour
{
    public Text ErrorText;

    public void closePanel()
    {
        if (ErrorText) ErrorText.text = "";
        gameObject.SetActive(false);
    }

    public void setErrorText(string error)
    {
        if (ErrorText) ErrorText.text = error;
    }
}
