namespace CasualQuiz.Game;

/// <summary>
/// The "reset everything" control of the first scene: a toolbar button whose popup asks first; only
/// the popup's erase button reaches the scene's <see cref="Resetear"/>, which wipes the settings and
/// the saved state and reloads the scene as on a first start.
/// </summary>
internal static class InicioReset
{
    public const string NombreBoton = "BotonReset";
    public const string NombrePopup = "PopupReset";

    public static Resetear Build(GameObject canvas, GameObject toolbar, botonAtrasAndroid atras)
    {
        var resetear = new GameObject("Resetear").AddComponent<Resetear>();
        resetear.modoReset = Resetear.RESET_TIPO.RESETEA_POR_BOTON;
        var popup = BuildPopup(resetear, atras);
        InicioWalletPopups.BotonToolbar(UiNode.Wrap(toolbar), NombreBoton, "reset", popup, canvas.GetComponent<Canvas>()!, UiStyle.No);
        return resetear;
    }

    private static GameObject BuildPopup(Resetear resetear, botonAtrasAndroid atras)
    {
        var popup = InicioWalletPopups.Marco(NombrePopup, 900, 700, "reset_all", UiStyle.No, atras);
        popup.Child("Pregunta").Stretch(60, 200, 60, 220).Says("reset_all_question", UiStyle.BodySize, UiStyle.Ink, bold: true);
        popup.Child("Borrar").Box(0, 0, 360, UiStyle.ButtonHeight, 60, 70)
            .LabelButton("reset_all", UiStyle.No, resetear, nameof(Resetear.Reseteo));
        popup.Child("Cancelar").Box(1, 0, 360, UiStyle.ButtonHeight, -60, 70)
            .LabelButton("cancel", UiStyle.Yes, atras, nameof(botonAtrasAndroid.ActivaBotonVirtualAtras));
        InicioLanguage.AddPressAnimations(popup.go);
        return popup.go;
    }
}
