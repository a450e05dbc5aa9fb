using CasualQuiz.Game;

namespace CasualQuiz.Tests.Game;

/// <summary>
/// The first scene's category game built from small hand-made categories, with helpers to open a
/// category, answer, skip and read what the player sees.
/// </summary>
internal sealed class CategoryGameFixture : IDisposable
{
    public HeadlessHost Host { get; }
    public ControlaJuego Cj { get; private set; } = null!;

    public CategoryGameFixture(IPrefsStore? store = null)
    {
        Host = new HeadlessHost();
        if (store is not null) PlayerPrefs.Use(store);
    }

    private static readonly Lazy<CategoryContent> Packaged = new(() =>
        CategoryContent.Load(Path.Combine(Application.assetsPath, "content", "categories.json")));

    /// <summary>One category "K{i}" per entry, each question drawn from the range given.</summary>
    public static ItemCategoria Category(string key, bool unlocked = true, ItemCategoria.BOTON_DE kind = ItemCategoria.BOTON_DE.CATEGORIA) => new()
    {
        KeyCateBoton = key,
        elBotonEs = kind,
        cambiarColor = true,
        colorBotonCat = new Color32(10, 20, 30, 255),
        empiezaDesbloqueado = unlocked,
        textoTituloCategoriaSpain = key + " es",
        textoTituloCategoriaIngles = key + " en",
        textoTituloCategoriaFrances = key + " fr",
        textoTituloCategoriaAleman = key + " de",
        textoTituloCategoriaChino = key + " zh",
        textoTituloCategoriaItaliano = key + " it",
        textoExplicaCatSpain = "explica",
    };

    public static List<ItemPregunta> Questions(int n, ItemPregunta.VALOR_COINCIDENCIA range = ItemPregunta.VALOR_COINCIDENCIA.UNO) =>
        Enumerable.Range(1, n).Select(i => new ItemPregunta
        {
            idPregunta = "q" + i,
            preguntaSpain = "pregunta " + i + "?",
            preguntaIngles = "question " + i + "?",
            valoracionPregunta = range,
        }).ToList();

    /// <summary>Builds the scene; <paramref name="configure"/> sets controller values before it wakes.</summary>
    public CategoryGameFixture Build(IEnumerable<(ItemCategoria Record, List<ItemPregunta> Questions)> categories, Action<ControlaJuego>? configure = null)
    {
        var content = new CategoryContent();
        // The 24 answer messages (and the rest of the controller's values) as the game ships them.
        foreach (var (name, value) in Packaged.Value.Controller) content.Controller[name] = value;
        foreach (var (record, questions) in categories)
            content.Categories.Add(new CategoryContent.Entry(record.KeyCateBoton, "travel", record, questions));
        Host.Build(() =>
        {
            Cj = InicioScene.BuildCategoryGame(content);
            Cj.keyNumeroDeCategoriasCompletadas = "CATEGORIAS_COMPLETADAS";
            Cj.valorMinimoEstrella1 = 30;
            Cj.valorMinimoEstrella2 = 60;
            Cj.valorMinimoEstrella3 = 90;
            FixRange(Cj, 10);
            configure?.Invoke(Cj);
        });
        Host.RunSeconds(1f);
        return this;
    }

    /// <summary>Every range draws exactly <paramref name="yes"/> percent yes.</summary>
    public static void FixRange(ControlaJuego cj, int yes)
    {
        cj.valorUnoMinGen = cj.valorDosMinGen = cj.valorTresMinGen = cj.valorCuatroMinGen = yes;
        cj.valorUnoMaxGen = cj.valorDosMaxGen = cj.valorTresMaxGen = cj.valorCuatroMaxGen = yes + 1;
    }

    public ItemCategoria Cat(int i) => Cj.categoriaDatos[i];

    /// <summary>The game panel copy on screen.</summary>
    public ControladorJuegoVerdades? Game => GameObject.FindObjectOfType<ControladorJuegoVerdades>();

    public ModificadorPregunta? Question => GameObject.FindWithTag(ControladorJuegoVerdades.TagPanelPregunta)?.GetComponent<ModificadorPregunta>();

    /// <summary>Presses the category's button and waits until its first question (or end screen) is up.</summary>
    public ControladorJuegoVerdades Open(int i)
    {
        if (!Cat(i).botonCategoria.activeInHierarchy)
        {
            Tap(Cj.objetoJuegoInicio.transform.Find("BotonCategorias")!.gameObject);
            Host.RunSeconds(1f);
        }
        Tap(Cat(i).botonCategoria);
        Host.RunSeconds(2f);
        return Game!;
    }

    public void Close()
    {
        PopupKit.Close(Game!.gameObject);
        Host.RunSeconds(0.5f);
    }

    public void Answer(bool yes)
    {
        var q = Question!;
        Tap(Child(q.panelBotonesSiNo, yes ? "Si" : "No"));
        Host.RunSeconds(0.4f);
    }

    /// <summary>Answers and moves on to the next question (or the end screen).</summary>
    public void AnswerAndNext(bool yes)
    {
        Answer(yes);
        Tap(Child(Question!.panelMarcoRespuestas, "Siguiente"));
        Host.RunSeconds(1.8f);
    }

    public void Skip()
    {
        Tap(Child(Question!.panelBotonesSiNo, "Pasar"));
        Host.RunSeconds(1.8f);
    }

    public void Tap(GameObject go) => Host.Tap(go);

    public static GameObject Child(GameObject parent, string name) => parent.transform.Find(name)!.gameObject;

    public static string TextOf(GameObject go) => go.GetComponent<Text>()!.text;

    public static float FillOf(GameObject go) => go.GetComponent<Image>()!.fillAmount;

    public static Color ColorOf(GameObject go) => go.GetComponent<Image>()!.color;

    public void Dispose() => Host.Dispose();
}
