namespace CasualQuiz.Game;

/// <summary>
/// On a category's game panel: the menu music source plays the panel's tune while the panel is
/// open and goes back to the menu tune when the panel closes. The category set-up fills the fields.
/// </summary>
public class CambiandoMusicaPanel : Behaviour
{
    public GameObject objetoMusicaMenu;
    public AudioClip musicaMenu;
    public AudioClip musicaPanel;

    public override void Start() => CambiandoMusicaDelPanel();

    public override void OnDisable() => CambiandoMusicaAlMenu();

    public void CambiandoMusicaDelPanel() => Pon(musicaPanel);

    public void CambiandoMusicaAlMenu() => Pon(musicaMenu);

    private void Pon(AudioClip clip)
    {
        if (objetoMusicaMenu == null || clip == null) return;
        var fuente = objetoMusicaMenu.GetComponent<AudioSource>();
        if (fuente == null) return;
        fuente.clip = clip;
        fuente.Play();
    }
}
