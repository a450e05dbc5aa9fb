/*
 * Builds the product buttons of the video shop under its own panel. Awake makes a first count from
 * the records; Start then fills each list's shared button template with one record at a time and
 * copies it. Afterwards the shown buttons are collected by tag, the panel is sized to them and, if
 * asked, their places are shuffled.
 */
namespace CasualQuiz.Game;

/// <summary>A grid of product buttons, each with a video about the product and the shop that sells it, built when the scene begins.</summary>
public class ListadoDeProductosTiendaVideo : Behaviour
{
    public bool sonAplicaciones;
    public bool barajarBotones;
    public float posicionY;
    public List<GameObject> prefabsListaProducto = new();
    public int numeroColumnasContent1 = 1;
    public List<GameObject> listaBotonesEnlacesActivas1 = new();
    public List<GameObject> botonesEnPantallaProductos = new();
    public int numeroBotonesTotalesApp;
    public int numeroBotonesTotales1;
    public float valorContentPanel;

    public override void Awake()
    {
        // A provisional figure from the records alone; the build replaces it with the number of
        // tagged buttons found.
        numeroBotonesTotales1 = 0;
        foreach (var lista in Listas()) numeroBotonesTotales1 += lista.itemListTienda.Count;
    }

    public override void Start() => CreaListaCompletaDeBotonesTienda();

    public void CreaListaCompletaDeBotonesTienda()
    {
        foreach (var lista in Listas())
            foreach (var item in lista.itemListTienda) CreaBoton(lista, item);
        // Both kinds of list tag their buttons alike, so a scene holding both counts them together.
        botonesEnPantallaProductos = new List<GameObject>(ListaDeBotones.Mostrados(ListadosDeEnlaces.TagBotones));
        // Must be set before the shuffle, which draws places from 0 up to this total minus one.
        numeroBotonesTotales1 = botonesEnPantallaProductos.Count;
        ConfiguraPanelContentProductos();
        if (barajarBotones) BarajaBotonesTienda();
    }

    public void ConfiguraPanelContentProductos()
    {
        ListaDeBotones.Coloca(gameObject, posicionY);
        // With 7 buttons, 2 columns and a row of 110 including spacing, the height is 7 * 110 / 2
        // = 385.
        valorContentPanel = ListaDeBotones.Dimensiona(gameObject, ListaDeBotones.Mostrados(ListadosDeEnlaces.TagBotones).Length, numeroColumnasContent1);
    }

    public void BarajaBotonesTienda() =>
        ListaDeBotones.Baraja(botonesEnPantallaProductos, ListaDeBotones.Mostrados(ListadosDeEnlaces.TagBotones).Length, numeroBotonesTotales1);

    private void CreaBoton(configuraPanelTutorialesCompra lista, ItemTiendaVideos item)
    {
        item.botonPrefabTienda = lista.botonTiendaEnlace;
        var plantilla = item.botonPrefabTienda;
        var vista = plantilla != null ? plantilla.GetComponent<ModificadorBotonEnlaces>() : null;
        // A product whose template is missing or lacks this component gets no button.
        if (vista == null) return;
        if (vista.tituloPrefabEnlaces != null) vista.tituloPrefabEnlaces.text = item.tituloProducto;
        if (vista.breveExplicacion != null) vista.breveExplicacion.text = item.explicacionProducto;
        vista.enlaceAmazon = item.enlaceTiendaLink;
        vista.enlaceYoutube = item.enlaceYoutubeLink;
        var abridor = plantilla!.GetComponent<QNV_AbrirUrl>();
        if (abridor != null)
        {
            abridor.direccionYoutube = item.enlaceYoutubeLink;
            abridor.direccionAmazon = item.enlaceTiendaLink;
        }
        // The template is shared, so a product without a picture shows the one set before it. The
        // texts and links above are overwritten even when empty.
        if (vista.iconoPrefabEnlaces != null && item.iconoProducto != null) vista.iconoPrefabEnlaces.sprite = item.iconoProducto;
        // Adds the template, not the copy, so a template used for three products is listed three
        // times.
        listaBotonesEnlacesActivas1.Add(plantilla);
        Instantiate(plantilla, transform);
    }

    private IEnumerable<configuraPanelTutorialesCompra> Listas()
    {
        foreach (var plantilla in prefabsListaProducto)
            if (plantilla != null && plantilla.GetComponent<configuraPanelTutorialesCompra>() is { } lista) yield return lista;
    }
}
