/*
 * Plays whole rounds of the yes/no category game through CategoryGameFixture and checks the stored
 * progress together with what the screen shows. Each test sets any earlier progress first, then
 * builds, because the build reads the preferences, and then opens a category and answers or skips.
 * The draw range is one value wide in most tests, so the majority is known beforehand. An answer
 * advances the question number, may raise the coinciding count, and from that count come the
 * index, the stars and the messages. Time must be run between steps, since the game works with
 * delays.
 */
using CasualQuiz.Game;
using static CasualQuiz.Tests.Game.CategoryGameFixture;
using Tipo = CasualQuiz.Game.ActualizaEstadisticas.TIPO_COINCIDENCIA;

namespace CasualQuiz.Tests.Game;

/// <summary>
/// What the build alone does to preferences, categories and menu, before any category is opened.
/// </summary>
public class CategoryGameSetUpTests : IDisposable
{
    private readonly CategoryGameFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void SetUpDerivesKeysStoresUnlocksAndShowsStoredProgress()
    {
        // Stands for an earlier run: B is stored as locked although its record starts unlocked,
        // and A has three questions done.
        PlayerPrefs.SetInt("B", 0);
        PlayerPrefs.SetInt("A_PREG_ACTIVA", 3);
        _f.Build(new[]
        {
            (Category("A"), Questions(10)),
            (Category("B"), Questions(4)),
            (Category("C", unlocked: false), Questions(5)),
        });

        // The default of -1 tells a stored 0 from a missing key. A gets its 1 from the record, B
        // keeps the stored 0, and C, locked from the start, is not written at all.
        Assert.Equal(1, PlayerPrefs.GetInt("A", -1));
        Assert.Equal(0, PlayerPrefs.GetInt("B", -1));
        Assert.False(PlayerPrefs.HasKey("C"));
        Assert.Equal(0, PlayerPrefs.GetInt("CATEGORIAS_COMPLETADAS", -1));

        var a = _f.Cat(0);
        Assert.Equal("A_PREG_ACTIVA", a.KeyCatePregActiva);
        Assert.Equal("A_COMPLETADO", a.keyComplet);
        var juego = a.popupJuegoCategoria.GetComponent<ControladorJuegoVerdades>()!;
        // All these keys are the category's own key plus a suffix, so changing "A" would cut the
        // category off from its stored progress.
        Assert.Equal(("A_IND_CAT", "A_VALOR_COINCIDE", "A_TOTAL_ESTRELLAS", "A_TOTAL_PRESENTA_ESTRELLAS", "A"),
            (juego.keyIndiceCategoria, juego.keyValorCoincideSi, juego.keyEstrellasCat, juego.keyPresentaEstrellaCat, juego.KeyTituloCategoria));
        Assert.Equal(10, juego.preguntas.Count);
        Assert.Equal(24, MensajesRespuesta.Cantidad);
        Assert.False(a.popupJuegoCategoria.activeSelf);

        Assert.Equal("3/10", TextOf(a.objetoNumPregu));
        Assert.Equal(0.3f, FillOf(a.fillCategoria), 4);
        Assert.Equal("0/5", TextOf(_f.Cat(2).objetoNumPregu));
        // With none of three categories completed the bar still shows 0.023, not zero.
        Assert.Equal(0.023f, FillOf(_f.Cj.objetoFillTotalCategorias), 4);
        Assert.Equal("3", TextOf(_f.Cj.marcadorCantCategor));
        Assert.Equal("A es", TextOf(a.objetoTituloCategoria));
        Assert.Equal("explica", TextOf(a.objetoExplicaCat));

        // The grid is tall enough for its rows (three buttons in two columns: two rows).
        var grid = _f.Cj.contentPanelCat.GetComponent<GridLayoutGroup>()!;
        // Rows are rounded up here: 3 buttons in 2 columns count as 2.
        float rows = 2 * (grid.cellSize.y + grid.spacing.y);
        Assert.Equal(rows, ((RectTransform)_f.Cj.contentPanelCat.transform).sizeDelta.y, 1);
        Assert.Equal(new Vector3(0, _f.Cj.posicionY, 0), _f.Cj.contentPanelCat.transform.localPosition);
    }

    [Fact]
    public void EmptyCategoryIsRefusedAndFeaturedButtonsMoveToTheStartPanel()
    {
        var plain = Category("P");
        plain.cambiarColor = false;
        _f.Build(new[]
        {
            (Category("F", kind: ItemCategoria.BOTON_DE.JUEGO_INICIO), Questions(3)),
            (Category("E"), new List<ItemPregunta>()),
            (plain, Questions(3)),
        });

        // E is dropped from the list itself, so P moves up to index 1, the one used below.
        Assert.Equal(new[] { "F", "P" }, _f.Cj.categoriaDatos.Select(c => c.KeyCateBoton));
        Assert.Contains(_f.Host.Log, l => l.Contains("E") && l.Contains("no tiene preguntas"));
        // P is alone in the grid, since F hangs under the "Destacadas" panel.
        Assert.Equal(1, _f.Cj.contentPanelCat.transform.childCount);
        Assert.Equal("Destacadas", _f.Cat(0).botonCategoria.transform.parent!.name);

        var p = _f.Cat(1);
        // With cambiarColor off the menu button keeps its own colour, while the backgrounds of the
        // game still take the category's.
        Assert.NotEqual((Color)new Color32(10, 20, 30, 255), ColorOf(p.botonCategoria));
        Assert.Equal((Color)new Color32(10, 20, 30, 255), ColorOf(p.fondoCategoriaJuego));
        Assert.Equal((Color)new Color32(10, 20, 30, 255), ColorOf(p.marcoCategoriaPanel));
    }
}

/// <summary>
/// Rounds played in an open category: judging, progress, stars, restart and stored percentages.
/// </summary>
public class CategoryGamePlayTests : IDisposable
{
    private readonly CategoryGameFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The caller's settings run after FixRange, and after the fixture's own defaults of 10% and
    /// stars at 30, 60 and 90, so they can override all of these.
    /// </summary>
    private void BuildOne(int questions, int yes = 10, Action<ControlaJuego>? configure = null) =>
        _f.Build(new[] { (Category("K"), Questions(questions)) }, cj =>
        {
            FixRange(cj, yes);
            configure?.Invoke(cj);
        });

    /// <summary>
    /// An answer coincides when its side has at least half, so at 50 both do. The large figure is
    /// the share of the side pressed: no at 30% yes shows 70%.
    /// </summary>
    [Theory]
    [InlineData(70, true, true, Tipo.PULSADO_SI_COINCIDE, "70%", "30%")]
    [InlineData(30, true, false, Tipo.PULSADO_SI_NO_COINCIDE, "30%", "70%")]
    [InlineData(30, false, true, Tipo.PULSADO_NO_SI_COINCIDE, "70%", "30%")]
    [InlineData(70, false, false, Tipo.PULSADO_NO_NO_COINCIDE, "30%", "70%")]
    [InlineData(50, true, true, Tipo.PULSADO_SI_COINCIDE, "50%", "50%")]
    [InlineData(50, false, true, Tipo.PULSADO_NO_SI_COINCIDE, "50%", "50%")]
    public void AnswerIsJudgedAgainstTheStoredMajority(int yes, bool pressYes, bool coincides, Tipo tipo, string big, string small)
    {
        BuildOne(10, yes);
        _f.Open(0);
        _f.Answer(pressYes);
        _f.Host.RunSeconds(0.5f);

        var q = _f.Question!;
        var stats = q.panelMarcoRespuestas.GetComponent<ActualizaEstadisticas>()!;
        Assert.Equal(tipo, stats.coincide);
        Assert.Equal(1, PlayerPrefs.GetInt("K_PREG_ACTIVA"));
        Assert.Equal(coincides ? 1 : 0, PlayerPrefs.GetInt("K_VALOR_COINCIDE"));
        // The index is a percentage of all the questions, not of those answered: 1 of 10 is 10.
        Assert.Equal(coincides ? 10f : 0f, PlayerPrefs.GetFloat("K_IND_CAT"));
        Assert.Equal(coincides, q.padreMensajeSiCoincide.activeSelf);
        Assert.Equal(!coincides, q.padreMensajeNoCoincide.activeSelf);
        Assert.False(q.panelBotonesSiNo.activeSelf);
        Assert.Equal((big, small), (TextOf(q.objResGr), TextOf(q.objResPeq)));
        Assert.Equal(pressYes, stats.fillSi.activeSelf);
        Assert.Equal(!pressYes, stats.fillNo.activeSelf);

        // The majority side always wears the "coincides" colour; on 50/50 it is the side pressed.
        bool yesIsMajority = tipo is Tipo.PULSADO_SI_COINCIDE or Tipo.PULSADO_NO_NO_COINCIDE;
        // Yes is the majority side if yes was pressed and coincided, or no was pressed and did
        // not.
        Assert.Equal(yesIsMajority ? stats.colorSiCoincide : stats.colorNoCoincide, (Color32)ColorOf(stats.fillSi));
        Assert.Equal(yesIsMajority ? stats.colorNoCoincide : stats.colorSiCoincide, (Color32)ColorOf(stats.fillNo));
        Assert.Equal(yes / 100f, FillOf(stats.fillSi), 4);
        Assert.Equal((100 - yes) / 100f, FillOf(stats.fillNo), 4);
        Assert.Equal(Message(tipo, "Espa"), TextOf(q.objetoTextoRespuesta));
        // The menu button follows at once, while the game panel is still open.
        Assert.Equal("1/10", TextOf(_f.Cat(0).objetoNumPregu));
    }

    /// <summary>The packaged answer message of that outcome and language, never empty.</summary>
    private string Message(Tipo tipo, string language)
    {
        var outcome = tipo switch
        {
            Tipo.PULSADO_SI_COINCIDE => "SiCoincide",
            Tipo.PULSADO_SI_NO_COINCIDE => "SiNoCoincide",
            Tipo.PULSADO_NO_SI_COINCIDE => "NoCoincide",
            _ => "NoNoCoincide",
        };
        // The field is found by name, as in "textoPul" + "SiCoincide" + "Espa". Renaming it on the
        // controller would still compile and fail only here.
        var text = (string)typeof(ControlaJuego).GetField("textoPul" + outcome + language)!.GetValue(_f.Cj)!;
        // Without this, an empty message would match an empty text on screen and the comparison
        // would prove nothing.
        Assert.False(string.IsNullOrWhiteSpace(text), "the fixture has no answer messages");
        return text;
    }

    [Fact]
    public void TheAnswerCountsAfterTheShortPauseThenTheBarsShowTheirShareAsTheCoverShrinks()
    {
        BuildOne(10, 70);
        _f.Open(0);
        var q = _f.Question!;
        var stats = q.panelMarcoRespuestas.GetComponent<ActualizaEstadisticas>()!;
        // Taps directly because Answer would run 0.4 seconds, past the pause tested here. The
        // checks fall at 0.2, 0.35, 0.95 and 2.45 seconds after the tap.
        _f.Tap(Child(q.panelBotonesSiNo, "Si"));
        _f.Host.RunSeconds(0.2f);
        Assert.Equal(0, PlayerPrefs.GetInt("K_PREG_ACTIVA"));
        Assert.NotEqual(Message(Tipo.PULSADO_SI_COINCIDE, "Espa"), TextOf(q.objetoTextoRespuesta));

        _f.Host.RunSeconds(0.15f);
        Assert.Equal(1, PlayerPrefs.GetInt("K_PREG_ACTIVA"));
        Assert.Equal(Message(Tipo.PULSADO_SI_COINCIDE, "Espa"), TextOf(q.objetoTextoRespuesta));
        Assert.Equal(1f, FillOf(stats.fillDescubre)); // the bars are still covered

        _f.Host.RunSeconds(0.6f);
        // The bars already have their final length under the cover; only the cover moves.
        Assert.Equal(0.7f, FillOf(stats.fillSi), 3);
        Assert.Equal(0.3f, FillOf(stats.fillNo), 3);
        Assert.InRange(FillOf(stats.fillDescubre), 0.05f, 0.95f); // the cover shrinks away
        _f.Host.RunSeconds(1.5f);
        Assert.Equal(0f, FillOf(stats.fillDescubre), 3);
        Assert.False(stats.activandoFill);
    }

    [Fact]
    public void DoublePressCountsTheQuestionOnce()
    {
        BuildOne(10, 20);
        _f.Open(0);
        // Both calls come with no time between them, so the second arrives before the first has
        // been counted.
        _f.Game!.PulsadoNo();
        _f.Game!.PulsadoNo();
        _f.Host.RunSeconds(0.5f);
        Assert.Equal(1, PlayerPrefs.GetInt("K_PREG_ACTIVA"));
        // At 20% yes a no coincides, so a second count would show here as 2 as well.
        Assert.Equal(1, PlayerPrefs.GetInt("K_VALOR_COINCIDE"));
    }

    [Fact]
    public void PercentagesAreDrawnOnceInTheirRangeAndNeverAgain()
    {
        // The test keeps the store itself, so the percentages outlive the first host and can be
        // handed to the second.
        var store = new MemoryPrefsStore();
        PlayerPrefs.Use(store);
        _f.Build(new[] { (Category("K"), Questions(8, ItemPregunta.VALOR_COINCIDENCIA.DOS)) }, cj =>
        {
            cj.valorDosMinGen = 25;
            // The upper bound is exclusive: 25 to 50 draws 25 to 49.
            cj.valorDosMaxGen = 50;
        });
        _f.Open(0);
        // Opening the category draws for all eight questions, not just the one shown; an undrawn
        // one would give -1 and fail the range.
        var drawn = Enumerable.Range(0, 8).Select(i => PlayerPrefs.GetInt($"K_PREGUNTA:{i}_VALOR SI", -1)).ToArray();
        Assert.All(drawn, v => Assert.InRange(v, 25, 49));
        for (int i = 0; i < 8; i++) Assert.Equal(100 - drawn[i], PlayerPrefs.GetInt($"K_PREGUNTA:{i}_VALOR NO"));

        for (int i = 0; i < 8; i++) _f.Skip();
        // Finishes and restarts the category, the step most likely to draw again.
        _f.Game!.ReseteaCategoriaActiva();
        _f.Host.RunSeconds(3.5f);
        Assert.Equal(drawn, Enumerable.Range(0, 8).Select(i => PlayerPrefs.GetInt($"K_PREGUNTA:{i}_VALOR SI")));

        // A later run over the same stored settings, with other bounds, keeps them too.
        _f.Host.Dispose();
        // The first host is already disposed when this one starts. The test's own Dispose will
        // call it again at the end, so Host.Dispose has to bear a second call.
        using var again = new CategoryGameFixture(store);
        // A new draw would give 90, outside the first range, and so could not pass unnoticed.
        again.Build(new[] { (Category("K"), Questions(8, ItemPregunta.VALOR_COINCIDENCIA.DOS)) }, cj => FixRange(cj, 90));
        again.Open(0);
        Assert.Equal(drawn, Enumerable.Range(0, 8).Select(i => PlayerPrefs.GetInt($"K_PREGUNTA:{i}_VALOR SI")));
        Assert.Equal(drawn[0], again.Question!.valorSi);
    }

    [Fact]
    public void ReopeningResumesAtTheStoredQuestionWithCounterAndFill()
    {
        BuildOne(10);
        _f.Open(0);
        for (int i = 0; i < 3; i++) _f.AnswerAndNext(yes: false);
        _f.Close();

        var game = _f.Open(0);
        // The counter shows the stored position plus one, while the fill below counts finished
        // questions: 3 of 10 are done, so "4/10" goes with 0.3.
        Assert.Equal("4/10", TextOf(_f.Question!.objetoNumeroDePreguntaActiva));
        Assert.Equal("¿Alguna vez pregunta 4?", TextOf(_f.Question!.objetoTextoPregunta));
        Assert.Equal(0.3f, FillOf(game.fillCategoria), 4);
        Assert.Equal("3/10", TextOf(_f.Cat(0).objetoNumPregu));
        Assert.Equal(0.3f, FillOf(_f.Cat(0).fillCategoria), 4);
        // The question panel from before closing must not remain beside the new one.
        Assert.Single(GameObject.FindGameObjectsWithTag(ControladorJuegoVerdades.TagPanelPregunta));
    }

    [Fact]
    public void LastAnswerCompletesTheCategoryAndReopeningShowsTheEndScreen()
    {
        // At 10% yes both no answers coincide, so 2 of 2 gives an index of 100 and all three
        // stars.
        BuildOne(2);
        var game = _f.Open(0);
        _f.AnswerAndNext(yes: false);
        _f.Answer(yes: false);
        _f.Tap(Child(_f.Question!.panelMarcoRespuestas, "Siguiente"));
        // Two steps catch the loading sign; AnswerAndNext would run on past it to the end screen.
        _f.Host.Step(2);
        Assert.True(game.objetoLoadingGame.activeSelf);
        _f.Host.RunSeconds(1.8f);

        Assert.True(game.objetoGanador.activeSelf);
        Assert.False(game.panelContenedor.activeSelf);
        Assert.Equal(1, PlayerPrefs.GetInt("K_COMPLETADO"));
        Assert.Equal(1, PlayerPrefs.GetInt("CATEGORIAS_COMPLETADAS"));
        // The only category is complete, so the total is full.
        Assert.Equal(1f, FillOf(_f.Cj.objetoFillTotalCategorias));
        Assert.Equal("100,00%", TextOf(game.porcientoGanador));
        Assert.Equal(3, PlayerPrefs.GetInt("K_TOTAL_ESTRELLAS"));
        // Every star lit on the panel, the end screen and the category's menu button.
        var boton = _f.Cat(0).botonCategoria.GetComponent<ModificaBotonCategoria>()!;
        foreach (var star in new[] { game.estrellaPanel3, game.estrellaGan1, game.estrellaGan3, boton.objetoEstrella1, boton.objetoEstrella3 })
            Assert.Equal(_f.Cj.colorEstrellaActiva, ColorOf(star));

        _f.Close();
        game = _f.Open(0);
        Assert.True(game.objetoGanador.activeSelf);
        Assert.Null(_f.Question);
    }

    [Fact]
    public void RestartClearsProgressButKeepsThePercentages()
    {
        BuildOne(2);
        var game = _f.Open(0);
        _f.AnswerAndNext(yes: false);
        _f.AnswerAndNext(yes: false);
        // Taken before the restart, to be compared with the value after it.
        int yes0 = PlayerPrefs.GetInt("K_PREGUNTA:0_VALOR SI");
        Assert.Equal(1, PlayerPrefs.GetInt("CATEGORIAS_COMPLETADAS"));

        _f.Tap(Child(game.objetoGanador, "Reiniciar"));
        Assert.True(game.objetoLoadingGame.activeSelf);
        _f.Host.RunSeconds(3.2f);

        // A restart writes zeros and does not delete the keys; a missing one would give -1.
        foreach (var key in new[] { "K_COMPLETADO", "K_PREG_ACTIVA", "K_VALOR_COINCIDE", "K_TOTAL_ESTRELLAS", "K_TOTAL_PRESENTA_ESTRELLAS" })
            Assert.Equal(0, PlayerPrefs.GetInt(key, -1));
        Assert.Equal(0f, PlayerPrefs.GetFloat("K_IND_CAT", -1f));
        Assert.Equal(yes0, PlayerPrefs.GetInt("K_PREGUNTA:0_VALOR SI"));
        Assert.Equal("1/2", TextOf(_f.Question!.objetoNumeroDePreguntaActiva));
        Assert.Equal("0/2", TextOf(_f.Cat(0).objetoNumPregu));
        Assert.False(game.objetoGanador.activeSelf);
        // The menu no longer counts the restarted category as completed.
        Assert.Equal(0, PlayerPrefs.GetInt("CATEGORIAS_COMPLETADAS"));
    }

    [Fact]
    public void SkippingEveryQuestionCompletesWithoutStars()
    {
        BuildOne(3);
        var game = _f.Open(0);
        _f.Skip();
        // Skipping advances the question without touching the coinciding count, so the category
        // can be completed with an index of 0.
        Assert.Equal(1, PlayerPrefs.GetInt("K_PREG_ACTIVA"));
        Assert.Equal("2/3", TextOf(_f.Question!.objetoNumeroDePreguntaActiva));
        Assert.Equal("1/3", TextOf(_f.Cat(0).objetoNumPregu));
        Assert.Equal(1 / 3f, FillOf(game.fillCategoria), 3);
        Assert.Equal(1 / 3f, FillOf(_f.Cat(0).fillCategoria), 3);
        for (int i = 1; i < 3; i++) _f.Skip();
        Assert.True(game.objetoGanador.activeSelf);
        Assert.Equal(1, PlayerPrefs.GetInt("K_COMPLETADO"));
        Assert.Equal(0, PlayerPrefs.GetInt("K_VALOR_COINCIDE"));
        Assert.Equal(0, PlayerPrefs.GetInt("K_TOTAL_ESTRELLAS"));
        Assert.Equal("0,00%", TextOf(game.porcientoGanador));
    }

    /// <summary>
    /// Out of ten questions, and the thresholds are inclusive: 3 gives 30 and the first star, 5
    /// gives 50 and still one, 6 gives 60 and two, 9 gives 90 and three.
    /// </summary>
    [Theory]
    [InlineData(2, 0)]
    [InlineData(3, 1)]
    [InlineData(5, 1)]
    [InlineData(6, 2)]
    [InlineData(9, 3)]
    [InlineData(10, 3)]
    public void StarsFollowTheThresholds(int coinciding, int stars)
    {
        var juego = new ControladorJuegoVerdades { valorMinEstrella1 = 30, valorMinEstrella2 = 60, valorMinEstrella3 = 90 };
        Assert.Equal(stars, juego.Estrellas(ControladorJuegoVerdades.CalculaIndice(coinciding, 10)));
    }

    [Fact]
    public void ACategoryWithoutQuestionsHasAZeroIndexAndNoStars()
    {
        var juego = new ControladorJuegoVerdades { valorMinEstrella1 = 30, valorMinEstrella2 = 60, valorMinEstrella3 = 90 };
        Assert.Equal(0f, ControladorJuegoVerdades.CalculaIndice(0, 0));
        // With no questions the index is 0 whatever the count, so 4 out of 0 does not divide by
        // zero or earn a star.
        Assert.Equal(0, juego.Estrellas(ControladorJuegoVerdades.CalculaIndice(4, 0)));
        Assert.Equal("0,00%", ControladorJuegoVerdades.FormatoPorcentaje(ControladorJuegoVerdades.CalculaIndice(0, 0)));
    }

    [Fact]
    public void OneNewStarIsPresentedButAJumpOfTwoOnlyTints()
    {
        // One coinciding answer of ten gives 10, which reaches the first threshold exactly and
        // stays under the second.
        BuildOne(10, 10, cj => (cj.valorMinimoEstrella1, cj.valorMinimoEstrella2, cj.valorMinimoEstrella3) = (10, 20, 90));
        var game = _f.Open(0);
        _f.Answer(yes: false);
        // Stops at the moment the star is presented; its animation is on only for a while and is
        // off again two seconds later.
        Assert.True(_f.Host.RunUntil(() => PlayerPrefs.GetInt("K_TOTAL_PRESENTA_ESTRELLAS") == 1, 1f));
        Assert.Equal(1, PlayerPrefs.GetInt("K_TOTAL_ESTRELLAS"));
        Assert.Equal(1, PlayerPrefs.GetInt("K_TOTAL_PRESENTA_ESTRELLAS"));
        Assert.True(game.estrellaAnima1.activeSelf);
        Assert.True(_f.Question!.fondoEstrellas1.activeSelf);
        Assert.False(_f.Question!.fondoPregResul.activeSelf);
        Assert.Equal(_f.Cj.colorEstrellaActiva, ColorOf(game.estrellaPanel1));
        Assert.Equal(_f.Cj.colorEstrellaDesactiva, ColorOf(game.estrellaPanel2));
        Assert.Equal(_f.Cj.colorEstrellaActiva, ColorOf(_f.Cat(0).botonCategoria.GetComponent<ModificaBotonCategoria>()!.objetoEstrella1));
        _f.Host.RunSeconds(2f);
        Assert.False(game.estrellaAnima1.activeSelf);
    }

    [Fact]
    public void AJumpOfTwoStarsTintsBothAndPresentsNothing()
    {
        // Here the same index of 10 passes both 5 and 10, so a single answer earns two stars.
        BuildOne(10, 10, cj => (cj.valorMinimoEstrella1, cj.valorMinimoEstrella2, cj.valorMinimoEstrella3) = (5, 10, 90));
        var game = _f.Open(0);
        _f.Answer(yes: false);
        _f.Host.RunSeconds(0.5f);
        Assert.Equal(2, PlayerPrefs.GetInt("K_TOTAL_ESTRELLAS"));
        // The presented count stays behind the earned one when more than one star arrives
        // together.
        Assert.Equal(0, PlayerPrefs.GetInt("K_TOTAL_PRESENTA_ESTRELLAS"));
        Assert.False(game.estrellaAnima1.activeSelf || game.estrellaAnima2.activeSelf);
        Assert.True(_f.Question!.fondoPregResul.activeSelf);
        Assert.Equal(_f.Cj.colorEstrellaActiva, ColorOf(game.estrellaPanel2));
        Assert.Equal(_f.Cj.colorEstrellaDesactiva, ColorOf(game.estrellaPanel3));
    }

    [Fact]
    public void OpeningWithAStarNotYetPresentedPresentsItBeforeAnyQuestion()
    {
        // A category left at 4 of 10 coinciding: index 40, one star earned but none presented. It
        // must be stored before the build.
        PlayerPrefs.SetInt("K_PREG_ACTIVA", 4);
        PlayerPrefs.SetInt("K_VALOR_COINCIDE", 4);
        PlayerPrefs.SetInt("K_TOTAL_ESTRELLAS", 1);
        PlayerPrefs.SetInt("K_TOTAL_PRESENTA_ESTRELLAS", 0);
        BuildOne(10);
        // Repeats the steps of Open by hand, because Open runs 2 seconds and the star would be
        // over by then.
        _f.Tap(Child(_f.Cj.objetoJuegoInicio, "BotonCategorias"));
        _f.Host.RunSeconds(1f);
        _f.Tap(_f.Cat(0).botonCategoria);
        _f.Host.RunSeconds(0.3f);

        // The star comes first; no question panel may exist yet.
        Assert.Null(_f.Question);
        Assert.Equal(1, PlayerPrefs.GetInt("K_TOTAL_PRESENTA_ESTRELLAS"));
        Assert.True(_f.Game!.estrellaAnima1.activeSelf);
        Assert.Equal(_f.Cj.colorEstrellaActiva, ColorOf(_f.Game!.estrellaPanel1));
        Assert.Equal(_f.Cj.colorEstrellaDesactiva, ColorOf(_f.Game!.estrellaPanel2));
    }

    [Fact]
    public void AnswerSoundsPlayInTurnAndWrap()
    {
        // Cut to two sounds so that the third answer has to wrap.
        BuildOne(10, 70, cj => cj.audioCoincide = cj.audioCoincide.Take(2).ToList());
        _f.Open(0);
        var positions = new List<int>();
        for (int i = 0; i < 3; i++)
        {
            _f.AnswerAndNext(yes: true);
            positions.Add(_f.Cj.valorSonarSi);
        }
        _f.AnswerAndNext(yes: false);
        // The position is read after each answer has advanced it: 0 to 1, back to 0, then 1 again.
        Assert.Equal(new[] { 1, 0, 1 }, positions);
        // Answers that do not coincide have a position of their own, moved once by the single no
        // at 70% yes.
        Assert.Equal(1, _f.Cj.valorSonarNo);
    }

    [Fact]
    public void OtherLanguagesShowTheEnglishQuestionAndTheirOwnMessage()
    {
        // Language 3 is German, as the title "K de" shows. The questions have no German text, so
        // the English one appears while the message is German.
        PlayerPrefs.SetInt("IDIOMA", 3);
        BuildOne(4);
        _f.Open(0);
        Assert.Equal("Have you ever question 1?", TextOf(_f.Question!.objetoTextoPregunta));
        _f.Answer(yes: false);
        Assert.Equal(Message(Tipo.PULSADO_NO_SI_COINCIDE, "Al"), TextOf(_f.Question!.objetoTextoRespuesta));
        Assert.Equal("K de", TextOf(_f.Cat(0).objetoTituloCategoria));
    }
}

/// <summary>
/// The percentage text alone, without a scene.
/// </summary>
public class CategoryGameFormatTests
{
    /// <summary>
    /// The long values are 200/3 and 100/3 as floats, one rounding up to 66,67 and one down to
    /// 33,33.
    /// </summary>
    [Theory]
    [InlineData(35f, "35,00%")]
    [InlineData(66.666664f, "66,67%")]
    [InlineData(100f, "100,00%")]
    [InlineData(0f, "0,00%")]
    [InlineData(33.333332f, "33,33%")]
    public void IndexShowsWithTwoDecimalsAndAComma(float index, string text)
    {
        var previous = System.Globalization.CultureInfo.CurrentCulture;
        System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
        // The culture is put back even if the assertion throws, so that it does not leak into
        // later code on this thread.
        try { Assert.Equal(text, ControladorJuegoVerdades.FormatoPorcentaje(index)); }
        finally { System.Globalization.CultureInfo.CurrentCulture = previous; }
    }
}
