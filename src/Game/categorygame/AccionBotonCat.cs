namespace CasualQuiz.Game;

/// <summary>The control of a category button: plays the category's own sound, then starts the button's action.</summary>
public class AccionBotonCat : Behaviour
{
    public GameObject objetoSonidosGenerales;
    public AudioClip sonidoBotonMaster;

    public void AccionBotonCategoria()
    {
        var fuente = objetoSonidosGenerales != null ? objetoSonidosGenerales.GetComponent<AudioSource>() : null;
        if (fuente != null && sonidoBotonMaster != null) fuente.PlayOneShot(sonidoBotonMaster);
        EjecutaAccionCat();
    }

    public void EjecutaAccionCat()
    {
        var estado = GetComponent<EstadoCategoriaBloq>();
        if (estado != null) estado.ArrancaBotonAccion();
        else Debug.LogWarning($"AccionBotonCat de {name}: el boton no tiene EstadoCategoriaBloq");
    }
}
