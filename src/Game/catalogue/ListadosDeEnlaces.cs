/*
 * Fills each list template's button once per record and clones it under this object, so the shared
 * template acts as a mould and each clone keeps the values it held at that moment. Start runs the
 * whole sequence: create the buttons, collect those shown under the tag, size the panel from their
 * number, then shuffle if asked. Listas supplies the valid lists to both the early count in Awake
 * and the creation pass. With sonAplicaciones set, the installed check decides the badge and the
 * opening mode; the press itself is handled by QNV_AbrirUrl.
 */
namespace CasualQuiz.Game;

/// <summary>
/// A grid of link buttons to more games and apps, built from its list templates when the scene
/// begins. When the records are apps, each button knows its package, marks an installed app and
/// launches it; otherwise it opens its link.
/// </summary>
public class ListadosDeEnlaces : Behaviour
{
    public const string TagBotones = "BOTONES_ENLACES";

    public bool sonAplicaciones;
    public bool barajarBotones;
    public float posicionY;
    public List<GameObject> prefabsListasMasJuegosBoton = new();
    public int numeroColumnasContent1 = 1;
    public List<GameObject> listaBotonesEnlacesActivas1 = new();
    public List<GameObject> botonesEnPantallaEnlaces = new();
    public int numeroBotonesTotalesApp;
    public int numeroBotonesPago1;
    public int numeroBotonesGratis1;
    public int numeroBotonesTotales1;
    public float valorContentPanel;

    public override void Awake()
    {
        // Provisional total, one per record; CreaListaCompletaDeBotonesEnlaces replaces it with
        // the number of buttons shown, which can differ because a list without a usable template
        // yields none.
        numeroBotonesTotales1 = 0;
        foreach (var lista in Listas()) numeroBotonesTotales1 += lista.itemListEnlaces.Count;
    }

    public override void Start() => CreaListaCompletaDeBotonesEnlaces();

    public void CreaListaCompletaDeBotonesEnlaces()
    {
        foreach (var lista in Listas())
            foreach (var item in lista.itemListEnlaces) CreaBoton(lista, item);
        // Needs the clones to exist already, since the buttons are found by tag and not gathered
        // while creating.
        botonesEnPantallaEnlaces = new List<GameObject>(ListaDeBotones.Mostrados(TagBotones));
        numeroBotonesTotales1 = botonesEnPantallaEnlaces.Count;
        ConfiguraPanelContentEnlaces();
        if (barajarBotones) BarajaBotones();
    }

    public void ConfiguraPanelContentEnlaces()
    {
        ListaDeBotones.Coloca(gameObject, posicionY);
        valorContentPanel = ListaDeBotones.Dimensiona(gameObject, ListaDeBotones.Mostrados(TagBotones).Length, numeroColumnasContent1);
    }

    public void BarajaBotones() => ListaDeBotones.Baraja(botonesEnPantallaEnlaces, ListaDeBotones.Mostrados(TagBotones).Length, numeroBotonesTotales1);

    private void CreaBoton(ConfiguraPanelEnlaces lista, ItemEnlaces item)
    {
        item.botonPrefabEnlaces = lista.botonAppEnlace;
        var plantilla = item.botonPrefabEnlaces;
        var vista = plantilla != null ? plantilla.GetComponent<ModificadorBotonEnlaces>() : null;
        if (vista == null) return;
        var abridor = plantilla!.GetComponent<QNV_AbrirUrl>();
        if (vista.tituloPrefabEnlaces != null) vista.tituloPrefabEnlaces.text = item.tituloJuegoEnlace;
        if (vista.breveExplicacion != null) vista.breveExplicacion.text = item.explicacion;
        vista.enlaceAppPrefabEnlaces = item.enlaceAppLink;
        if (abridor != null) abridor.direccionUrl = item.enlaceAppLink;
        PonAplicacion(vista, abridor, item);
        if (vista.iconoPrefabEnlaces != null && item.iconoAppEnlace != null) vista.iconoPrefabEnlaces.sprite = item.iconoAppEnlace;
        listaBotonesEnlacesActivas1.Add(plantilla);
        // Cloning comes last: only what is written to the template before this call reaches the
        // new button, and the next record of the list overwrites the same template.
        Instantiate(plantilla, transform);
    }

    private void PonAplicacion(ModificadorBotonEnlaces vista, QNV_AbrirUrl? abridor, ItemEnlaces item)
    {
        // Stays false for plain links, so the opener gets URL_LINK and the installed badge is
        // hidden.
        bool instalada = false;
        if (sonAplicaciones)
        {
            vista.bundleIdPackage = item.idPackageApp;
            instalada = ListadoJuegos.Instalada(item.idPackageApp);
        }
        if (abridor != null)
        {
            if (sonAplicaciones) abridor.packageId = item.idPackageApp;
            abridor.esAplicacion = sonAplicaciones;
            abridor.abre = instalada ? QNV_AbrirUrl.TIPO_ENLACE.APP_INSTALLED : QNV_AbrirUrl.TIPO_ENLACE.URL_LINK;
        }
        if (vista.iconoInstalado != null) vista.iconoInstalado.SetActive(instalada);
    }

    private IEnumerable<ConfiguraPanelEnlaces> Listas()
    {
        // Skips empty slots and templates lacking ConfiguraPanelEnlaces; evaluated lazily, so each
        // loop over it walks the prefab list afresh.
        foreach (var plantilla in prefabsListasMasJuegosBoton)
            if (plantilla != null && plantilla.GetComponent<ConfiguraPanelEnlaces>() is { } lista) yield return lista;
    }
}
