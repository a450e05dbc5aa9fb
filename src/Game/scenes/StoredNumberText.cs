namespace CasualQuiz.Game;

/// <summary>Shows a stored number after a prefix each time its object is shown (menus show the current high score this way).</summary>
public class StoredNumberText : Behaviour
{
    public string prefix = "";
    public string key = "";
    public bool isFloat;

    public override void OnEnable()
    {
        var text = GetComponent<Text>();
        if (text == null || key.Length == 0) return;
        text.text = prefix + (isFloat ? PlayerPrefs.GetFloat(key, 0f).ToString("0") : PlayerPrefs.GetInt(key, 0).ToString());
    }
}
