namespace CasualQuiz.Game;

/// <summary>
/// Free coins in the first scene: the popup with the rewarded-video preload screen, the reward
/// switch that a paid-out video activates (through the second ad manager "INICIA ADMOB"), the reward
/// popup that grants the coins, and the daily gift.
/// </summary>
internal static class InicioWalletCoins
{
    public const string NombreMonedasGratis = "PopupMonedasGratis";
    public const string NombrePremio = "PopupPremioVideo";
    public const string NombreRegalo = "PopupRegalo";
    public const string NombreInterruptor = "RecompensaMonedas";
    public const int PremioVideo = 20;
    public const int Regalo = 10;

    public static GameObject BotonMonedasGratis(UiNode toolbar, Canvas canvas, botonAtrasAndroid atras, AdmobOrvik admob, ActivaDesbloqueo receptor)
    {
        var popup = PopupMonedasGratis(admob, receptor, atras);
        Interruptor(popup, PopupPremio(atras), canvas);
        return InicioWalletPopups.BotonToolbar(toolbar, "BotonMonedasGratis", "video", popup, canvas, UiStyle.Yes).go;
    }

    public static GameObject BotonRegalo(UiNode toolbar, Canvas canvas, botonAtrasAndroid atras)
    {
        var boton = InicioWalletPopups.BotonToolbar(toolbar, "BotonRegalo", "gift", PopupRegalo(atras), canvas, UiStyle.No);
        var diario = boton.Add<RegaloDiario>();
        diario.objetoDisponible = boton.Child("Aviso").Box(1, 1, 34, 34, 4, 4).Image(UiStyle.Gold).go;
        // The opener no longer opens by itself: the daily check decides.
        var button = boton.go.GetComponent<Button>()!;
        button.onClick.RemovePersistentListeners();
        button.onClick.AddPersistentListener(diario, nameof(RegaloDiario.AbreRegalo));
        return boton.go;
    }

    /// <summary>The free-coins popup: waiting, then the offer to watch a video, or "no video right now".</summary>
    public static GameObject PopupMonedasGratis(AdmobOrvik admob, ActivaDesbloqueo receptor, botonAtrasAndroid atras)
    {
        var popup = InicioWalletPopups.Marco(NombreMonedasGratis, 900, 1000, "free_coins", UiStyle.Yes, atras);
        var precarga = popup.Add<PrecargaVideoRecomp>();
        precarga.admobOrvikVideos = admob.gameObject;
        var zona = popup.Child("Zona").Stretch(50, 200, 50, 50);

        var espera = zona.Child("Precarga");
        espera.Child("Reloj").Box(0.5f, 0.5f, 220, 220, 0, 90).Picture(AssetCatalog.Icon("timer"), Color.white).Add<GiraReloj>();
        espera.Child("Texto").Box(0.5f, 0.25f, 780, 100).Says("video_loading", UiStyle.BodySize, UiStyle.SoftInk);
        precarga.objetoPrecarga = espera.go;

        var contenido = zona.Child("Contenido");
        contenido.Child("Video").Box(0.5f, 1, 240, 240, 0, -10).Picture(AssetCatalog.Icon("video"), Color.white);
        contenido.Child("Texto").Top(280, 180, 10).Localized(UiTexts.Format("watch_video_for_coins", PremioVideo), UiStyle.HeadingSize, UiStyle.Ink, bold: true);
        var ver = contenido.Child("VerVideo").Bottom(20, UiStyle.ButtonHeight, 90);
        // The video is for coins: the category receiver must not take it for a pending unlock.
        ver.Image(UiStyle.Yes).go.AddComponent<Button>().onClick.AddPersistentListener(receptor, nameof(ActivaDesbloqueo.NombreKeyDesbloqueo), "");
        ver.IconButton("watch_video", "video", UiStyle.Yes, admob, nameof(AdmobOrvik.ShowRewardVideoVirtual)).EnterKey();
        precarga.objetoContenido = contenido.go;

        var fallo = zona.Child("Fallo");
        fallo.Child("Icono").Box(0.5f, 1, 200, 200, 0, -30).Picture(AssetCatalog.Icon("video"), UiStyle.Skip);
        fallo.Child("Texto").Top(260, 200, 10).Says("video_unavailable", UiStyle.HeadingSize, UiStyle.Ink, bold: true);
        fallo.Child("Ok").Bottom(20, UiStyle.ButtonHeight, 190).Image(UiStyle.Primary).Cierra(atras).EnterKey()
            .Child("Label").Stretch(24, 8, 24, 8).Says("ok", UiStyle.BodySize, Color.white, bold: true);
        precarga.objetoFallo = fallo.go;
        InicioLanguage.AddPressAnimations(popup.go);
        return popup.go;
    }

    /// <summary>
    /// The reward switch (off until a video pays out) and the second ad manager that switches it on;
    /// the switch swaps the free-coins popup for the reward popup.
    /// </summary>
    private static void Interruptor(GameObject popupVideo, GameObject popupPremio, Canvas canvas)
    {
        var interruptor = new GameObject(NombreInterruptor);
        var recompensa = interruptor.AddComponent<ActivaRecompensa>();
        recompensa.popUpCierra = popupVideo;
        var opener = interruptor.AddComponent<PopupOpener>();
        opener.popupPrefab = popupPremio;
        opener.m_canvas = canvas;
        interruptor.SetActive(false);

        var inicia = new GameObject(InicioWallet.NombreInicia).AddComponent<IniciaAdmob>();
        inicia.IdInicia = IniciaAdmob.TipoIdApp.PRUEBA_GOOGLE_TEST;
        inicia.objetoActivaRecompensa = interruptor;
    }

    /// <summary>
    /// The reward popup: its control collects the video's coins and closes it; back closes it too, and
    /// the coins are collected all the same.
    /// </summary>
    public static GameObject PopupPremio(botonAtrasAndroid atras)
    {
        var popup = InicioWalletPopups.Marco(NombrePremio, 860, 900, "free_coins", UiStyle.Gold, atras, conCerrar: false);
        var ver = popup.Add<VerVideo>();
        ver.premioMonedasVideo = PremioVideo;
        ver.SonidoCompra = UiAssets.Clip("coins")!;
        popup.Child("Monedas").Box(0.5f, 1, 280, 280, 0, -200).Picture(AssetCatalog.Icon("coins"), Color.white);
        popup.Child("Premio").Top(500, 130, 40).Localized(UiTexts.Format("gift_coins", PremioVideo), UiStyle.TitleSize, UiStyle.Ink, bold: true);
        popup.Child("Recoger").Bottom(60, UiStyle.ButtonHeight, 150)
            .LabelButton("ok", UiStyle.Yes, ver, nameof(VerVideo.AcumulaPorVideo), UiStyle.HeadingSize).EnterKey();
        InicioLanguage.AddPressAnimations(popup.go);
        return popup.go;
    }

    /// <summary>The gift popup: opening it gives the gift, and shows the balance it started from.</summary>
    public static GameObject PopupRegalo(botonAtrasAndroid atras)
    {
        var popup = InicioWalletPopups.Marco(NombreRegalo, 860, 980, "gift_received", UiStyle.No, atras);
        var cuerpo = popup.Child("Cuerpo").Stretch(40, 190, 40, 40);
        var regalo = cuerpo.Add<RegalaMonedas>();
        cuerpo.Audio();
        regalo.monedasRegalarVideo = Regalo;
        regalo.SonidoCompra = UiAssets.Clip("coins")!;
        cuerpo.Child("Regalo").Box(0.5f, 1, 260, 260, 0, -10).Picture(AssetCatalog.Icon("gift"), Color.white);
        cuerpo.Child("Cantidad").Top(290, 120, 20).Localized(UiTexts.Format("gift_coins", Regalo), UiStyle.TitleSize, UiStyle.Yes, bold: true);
        var saldo = cuerpo.Child("Saldo").Top(430, 90, 200).Image(UiStyle.Track);
        saldo.Child("Icono").Box(0, 0.5f, 66, 66, 14).Picture(AssetCatalog.Icon("coins"), Color.white);
        regalo.monedasAntesRegalo = saldo.Child("Antes").Box(0, 0.5f, 170, 80, 90).Text("0", UiStyle.BodySize, UiStyle.SoftInk, TextAnchor.MiddleLeft).go;
        saldo.Child("Flecha").Box(0.5f, 0.5f, 60, 60, 20).Picture(AssetCatalog.Icon("next"), UiStyle.SoftInk);
        saldo.Child("Ahora").Box(1, 0.5f, 170, 80, -20).Text("0", UiStyle.BodySize, UiStyle.Ink, TextAnchor.MiddleRight, bold: true).Add<ActualizaMonedas>();
        cuerpo.Child("Ok").Bottom(20, UiStyle.ButtonHeight, 150).Image(UiStyle.Yes).Cierra(atras).EnterKey()
            .Child("Label").Stretch(24, 8, 24, 8).Says("ok", UiStyle.HeadingSize, Color.white, bold: true);
        InicioLanguage.AddPressAnimations(popup.go);
        return popup.go;
    }
}
