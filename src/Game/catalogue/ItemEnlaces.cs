namespace CasualQuiz.Game;

/// <summary>One button of a link list: a game, an app or a page, with its link.</summary>
[Serializable]
public class ItemEnlaces
{
    public string tituloJuegoEnlace = "";
    public string explicacion = "";
    public string enlaceAppLink = "";
    public Sprite iconoAppEnlace;
    public string idPackageApp = "";
    public GameObject iconoInstaladaApp;
    public GameObject botonPrefabEnlaces;
}
