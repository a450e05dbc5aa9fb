/*
 * Drives two list screens, the catalogue of app buttons and the link lists, in a headless host and
 * reads the outcome back from the scene by tag. The constructor puts a recording URL opener and a
 * fake set of installed apps into the static Application hooks, so a press is judged by what those
 * two recorded. BuildCatalogo and BuildEnlaces each make a grid, one template per group of records
 * and the list component, then run the host so that the buttons exist; a list test has to call one
 * of them before it reads or taps a button. Display order comes from sibling indexes, not from the
 * order of the tag search.
 */
using CasualQuiz.Game;

namespace CasualQuiz.Tests.Game;

/// <summary>The catalogue of apps and the link lists: which buttons show, in what order, how high the list is, and what a press opens.</summary>
public sealed class CatalogueListTests : IDisposable
{
    /// <summary>
    /// One row takes their sum, 470, which is the unit of the heights expected below: 2.5 rows give
    /// 1175 and 6 rows give 2820.
    /// </summary>
    private const float Celda = 440f, Espacio = 30f;
    private readonly HeadlessHost _host = new();
    private readonly RecordingUrlOpener _urls = new();
    /// <summary>
    /// Only this package counts as installed, so a record must carry exactly this id to be marked
    /// or launched.
    /// </summary>
    private readonly ConfigurableInstalledApps _apps = new("com.prueba.instalada");
    /// <summary>
    /// Null until BuildCatalogo has run; the link tests never set it.
    /// </summary>
    private ListadoJuegos _lista = null!;

    /// <summary>
    /// Field initialisers run before this body, so the host already exists when the two hooks are
    /// replaced.
    /// </summary>
    public CatalogueListTests()
    {
        Application.UrlOpener = _urls;
        Application.InstalledApps = _apps;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// An empty package is derived from the title: App("P1", 3.5f) gets "com.prueba.p1", which is
    /// not installed. Tests about installed apps pass the id themselves.
    /// </summary>
    private static Item App(string titulo, float valoracion, string paquete = "") =>
        new() { titulo = titulo, valoracion = valoracion, idPackageBuild = paquete == "" ? "com.prueba." + titulo.ToLowerInvariant() : paquete };

    /// <summary>
    /// The list component is told its column count separately, so a caller must give the same
    /// number to both.
    /// </summary>
    private static UiNode Contenido(int columnas)
    {
        var canvas = UiNode.Root("Canvas");
        canvas.Add<Canvas>();
        return canvas.Child("Contenido").Top(0, 100).Grid(480, Celda, Espacio, columnas);
    }

    /// <summary>The catalogue on a two-column grid, with one list template per group of records, free or paid.</summary>
    private void BuildCatalogo(params (bool Pago, Item[] Apps)[] listas)
    {
        _host.Build(() =>
        {
            var contenido = Contenido(2);
            _lista = contenido.Add<ListadoJuegos>();
            _lista.esDeGooglePlayStore = true;
            _lista.textoDePago = "PAGO";
            _lista.numeroColumnasContent = 2;
            var boton = CatalogueCard.Build();
            foreach (var (pago, apps) in listas)
            {
                var plantilla = GameObject.Template("Lista");
                var panel = plantilla.AddComponent<ConfiguraPanel>();
                panel.AplicacionesDe = pago ? ConfiguraPanel.SISTEMA_PAGO_LISTA.APP_PAGO : ConfiguraPanel.SISTEMA_PAGO_LISTA.APP_GRATIS;
                panel.botonApp = boton;
                panel.itemList = new List<Item>(apps);
                _lista.prefabsListaApp.Add(plantilla);
            }
        });
        // Runs just past the filter's wait, so the buttons are up before a test looks for them.
        _host.RunSeconds(ListadoJuegos.EsperaFiltro + 0.1f);
    }

    /// <summary>
    /// Searches the scene again at each call, so a result taken before a filter change must not be
    /// reused after it.
    /// </summary>
    private GameObject[] Mostrados() => GameObject.FindGameObjectsWithTag(ListadoJuegos.TagBotones);

    private static ModificadorBoton Vista(GameObject boton) => boton.GetComponent<ModificadorBoton>()!;

    /// <summary>The shown buttons' titles in the order the player sees them.</summary>
    private string[] Orden()
    {
        var botones = Mostrados();
        Array.Sort(botones, (a, b) => a.transform.GetSiblingIndex().CompareTo(b.transform.GetSiblingIndex()));
        return Array.ConvertAll(botones, b => Vista(b).tituloPrefab.text);
    }

    /// <summary>
    /// The first match wins, so titles must be unique within a test. A title that is not shown
    /// gives null despite the "!", and the test then fails where the button is used.
    /// </summary>
    private GameObject Boton(string titulo) => Array.Find(Mostrados(), b => Vista(b).tituloPrefab.text == titulo)!;

    [Fact]
    public void Two_free_lists_and_a_paid_one_give_every_button_and_the_paid_filter_numbers_its_four_by_rating()
    {
        BuildCatalogo(
            (false, new[] { App("A", 4.1f), App("B", 3.2f), App("C", 4.8f) }),
            (false, new[] { App("D", 2.5f), App("E", 4.0f) }),
            (true, new[] { App("P1", 3.5f), App("P2", 4.9f), App("P3", 1.0f), App("P4", 4.2f) }));
        Assert.Equal(9, Mostrados().Length);
        // Two free groups are summed, 3 + 2 = 5, beside the 4 of the paid one.
        Assert.Equal((5, 4, 9), (_lista.numeroBotonesGratis, _lista.numeroBotonesPago, _lista.numeroBotonesTotales));

        _lista.MostrandoPago();
        _host.Step();
        Assert.Empty(Mostrados()); // the list empties at once behind the loading sign
        _host.RunSeconds(ListadoJuegos.EsperaFiltro + 0.1f);

        // Ratings 4.9, 4.2, 3.5 and 1.0, highest first, although the records were given as P1 to
        // P4.
        Assert.Equal(new[] { "P2", "P4", "P1", "P3" }, Orden());
        // Goes through the titles in display order and reads each button's own position label,
        // which ties the number to the place: P2 must say 1 and P3 must say 4.
        Assert.Equal(new[] { "1", "2", "3", "4" }, Array.ConvertAll(Orden(), t => Vista(Boton(t)).posicionPrefab.text));
        Assert.All(Mostrados(), b => Assert.Equal("PAGO", Vista(b).sistemaPago.text));
    }

    [Fact]
    public void A_later_filter_replaces_one_still_waiting()
    {
        BuildCatalogo((false, new[] { App("A", 4f), App("B", 3f) }), (true, new[] { App("P", 2f) }));
        _lista.MostrandoPago();
        // Has to stay shorter than EsperaFiltro, or the paid filter would be finished and there
        // would be nothing left to replace.
        _host.RunSeconds(0.5f);
        _lista.MostrandoGratis();
        _host.RunSeconds(ListadoJuegos.EsperaFiltro + 0.1f);
        // P would be among the titles if the first filter had still gone through.
        Assert.Equal(new[] { "A", "B" }, Orden());
    }

    [Theory]
    [InlineData(new[] { 4.5f, 4.5f, 3.9f }, new[] { "R1", "R0", "R2" })] // equal ratings: the one listed later comes first
    [InlineData(new[] { 4.25f, 3.0f, 5.0f }, new[] { "R2", "R1", "R0" })] // off the tenths grid: never moved, so last
    public void Rating_order(float[] valoraciones, string[] esperado)
    {
        var apps = new Item[valoraciones.Length];
        for (int i = 0; i < apps.Length; i++) apps[i] = App("R" + i, valoraciones[i]);
        BuildCatalogo((false, apps));
        // Fixes the starting order as R0, R1, R2, so the expected order depends only on what the
        // sort moves.
        for (int i = 0; i < apps.Length; i++) Boton("R" + i).transform.SetSiblingIndex(i);

        _lista.MostrandoPorValoracion();

        // No time is run in between: this sort has to be done when the call returns, unlike the
        // free and paid filters, which wait.
        Assert.Equal(esperado, Orden());
    }

    [Fact]
    public void Five_buttons_in_two_columns_make_the_content_two_and_a_half_rows_high()
    {
        BuildCatalogo((false, new[] { App("A", 1f), App("B", 2f), App("C", 3f) }), (true, new[] { App("D", 4f), App("E", 5f) }));
        // Half a row is kept, not rounded up: 5 buttons / 2 columns = 2.5 rows, so 2.5 × 470 =
        // 1175.
        float esperado = 2.5f * (Celda + Espacio);
        Assert.Equal(esperado, _lista.valorContentPanel, 3);
        Assert.Equal(esperado, ((RectTransform)_lista.transform).sizeDelta.y, 3);
    }

    [Fact]
    public void An_installed_app_is_marked_and_launched_and_another_opens_its_store_page()
    {
        BuildCatalogo((false, new[] { App("Suya", 4f, "com.prueba.instalada"), App("Otra", 3f, "com.prueba.otra") }));
        Assert.True(Vista(Boton("Suya")).chivatoInstalado.activeSelf);
        Assert.False(Vista(Boton("Otra")).chivatoInstalado.activeSelf);

        _host.Tap(Boton("Suya"));
        _host.Tap(Boton("Otra"));

        // Both recorders are compared whole, so this also proves that the installed app opened no
        // page and the other one launched nothing.
        Assert.Equal(new[] { "com.prueba.instalada" }, _apps.Launched);
        Assert.Equal(new[] { ListadoJuegos.EnlaceTienda + "com.prueba.otra" }, _urls.Opened);
    }

    [Fact]
    public void A_delayed_opener_opens_its_link_after_its_time()
    {
        QNV_AbrirUrl abridor = null!;
        _host.Build(() =>
        {
            abridor = new GameObject("Enlace").AddComponent<QNV_AbrirUrl>();
            abridor.direccionUrl = "https://casualquiz.example/news";
            abridor.seAbreDespuesDeAnuncio = true;
            abridor.tiempoAparece = 2f;
        });
        abridor.AbrirUrl();
        // The two runs bracket the 2 second delay: nothing at 1.9, opened by 2.1.
        _host.RunSeconds(1.9f);
        Assert.Empty(_urls.Opened);
        _host.RunSeconds(0.2f);
        Assert.Equal(new[] { "https://casualquiz.example/news" }, _urls.Opened);
    }

    // ---- link lists ----

    private ListadosDeEnlaces BuildEnlaces(bool sonAplicaciones, params ItemEnlaces[][] listas)
    {
        ListadosDeEnlaces enlaces = null!;
        _host.Build(() =>
        {
            var contenido = Contenido(1);
            enlaces = contenido.Add<ListadosDeEnlaces>();
            enlaces.sonAplicaciones = sonAplicaciones;
            enlaces.numeroColumnasContent1 = 1;
            var fila = CatalogueRow.Build("FilaEnlace", enlaces: false);
            // Each array becomes a template of its own, so the order across groups is tested as
            // well as the order within one.
            foreach (var items in listas)
            {
                var plantilla = GameObject.Template("ListaEnlaces");
                var panel = plantilla.AddComponent<ConfiguraPanelEnlaces>();
                panel.botonAppEnlace = fila;
                panel.itemListEnlaces = new List<ItemEnlaces>(items);
                enlaces.prefabsListasMasJuegosBoton.Add(plantilla);
            }
        });
        // One step is enough here; these lists have no filter wait like the catalogue's.
        _host.Step();
        return enlaces;
    }

    private static ItemEnlaces Enlace(string titulo, string paquete = "") =>
        new() { tituloJuegoEnlace = titulo, enlaceAppLink = "https://casualquiz.example/" + titulo, idPackageApp = paquete };

    private static string[] OrdenEnlaces()
    {
        var botones = GameObject.FindGameObjectsWithTag(ListadosDeEnlaces.TagBotones);
        Array.Sort(botones, (a, b) => a.transform.GetSiblingIndex().CompareTo(b.transform.GetSiblingIndex()));
        return Array.ConvertAll(botones, b => b.GetComponent<ModificadorBotonEnlaces>()!.tituloPrefabEnlaces.text);
    }

    [Fact]
    public void Unshuffled_links_keep_their_order_and_one_column_of_six_is_six_cells_high()
    {
        var enlaces = BuildEnlaces(false,
            new[] { Enlace("L1"), Enlace("L2"), Enlace("L3") },
            new[] { Enlace("L4"), Enlace("L5"), Enlace("L6") });
        Assert.Equal(new[] { "L1", "L2", "L3", "L4", "L5", "L6" }, OrdenEnlaces());
        Assert.Equal(6 * (Celda + Espacio), enlaces.valorContentPanel, 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Only_a_list_of_apps_knows_packages_and_marks_the_installed_ones(bool sonAplicaciones)
    {
        // The record is the same in both cases and has an installed package; only the flag
        // differs.
        BuildEnlaces(sonAplicaciones, new[] { Enlace("Suya", "com.prueba.instalada") });
        var boton = GameObject.FindGameObjectsWithTag(ListadosDeEnlaces.TagBotones)[0];
        var vista = boton.GetComponent<ModificadorBotonEnlaces>()!;
        // With the flag off the record's package does not reach the button, which is why the tap
        // below follows the link.
        Assert.Equal(sonAplicaciones ? "com.prueba.instalada" : "", vista.bundleIdPackage);
        Assert.Equal(sonAplicaciones, vista.iconoInstalado.activeSelf);

        _host.Tap(boton);
        Assert.Equal(sonAplicaciones ? new[] { "com.prueba.instalada" } : Array.Empty<string>(), _apps.Launched);
        Assert.Equal(sonAplicaciones ? Array.Empty<string>() : new[] { "https://casualquiz.example/Suya" }, _urls.Opened);
    }

    /// <summary>
    /// The word "later" in the second value means that the system's answer comes only after the
    /// tap; the first word is the answer itself.
    /// </summary>
    [Theory]
    [InlineData(idioma.Ingles, "opened", "")]
    [InlineData(idioma.Ingles, "failed", "The link cannot be opened")]
    [InlineData(idioma.Frances, "failed later", "Impossible d'ouvrir le lien")]
    [InlineData(idioma.Spain, "opened later", "")]
    public void A_link_the_system_cannot_open_is_told_to_the_player_in_their_language(int language, string system, string notice)
    {
        // Language and pending answer are both set before the scene loads and the button is
        // tapped.
        PlayerPrefs.SetInt(idioma.KeyIdioma, language);
        var answer = new TaskCompletionSource<bool>();
        if (!system.EndsWith("later")) answer.SetResult(system == "opened");
        _urls.Result = answer.Task;
        GameScenes.RegisterAll();
        _host.LoadScene(CatalogueFrame.Links);
        _host.Step();
        _host.Tap(GameObject.FindGameObjectsWithTag(ListadosDeEnlaces.TagBotones)[0]);
        Assert.Single(_urls.Opened);
        if (system.EndsWith("later"))
        {
            _host.RunSeconds(0.5f);
            // While the answer is pending the player must be told nothing.
            Assert.Equal("", AvisoJugador.Mostrado);
            answer.SetResult(system == "opened later");
            _host.Step();
        }
        // An empty notice stands for a link that opened; failures carry the text of the stored
        // language.
        Assert.Equal(notice, AvisoJugador.Mostrado);
    }
}
