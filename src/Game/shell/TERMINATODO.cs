namespace CasualQuiz.Game;

/// <summary>Ends the app as soon as it starts; placed in a scene that exists only to close the app.</summary>
public class TERMINATODO : Behaviour
{
    // The app ends through the host's quit, which closes the window and ends the process.
    public override void Start() => Application.Quit();

    public override void OnApplicationQuit() => Application.Quit();
}
