/*
 * Builds the roulette around a Demo2Controller, with the categories as plain objects under a
 * holder and not as buttons: one wheel card displays whichever is picked. Build makes the menu
 * first, then Profile's progress texts, then one Demo2XmlDownloader per category, linked to its
 * text by index. PackCategoryList adds the player's packs to the same holder through PackEntry and
 * reports changes to the controller. CacheSetting extends the menu's settings page, and
 * RouletteScreen makes the wheel card and its buttons.
 */
namespace CasualQuiz.Game;

/// <summary>
/// The trivia roulette: its menu (the profile shows the level, the progress bar and each category's
/// share of right answers; settings hold the picture-cache panel), the roulette screen, the game
/// screen with its screenshot copy, pause and game over; the interstitial manager and the capture camera.
/// </summary>
public static class TriviaRouletteScene
{
    public const string SceneName = "TriviaRoulette";

    public static void Build()
    {
        new GameObject("AdmobManager").AddComponent<AdmobManager>();
        var camera = TriviaScreens.ShotCamera();
        var controller = new GameObject("Demo2Controller").AddComponent<Demo2Controller>();
        controller.TimerAmount = 15f;
        var menu = TriviaMenu.Build(controller, "Trivia roulette", "Spin the wheel of categories and answer what it lands on.", "Spin the roulette", "icons/quiz/sport.png");
        var categories = TriviaCategorySet.Roulette();
        // Must run before the loop below, which gives each entry the text at its own index, and
        // after the menu, which supplies the node the rows hang from.
        var progress = Profile(controller, menu.Progress, categories);
        var holder = new GameObject("Categorias");
        for (int i = 0; i < categories.Count; i++)
        {
            var entry = new GameObject("Categoria" + i).AddComponent<Demo2XmlDownloader>();
            entry.transform.SetParent(holder.transform);
            TriviaCategorySet.Configure(entry, categories[i]);
            entry.PerformanceText = progress[i];
        }
        // The player's trivia packs join the roulette after the packaged categories.
        var packs = holder.AddComponent<PackCategoryList>();
        packs.kind = PackKind.Trivia;
        // The list is told not to mark these entries, as PackEntry attaches the PackBadge itself.
        packs.mark = false;
        packs.makeButton = PackEntry;
        // Packs can come and go after the scene is built, so the controller is told when the set
        // of entries changes.
        packs.changed = controller.CategoriesChanged;
        CacheSetting(controller, menu.Settings);
        RouletteScreen(controller);
        var game = TriviaScreens.Game(controller, camera, livesInWords: true);
        TriviaScreens.Wire(controller, game);
        controller.AltQuestionDisplay = game.AltQuestion;
        // Calls the same method as the menu's play button, so another round begins from the
        // roulette start and not with the category just played.
        TriviaScreens.Button(game.OverCard, "OtraVez", "Spin again", UiStyle.Yes, controller, nameof(TriviaController.StartGame)).Bottom(250, UiStyle.ButtonHeight, 80);
        InicioLanguage.AddPressAnimations(menu.Canvas.go);
        InicioLanguage.AddPressAnimations(controller.CategoryCanvas!);
    }

    /// <summary>A pack as a roulette category: read like a download, its keys its own, known as the player's by its badge.</summary>
    private static GameObject PackEntry(Transform holder, PlayerPack pack)
    {
        var entry = new GameObject("Pack " + pack.Id).AddComponent<Demo2XmlDownloader>();
        entry.transform.SetParent(holder);
        // Of turns the pack into an Online category with no packaged document, and Configure
        // derives the settings keys from the pack's KeyStem. PerformanceText is not assigned,
        // because the profile lists only the packaged categories.
        TriviaCategorySet.Configure(entry, TriviaCategorySet.Of(pack));
        entry.gameObject.AddComponent<PackBadge>().packId = pack.Id;
        return entry.gameObject;
    }

    /// <summary>
    /// Fills the progress area from the top: level 0 to 90, answers left 90 to 160, bar 170 to 220,
    /// heading 250 to 330, rows from 340. The returned texts follow the order of categories.
    /// </summary>
    private static Text[] Profile(Demo2Controller c, UiNode list, IReadOnlyList<TriviaCategorySet.Category> categories)
    {
        c.LevelText = list.Child("Nivel").Top(0, 90).Text("Level 1", UiStyle.HeadingSize, UiStyle.Ink, TextAnchor.MiddleLeft, bold: true).go.GetComponent<Text>();
        c.CorrectAnswersLeft = list.Child("Faltan").Top(90, 70).Text("", UiStyle.SmallSize, UiStyle.SoftInk, TextAnchor.MiddleLeft).go.GetComponent<Text>();
        c.ProgressBar = ProgressBar(list.Child("Barra").Top(170, 50));
        list.Child("Titulo").Top(250, 80).Text("Right answers per category", UiStyle.BodySize, UiStyle.Ink, TextAnchor.MiddleLeft, bold: true);
        var rows = list.Child("Filas").Stretch(0, 340, 0, 0);
        var texts = new Text[categories.Count];
        for (int i = 0; i < categories.Count; i++) texts[i] = TriviaMenu.ProgressRow(rows, i, categories[i], 118);
        return texts;
    }

    private static Slider ProgressBar(UiNode node)
    {
        node.Image(UiStyle.Track);
        var slider = node.Add<Slider>();
        // The slider resizes the fill by moving its anchors within its parent, so the fill needs
        // the stretched Fill Area around it.
        var fill = node.Child("Fill Area").Stretch().Child("Fill").Stretch().Image(UiStyle.Yes);
        slider.fillRect = fill.rect;
        slider.interactable = false;
        // The bar moves in whole steps and no range is set here. A range of 0 to 1 could show only
        // empty or full, so the maximum has to be a count.
        slider.wholeNumbers = true;
        return slider;
    }

    private static void CacheSetting(Demo2Controller c, UiNode settings)
    {
        TriviaScreens.Button(settings, "Cache", "Picture cache", UiStyle.Primary, c, nameof(Demo2Controller.ShowCachePanel)).Top(760, UiStyle.ButtonHeight, 120);
        var panel = settings.Child("CachePanel");
        // The Button has no action: it catches taps on the dark backdrop so that they do not reach
        // the settings beneath while the panel is open.
        panel.Child("Sombra").Image(new Color(0, 0, 0, 0.55f)).Add<Button>();
        // The width of 860 fits two 340-wide buttons with 60 at each side and 60 between them.
        var card = panel.Child("Tarjeta").Box(0.5f, 0.5f, 860, 640).Image(UiStyle.Card).Shadowed();
        card.Child("Titulo").Top(40, 110, 40).Text("Picture cache", UiStyle.HeadingSize, UiStyle.Ink, bold: true);
        card.Child("Texto").Top(160, 230, 50).Text("Pictures of online questions are kept on this computer. Delete them to free the space; they are fetched again when needed.", UiStyle.SmallSize, UiStyle.Ink);
        TriviaScreens.Button(card, "Borrar", "Delete", UiStyle.No, c, nameof(Demo2Controller.DeleteCache)).Box(0, 0, 340, UiStyle.ButtonHeight, 60, 60);
        TriviaScreens.Button(card, "Cerrar", "Close", UiStyle.Skip, c, nameof(Demo2Controller.CloseCachePanel)).Box(1, 0, 340, UiStyle.ButtonHeight, -60, 60);
        panel.Active(false);
        c.CachePanel = panel.go;
    }

    private static void RouletteScreen(Demo2Controller c)
    {
        var canvas = TriviaScreens.Canvas("CategoryCanvas", 2);
        c.CategoryCanvas = canvas.go;
        canvas.Child("Fondo").Image(UiStyle.Background);
        TriviaScreens.Header(canvas, "Roulette", c, nameof(TriviaController.HideCategory));
        var group = canvas.Child("CategoryGroup").Stretch(0, 200, 0, 0);
        c.CategoryGroup = group.go;
        // The card ends at 120 + 900 = 1020, above the buttons at 1130. Inside it the picture
        // spans 90 to 610 and the name 650 to 810.
        var wheel = group.Child("Rueda").Top(120, 900, 110).Image(UiStyle.Card).Shadowed();
        c.CategoryDisplay = wheel.Child("Dibujo").Box(0.5f, 1, 520, 520, 0, -90).Image(Color.white, null, preserveAspect: true).go.GetComponent<Image>();
        // A player's pack can land here with a long title: it shrinks to fit rather than break a word.
        c.CategoryName = wheel.Child("Nombre").Bottom(90, 160, 40).Text("", UiStyle.TitleSize, UiStyle.Primary, bold: true, minSize: 28).go.GetComponent<Text>();
        var own = wheel.Child("Propio").Box(0, 1, 220, 70, 30, -30).Image(UiStyle.Gold);
        own.Child("Texto").Stretch(10, 4, 10, 4).Says("pack_own", UiStyle.SmallSize - 4, UiStyle.Ink, bold: true);
        // Starts hidden, so a packaged category shows no ownership label unless the controller
        // turns it on.
        c.OwnMark = own.Active(false).go;
        c.PickButton = TriviaScreens.Button(group, "Girar", "Spin", UiStyle.Primary, c, nameof(Demo2Controller.RandomCategory)).Top(1130, 190, 160).go;
        // Takes exactly the place of the spin button and, being added later, lies over it. Both
        // are handed over active, so the controller has to show one at a time.
        c.PlayButton = TriviaScreens.Button(group, "Jugar", "Play", UiStyle.Yes, c, nameof(Demo2Controller.PlayGame)).Top(1130, 190, 160).go;
        c.RetryButton = TriviaScreens.Button(group, "OtraVuelta", "Spin again", UiStyle.Primary, c, nameof(Demo2Controller.ShowRetryAdPanel)).Top(1360, UiStyle.ButtonHeight, 200).go;
        c.RetryAdPanel = group.Child("RetryAdPanel").Active(false).go;
        // The spinner and the error panel hang from the canvas and not from the group, so hiding
        // CategoryGroup does not hide them.
        c.Loading = TriviaScreens.Spinner(canvas, "Loading", 260);
        c.ErrorPanel = TriviaScreens.ErrorPanel(canvas, c);
    }
}
