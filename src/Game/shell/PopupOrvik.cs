namespace CasualQuiz.Game;

/// <summary>
/// A popup kept in the scene and shown with an entry clip, hidden after an exit clip; a backdrop
/// object appears and disappears with it.
/// </summary>
public class PopupOrvik : Behaviour
{
    public GameObject objetoPopup;
    public GameObject objetoNull;
    public AnimationClip animacionEntrada;
    public AnimationClip animacionSalida;

    public override void Awake()
    {
        if (objetoNull != null) objetoNull.SetActive(false);
        if (objetoPopup == null) return;
        objetoPopup.SetActive(false);
        var reproductor = Reproductor();
        if (reproductor == null) return;
        CargaClip(reproductor, animacionEntrada);
        // The exit clip is played by name too, so the player must hold it as well.
        CargaClip(reproductor, animacionSalida);
        if (animacionEntrada != null) reproductor.clip = animacionEntrada;
    }

    public void PopupEntra()
    {
        if (objetoPopup != null)
        {
            CancelInvoke(nameof(PopupDesaparece));
            objetoPopup.SetActive(true);
            if (animacionEntrada != null) Reproductor()?.CrossFade(animacionEntrada.name);
        }
        if (objetoNull != null) objetoNull.SetActive(true);
    }

    public void PopupSale()
    {
        float espera = 0f;
        if (animacionSalida != null && Reproductor() is { } reproductor)
        {
            reproductor.CrossFade(animacionSalida.name);
            espera = animacionSalida.length;
        }
        Invoke(nameof(PopupDesaparece), espera);
    }

    public void PopupDesaparece()
    {
        if (objetoPopup != null) objetoPopup.SetActive(false);
        if (objetoNull != null) objetoNull.SetActive(false);
    }

    private Animation? Reproductor() => objetoPopup == null ? null : objetoPopup.GetComponent<Animation>();

    private static void CargaClip(Animation reproductor, AnimationClip? clip)
    {
        if (clip != null && reproductor[clip.name] == null) reproductor.AddClip(clip, clip.name);
    }
}
