/*
 * Checks the loader that turns the category JSON into records, both on small files written to the
 * host's cache folder and on the packaged file. The small files show what is skipped and what is
 * refused: a bad question or category is dropped alone with a log line, while a wrong version or
 * unreadable JSON gives no categories at all. The packaged file is then held to rules the loader
 * does not report, such as titles in six languages and unique keys. The host's log is part of the
 * result in each test.
 */
using CasualQuiz.Game;

namespace CasualQuiz.Tests.Game;

/// <summary>The category file read through its loader: the packaged one, and a small one with bad records.</summary>
public sealed class CategoryContentTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The file name is fixed: a second call in one test overwrites the first file, and the refusal
    /// test looks for this name in the log.
    /// </summary>
    private string Fixture(string json)
    {
        var path = Path.Combine(_host.CachePath, "categories.json");
        File.WriteAllText(path, json);
        return path;
    }

    /// <summary>
    /// Only p1 is valid. "CINCO" is no name of the range, "1" is a number where a name is wanted,
    /// and 1e40 does not fit an int.
    /// </summary>
    private const string Good = """
        { "id": "pets", "KeyCateBoton": "CAT_PETS", "elBotonEs": "CATEGORIA", "cambiarColor": true, "iconoBotonCat": "paw",
          "colorBotonCat": "#102030", "empiezaDesbloqueado": false, "textoTituloCategoriaChino": "宠物",
          "preguntasNuevas": [
            { "idPregunta": "p1", "preguntaSpain": "¿tienes perro?", "valoracionPregunta": "CUATRO", "numeroVecesSi": 7, "numeroVecesNo": 3 },
            { "idPregunta": "p2", "valoracionPregunta": "CINCO" },
            { "idPregunta": "p3", "valoracionPregunta": "1" },
            { "idPregunta": "p4", "valoracionPregunta": "UNO", "numeroVecesSi": 1e40 }
          ] }
        """;

    [Fact]
    public void TheLoaderFillsEveryKindOfFieldAndSkipsOnlyTheBadRecords()
    {
        // With $$ only double braces insert a value, so the JSON braces stand as they are. The
        // three bad categories fail by kind, by colour format and by not being an object.
        var content = CategoryContent.Load(Fixture($$"""
            { "formatVersion": 1, "controlaJuego": { "valorMinimoEstrella1": 33, "textoPulSiCoincideEspa": "bien" },
              "categoriaDatos": [
                {{Good}},
                { "id": "broken", "KeyCateBoton": "CAT_BROKEN", "elBotonEs": "NO_SUCH_KIND", "colorBotonCat": "#000000" },
                { "id": "badcolour", "KeyCateBoton": "CAT_C", "elBotonEs": "CATEGORIA", "colorBotonCat": "red" },
                7
              ] }
            """));

        var pets = Assert.Single(content.Categories);
        Assert.Equal(("pets", "paw"), (pets.Id, pets.IconId));
        Assert.Equal("CAT_PETS", pets.Record.KeyCateBoton);
        Assert.Equal(ItemCategoria.BOTON_DE.CATEGORIA, pets.Record.elBotonEs);
        Assert.True(pets.Record.cambiarColor);
        Assert.False(pets.Record.empiezaDesbloqueado);
        Assert.Equal(new Color32(0x10, 0x20, 0x30, 255), pets.Record.colorBotonCat);
        Assert.Equal("宠物", pets.Record.textoTituloCategoriaChino);
        var q = Assert.Single(pets.Questions);
        Assert.Equal(("p1", "¿tienes perro?", ItemPregunta.VALOR_COINCIDENCIA.CUATRO, 7, 3),
            (q.idPregunta, q.preguntaSpain, q.valoracionPregunta, q.numeroVecesSi, q.numeroVecesNo));

        var controller = new GameObject("cj").AddComponent<ControlaJuego>();
        content.ApplyTo(controller);
        Assert.Equal(33, controller.valorMinimoEstrella1);
        Assert.Equal("bien", controller.textoPulSiCoincideEspa);

        // Cuts each log line from the category id up to " (". The numbers are positions from zero,
        // so p2 is question 1.
        Assert.Equal(new[] { 1, 2, 3 }.Select(i => $"pets: se omite la pregunta {i}"),
            _host.Log.Where(l => l.Contains("pets")).Select(l => l[(l.IndexOf("pets"))..l.IndexOf(" (")]));
        Assert.Equal(3, _host.Log.Count(l => l.Contains("se omite la categoria")));
    }

    [Theory]
    [InlineData("""{ "formatVersion": 2, "categoriaDatos": [] }""")]
    [InlineData("""{ "categoriaDatos": [] }""")]
    [InlineData("""{ "formatVersion": 1, "categoriaDatos": [ """)]
    [InlineData("")]
    public void AWrongVersionOrABrokenFileGivesNoCategoriesAndALogLine(string json)
    {
        // Puts a valid category into the empty array, so an empty result means the file was
        // refused, not that it held nothing. The cut-off and the empty input have no "[]" and stay
        // unchanged.
        var content = CategoryContent.Load(Fixture(json.Replace("[]", "[" + Good + "]")));
        Assert.Empty(content.Categories);
        Assert.Single(_host.Log, l => l.Contains("categories.json"));
    }

    [Fact]
    public void ThePackagedCategoriesAreWholeInEveryLanguage()
    {
        var content = CategoryContent.Load(Path.Combine(Application.assetsPath, "content", "categories.json"));
        // Skipped records are logged, so an empty log means that none was dropped.
        Assert.Empty(_host.Log);
        Assert.True(content.Categories.Count >= 10, $"{content.Categories.Count} categories");
        // Progress is stored under names made from this key, so two categories with the same key
        // would share their progress.
        Assert.Equal(content.Categories.Count, content.Categories.Select(c => c.Record.KeyCateBoton).Distinct().Count());
        foreach (var (id, icon, record, questions) in content.Categories)
        {
            Assert.NotEqual("", id);
            Assert.NotEqual("", AssetCatalog.CategoryIcon(icon));
            Assert.StartsWith("CAT_", record.KeyCateBoton);
            foreach (var title in new[] { record.textoTituloCategoriaSpain, record.textoTituloCategoriaIngles, record.textoTituloCategoriaFrances,
                         record.textoTituloCategoriaAleman, record.textoTituloCategoriaChino, record.textoTituloCategoriaItaliano })
                Assert.False(string.IsNullOrWhiteSpace(title), $"{id} lacks a title");
            Assert.NotEmpty(questions);
            // Only Spanish and English are required of a question, unlike the titles above.
            Assert.All(questions, p => Assert.False(string.IsNullOrWhiteSpace(p.preguntaSpain) || string.IsNullOrWhiteSpace(p.preguntaIngles), $"{id}/{p.idPregunta}"));
            // Ids need to be unique within their category only.
            Assert.Equal(questions.Count, questions.Select(p => p.idPregunta).Distinct().Count());
        }
        Assert.Contains(content.Categories, c => c.Record.empiezaDesbloqueado);
        Assert.Contains(content.Categories, c => !c.Record.empiezaDesbloqueado);
        Assert.True(content.Controller.ContainsKey("valorMinimoEstrella3"));
    }
}
