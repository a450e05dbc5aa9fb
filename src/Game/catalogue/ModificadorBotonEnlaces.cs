namespace CasualQuiz.Game;

/// <summary>The view of a link or product button: the parts its list fills.</summary>
public class ModificadorBotonEnlaces : Behaviour
{
    public Text tituloPrefabEnlaces;
    public Text breveExplicacion;
    public string enlaceAppPrefabEnlaces = "";
    public string enlaceYoutube = "";
    public string enlaceAmazon = "";
    public Image iconoPrefabEnlaces;
    public string bundleIdPackage = "";
    public GameObject iconoInstalado;
}
