namespace CasualQuiz.Game;

/// <summary>
/// The card game's question before its record is erased: a popup on a screen canvas of its own with
/// the question, erase (Enter) and cancel (back).
/// </summary>
internal static class CardMatchResetPopup
{
    public const string NombreCanvas = "CanvasAvisos";
    public const string NombrePopup = "PopupBorrarRecord";

    public static void Build(GameManager gm)
    {
        var canvas = UiNode.Root(NombreCanvas);
        canvas.Add<Canvas>().sortingOrder = 10;
        var popup = UiNode.Template(NombrePopup).Box(0.5f, 0.5f, 860, 700).Image(UiStyle.Card);
        popup.Child("Cabecera").Top(0, 150).Image(UiStyle.Primary)
            .Child("Titulo").Stretch(40, 16, 40, 16).Says("cards_reset_best", UiStyle.HeadingSize, Color.white, bold: true);
        popup.Child("Pregunta").Top(180, 220, 60).Says("reset_best_question", UiStyle.BodySize, UiStyle.Ink, bold: true);
        popup.Child("Borrar").Box(0, 0, 340, UiStyle.ButtonHeight, 70, 60)
            .LabelButton("erase", UiStyle.No, gm, nameof(GameManager.ConfirmaBorrarRecord)).EnterKey();
        popup.Child("Cancelar").Box(1, 0, 340, UiStyle.ButtonHeight, -70, 60)
            .LabelButton("cancel", UiStyle.Primary, gm, nameof(GameManager.CierraConfirmacion));
        InicioLanguage.AddPressAnimations(popup.go);

        var opener = canvas.Add<PopupOpener>();
        opener.popupPrefab = popup.go;
        opener.m_canvas = canvas.go.GetComponent<Canvas>()!;
        gm.abreBorrarRecord = opener;
    }
}
