namespace CasualQuiz.Game;

/// <summary>Shows a short notice (why something was refused) for two seconds, with the refusal sound.</summary>
public class AvisoBolas : Behaviour
{
    public const float Tiempo = 2f;

    public GameObject aviso;
    public AudioClip sonido;

    public void Muestra()
    {
        if (aviso == null) return;
        aviso.SetActive(true);
        Cartera.Suena(gameObject, sonido);
        CancelInvoke(nameof(Oculta));
        Invoke(nameof(Oculta), Tiempo);
    }

    public void Oculta()
    {
        if (aviso != null) aviso.SetActive(false);
    }
}
