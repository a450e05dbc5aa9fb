/*
 * Builds one inactive object tree for playing a category and wires it to a single
 * ControladorJuegoVerdades on its root. Build creates that component first, then passes it to the
 * helpers, which store the nodes they create in its fields; those references are how the
 * controller reaches the title, bars, stars and end screen. The loading indicator, end screen and
 * question container share one zone, while the star animations hang from the root. Both star rows
 * come from the same helper, so they keep the same order.
 */
namespace CasualQuiz.Game;

/// <summary>
/// The category game panel template: coloured frame and header with the title and a close control,
/// progress bar and stars, the question area with its loading indicator, the end screen and the
/// three star animations.
/// </summary>
internal static class InicioPanelJuego
{
    /// <summary>
    /// The given question panel is only stored on the controller, not placed in the tree here; the
    /// zone gets an empty container for it.
    /// </summary>
    public static GameObject Build(GameObject panelPregunta)
    {
        var panel = UiNode.Template("PanelJuego").Box(0.5f, 0.5f, 1000, 1700);
        panel.Audio();
        var juego = panel.Add<ControladorJuegoVerdades>();
        panel.Add<CambiandoMusicaPanel>();
        panel.Add<AsignaPanelSalir>();
        juego.prefabPanelPregunta = panelPregunta;
        juego.tiempoLoad = 1.5f;
        juego.sonidoEstrellas = UiAssets.Clip("star")!;

        juego.objetoMarcoCat = panel.Child("Marco").Image(UiStyle.Primary).go;
        // Inset by 14 on each side over the frame added before it, so the frame stays visible only
        // as a 14-unit rim.
        var tarjeta = panel.Child("Tarjeta").Stretch(14, 14, 14, 14).Image(UiStyle.Background);
        var cabecera = tarjeta.Child("Cabecera").Top(0, 190).Image(UiStyle.Primary);
        juego.objetoPopFondoCat = cabecera.go;
        juego.objetoPopTituloCat = cabecera.Child("Titulo").Stretch(40, 20, 180, 20)
            .Localized(UiTexts.Empty, UiStyle.HeadingSize, Color.white, TextAnchor.MiddleLeft, bold: true).go;
        cabecera.Child("Cerrar").Box(1, 0.5f, UiStyle.HeaderIcon, UiStyle.HeaderIcon, -36).IconPlate("close")
            .OnTap(juego, nameof(ControladorJuegoVerdades.EjecutaAtras));

        // The 972-wide card less 40 at each side leaves 892: the 640 track and the 230 star box
        // fit with 22 between them.
        var progreso = tarjeta.Child("Progreso").Top(215, 60, 40);
        var pista = progreso.Child("Pista").Box(0, 0.5f, 640, 40).Image(UiStyle.Track);
        juego.fillCategoria = pista.Child("Relleno").Stretch(5, 5, 5, 5).Bar(UiStyle.Primary, 0f).go;
        var estrellas = Estrellas(progreso.Child("Estrellas").Box(1, 0.5f, 230, 60), 60);
        (juego.estrellaPanel1, juego.estrellaPanel2, juego.estrellaPanel3) = (estrellas[0], estrellas[1], estrellas[2]);

        // Siblings in Unity UI draw in order, so inside the zone the end screen covers the loading
        // indicator, and both cover the question container.
        var zona = tarjeta.Child("Zona").Stretch(30, 300, 30, 30);
        juego.panelContenedor = zona.Child("ContenedorPregunta").go;
        juego.objetoLoadingGame = Cargando(zona);
        BuildGanador(zona, juego);
        // Added to the root after the card, so the animated stars draw over everything in it.
        BuildAnimaciones(panel, juego);
        panel.Active(false);
        return panel.go;
    }

    private static GameObject Cargando(UiNode zona)
    {
        var cargando = zona.Child("Cargando");
        cargando.Child("Icono").Box(0.5f, 0.5f, 200, 200, 0, 80).Picture(AssetCatalog.Icon("question"), UiStyle.Primary);
        cargando.Child("Texto").Box(0.5f, 0.5f, 800, 90, 0, -80).Says("loading", UiStyle.BodySize, UiStyle.SoftInk);
        return cargando.go;
    }

    /// <summary>
    /// Rows are placed by fixed distances from the top, so changing one height means moving those
    /// below: the percentage starts at 534, ends at 704, and the stars follow at 720.
    /// </summary>
    private static void BuildGanador(UiNode zona, ControladorJuegoVerdades juego)
    {
        var ganador = zona.Child("Ganador").Image(UiStyle.Card);
        juego.objetoGanador = ganador.go;
        ganador.Child("Trofeo").Box(0.5f, 1, 200, 200, 0, -40).Picture(AssetCatalog.Icon("trophy"), UiStyle.Gold);
        ganador.Child("Titulo").Top(260, 100, 40).Says("end_title", UiStyle.HeadingSize, UiStyle.Ink, bold: true);
        juego.objetoCatPanGan = ganador.Child("Categoria").Top(362, 80, 40).Localized(UiTexts.Empty, UiStyle.BodySize, UiStyle.Primary, bold: true).go;
        ganador.Child("Etiqueta").Top(470, 64, 40).Says("your_coincidence", UiStyle.SmallSize, UiStyle.SoftInk);
        juego.objetoCoinPanGan = ganador.Child("Porcentaje").Top(534, 170, 40).Text("0,00%", 140, UiStyle.Primary, bold: true).go;
        var estrellas = Estrellas(ganador.Child("Estrellas").Top(720, 130, 250), 120);
        (juego.estrellaGan1, juego.estrellaGan2, juego.estrellaGan3) = (estrellas[0], estrellas[1], estrellas[2]);
        ganador.Child("Mensaje").Top(880, 140, 60).Says("end_message", 44, UiStyle.Ink);
        ganador.Child("Reiniciar").Bottom(60, UiStyle.ButtonHeight, 140).Shadowed()
            .LabelButton("restart", UiStyle.Primary, juego, nameof(ControladorJuegoVerdades.ReseteaCategoriaActiva));
    }

    private static void BuildAnimaciones(UiNode panel, ControladorJuegoVerdades juego)
    {
        var star = UiAssets.Picture(AssetCatalog.Icon("star"));
        GameObject Anima(int i)
        {
            var anima = panel.Child("EstrellaAnimada" + i).Box(0.5f, 0.5f, 520, 520, 0, 120).Animated();
            anima.Audio();
            // The 90 left free below the star is slightly less than the ribbon's height of 96, so
            // the ribbon overlaps its box by 6.
            anima.Child("Estrella").Stretch(40, 0, 40, 90).Image(UiStyle.StarOn, star, true);
            anima.Child("Cinta").Bottom(0, 96, 30).Image(UiStyle.Primary)
                .Child("Texto").Stretch(20, 4, 20, 4).Says("new_star", UiStyle.BodySize, Color.white, bold: true);
            return anima.go;
        }
        juego.estrellaAnima1 = Anima(1);
        juego.estrellaAnima2 = Anima(2);
        juego.estrellaAnima3 = Anima(3);
    }

    /// <summary>Three star images side by side in the node.</summary>
    internal static GameObject[] Estrellas(UiNode fila, float size)
    {
        var star = UiAssets.Picture(AssetCatalog.Icon("star"));
        // Offsets run left to right around the centre: size 60 gives -72, 0 and 72, a row 204
        // wide. Callers assign the array by position, so index 0 must stay the first star.
        return Enumerable.Range(0, 3)
            .Select(i => fila.Child("Estrella" + (i + 1)).Box(0.5f, 0.5f, size, size, (i - 1) * (size + 12)).Image(UiStyle.StarOff, star, true).go)
            .ToArray();
    }
}
