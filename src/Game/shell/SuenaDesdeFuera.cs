namespace CasualQuiz.Game;

/// <summary>Lets any control play a one-shot effect on the scene's effects source (tagged "Sound").</summary>
public class SuenaDesdeFuera : Behaviour
{
    public const string TagSonido = "Sound";

    public GameObject objetoPadreSonidos;

    public override void Start()
    {
        if (objetoPadreSonidos == null) objetoPadreSonidos = GameObject.FindWithTag(TagSonido)!;
    }

    public void SonarDesdeFuera(AudioClip clip)
    {
        // The effects source may belong to a scene that has gone; look it up again.
        if (objetoPadreSonidos == null) objetoPadreSonidos = GameObject.FindWithTag(TagSonido)!;
        if (objetoPadreSonidos == null || clip == null) return;
        objetoPadreSonidos.GetComponent<AudioSource>()?.PlayOneShot(clip);
    }
}
