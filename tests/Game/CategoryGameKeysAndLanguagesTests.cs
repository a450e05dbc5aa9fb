/*
 * Plays the category game by key presses and checks which language each question appears in. Every
 * game test builds one category "K" whose stored share of yes is 70%, opens it, and then
 * alternates key presses with running time, because answers and changes of question take effect
 * only after a delay. Results are read from the stored preferences and from the texts on screen.
 * The language is a stored preference too, so it is set before the build, except where a switch
 * during play is the point. The last test reads the translated fields straight from a file.
 */
using CasualQuiz.Game;
using static CasualQuiz.Tests.Game.CategoryGameFixture;

namespace CasualQuiz.Tests.Game;

/// <summary>The yes/no game from the keyboard, and its questions in the player's language.</summary>
public class CategoryGameKeysAndLanguagesTests : IDisposable
{
    private readonly CategoryGameFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Only the first question gets the four translations; the other two keep just the Spanish and
    /// English text from Questions.
    /// </summary>
    private static List<ItemPregunta> Translated()
    {
        var qs = Questions(3);
        qs[0].preguntaFrances = "As-tu déjà dormi sous une tente ?";
        qs[0].preguntaAleman = "Hast du schon einmal in einem Zelt geschlafen?";
        qs[0].preguntaChino = "你在帐篷里睡过觉吗？";
        qs[0].preguntaItaliano = "Hai mai dormito in tenda?";
        return qs;
    }

    private void Build(List<ItemPregunta> questions) => _f.Build(new[] { (Category("K"), questions) }, cj => FixRange(cj, 70));

    /// <summary>
    /// With 70% yes, each of the three yes keys coincides and gives 1, while the two no keys give
    /// 0. Space skips, which also leaves 0, so the last column tells a skip from a no.
    /// </summary>
    [Theory]
    [InlineData(KeyCode.S, "K_VALOR_COINCIDE", 1, true)]
    [InlineData(KeyCode.Y, "K_VALOR_COINCIDE", 1, true)]
    [InlineData(KeyCode.LeftArrow, "K_VALOR_COINCIDE", 1, true)]
    [InlineData(KeyCode.N, "K_VALOR_COINCIDE", 0, true)]
    [InlineData(KeyCode.RightArrow, "K_VALOR_COINCIDE", 0, true)]
    [InlineData(KeyCode.Space, "K_VALOR_COINCIDE", 0, false)]
    public void KeysAnswerYesNoOrSkip(KeyCode key, string coincideKey, int coinciding, bool answered)
    {
        Build(Questions(3));
        _f.Open(0);
        _f.Host.PressKey(key);
        _f.Host.RunSeconds(0.6f);
        // A skip moves the stored question on just as an answer does.
        Assert.Equal(1, PlayerPrefs.GetInt("K_PREG_ACTIVA"));
        Assert.Equal(coinciding, PlayerPrefs.GetInt(coincideKey));
        // An answer shows the answer frame; a skip goes on to the next question.
        if (answered) Assert.True(_f.Question!.panelMarcoRespuestas.activeSelf);
        else
        {
            _f.Host.RunSeconds(1.5f);
            Assert.Equal("2/3", TextOf(_f.Question!.objetoNumeroDePreguntaActiva));
        }
    }

    [Fact]
    public void EnterOnTheAnswerFrameGoesOnToTheNextQuestion()
    {
        Build(Questions(3));
        _f.Open(0);
        _f.Host.PressKey(KeyCode.S);
        _f.Host.RunSeconds(0.6f);
        Assert.True(_f.Question!.panelMarcoRespuestas.activeSelf);
        _f.Host.PressKey(KeyCode.Return);
        _f.Host.RunSeconds(1.8f);
        Assert.Equal("2/3", TextOf(_f.Question!.objetoNumeroDePreguntaActiva));
    }

    [Fact]
    public void KeysOnTheAnswerFrameOrUnderAPopupDoNothing()
    {
        Build(Questions(3));
        _f.Open(0);
        _f.Host.PressKey(KeyCode.S);
        _f.Host.RunSeconds(0.6f);
        _f.Host.PressKey(KeyCode.N);
        _f.Host.PressKey(KeyCode.Space);
        _f.Host.RunSeconds(2f);
        // N or Space taking effect would have raised this to 2.
        Assert.Equal(1, PlayerPrefs.GetInt("K_PREG_ACTIVA"));

        var canvas = _f.Game!.transform.parent!;
        _f.Host.Build(() =>
        {
            var over = UiNode.Template("Encima").Box(0.5f, 0.5f, 100, 100);
            over.Add<AsignaPanelSalir>();
            var copy = EngineObject.Instantiate(over.go, canvas);
        });
        // Goes on by tap to put an unanswered question under the popup; otherwise the next S would
        // be ignored because of the answer frame.
        _f.Tap(Child(_f.Question!.panelMarcoRespuestas, "Siguiente"));
        _f.Host.RunSeconds(1.8f);
        _f.Host.PressKey(KeyCode.S);
        _f.Host.RunSeconds(0.6f);
        // Still the first answer only: the S pressed under the popup did not count for question 2.
        Assert.Equal(1, PlayerPrefs.GetInt("K_PREG_ACTIVA"));
    }

    /// <summary>
    /// Spanish and English are stored as the end of a sentence and shown behind a lead-in; the
    /// other four are stored and shown whole. None needs the note, as each has its own text.
    /// </summary>
    [Theory]
    [InlineData(idioma.Spain, "¿Alguna vez pregunta 1?", "")]
    [InlineData(idioma.Ingles, "Have you ever question 1?", "")]
    [InlineData(idioma.Frances, "As-tu déjà dormi sous une tente ?", "")]
    [InlineData(idioma.Aleman, "Hast du schon einmal in einem Zelt geschlafen?", "")]
    [InlineData(idioma.Chino, "你在帐篷里睡过觉吗？", "")]
    [InlineData(idioma.Italiano, "Hai mai dormito in tenda?", "")]
    public void EachQuestionShowsInThePlayersLanguage(int language, string shown, string note)
    {
        PlayerPrefs.SetInt(idioma.KeyIdioma, language);
        Build(Translated());
        _f.Open(0);
        var q = _f.Question!;
        Assert.Equal(shown, TextOf(q.objetoTextoPregunta));
        Assert.Equal(note, TextOf(q.objetoAvisoIdioma));
    }

    [Fact]
    public void AQuestionWithoutTheLanguageShowsTheEnglishOneWithANoteAndFollowsASwitch()
    {
        PlayerPrefs.SetInt(idioma.KeyIdioma, idioma.Aleman);
        var qs = Translated();
        // Question 3, without translations, now comes first and the translated one last, which is
        // why two skips follow.
        qs.Reverse();
        Build(qs);
        _f.Open(0);
        var q = _f.Question!;
        Assert.Equal("Have you ever question 3?", TextOf(q.objetoTextoPregunta));
        Assert.Equal("Diese Frage gibt es bisher nur auf Englisch", TextOf(q.objetoAvisoIdioma));

        _f.Host.PressKey(KeyCode.Space);
        _f.Host.RunSeconds(1.8f);
        _f.Host.PressKey(KeyCode.Space);
        _f.Host.RunSeconds(1.8f);
        q = _f.Question!;
        Assert.Equal("Hast du schon einmal in einem Zelt geschlafen?", TextOf(q.objetoTextoPregunta));

        // A language switch brings the question on screen over, as every localized text.
        _f.Host.Build(() => new GameObject("Idioma").AddComponent<idioma>());
        GameObject.Find("Idioma")!.GetComponent<idioma>()!.IdiomaChino();
        _f.Host.RunSeconds(0.5f);
        // The same panel object as before the switch, so its text must change in place without
        // reopening the game.
        Assert.Equal("你在帐篷里睡过觉吗？", TextOf(q.objetoTextoPregunta));
        Assert.Equal("", TextOf(q.objetoAvisoIdioma));
    }

    [Fact]
    public void TheLoaderReadsTheFourWholeQuestionsAndKeepsMissingOnesEmpty()
    {
        var path = Path.Combine(_f.Host.DataPath, "categories.json");
        File.WriteAllText(path, """
        { "formatVersion": 1, "controlaJuego": {}, "categoriaDatos": [ { "id": "viajes", "KeyCateBoton": "K", "elBotonEs": "CATEGORIA", "colorBotonCat": "#112233",
          "iconoBotonCat": "travel", "preguntasNuevas": [
            { "idPregunta": "a", "preguntaSpain": "dormido en una tienda?", "preguntaIngles": "slept in a tent?",
              "preguntaFrances": "As-tu déjà dormi sous une tente ?", "preguntaAleman": "Hast du schon einmal in einem Zelt geschlafen?",
              "preguntaChino": "你在帐篷里睡过觉吗？", "preguntaItaliano": "Hai mai dormito in tenda?", "valoracionPregunta": "UNO" },
            { "idPregunta": "b", "preguntaSpain": "volado?", "preguntaIngles": "flown?", "valoracionPregunta": "DOS" } ] } ] }
        """);
        var content = CategoryContent.Load(path);
        var (a, b) = (content.Categories[0].Questions[0], content.Categories[0].Questions[1]);
        Assert.Equal(("As-tu déjà dormi sous une tente ?", "Hai mai dormito in tenda?"), (a.preguntaFrances, a.preguntaItaliano));
        // Missing translations are read as empty strings, not null.
        Assert.Equal(("", "", "", ""), (b.preguntaFrances, b.preguntaAleman, b.preguntaChino, b.preguntaItaliano));
        // The texts are indexed by language number. Chinese is missing here, so its place has the
        // English question with its lead-in.
        Assert.Equal("Have you ever flown?", ControladorJuegoVerdades.TextosPregunta(b)[idioma.Chino]);
    }
}
