namespace CasualQuiz.Game;

/// <summary>
/// The level's settings panel on screen: opening it pauses the level (balls, clock and timers stand
/// still) and closing it resumes; it pops in and out on real time.
/// </summary>
public class PanelAjustesNivel : Behaviour
{
    public const float Duracion = 0.2f;

    public GameObject panel;
    public RectTransform tarjeta;
    public AudioClip? sonido;

    private bool _pausado;

    public bool Abierto => panel != null && panel.activeSelf;

    public void Abre()
    {
        if (panel == null || panel.activeSelf) return;
        panel.SetActive(true);
        // The captions were written when the level was built; on a first start the quiz's language is only
        // settled after that, so they are written again in the language it speaks now.
        GetComponent<settingEnJuego>()?.cambiarTextosSetting();
        Time.timeScale = 0f;
        _pausado = true;
        Suena();
        if (tarjeta == null) return;
        Tween.Kill(tarjeta);
        tarjeta.localScale = new Vector3(0.6f, 0.6f, 1f);
        tarjeta.ScaleTo(Vector3.one, Duracion).SetEase(Ease.OutBack).SetUpdate(unscaled: true);
    }

    public void Cierra()
    {
        if (panel == null || !panel.activeSelf) return;
        panel.SetActive(false);
        Time.timeScale = 1f;
        _pausado = false;
        Suena();
    }

    // A level never stays paused behind a scene change.
    public override void OnDestroy()
    {
        if (_pausado) Time.timeScale = 1f;
    }

    private void Suena()
    {
        var fuente = GetComponent<AudioSource>();
        if (fuente != null && sonido != null) fuente.PlayOneShot(sonido, 0.5f);
    }
}
