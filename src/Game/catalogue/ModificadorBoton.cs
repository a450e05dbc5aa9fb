using System.Globalization;

namespace CasualQuiz.Game;

/// <summary>The view of a catalogue button: the parts the list fills for each app.</summary>
public class ModificadorBoton : Behaviour
{
    public Text tituloPrefab;
    public string enlaceAppPrefab = "";
    public string packageIdBoton = "";
    public Image iconoPrefab;
    public Image? bannerPrefab;
    public Text categoriaPrefab;
    public Image iconoPegiPrefab;
    public Text valoracionPrefab;
    public Text sistemaPago;
    public Text posicionPrefab;
    public bool esPago;
    public float rating;
    public GameObject chivatoInstalado;

    public override void Start()
    {
        if (valoracionPrefab != null) valoracionPrefab.text = rating.ToString(CultureInfo.InvariantCulture);
    }
}
