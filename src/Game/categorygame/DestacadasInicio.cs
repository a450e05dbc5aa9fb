namespace CasualQuiz.Game;

/// <summary>
/// The featured row of the start panel: before its first frame (the category buttons exist by then) it takes the buttons of the
/// featured categories out of the categories grid into itself and gives them their titles.
/// </summary>
public class DestacadasInicio : Behaviour
{
    public override void Start()
    {
        var cj = GameObject.FindWithTag(ControlaJuego.TagControlaJuego)?.GetComponent<ControlaJuego>();
        if (cj is null) return;
        foreach (var cat in cj.categoriaDatos)
        {
            if (cat.elBotonEs != ItemCategoria.BOTON_DE.JUEGO_INICIO || cat.botonCategoria == null) continue;
            cat.botonCategoria.transform.SetParent(transform, false);
            ControlaJuego.PonTextos(cat.objetoTituloCategoria, cat.Titulos());
        }
    }
}
