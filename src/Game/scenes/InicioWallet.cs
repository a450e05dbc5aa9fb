namespace CasualQuiz.Game;

/// <summary>
/// The wallet and the locks of the first scene: the padlock and the watch-a-video popup of locked
/// categories with the reward receiver, the coin balance and wildcard counts, the shop, free coins
/// (preload screen, rewarded video, reward popup), the daily gift, and the row of the other games,
/// some of them unlocked with coins.
/// </summary>
internal static class InicioWallet
{
    public const string NombreInicia = "INICIA ADMOB";
    public const string NombrePopupDesbloqueo = "PopupDesbloqueaCategoria";

    internal sealed record Piezas(AdmobOrvik Admob, ActivaDesbloqueo Receptor, GameObject Marcadores,
        GameObject BotonTienda, GameObject BotonMonedasGratis, GameObject BotonRegalo, GameObject FilaJuegos);

    /// <summary>
    /// Builds everything into the scene of <paramref name="cj"/> (before it wakes, so the category
    /// buttons are made from the prepared template). <paramref name="atras"/> is the back-key
    /// controller that closes the popups; the three buttons go into <paramref name="toolbar"/> and the
    /// games row into <paramref name="filaJuegos"/> (a node of the start panel placed by the caller).
    /// </summary>
    public static Piezas Build(ControlaJuego cj, botonAtrasAndroid atras, GameObject toolbar, UiNode filaJuegos)
    {
        var canvas = cj.objetoJuegoInicio.GetComponentInParent<Canvas>()!;
        var admob = Admob(cj, atras);
        var receptor = Receptor(cj, admob);
        Candados(cj, admob, atras);

        var marcadores = Marcadores(UiNode.Wrap(cj.objetoJuegoInicio).Child("Cartera").Box(1, 1, 600, 76, -42, -317));
        var barra = UiNode.Wrap(toolbar);
        var tienda = InicioWalletShop.BotonTienda(barra, canvas, atras);
        var gratis = InicioWalletCoins.BotonMonedasGratis(barra, canvas, atras, admob, receptor);
        var regalo = InicioWalletCoins.BotonRegalo(barra, canvas, atras);
        InicioWalletGames.Build(filaJuegos, canvas, atras);
        foreach (var b in new[] { tienda, gratis, regalo }) InicioLanguage.AddPressAnimation(b);
        InicioLanguage.AddPressAnimations(filaJuegos.go);
        return new Piezas(admob, receptor, marcadores.go, tienda, gratis, regalo, filaJuegos.go);
    }

    // ---- ad manager and reward receiver ----

    private static AdmobOrvik Admob(ControlaJuego cj, botonAtrasAndroid atras)
    {
        var objeto = cj.obAdmZeltd != null ? cj.obAdmZeltd : new GameObject(InicioAds.ObjectName);
        cj.obAdmZeltd = objeto;
        var admob = objeto.GetComponent<AdmobOrvik>() ?? InicioAds.Build(objeto);
        admob.objetoControlaAtras = atras.gameObject;
        admob.objetoActivaRecompensa = cj.objetoRecompensaVideo;
        return admob;
    }

    /// <summary>The reward receiver of the category game, with its unlock sound.</summary>
    public static ActivaDesbloqueo Receptor(ControlaJuego cj, AdmobOrvik admob)
    {
        var objeto = cj.objetoRecompensaVideo != null ? cj.objetoRecompensaVideo : new GameObject("RecompensaVideo");
        cj.objetoRecompensaVideo = objeto;
        if (objeto.GetComponent<AudioSource>() == null) objeto.AddComponent<AudioSource>();
        var receptor = objeto.GetComponent<ActivaDesbloqueo>() ?? objeto.AddComponent<ActivaDesbloqueo>();
        receptor.SonidoDesbloqueo = UiAssets.Clip("unlock")!;
        receptor.AdmobOrvik = admob.gameObject;
        receptor.tipoDeEstadoBoton = ActivaDesbloqueo.TIPO_ESTADO_BOTON.ESTADO_CATEG_BLOQ;
        admob.objetoActivaRecompensa = objeto;
        return receptor;
    }

    // ---- locked categories ----

    /// <summary>The unlock popup, and a category button template whose press goes through its lock.</summary>
    public static void Candados(ControlaJuego cj, AdmobOrvik admob, botonAtrasAndroid atras)
    {
        cj.ObjetoDesbloqueaVidCat = PopupDesbloqueo(admob, atras);
        PreparaBotonCategoria(cj.prefabBotonCategoria);
    }

    /// <summary>
    /// The press plays the category's sound and asks the lock (instead of opening the game panel
    /// directly); the darkened padlock layer is the locked look, the progress bar the unlocked one.
    /// </summary>
    public static void PreparaBotonCategoria(GameObject plantilla)
    {
        var opener = plantilla.GetComponent<PopupOpener>();
        if (opener != null) opener.indice = 0;
        var boton = plantilla.GetComponent<Button>();
        var accion = plantilla.GetComponent<AccionBotonCat>() ?? plantilla.AddComponent<AccionBotonCat>();
        if (boton != null)
        {
            boton.onClick.RemovePersistentListeners();
            boton.onClick.AddPersistentListener(accion, nameof(AccionBotonCat.AccionBotonCategoria));
        }
        var estado = plantilla.GetComponent<EstadoCategoriaBloq>() ?? plantilla.AddComponent<EstadoCategoriaBloq>();
        estado.objetoCatBloqueada = plantilla.transform.Find("Bloqueada")?.gameObject!;
        estado.objetoCatDesbloqueada = plantilla.transform.Find("Progreso")?.gameObject!;
        var bloqueada = estado.objetoCatBloqueada != null ? UiNode.Wrap(estado.objetoCatBloqueada) : null;
        bloqueada?.Child("Etiqueta").Box(0.5f, 0, 320, 64, 0, 32).Image(new Color(0.15f, 0.12f, 0.25f, 0.85f))
            .Child("Texto").Stretch(16, 4, 16, 4).Says("locked", UiStyle.SmallSize, Color.white, bold: true);
    }

    /// <summary>The popup of a locked category: a rewarded video unlocks it.</summary>
    private static GameObject PopupDesbloqueo(AdmobOrvik admob, botonAtrasAndroid atras)
    {
        var popup = InicioWalletPopups.Marco(NombrePopupDesbloqueo, 900, 1020, "unlock_category_title", UiStyle.Primary, atras);
        var cuerpo = popup.Child("Cuerpo").Stretch(50, 190, 50, 60);
        cuerpo.Child("Candado").Box(0.5f, 1, 230, 230, -90, -10).Picture(AssetCatalog.Icon("padlock"), Color.white);
        cuerpo.Child("Video").Box(0.5f, 1, 190, 190, 110, -60).Picture(AssetCatalog.Icon("video"), Color.white);
        cuerpo.Child("Pregunta").Top(290, 200, 10).Says("unlock_category_question", UiStyle.HeadingSize, UiStyle.Ink, bold: true);
        cuerpo.Child("VerVideo").Bottom(20, UiStyle.ButtonHeight, 90)
            .IconButton("watch_video", "video", UiStyle.Yes, admob, nameof(AdmobOrvik.ShowRewardVideoVirtual)).EnterKey();
        InicioLanguage.AddPressAnimations(popup.go);
        return popup.go;
    }

    // ---- balance and wildcards ----

    /// <summary>The coin balance and the three wildcard counts in a row of pills, kept up to date.</summary>
    public static UiNode Marcadores(UiNode fila)
    {
        var monedas = Pastilla(fila, "Monedas", "coins", 0, 220);
        monedas.Add<ActualizaMonedas>();
        var comodines = fila.Add<ActualizaComodines>();
        comodines.relojes = comodines.imanes = comodines.alas = true;
        comodines.objetoMarcadorRelojes = Pastilla(fila, "Relojes", "timer", 236, 116).go;
        comodines.objetoMarcadorImanes = Pastilla(fila, "Imanes", "magnet", 364, 116).go;
        comodines.objetoMarcadorAlas = Pastilla(fila, "Alas", "wings", 484, 116).go;
        return fila;
    }

    /// <summary>A rounded pill with an icon and a number; returns the number's text node.</summary>
    private static UiNode Pastilla(UiNode fila, string nombre, string icono, float x, float ancho)
    {
        var pastilla = fila.Child(nombre).Box(0, 0.5f, ancho, 68, x).Image(UiStyle.Card);
        pastilla.Child("Icono").Box(0, 0.5f, 52, 52, 10).Picture(AssetCatalog.Icon(icono), Color.white);
        return pastilla.Child("Valor").Stretch(66, 4, 12, 4).Text("0", UiStyle.SmallSize, UiStyle.Ink, TextAnchor.MiddleRight, bold: true);
    }
}
