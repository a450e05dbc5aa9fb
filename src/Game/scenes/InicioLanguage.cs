namespace CasualQuiz.Game;

/// <summary>
/// Adds to the first scene everything about choosing the language: the language controller, the
/// language popup template (six buttons, each language written in itself with its flag), the
/// toolbar button that opens it, the app logo that follows the language, and the press animation
/// of the main buttons.
/// </summary>
internal static class InicioLanguage
{
    public const string NombreControlador = "ControladorIdioma";
    public const string NombrePopup = "PopupIdioma";
    public const string NombreBotonToolbar = "BotonIdioma";
    public const string NombreLogo = "Logotipo";

    /// <summary>The six languages in index order: the text id of their own name and the operation choosing them.</summary>
    internal static readonly (string TextoId, string Operacion)[] Idiomas =
    {
        ("lang_es", nameof(idioma.IdiomaSpain)),
        ("lang_en", nameof(idioma.IdiomaIngles)),
        ("lang_fr", nameof(idioma.IdiomaFrances)),
        ("lang_de", nameof(idioma.IdiomaAleman)),
        ("lang_zh", nameof(idioma.IdiomaChino)),
        ("lang_it", nameof(idioma.IdiomaItaliano)),
    };

    private const float AnchoPopup = 880f;
    private const float AltoBoton = 140f;
    private const float EspacioBotones = 26f;
    private const float CabeceraPopup = 250f;
    private const float TamanoBotonToolbar = UiStyle.ToolbarButton;

    internal sealed record Piezas(idioma Control, GameObject PlantillaPopup, GameObject BotonToolbar, GameObject? Logo);

    /// <summary>
    /// Builds the language pieces under the scene's canvas. The popup closes through the back-key
    /// controller (a virtual back press) so back and the close button behave alike; without a
    /// controller in the scene it closes itself through the popup kit. When
    /// <paramref name="logoSlot"/> is given the app logo fills it; <paramref name="contentPolitica"/>
    /// is the privacy text's scrolling content, sent back to its start after a language change.
    /// </summary>
    public static Piezas Build(GameObject canvas, GameObject toolbar, botonAtrasAndroid? atras,
        GameObject? logoSlot = null, GameObject? contentPolitica = null)
    {
        var control = new GameObject(NombreControlador).AddComponent<idioma>();
        if (contentPolitica != null)
        {
            control.contentPolitica = contentPolitica;
            control.posicionY = contentPolitica.transform.localPosition.y;
        }
        atras ??= EngineObject.FindObjectOfType<botonAtrasAndroid>();

        var plantilla = BuildPopup(control, atras);
        var boton = BuildBotonToolbar(toolbar, canvas, plantilla);
        var logo = logoSlot != null ? Logo(UiNode.Wrap(logoSlot)).go : null;
        UniformaToolbar(toolbar);
        // Every button already under the canvas (main menu, toolbar) gets the press animation.
        AddPressAnimations(canvas);
        if (!toolbar.transform.IsChildOf(canvas.transform)) AddPressAnimations(toolbar);
        return new Piezas(control, plantilla, boton, logo);
    }

    /// <summary>
    /// The app logo, a picture per language, filling <paramref name="parent"/>. The logo carries the
    /// app's name, so a title text on the parent itself is switched off.
    /// </summary>
    public static UiNode Logo(UiNode parent)
    {
        var titulo = parent.go.GetComponent<Text>();
        if (titulo != null) titulo.enabled = false;
        var logo = parent.Child(NombreLogo).Image(Color.white, UiAssets.Picture(AssetCatalog.Logo(idioma.Spain)), preserveAspect: true)
            .Tag(idioma.TagLogo);
        var icono = logo.Add<CambioIcono>();
        icono.iconSpain = LogoDe(idioma.Spain);
        icono.iconIngles = LogoDe(idioma.Ingles);
        icono.iconFrances = LogoDe(idioma.Frances);
        icono.iconAleman = LogoDe(idioma.Aleman);
        icono.iconChino = LogoDe(idioma.Chino);
        icono.iconItaliano = LogoDe(idioma.Italiano);
        return logo;
    }

    /// <summary>Gives every button under <paramref name="root"/> (inactive ones too) the press animation, once.</summary>
    public static void AddPressAnimations(GameObject root)
    {
        foreach (var button in root.GetComponentsInChildren<Button>(includeInactive: true))
            AddPressAnimation(button.gameObject);
    }

    public static void AddPressAnimation(GameObject boton)
    {
        var button = boton.GetComponent<Button>();
        if (button == null || boton.GetComponent<botonGeneric>() != null) return;
        var press = boton.AddComponent<botonGeneric>();
        button.onClick.AddPersistentListener(press, nameof(botonGeneric.pulsarBotonGenerico));
    }

    /// <summary>
    /// Every button of the toolbar, whoever added it, gets the same square white plate with a soft
    /// shadow, so the row reads as one set and the full-colour icons stay clear.
    /// </summary>
    public static void UniformaToolbar(GameObject toolbar)
    {
        foreach (Transform hijo in toolbar.transform)
        {
            if (hijo.GetComponent<Button>() == null || hijo is not RectTransform rect) continue;
            rect.sizeDelta = new Vector2(UiStyle.ToolbarButton, UiStyle.ToolbarButton);
            UiNode.Wrap(hijo.gameObject).Image(UiStyle.Card).Shadowed(4f);
        }
    }

    private static Sprite LogoDe(int indice) => UiAssets.Picture(AssetCatalog.Logo(indice))!;

    private static GameObject BuildPopup(idioma control, botonAtrasAndroid? atras)
    {
        float alto = CabeceraPopup + Idiomas.Length * (AltoBoton + EspacioBotones) + 40f;
        var popup = UiNode.Template(NombrePopup).Box(0.5f, 0.5f, AnchoPopup, alto).Image(UiStyle.Card);
        if (atras == null) AddCerrador(control, popup.go);
        var asigna = popup.Add<AsignaPanelSalir>();
        if (atras != null) asigna.objAtrasAndroid = atras.gameObject;

        var cabecera = popup.Child("Cabecera").Top(0, 150).Image(UiStyle.Primary);
        cabecera.Child("Titulo").Stretch(150, 16, 150, 16).Says("language", UiStyle.HeadingSize, Color.white, bold: true);
        var cerrar = cabecera.Child("Cerrar").Box(1, 0.5f, UiStyle.HeaderIcon - 12, UiStyle.HeaderIcon - 12, -22).IconPlate("close");
        Cierra(cerrar, control, atras);
        popup.Child("Subtitulo").Top(165, 70, 50).Says("choose_language", UiStyle.SmallSize, UiStyle.SoftInk);

        for (int i = 0; i < Idiomas.Length; i++)
        {
            var (textoId, operacion) = Idiomas[i];
            var boton = popup.Child("Boton_" + textoId).Top(CabeceraPopup + i * (AltoBoton + EspacioBotones), AltoBoton, 70)
                .Image(UiStyle.Track).OnTap(control, operacion);
            boton.Child("Bandera").Box(0, 0.5f, 96, 96, 30).Picture(AssetCatalog.Flag(i), Color.white);
            boton.Child("Nombre").Stretch(150, 10, 110, 10).Says(textoId, UiStyle.BodySize, UiStyle.Ink, TextAnchor.MiddleLeft, bold: true);
            MarcaElegido(boton, i, UiStyle.Track);
            Cierra(boton, control, atras);
        }
        AddPressAnimations(popup.go);
        return popup.go;
    }

    /// <summary>The chosen language's button shows a tick and a tinted plate; <paramref name="normal"/> is the plate of the others.</summary>
    public static void MarcaElegido(UiNode boton, int indice, Color normal)
    {
        var marca = boton.Child("Elegido").Box(1, 0.5f, 64, 64, -30).Image(UiStyle.Yes);
        marca.Child("Icono").Stretch(10, 10, 10, 10).Picture(AssetCatalog.Icon("check"), Color.white);
        var mark = boton.Add<MarcaIdioma>();
        mark.indiceIdioma = indice;
        mark.objetoMarca = marca.go;
        mark.fondo = boton.go.GetComponent<Image>();
        mark.colorNormal = normal;
        mark.colorElegido = Color.Lerp(normal, UiStyle.Yes, 0.22f);
    }

    /// <summary>The toolbar's language button: its icon, and the opener of the language popup.</summary>
    private static GameObject BuildBotonToolbar(GameObject toolbar, GameObject canvas, GameObject plantilla)
    {
        var boton = UiNode.Wrap(toolbar).Child(NombreBotonToolbar).Box(0.5f, 0.5f, TamanoBotonToolbar, TamanoBotonToolbar)
            .Image(UiStyle.Card).Shadowed(4f);
        boton.Child("Icono").Stretch(18, 18, 18, 18).Picture(AssetCatalog.Icon("language"), Color.white);
        var opener = boton.Add<PopupOpener>();
        opener.popupPrefab = plantilla;
        opener.m_canvas = canvas.GetComponent<Canvas>()!;
        boton.OnTap(opener, nameof(PopupOpener.OpenPopup));
        return boton.go;
    }

    /// <summary>A tap on <paramref name="boton"/> also closes the language popup: a virtual back press, or the popup kit.</summary>
    private static void Cierra(UiNode boton, idioma control, botonAtrasAndroid? atras)
    {
        if (atras != null) boton.OnTap(atras, nameof(botonAtrasAndroid.ActivaBotonVirtualAtras));
        else boton.OnTap(control.GetComponent<CierraAbrePopup>()!, nameof(CierraAbrePopup.CerrandoP));
    }

    /// <summary>Closes the popup's open copy on request only: disabled, so it never acts by itself.</summary>
    private static void AddCerrador(idioma control, GameObject plantilla)
    {
        var cerrador = control.gameObject.AddComponent<CierraAbrePopup>();
        cerrador.popupCierra = plantilla;
        cerrador.seCierraSolo = true;
        cerrador.enabled = false;
    }
}
