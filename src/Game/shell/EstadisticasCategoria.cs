namespace CasualQuiz.Game;

/// <summary>
/// Progress of one ball-quiz theme (nine levels, up to three stars each): two fill bars and the
/// theme's best score, read from the stored settings when the panel is created.
/// </summary>
public class EstadisticasCategoria : Behaviour
{
    private const float NivelesPorTema = 9f;
    private const float EstrellasPorTema = 27f;

    public string keyHighScoreCatTotal;
    public string keyCompletadoNiveles;
    public string keyCompletadoEstrellas;
    public float porcientoNiveles;
    public float porcientoEstrellas;
    public Image objetoRellenoNiveles;
    public Image objetoRellenoEstrellas;
    public Text objetoHighScoreNivel;
    public int nivelesConseguidos;
    public int estrellasConseguidas;
    public int HightScoreDatos;

    public override void Awake()
    {
        nivelesConseguidos = LeeClave(keyCompletadoNiveles);
        estrellasConseguidas = LeeClave(keyCompletadoEstrellas);
        HightScoreDatos = LeeClave(keyHighScoreCatTotal);

        porcientoNiveles = nivelesConseguidos / NivelesPorTema;
        porcientoEstrellas = estrellasConseguidas / EstrellasPorTema;

        if (objetoRellenoNiveles != null) objetoRellenoNiveles.fillAmount = porcientoNiveles;
        if (objetoRellenoEstrellas != null) objetoRellenoEstrellas.fillAmount = porcientoEstrellas;
        if (objetoHighScoreNivel != null) objetoHighScoreNivel.text = HightScoreDatos.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private static int LeeClave(string clave) => string.IsNullOrEmpty(clave) ? 0 : PlayerPrefs.GetInt(clave, 0);
}
