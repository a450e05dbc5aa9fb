namespace CasualQuiz.Game;

/// <summary>A list template of the video shop: its button and its products.</summary>
public class configuraPanelTutorialesCompra : Behaviour
{
    public GameObject botonTiendaEnlace;
    public List<ItemTiendaVideos> itemListTienda = new();
}
