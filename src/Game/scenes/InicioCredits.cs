namespace CasualQuiz.Game;

/// <summary>
/// The credits page of the first scene: a toolbar button opening a popup that tells, in the player's
/// language, who made what and under which licence, with a button that opens the privacy policy again
/// to read (it was accepted once; this copy only closes). The policy opens over the page, so back
/// closes it alone.
/// </summary>
internal static class InicioCredits
{
    public const string NombrePopup = "PopupCreditos";
    public const string NombrePolitica = "PopupPoliticaLectura";
    public const string NombreBoton = "BotonCreditos";
    private const float TamanoBoton = 96f;

    public static void Build(GameObject canvas, GameObject toolbar, botonAtrasAndroid atras)
    {
        var plantilla = BuildPopup(atras);
        var boton = UiNode.Wrap(toolbar).Child(NombreBoton).Box(0.5f, 0.5f, TamanoBoton, TamanoBoton).Image(UiStyle.Primary);
        boton.Child("Icono").Stretch(22, 22, 22, 22).Picture(AssetCatalog.Icon("info"), Color.white);
        var opener = boton.Add<PopupOpener>();
        opener.popupPrefab = plantilla;
        opener.m_canvas = canvas.GetComponent<Canvas>()!;
        boton.OnTap(opener, nameof(PopupOpener.OpenPopup));
    }

    private static GameObject BuildPopup(botonAtrasAndroid atras)
    {
        var politica = BuildPolitica(atras);
        var popup = InicioWalletPopups.Marco(NombrePopup, 940, 1500, "credits", UiStyle.Primary, atras);
        var dentro = popup.Add<Canvas>();
        popup.Child("Vista").Stretch(50, InicioWalletPopups.AltoCabecera + 30, 50, 230)
            .ScrollingText(c => c.Says("credits_page", UiStyle.SmallSize, UiStyle.Ink, TextAnchor.UpperLeft));
        var abre = popup.Add<PopupOpener>();
        abre.popupPrefab = politica;
        abre.m_canvas = dentro;
        popup.Child("Politica").Bottom(50, UiStyle.ButtonHeight, 120)
            .LabelButton("privacy_reopen", UiStyle.Primary, abre, nameof(PopupOpener.OpenPopup));
        InicioLanguage.AddPressAnimations(popup.go);
        return popup.go;
    }

    /// <summary>The privacy policy to read again: its text and a close button, no accept.</summary>
    private static GameObject BuildPolitica(botonAtrasAndroid atras)
    {
        var textos = InicioShell.TextosPolitica.Lee();
        var popup = InicioWalletPopups.Marco(NombrePolitica, 900, 1400, "privacy_title", UiStyle.Primary, atras, secundario: true);
        popup.Child("Vista").Stretch(50, InicioWalletPopups.AltoCabecera + 30, 50, 50)
            .ScrollingText(c => c.Localized(textos.Cuerpo, UiStyle.SmallSize, UiStyle.Ink, TextAnchor.UpperLeft));
        InicioLanguage.AddPressAnimations(popup.go);
        return popup.go;
    }
}
