/*
 * Builds the whole true/false scene in code: one canvas holding a screen for each state of the
 * game, and one GameController that switches between them. Build creates the controller first,
 * because each Build method both draws its screen and stores the resulting objects in the
 * controller's fields. The controller's Home must be set before the menu and the sidebar are
 * built, since their home buttons target it. Screens share the canvas, so the order of the calls
 * is also the drawing order, and the sidebar goes last to lie on top. Category buttons carry the
 * document they play in an XmlLocation, either a packaged path or an address to download from.
 */
namespace CasualQuiz.Game;

/// <summary>
/// The true/false quiz: a menu with the solo and duel modes and a sliding settings sidebar, four
/// categories of statements, the solo screen (countdown, hearts, score, the fact after a miss), the
/// duel screen for two players facing each other (the top half turned round for the player
/// opposite), pause, quit and game-over screens.
/// </summary>
public static class TrueFalseScene
{
    public const string SceneName = "TrueFalse";

    /// <summary>
    /// File and Icon become parts of paths in BuildCategories: Animals gives
    /// "XML/TrueFalse/Animals" and "icons/quiz/animals.png". A new entry therefore needs a document
    /// and a picture under those names, and it should hold 32 statements, as the button's note is
    /// fixed text.
    /// </summary>
    internal static readonly (string Name, string File, string Icon, Color Colour)[] CategoryList =
    [
        ("Science", "Science", "science", UiStyle.Hex("#4D96FF")),
        ("Animals", "Animals", "animals", UiStyle.Hex("#2EC27E")),
        ("Geography", "Geography", "geography", UiStyle.Hex("#FF9F43")),
        ("History", "History", "history", UiStyle.Hex("#A66CFF")),
    ];

    /// <summary>
    /// The player colours tint only the name badges in the duel; the TRUE and FALSE buttons look
    /// the same for both players.
    /// </summary>
    private static readonly Color PlayerOne = UiStyle.Hex("#4D96FF");
    private static readonly Color PlayerTwo = UiStyle.Hex("#FF9F43");
    /// <summary>
    /// Used for both the sidebar's width and its hidden position, so the two stay in step when it
    /// changes.
    /// </summary>
    private const float SidebarWidth = 720f;

    public static void Build()
    {
        var canvas = UiNode.Root("Canvas");
        canvas.Add<Canvas>();
        canvas.Child("Fondo").Image(UiStyle.Background);
        // Sits on an object of its own, outside the canvas and apart from the controller.
        new GameObject("AdmobManager").AddComponent<AdmobManager>();

        var controlObject = new GameObject("GameController");
        var gc = controlObject.AddComponent<GameController>();
        controlObject.AddComponent<AudioSource>().playOnAwake = false;
        var home = controlObject.AddComponent<VuelveAlInicio>();
        // A disabled behaviour gets no Update calls, but its methods can still be called, so the
        // home buttons can target it while it is off.
        home.enabled = false;
        // Must come before BuildMenu and BuildSidebar, which read gc.Home with a null-forgiving
        // mark and would otherwise wire their buttons to null.
        gc.Home = home;
        Configure(gc);

        BuildMenu(canvas, gc);
        BuildCategories(canvas, gc);
        BuildSolo(canvas, gc);
        BuildDuel(canvas, gc);
        BuildPause(canvas, gc);
        BuildGameOver(canvas, gc);
        BuildSidebar(canvas, gc);
        // Runs last because it is given the root canvas, whose buttons have all been created by
        // now, apart from those made later for the player's packs.
        InicioLanguage.AddPressAnimations(canvas.go);
    }

    /// <summary>
    /// Some of these numbers are repeated as plain text elsewhere: the 15 seconds in the solo
    /// clock's first label and in the sidebar's rules, and the 5 winning points in the rules.
    /// Change them together, or the screen will tell the player something else than the game does.
    /// </summary>
    private static void Configure(GameController gc)
    {
        // The rules in the sidebar promise that harder statements score more, so easy, medium and
        // hard must stay in rising order.
        gc.PointsEasy = 10;
        gc.PointsMedium = 20;
        gc.PointsHard = 30;
        gc.PointsBonus = 50;
        gc.TimerAmount = 15f;
        gc.H2HWinningScore = 5;
        gc.EmptyHeartColor = new Color(0.35f, 0.33f, 0.47f, 1f);
        gc.CorrectSound = UiAssets.Clip("correct");
        gc.FailSound = UiAssets.Clip("fail");
        gc.TickingSound = UiAssets.Clip("ticking");
        // Both pictures of each switch are loaded here, so the controller can change an icon
        // without a lookup of its own.
        gc.SoundOnGraphic = UiAssets.Picture(AssetCatalog.Icon("sound_on"));
        gc.MuteGraphic = UiAssets.Picture(AssetCatalog.Icon("sound_off"));
        gc.VibrationOn = UiAssets.Picture(AssetCatalog.Icon("vibration"));
        gc.VibrationOff = UiAssets.Picture(AssetCatalog.Icon("vibration_off"));
    }

    // ==== menu and sidebar ====

    private static void BuildMenu(UiNode canvas, GameController gc)
    {
        var menu = canvas.Child("MenuCanvas");
        menu.Add<CanvasGroup>();
        gc.MenuCanvas = menu.go;
        var header = QuizUi.Header(menu, "True or False", UiStyle.Primary);
        QuizUi.Plate(header, "Ajustes", "settings", false, gc, nameof(GameController.ShowSidebar));
        // The target is gc.Home, not the controller: leaving for the start screen belongs to
        // VuelveAlInicio.
        QuizUi.Plate(header, "Inicio", "home", true, gc.Home!, nameof(VuelveAlInicio.VaAlInicio));

        var hero = menu.Child("Emblema").Top(300, 420);
        hero.Child("Si").Box(0.5f, 0.5f, 300, 300, -170, 0).Picture(AssetCatalog.Icon("yes"), Color.white);
        hero.Child("No").Box(0.5f, 0.5f, 300, 300, 170, 0).Picture(AssetCatalog.Icon("no"), Color.white);
        menu.Child("Lema").Top(760, 170, 90).Text("Is the statement true or false?\nAnswer before the clock runs out.", UiStyle.BodySize, UiStyle.Ink);

        // The buttons are 210 high, so the first ends at 1210 and the second, at 1260, leaves a
        // gap of 50. It ends at 1470, above the record line at 1540.
        ModeButton(menu, "Solo", 1000, UiStyle.Primary, "Solo", "Beat the clock, keep your hearts", gc, nameof(GameController.PlayGame));
        ModeButton(menu, "Duelo", 1260, UiStyle.Hex("#FF6B6B"), "Duel", "Two players, one screen", gc, nameof(GameController.PlayH2HGame));
        // The key is the controller's own constant, so the menu reads the same entry the game
        // uses. isFloat has to agree with the type the score is stored as.
        QuizUi.StoredNumber(menu.Child("Record").Top(1540, 90, 90), "Highscore: ", GameController.HighscoreKey, isFloat: true, UiStyle.BodySize, UiStyle.SoftInk);
        // Only a printed reminder: the keys are named again in the hints of BuildSolo and
        // BuildDuel, and nothing in this class handles them.
        menu.Child("Teclas").Top(1680, 140, 90).Text("Keys: T / F in solo · A / S and K / L in the duel\nEsc goes back", UiStyle.SmallSize - 4, UiStyle.SoftInk);
    }

    /// <summary>
    /// Title and subtitle split the 210 high button at 120: the title takes 20 to 120 and the
    /// subtitle 120 to 190, so the lines do not overlap.
    /// </summary>
    private static void ModeButton(UiNode menu, string name, float top, Color colour, string title, string subtitle, Behaviour target, string method)
    {
        var button = menu.Child(name).Top(top, 210, 110).Image(colour).Shadowed().OnTap(target, method);
        button.Child("Titulo").Stretch(40, 20, 40, 90).Text(title, UiStyle.HeadingSize, Color.white, bold: true);
        button.Child("Subtitulo").Stretch(40, 120, 40, 20).Text(subtitle, UiStyle.SmallSize, Color.white);
    }

    private static void BuildSidebar(UiNode canvas, GameController gc)
    {
        // Starts fully transparent and inactive. It is created before the sidebar, so it covers
        // the other screens but lies behind the sidebar, and a tap beside the open sidebar runs
        // HideSidebar.
        var fade = canvas.Child("BlackFadePanel").Image(new Color(0.08f, 0.06f, 0.12f, 0f)).OnTap(gc, nameof(GameController.HideSidebar));
        fade.go.GetComponent<Image>()!.type = Image.Type.Simple;
        fade.Active(false);
        gc.BlackFadePanel = fade.go.GetComponent<Image>();

        var sidebar = canvas.Child("Sidebar");
        var rect = sidebar.rect;
        // Both anchors lie on the left edge and span the full height, so the width is fixed while
        // the height follows the canvas.
        rect.anchorMin = new Vector2(0, 0);
        rect.anchorMax = new Vector2(0, 1);
        rect.pivot = new Vector2(0.5f, 0.5f);
        rect.sizeDelta = new Vector2(SidebarWidth, 0);
        // With the pivot in the middle, x = -360 puts the 720 wide panel just outside the left
        // edge, from -720 to 0. Fully open corresponds to x = 360, so sliding it in means moving x
        // between those two values.
        rect.anchoredPosition = new Vector2(-SidebarWidth / 2f, 0);
        sidebar.Image(UiStyle.Card).go.GetComponent<Image>()!.type = Image.Type.Simple;
        sidebar.Active(false);
        gc.Sidebar = rect;

        var header = sidebar.Child("Cabecera").Top(0, QuizUi.HeaderHeight).Image(UiStyle.Primary);
        header.go.GetComponent<Image>()!.type = Image.Type.Simple;
        // Leaves 170 units on the right for the close plate and only 40 on the left, where there
        // is no control.
        header.Child("Titulo").Stretch(40, 20, 170, 20).Text("Settings", UiStyle.HeadingSize, Color.white, TextAnchor.MiddleLeft, bold: true);
        QuizUi.Plate(header, "Cerrar", "close", true, gc, nameof(GameController.HideSidebar));

        var sound = SwitchRow(sidebar, "Sonido", 260, gc, nameof(GameController.ToggleSound));
        gc.SoundImage = sound.icon;
        gc.SoundText = sound.text;
        var vibration = SwitchRow(sidebar, "Vibracion", 440, gc, nameof(GameController.ToggleVibration));
        gc.VibrationImage = vibration.icon;
        gc.VibrationText = vibration.text;

        // These rules are fixed text. The 15 seconds and 5 points repeat values from Configure,
        // and the three hearts repeat the loop in BuildSolo.
        sidebar.Child("ComoJugar").Top(660, 700, 50).Text(
            "How to play\n\nSolo: judge each statement before the 15 seconds run out. Harder statements score more; a miss or a time-out costs a heart. " +
            "Lose all three hearts and the game is over.\n\nDuel: the first player to 5 points wins. A wrong answer gives the point to the other player.",
            UiStyle.SmallSize, UiStyle.Ink, TextAnchor.UpperLeft);
        QuizUi.Button(sidebar.Child("Inicio").Bottom(80, UiStyle.ButtonHeight, 60), "Home", UiStyle.Primary, gc.Home!, nameof(VuelveAlInicio.VaAlInicio));
    }

    /// <summary>
    /// The whole row is the switch, so a tap anywhere on it calls the method. The label starts
    /// empty and each row starts with the same sound icon; the returned pair is stored in the
    /// controller, which can then show the state of its own setting.
    /// </summary>
    private static (Image icon, Text text) SwitchRow(UiNode sidebar, string name, float top, Behaviour target, string method)
    {
        var row = sidebar.Child(name).Top(top, 150, 50).Image(UiStyle.Track).OnTap(target, method);
        var icon = row.Child("Icono").Box(0, 0.5f, 110, 110, 30).Picture(AssetCatalog.Icon("sound_on"), Color.white);
        // Lets a tap on the icon pass through to the row, which holds the tap handler.
        icon.go.GetComponent<Image>()!.raycastTarget = false;
        var text = row.Child("Texto").Stretch(170, 10, 30, 10).Text("", UiStyle.BodySize, UiStyle.Ink, TextAnchor.MiddleLeft, bold: true);
        return (icon.go.GetComponent<Image>()!, text.go.GetComponent<Text>()!);
    }

    // ==== categories ====

    private static void BuildCategories(UiNode canvas, GameController gc)
    {
        var screen = QuizUi.Screen(canvas, "CategoryCanvas", UiStyle.Background);
        gc.CategoryCanvas = screen.go;
        var header = QuizUi.Header(screen, "Choose a category", UiStyle.Primary);
        QuizUi.Plate(header, "Atras", "back", false, gc, nameof(GameController.HideCategory));

        // Two columns of 465 and a gap of 30 make 960, which together with the side margins of 60
        // fills a width of 1080. Changing one of these numbers means adjusting the others.
        var list = screen.Child("Vista").Stretch(60, 280, 60, 200).ScrollingGrid("Categories", 465, 560, 30, 2);
        // The controller gets the list object, not single buttons, so the online button and the
        // pack buttons added under it are within its reach too.
        gc.Categories = list.go;
        // The one place the category buttons are made: one per entry of the list.
        foreach (var (name, file, icon, colour) in CategoryList)
            CategoryButton(list, name, "XML/TrueFalse/" + file, "icons/quiz/" + icon + ".png", colour, "32 statements");
        // Called after the loop so that the online category follows the packaged ones in the grid.
        OnlineButton(list);
        // The player's own packs follow, each marked as theirs; their stored document is read like a download.
        var packs = list.Add<PackCategoryList>();
        // Limits the list to true/false packs. The makeButton function below is only stored here
        // and runs later, when PackCategoryList asks for the button of a pack.
        packs.kind = PackKind.TrueFalse;
        packs.makeButton = (parent, pack) =>
        {
            var button = CategoryButton(UiNode.Wrap(parent.gameObject), pack.DisplayTitle, "", "icons/ui/sparkles.png", UiStyle.Primary, pack.QuestionCount + " statements");
            // CategoryButton adds an XmlLocation to each button it makes, so this lookup cannot
            // come back null.
            var location = button.go.GetComponent<XmlLocation>()!;
            // CategoryButton has set the mode to Offline with an empty path, so both the mode and
            // the address must be replaced, or the button would point to no document.
            location.Path = DownloadMode.Online;
            location.OnlinePath = pack.DocumentUrl;
            return button.go;
        };

        gc.LoadingAnimation = QuizUi.Spinner(screen, "LoadingAnimation", UiStyle.Primary);
        var error = QuizUi.Popup(screen, "ErrorPanel", 860, 620);
        // Popup returns the card, while the panel to show and hide is its parent. Storing the card
        // instead would leave the rest of the popup on screen when the error is closed.
        gc.ErrorPanel = error.go.transform.parent!.gameObject;
        gc.ErrorText = error.Child("Texto").Top(60, 300, 50).Text(GameController.LoadErrorMessage, UiStyle.BodySize, UiStyle.Ink)
            .go.GetComponent<Text>();
        QuizUi.Button(error.Child("Cerrar").Bottom(70, UiStyle.ButtonHeight, 170), "OK", UiStyle.Primary, gc, nameof(GameController.CloseError));
    }

    /// <summary>The category of statements fetched from the content server; when it cannot be had, the load error says so.</summary>
    private static void OnlineButton(UiNode list)
    {
        // Made like a packaged category but with an empty offline path; the lines below switch it
        // to Online and give it the address of the true/false pack.
        var button = CategoryButton(list, OnlineCategoryName, "", "icons/quiz/technology.png", UiStyle.Hex("#42A5F5"), "From the server");
        var location = button.go.GetComponent<XmlLocation>()!;
        location.Path = DownloadMode.Online;
        location.OnlinePath = OnlineContent.Url(OnlineContent.TrueFalsePack);
    }

    public const string OnlineCategoryName = "Online facts";

    /// <summary>A category button: its picture, name and note, and the packaged document it plays.</summary>
    internal static UiNode CategoryButton(UiNode list, string name, string offlinePath, string iconPath, Color colour, string note)
    {
        // Attaches no tap handler. What the button stands for is held by its XmlLocation, and the
        // packaged, online and pack categories all pass through here, so they keep the same look
        // and the same components.
        var button = list.Child(name).Image(colour).Shadowed();
        button.Add<Button>();
        var location = button.Add<XmlLocation>();
        // Offline is the starting mode; callers with a downloaded document override it after the
        // button is returned.
        location.Path = DownloadMode.Offline;
        location.OfflinePath = offlinePath;
        button.Child("Icono").Box(0.5f, 1, 260, 260, 0, -60).Picture(iconPath, Color.white).With<Image>(i => i.raycastTarget = false);
        // A player's pack may bring a long title with long words: it shrinks to fit rather than break a word.
        button.Child("Nombre").Bottom(110, 100, 20).Text(name, UiStyle.HeadingSize - 8, Color.white, bold: true, minSize: 18);
        button.Child("Cuenta").Bottom(50, 60, 20).Text(note, UiStyle.SmallSize - 4, Color.white);
        return button;
    }

    // ==== solo ====

    private static void BuildSolo(UiNode canvas, GameController gc)
    {
        var screen = QuizUi.Screen(canvas, "GameCanvas", QuizUi.DarkPage);
        gc.GameCanvas = screen.go;
        var bar = screen.Child("Barra").Top(0, 180).Image(UiStyle.Primary);
        bar.go.GetComponent<Image>()!.type = Image.Type.Simple;
        QuizUi.Plate(bar, "Pausa", "pause", false, gc, nameof(GameController.PauseGame));
        bar.Child("Reloj").Box(0.5f, 0.5f, 80, 80, -90).Picture(AssetCatalog.Icon("clock"), Color.white);
        // The label shows the full time before the first round and repeats TimerAmount from
        // Configure.
        gc.Timer = bar.Child("Timer").Box(0.5f, 0.5f, 160, 110, 40).Text("15''", UiStyle.HeadingSize, Color.white, TextAnchor.MiddleLeft, bold: true)
            .go.GetComponent<Text>();
        gc.ScoreText = bar.Child("ScoreText").Box(1, 0.5f, 330, 110, -36).Text("Score: 0", UiStyle.BodySize, Color.white, TextAnchor.MiddleRight, bold: true)
            .go.GetComponent<Text>();

        var hearts = screen.Child("Hearts").Box(0, 1, 360, 110, 60, -220);
        // With the pivot in the top left corner, the offset of 60 and -220 places that corner
        // itself, 40 units below the 180 high bar.
        hearts.rect.pivot = new Vector2(0, 1);
        for (int i = 0; i < 3; i++)
            hearts.Child("Corazon" + i).Box(0, 0.5f, 100, 100, i * 120).Picture(AssetCatalog.Icon("heart"), Color.red);
        // The hearts are children of this transform from left to right, at 0, 120 and 240. The
        // last one ends at 340, inside the 360 wide box. The controller reaches them through this
        // one reference, so other children should not be added here.
        gc.Hearts = hearts.go.transform;
        // The small label below explains the two numbers as right and asked, so the controller's
        // text has to keep that order.
        gc.QuizCounter = screen.Child("QuizCounter").Box(1, 1, 400, 110, -60, -220).Text("0 / 0", UiStyle.BodySize, Color.white, TextAnchor.MiddleRight, bold: true)
            .go.GetComponent<Text>();
        screen.Child("EtiquetaCuenta").Box(1, 1, 400, 50, -60, -320).Text("right / asked", UiStyle.SmallSize - 8, UiStyle.Hex("#C9C3E6"), TextAnchor.MiddleRight);

        // The card ends at 420 + 820 = 1240, and the result text starts at 1250, so a verdict
        // never covers the statement.
        var card = screen.Child("Tarjeta").Top(420, 820, 60).Image(UiStyle.Card).Shadowed(10);
        gc.QuestionDisplay = card.Child("QuestionDisplay").Stretch(60, 60, 60, 60).Text("", UiStyle.HeadingSize, UiStyle.Ink, bold: true)
            .go.GetComponent<Text>();
        var result = screen.Child("ResultDisplay").Top(1250, 130, 60).Text("", UiStyle.TitleSize, Color.green, bold: true);
        // The outline keeps the verdict readable on the dark page whatever colour the text is
        // given.
        var outline = result.Add<Outline>();
        outline.effectColor = new Color(0, 0, 0, 0.85f);
        outline.effectDistance = new Vector2(4, -4);
        result.Active(false);
        gc.ResultDisplay = result.go.GetComponent<Text>();

        var buttons = screen.Child("Buttons").Bottom(140, 260, 60);
        // One CanvasGroup over both buttons lets the controller fade them or block their taps in a
        // single step.
        gc.Buttons = buttons.Add<CanvasGroup>();
        // Both buttons call the same Answer method; the stored argument, true here and false on
        // the next line, tells it which one was tapped.
        var yes = QuizUi.Button(buttons.Child("True").Box(0, 0.5f, 460, 240), "TRUE", UiStyle.Yes, gc, nameof(GameController.Answer), true, UiStyle.HeadingSize);
        var no = QuizUi.Button(buttons.Child("False").Box(1, 0.5f, 460, 240), "FALSE", UiStyle.No, gc, nameof(GameController.Answer), false, UiStyle.HeadingSize);
        QuizUi.Hint(yes, "key T or ←", UiStyle.Hex("#C9C3E6"));
        QuizUi.Hint(no, "key F or →", UiStyle.Hex("#C9C3E6"));

        // Takes the method for leaving first and the one for staying second; swapping them would
        // end the game when the player chooses to stay. Being created last on this screen, the
        // panel draws over the rest of it.
        gc.QuitPanel = QuizUi.Confirm(screen, "QuitPanel", "Leave this game?", gc, nameof(GameController.ForfeitGame), nameof(GameController.CloseQuitPanel));
    }

    // ==== duel ====

    private static void BuildDuel(UiNode canvas, GameController gc)
    {
        var screen = QuizUi.Screen(canvas, "H2HCanvas", QuizUi.DarkPage);
        gc.H2HCanvas = screen.go;
        var one = DuelHalf(screen, "Jugador1", 1, PlayerOne, gc, "A", "S");
        var two = DuelHalf(screen, "Jugador2", 2, PlayerTwo, gc, "K", "L");
        // The second player sits across the table: their half is turned round to face them.
        two.half.rect.localRotation = Quaternion.Euler(0, 0, 180);
        // Player one's text is at index 0 and player two's at index 1, one copy for each side of
        // the table.
        gc.QuestionDisplays = [one.question, two.question];
        gc.ButtonsPlayer1 = one.buttons;
        gc.ButtonsPlayer2 = two.buttons;
        gc.ScoreTextP1 = one.score;
        gc.ScoreTextP2 = two.score;

        // The line is 12 high because each half stops 6 units short of the middle, so it fills the
        // gap exactly.
        var middle = screen.Child("Centro").Box(0.5f, 0.5f, 1080, 12).Image(UiStyle.Hex("#5A5578"));
        middle.go.GetComponent<Image>()!.type = Image.Type.Simple;
        // A single pause button serves both players. It comes after the halves and the line so
        // that it draws on top of them.
        screen.Child("Pausa").Box(0.5f, 0.5f, UiStyle.HeaderIcon, UiStyle.HeaderIcon).IconPlate("pause").OnTap(gc, nameof(GameController.PauseGame));
        gc.QuitPanelH2H = QuizUi.Confirm(screen, "QuitPanelH2H", "Leave the duel?", gc, nameof(GameController.ForfeitGame), nameof(GameController.CloseQuitPanel));
    }

    private static (UiNode half, Text question, CanvasGroup buttons, Text score) DuelHalf(UiNode screen, string name, int player, Color colour,
        GameController gc, string trueKey, string falseKey)
    {
        var half = screen.Child(name);
        half.rect.anchorMin = new Vector2(0, 0);
        half.rect.anchorMax = new Vector2(1, 0.5f);
        // The half is 6 shorter than its anchors allow and shifted down by 3, so its lower edge
        // stays on the screen's edge and the whole 6 is taken from the middle. Player two's half
        // mirrors this with a shift of +3 and keeps the same size.
        half.rect.sizeDelta = new Vector2(0, -6);
        half.rect.anchoredPosition = new Vector2(0, -3);
        if (player == 2)
        {
            half.rect.anchorMin = new Vector2(0, 0.5f);
            half.rect.anchorMax = new Vector2(1, 1);
            half.rect.anchoredPosition = new Vector2(0, 3);
        }
        var badge = half.Child("Jugador").Box(0, 1, 330, 90, 60, -40).Image(colour);
        // Pivot and anchor share the top left corner, so the offsets are plain distances from that
        // corner; the score does the same at the top right.
        badge.rect.pivot = new Vector2(0, 1);
        badge.Child("Texto").Stretch().Text("Player " + player, UiStyle.BodySize, Color.white, bold: true);
        var score = half.Child("Marcador").Box(1, 1, 330, 90, -60, -40).Text("0 : 0", UiStyle.HeadingSize, Color.white, TextAnchor.MiddleRight, bold: true);
        score.rect.pivot = new Vector2(1, 1);
        // The insets leave room for the other parts: 160 at the top clears the badge, which ends
        // at 130, and 330 at the bottom clears the buttons, which end at 280.
        var card = half.Child("Tarjeta").Stretch(60, 160, 60, 330).Image(UiStyle.Card).Shadowed(8);
        var question = card.Child("Texto").Stretch(40, 30, 40, 30).Text("", UiStyle.BodySize + 4, UiStyle.Ink, bold: true);

        var buttons = half.Child("Botones").Bottom(80, 200, 60);
        var group = buttons.Add<CanvasGroup>();
        // One number encodes both player and answer: player one sends 1 for true and 2 for false,
        // player two 3 and 4. AnswerH2H gets nothing else, so these values must match what it
        // expects.
        int trueAnswer = player == 1 ? 1 : 3;
        var yes = QuizUi.Button(buttons.Child("True").Box(0, 0.5f, 460, 190), "TRUE", UiStyle.Yes, gc, nameof(GameController.AnswerH2H), trueAnswer, UiStyle.HeadingSize);
        var no = QuizUi.Button(buttons.Child("False").Box(1, 0.5f, 460, 190), "FALSE", UiStyle.No, gc, nameof(GameController.AnswerH2H), trueAnswer + 1, UiStyle.HeadingSize);
        QuizUi.Hint(yes, "key " + trueKey, UiStyle.Hex("#C9C3E6"));
        QuizUi.Hint(no, "key " + falseKey, UiStyle.Hex("#C9C3E6"));
        return (half, question.go.GetComponent<Text>()!, group, score.go.GetComponent<Text>()!);
    }

    // ==== pause and game over ====

    private static void BuildPause(UiNode canvas, GameController gc)
    {
        var card = QuizUi.Popup(canvas, "PauseCanvas", 860, 720);
        // As with the load error, Popup returns the card, and the object to switch on and off is
        // its parent.
        gc.PauseCanvas = card.go.transform.parent!.gameObject;
        // The pause covers the play screen whole: the statement and the answer buttons do not show through.
        gc.PauseCanvas.GetComponent<Image>()!.color = QuizUi.DarkPage;
        card.Child("Titulo").Top(60, 130).Text("Paused", UiStyle.TitleSize, UiStyle.Ink, bold: true);
        card.Child("Nota").Top(200, 110, 60).Text("The clock waits for you.", UiStyle.BodySize, UiStyle.SoftInk);
        QuizUi.Button(card.Child("Seguir").Bottom(250, UiStyle.ButtonHeight, 100), "Resume", UiStyle.Yes, gc, nameof(GameController.ResumeGame));
        // ForfeitGame is also wired to both quit panels and to the Menu button of the game-over
        // screen, so a change to that method affects each of these exits.
        QuizUi.Button(card.Child("Salir").Bottom(70, UiStyle.ButtonHeight, 100), "Quit to menu", UiStyle.No, gc, nameof(GameController.ForfeitGame));
    }

    /// <summary>
    /// The solo and the duel share this one screen: the controller is given a single FinalScore and
    /// a single CurHighscore text to fill for either mode.
    /// </summary>
    private static void BuildGameOver(UiNode canvas, GameController gc)
    {
        var screen = QuizUi.Screen(canvas, "GameOverCanvas", UiStyle.Background);
        gc.GameOverCanvas = screen.go;
        var card = screen.Child("Tarjeta").Top(160, 1100, 80).Image(UiStyle.Card).Shadowed(10);
        card.Child("Trofeo").Box(0.5f, 1, 300, 300, 0, -70).Picture(AssetCatalog.Icon("trophy"), Color.white);
        gc.FinalScore = card.Child("FinalScore").Top(420, 200, 40).Text("0", UiStyle.TitleSize + 30, UiStyle.Primary, bold: true).go.GetComponent<Text>();
        // Starts empty and 380 high, which leaves room for a message of several lines under the
        // score.
        gc.CurHighscore = card.Child("CurHighscore").Top(640, 380, 40).Text("", UiStyle.HeadingSize, UiStyle.Ink, bold: true).go.GetComponent<Text>();
        QuizUi.Button(screen.Child("Retry").Bottom(310, UiStyle.ButtonHeight + 20, 140), "Play again", UiStyle.Yes, gc, nameof(GameController.Retry), UiStyle.HeadingSize);
        QuizUi.Button(screen.Child("Menu").Bottom(110, UiStyle.ButtonHeight + 20, 140), "Menu", UiStyle.Primary, gc, nameof(GameController.ForfeitGame), UiStyle.HeadingSize);
    }
}
