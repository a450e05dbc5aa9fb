namespace CasualQuiz.Game;

/// <summary>One product of the video shop: a video about it and the shop where it is sold.</summary>
[Serializable]
public class ItemTiendaVideos
{
    public string tituloProducto = "";
    public string explicacionProducto = "";
    public string enlaceYoutubeLink = "";
    public string enlaceTiendaLink = "";
    public Sprite iconoProducto;
    public GameObject botonPrefabTienda;
}
