/*
 * Builds the quiz's objects in one pass and leaves behaviour to a Demo1Controller, which is handed
 * the objects it works on and whose methods the buttons name. Build fetches the category list once
 * and passes it to ProgressList and then to CategoryScreen, so tile i and progress text i belong
 * to the same category. The menu has to come first, because the progress rows hang from its
 * profile page. Tile makes the packaged categories' buttons at once and those of the player's
 * packs later, through a callback.
 */
namespace CasualQuiz.Game;

/// <summary>
/// The trivia by categories: its menu, the category screen with a button per category, the game
/// screen with its screenshot copy, pause and game over; the interstitial manager and the capture camera.
/// </summary>
public static class TriviaCategoriesScene
{
    public const string SceneName = "TriviaCategories";

    public static void Build()
    {
        new GameObject("AdmobManager").AddComponent<AdmobManager>();
        var camera = TriviaScreens.ShotCamera();
        var controller = new GameObject("Demo1Controller").AddComponent<Demo1Controller>();
        controller.TimerAmount = 15f;
        var menu = TriviaMenu.Build(controller, "Trivia by categories", "Pick a category and answer before the clock runs out.", "Choose a category", "icons/quiz/general.png");
        var categories = TriviaCategorySet.Categories();
        CategoryScreen(controller, categories, ProgressList(menu.Progress, categories));
        var game = TriviaScreens.Game(controller, camera);
        TriviaScreens.Wire(controller, game);
        TriviaScreens.Button(game.PauseCard, "Reiniciar", "Start again", UiStyle.Primary, controller, nameof(Demo1Controller.RestartGame)).Top(620, UiStyle.ButtonHeight, 80);
        // The restart button added above starts 620 down the card, so a height of 850 leaves 230
        // for the button and the space under it.
        game.PauseCard.rect.sizeDelta = new Vector2(860, 850);
        TriviaScreens.Button(game.OverCard, "OtraVez", "Play again", UiStyle.Yes, controller, nameof(Demo1Controller.RestartGame)).Bottom(250, UiStyle.ButtonHeight, 80);
        InicioLanguage.AddPressAnimations(menu.Canvas.go);
        // CategoryCanvas is null until CategoryScreen has run, so this call must stay below it.
        InicioLanguage.AddPressAnimations(controller.CategoryCanvas!);
    }

    private static Text[] ProgressList(UiNode list, IReadOnlyList<TriviaCategorySet.Category> categories)
    {
        list.Child("Titulo").Top(0, 90).Text("Levels", UiStyle.HeadingSize, UiStyle.Ink, TextAnchor.MiddleLeft, bold: true);
        var rows = list.Child("Filas").Stretch(0, 110, 0, 0);
        var texts = new Text[categories.Count];
        for (int i = 0; i < categories.Count; i++) texts[i] = TriviaMenu.ProgressRow(rows, i, categories[i], 118);
        return texts;
    }

    private static void CategoryScreen(Demo1Controller c, IReadOnlyList<TriviaCategorySet.Category> categories, Text[] progress)
    {
        var canvas = TriviaScreens.Canvas("CategoryCanvas", 2);
        c.CategoryCanvas = canvas.go;
        canvas.Child("Fondo").Image(UiStyle.Background);
        TriviaScreens.Header(canvas, "Categories", c, nameof(TriviaController.HideCategory));
        var group = canvas.Child("Vista").Stretch(50, 250, 50, 40).ScrollingGrid("CategoryGroup", 470, 350, 40, 2);
        c.CategoryGroup = group.go;
        // The lookup cannot come back null, because Tile puts a Demo1XmlDownloader on what it
        // returns. The progress array must match categories in length and order.
        for (int i = 0; i < categories.Count; i++)
            Tile(group, "Categoria" + i, categories[i]).GetComponent<Demo1XmlDownloader>()!.PerformanceText = progress[i];
        // The player's own packs follow, each marked as theirs.
        var packs = group.Add<PackCategoryList>();
        packs.kind = PackKind.Trivia;
        // TriviaCategorySet.Of gives a pack the Online mode, so without source: false its tile
        // would carry an "Online" label. Packs get no PerformanceText here, as the profile has
        // rows for the packaged categories only.
        packs.makeButton = (list, pack) => Tile(UiNode.Wrap(list.gameObject), "Pack " + pack.Id, TriviaCategorySet.Of(pack), source: false);
        c.Loading = TriviaScreens.Spinner(canvas, "Loading", 260);
        c.ErrorPanel = TriviaScreens.ErrorPanel(canvas, c);
    }

    private static GameObject Tile(UiNode group, string name, TriviaCategorySet.Category category, bool source = true)
    {
        var tile = group.Child(name).Image(UiStyle.Card).Shadowed(4f);
        tile.Add<Button>();
        // The parts share a 350-high cell: the picture ends at 30 + 170 = 200, the name runs from
        // 205 to 285, and the source label starts at 350 - 18 - 46 = 286. Making one taller means
        // moving the others.
        tile.Child("Icono").Box(0.5f, 1, 170, 170, 0, -30).Picture(category.Icon, Color.white);
        // A player's pack may bring a long title with long words: it shrinks to fit rather than break a word.
        tile.Child("Nombre").Top(205, 80, 16).Text(category.Name, UiStyle.SmallSize, UiStyle.Ink, bold: true, minSize: 18);
        if (source)
            tile.Child("Fuente").Box(0.5f, 0, 200, 46, 0, 18).Image(SourceColour(category.Mode))
                .Child("Texto").Stretch().Text(category.Mode.ToString(), 28, Color.white, bold: true);
        TriviaCategorySet.Configure(tile.Add<Demo1XmlDownloader>(), category);
        return tile.go;
    }

    /// <summary>
    /// Offline takes the default arm, as would a mode added later without its own colour.
    /// </summary>
    public static Color SourceColour(DownloadMode mode) => mode switch
    {
        DownloadMode.Online => UiStyle.Hex("#42A5F5"),
        DownloadMode.Hybrid => UiStyle.Hex("#AB47BC"),
        _ => UiStyle.Hex("#26A69A"),
    };
}
