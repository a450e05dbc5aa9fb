namespace CasualQuiz.Game;

/// <summary>
/// The question panel template: counter, question card, yes / no / skip, and the answer frame with the
/// coincidence mark, the percentages, the revealing bar, the answer message and the next control.
/// </summary>
internal static class InicioPanelPregunta
{
    public static GameObject Build()
    {
        var panel = UiNode.Template("PanelPregunta").Stretch().Tag(ControladorJuegoVerdades.TagPanelPregunta);
        var mod = panel.Add<ModificadorPregunta>();

        mod.fondoPregResul = panel.Child("Fondo").Image(UiStyle.Card).go;
        mod.fondoEstrellas1 = FondoEstrellas(panel, 1);
        mod.fondoEstrellas2 = FondoEstrellas(panel, 2);
        mod.fondoEstrellas3 = FondoEstrellas(panel, 3);
        mod.objetoNumeroDePreguntaActiva = panel.Child("Contador").Top(30, 70).Text("1/1", UiStyle.BodySize, UiStyle.SoftInk, bold: true).go;
        mod.objetoTextoPregunta = panel.Child("Pregunta").Top(120, 440, 50).Localized(UiTexts.Empty, 64, UiStyle.Ink, bold: true).go;

        var botones = panel.Child("Botones");
        mod.panelBotonesSiNo = botones.go;
        botones.Child("Si").Box(0, 1, 400, 250, 40, -640).Shadowed()
            .LabelButton("yes", UiStyle.Yes, mod, nameof(ModificadorPregunta.PulsaSi), UiStyle.TitleSize);
        botones.Child("No").Box(1, 1, 400, 250, -40, -640).Shadowed()
            .LabelButton("no", UiStyle.No, mod, nameof(ModificadorPregunta.PulsaNo), UiStyle.TitleSize);
        // Skip is the quiet choice: a pale button with dark writing (white on pale grey could not be read).
        var pasar = botones.Child("Pasar").Box(0.5f, 1, 480, 130, 0, -960).Image(UiStyle.Track)
            .OnTap(mod, nameof(ModificadorPregunta.PasandoDeResponder));
        pasar.Child("Label").Stretch(24, 8, 24, 8).Says("skip", UiStyle.BodySize, UiStyle.Ink, bold: true);
        // A question without the player's language shows in English, with this note under it.
        var nota = SoloOtrosIdiomas(UiTexts.Get("questions_es_en_only"));
        mod.objetoAvisoIdioma = botones.Child("AvisoIdioma").Bottom(40, 90, 50).Localized(nota, UiStyle.SmallSize, UiStyle.SoftInk).go;
        mod.textosAvisoIdioma = nota.ToList();

        BuildMarco(panel, mod);
        var captura = panel.Child("Captura").Active(false);
        mod.panelScreenshootMod = captura.go;
        mod.objetoTextoPregScreenShoot = captura.Child("Pregunta").Top(40, 300, 40).Localized(UiTexts.Empty, 56, UiStyle.Ink, bold: true).go;
        return panel.go;
    }

    /// <summary>The six strings with the Spanish and English ones left empty.</summary>
    private static string[] SoloOtrosIdiomas(string[] seis) =>
        seis.Select((texto, i) => i == idioma.Spain || i == idioma.Ingles ? "" : texto).ToArray();

    /// <summary>A golden background with the stars earned, shown in place of the normal one when a star is new.</summary>
    private static GameObject FondoEstrellas(UiNode panel, int n)
    {
        var fondo = panel.Child("FondoEstrellas" + n).Image(UiStyle.Gold);
        var fila = fondo.Child("Estrellas").Top(14, 76, 24);
        var star = UiAssets.Picture(AssetCatalog.Icon("star"));
        for (int i = 0; i < n; i++)
        {
            fila.Child("EstrellaIzq" + i).Box(0, 0.5f, 64, 64, i * 70).Image(UiStyle.StarOn, star, true);
            fila.Child("EstrellaDer" + i).Box(1, 0.5f, 64, 64, -i * 70).Image(UiStyle.StarOn, star, true);
        }
        return fondo.go;
    }

    /// <summary>The answer frame covers the question below the counter row, leaving a rim where a star background shows.</summary>
    private static void BuildMarco(UiNode panel, ModificadorPregunta mod)
    {
        var marco = panel.Child("MarcoRespuestas").Stretch(16, 104, 16, 16).Image(UiStyle.Card);
        mod.panelMarcoRespuestas = marco.go;
        var stats = marco.Add<ActualizaEstadisticas>();
        stats.panelActivo = panel.go;
        stats.colorSiCoincide = UiStyle.Yes;
        stats.colorNoCoincide = UiStyle.No;
        stats.SegundosEfecto = 1f;

        mod.objTextResul = marco.Child("Pregunta").Top(20, 180, 40).Localized(UiTexts.Empty, 46, UiStyle.Ink).go;
        mod.padreMensajeSiCoincide = Marca(marco, "MarcaCoincide", "yes", "coincides_mark", UiStyle.Yes);
        mod.padreMensajeNoCoincide = Marca(marco, "MarcaNoCoincide", "no", "not_coincides_mark", UiStyle.No);

        mod.objResGr = marco.Child("PorcentajeGrande").Box(0, 1, 420, 160, 40, -340).Text("0%", 130, UiStyle.Ink, TextAnchor.LowerLeft, bold: true).go;
        mod.objResPeq = marco.Child("PorcentajePequeno").Box(1, 1, 170, 100, -40, -400).Text("0%", 60, UiStyle.SoftInk, TextAnchor.LowerRight).go;
        var pista = marco.Child("Barra").Top(520, 100, 40).Image(UiStyle.Track);
        stats.fillSi = BarraRespuesta(pista, "RellenoSi", "yes", "no");
        stats.fillNo = BarraRespuesta(pista, "RellenoNo", "no", "yes");
        stats.fillDescubre = pista.Child("Cubierta").Bar(UiStyle.Track, 1f, fromRight: true).go;

        mod.objetoTextoRespuesta = marco.Child("Mensaje").Top(660, 240, 40).Localized(UiTexts.Empty, 52, UiStyle.Ink).go;
        marco.Child("Siguiente").Bottom(40, UiStyle.ButtonHeight, 150)
            .LabelButton("next", UiStyle.Primary, mod, nameof(ModificadorPregunta.OtraPregunta)).EnterKey();
    }

    /// <summary>
    /// One answer's bar, with the answer written inside it, and the other answer's name above the
    /// bar's right end, beside the small percentage (which is that other answer's share).
    /// </summary>
    private static GameObject BarraRespuesta(UiNode pista, string name, string textId, string otroId)
    {
        var barra = pista.Child(name).Bar(UiStyle.Yes, 0f);
        barra.Child("Respuesta").Stretch(30, 0, 30, 0).Says(textId, 48, Color.white, TextAnchor.MiddleLeft, bold: true);
        barra.Child("Otra").Box(1, 1, 300, 100, -180, 120).Says(otroId, 60, UiStyle.SoftInk, TextAnchor.LowerRight);
        return barra.go;
    }

    private static GameObject Marca(UiNode marco, string name, string icon, string textId, Color color)
    {
        var marca = marco.Child(name).Top(205, 110, 40);
        marca.Child("Icono").Box(0, 0.5f, 100, 100).Picture(AssetCatalog.Icon(icon), color);
        marca.Child("Texto").Stretch(120, 0, 0, 0).Says(textId, UiStyle.HeadingSize, color, TextAnchor.MiddleLeft, bold: true);
        return marca.go;
    }
}
