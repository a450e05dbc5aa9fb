namespace CasualQuiz.Game;

/// <summary>Changes the level's music when an end screen opens.</summary>
public class cambioDeMusica : Behaviour
{
    public GameObject? objetoMusicaFondo;
    public AudioClip? nuevaMusica;
}
