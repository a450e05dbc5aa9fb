namespace CasualQuiz.Game;

/// <summary>Shows one of several strings, picked at random each time the object is enabled.</summary>
public class RandomText : Behaviour
{
    public string[] RandomStrings = Array.Empty<string>();

    public override void OnEnable()
    {
        if (RandomStrings.Length == 0) return;
        var text = GetComponent<Text>();
        // Every entry can come up, the last one included.
        if (text) text!.text = RandomStrings[Random.Range(0, RandomStrings.Length)];
    }
}
