namespace CasualQuiz.Game;

/// <summary>The parts of a category button that the category set-up fills in and refreshes.</summary>
public class ModificaBotonCategoria : Behaviour
{
    public GameObject objetoSonidosPadre;
    public GameObject objetoTitBoton;
    public GameObject objetoExpliBoton;
    public GameObject objetoNumBoton;
    public GameObject objetoFillCatBoton;
    public GameObject objetoIconoBoton;
    public GameObject objetoEstrella1;
    public GameObject objetoEstrella2;
    public GameObject objetoEstrella3;

    public GameObject[] Estrellas() => new[] { objetoEstrella1, objetoEstrella2, objetoEstrella3 };
}
