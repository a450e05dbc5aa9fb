namespace CasualQuiz.Game;

/// <summary>One yes/no question of a category, in the order it is played.</summary>
[Serializable]
public class ItemPregunta
{
    /// <summary>Which range the stored yes percentage is drawn from.</summary>
    public enum VALOR_COINCIDENCIA
    {
        UNO = 0,
        DOS = 1,
        TRES = 2,
        CUATRO = 3,
    }

    public string idPregunta = "";
    /// <summary>Text after "¿Alguna vez ".</summary>
    public string preguntaSpain = "";
    /// <summary>Text after "Have you ever ".</summary>
    public string preguntaIngles = "";
    /// <summary>The whole question in French, German, Chinese and Italian; an empty one shows the English question.</summary>
    public string preguntaFrances = "";
    public string preguntaAleman = "";
    public string preguntaChino = "";
    public string preguntaItaliano = "";
    public int numeroVecesSi;
    public int numeroVecesNo;
    public GameObject botonPrefabTienda;
    public VALOR_COINCIDENCIA valoracionPregunta;
}
