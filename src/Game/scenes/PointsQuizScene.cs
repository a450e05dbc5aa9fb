/*
 * Builds the points quiz as one canvas whose screens are siblings, all driven by a single
 * MainController. Build makes the controller first and Configure gives it the rules, sounds and
 * pictures. Each Build method then adds one screen and stores in the controller's fields the
 * texts, images and panels that belong to play. Those fields are the state the methods share, so a
 * screen that is built but not stored there is out of the controller's reach. Control comes back
 * the other way: buttons are bound to the controller's methods by name and hold no game logic
 * themselves. The press animations go on last, because they are found through fields the earlier
 * steps fill.
 */
namespace CasualQuiz.Game;

/// <summary>
/// The points quiz: a splash screen while the question list loads, a menu of three pages (play,
/// profile, settings) that snap as they are swiped, the game screen (one clock for the game, lives,
/// four answer bars or the true and false buttons, pictures), pause, and the game-over screen with
/// the share of right answers on a ring and the points earned.
/// </summary>
public static class PointsQuizScene
{
    public const string SceneName = "PointsQuiz";
    public const string QuestionFile = "PointsQuiz";

    internal static readonly Color Accent = UiStyle.Hex("#00A8A8");
    /// <summary>
    /// Serves both as the colour the bars are built with and as the controller's
    /// DefaultButtonColor, so a bar set back to its default looks as it did when new.
    /// </summary>
    internal static readonly Color BarColour = UiStyle.Hex("#FFFFFF");

    /// <summary>
    /// The controller must exist before any screen, since every builder writes into it. Siblings
    /// draw in the order they are added, so the background goes in first and the splash, added
    /// last, lies over the other screens.
    /// </summary>
    public static void Build()
    {
        var canvas = UiNode.Root("Canvas");
        canvas.Add<Canvas>();
        canvas.Child("Fondo").Image(UiStyle.Background);
        new GameObject("AdmobManager").AddComponent<AdmobManager>();

        var controlObject = new GameObject("MainController");
        var mc = controlObject.AddComponent<MainController>();
        controlObject.AddComponent<AudioSource>().playOnAwake = false;
        var home = controlObject.AddComponent<VuelveAlInicio>();
        // A disabled component gets no Update calls, so this one stays idle until it is enabled
        // through mc.Home.
        home.enabled = false;
        mc.Home = home;
        Configure(mc);

        PointsQuizMenu.Build(canvas, mc);
        BuildGame(canvas, mc);
        BuildPause(canvas, mc);
        BuildGameOver(canvas, mc);
        BuildSplash(canvas, mc);
        // The answer buttons grow in from nothing, so they carry no press animation of their own.
        foreach (var screen in new[] { mc.MenuCanvas, mc.PauseCanvas, mc.GameOverCanvas, mc.SplashScreen, mc.QuitPanel, mc.ImageErrorPanel })
            InicioLanguage.AddPressAnimations(screen!);
    }

    /// <summary>
    /// The first texts in BuildGame repeat three of these numbers by hand: 120 seconds as "02:00",
    /// 3 lives as "3" and 10 questions as "0/10". Change them together, or the screen is built with
    /// numbers that don't match the rules.
    /// </summary>
    private static void Configure(MainController mc)
    {
        mc.Mode = DownloadMode.Offline;
        mc.OfflinePath = QuestionFile;
        mc.QuestionCount = 10;
        mc.AvailableLives = 3;
        mc.PointsPerAnswer = 10;
        mc.TimeBonusPoints = 2;
        mc.TimerAmount = 120f;
        mc.CorrectColor = UiStyle.Yes;
        mc.FailColor = UiStyle.No;
        mc.DefaultButtonColor = BarColour;
        mc.CorrectSound = UiAssets.Clip("correct");
        mc.FailSound = UiAssets.Clip("fail");
        mc.GreenToggle = UiAssets.Picture(AssetCatalog.Icon("yes"));
        mc.RedToggle = UiAssets.Picture(AssetCatalog.Icon("no"));
        string[] avatars = ["fox", "owl", "panda", "lion", "penguin", "tiger", "frog", "octopus", "unicorn", "robot"];
        // ConvertAll keeps the order, so "fox" becomes icons/avatars/fox.png at index 0 and
        // "robot" lands at index 9. A name put in the middle shifts the index of those after it;
        // add new ones at the end to keep the present indexes.
        mc.Avatars = Array.ConvertAll(avatars, a => UiAssets.Picture("icons/avatars/" + a + ".png"));
    }

    // ==== splash ====

    private static void BuildSplash(UiNode canvas, MainController mc)
    {
        var splash = QuizUi.Screen(canvas, "SplashScreen", Accent);
        mc.SplashScreen = splash.go;
        splash.Child("Emblema").Box(0.5f, 0.5f, 360, 360, 0, 330).Picture(AssetCatalog.Icon("trophy"), Color.white);
        splash.Child("Titulo").Box(0.5f, 0.5f, 960, 160, 0, 60).Text("Points Quiz", UiStyle.TitleSize, Color.white, bold: true);
        splash.Child("Lema").Box(0.5f, 0.5f, 900, 100, 0, -60).Text("Answer, score, level up", UiStyle.BodySize, Color.white);
        // Spinner returns the Animation with its object already switched off, so it has to be
        // activated to be seen.
        mc.SplashScreenLoading = QuizUi.Spinner(splash, "SplashScreenLoading", Color.white);
        ((RectTransform)mc.SplashScreenLoading.transform).anchoredPosition = new Vector2(0, -330);
        // Takes the same place as the spinner, 330 below the centre, so only one of the two should
        // be shown at a time.
        var retry = splash.Child("RetrySplashButton").Box(0.5f, 0.5f, 600, UiStyle.ButtonHeight, 0, -330);
        QuizUi.Button(retry, "Try again", UiStyle.Primary, mc, nameof(MainController.RetryDownload));
        // A child of the button, so the explanation appears and disappears with it and needs no
        // field of its own.
        retry.Child("Nota").Box(0.5f, 1, 900, 100, 0, 120).Text("The questions could not be loaded.", UiStyle.SmallSize, Color.white);
        retry.Active(false);
        mc.RetrySplashButton = retry.go;
        // Of the screens built in this class, only the splash starts switched off. Its field is
        // filled just above, which is how it can still be reached and shown.
        splash.Active(false);
    }

    // ==== game ====

    private static void BuildGame(UiNode canvas, MainController mc)
    {
        var screen = QuizUi.Screen(canvas, "GameCanvas", QuizUi.DarkPage);
        mc.GameCanvas = screen.go;
        var bar = screen.Child("Barra").Top(0, 180).Image(Accent);
        bar.go.GetComponent<Image>()!.type = Image.Type.Simple;
        // Build leaves GameCanvas out of its press-animation list because of the answer buttons,
        // so the pause plate is given its animation here.
        InicioLanguage.AddPressAnimation(QuizUi.Plate(bar, "Pausa", "pause", false, mc, nameof(MainController.PauseGame)).go);
        bar.Child("Reloj").Box(0.5f, 0.5f, 80, 80, -130).Picture(AssetCatalog.Icon("clock"), Color.white);
        mc.TimerText = bar.Child("TimerText").Box(0.5f, 0.5f, 240, 110, 50).Text("02:00", UiStyle.HeadingSize, Color.white, TextAnchor.MiddleLeft, bold: true)
            .go.GetComponent<Text>();
        bar.Child("Corazon").Box(1, 0.5f, 90, 90, -150).Picture(AssetCatalog.Icon("heart"), Color.white);
        mc.LivesText = bar.Child("LivesText").Box(1, 0.5f, 90, 110, -40).Text("3", UiStyle.HeadingSize, Color.white, TextAnchor.MiddleLeft, bold: true)
            .go.GetComponent<Text>();

        // With the pivot in the same corner as the anchor, the offset runs to the label's own top
        // left corner: 60 in from the left and 200 down, which is 20 below the 180 high bar.
        screen.Child("EtiquetaCuenta").Box(0, 1, 500, 80, 60, -200).With<RectTransform>(r => r.pivot = new Vector2(0, 1))
            .Text("Answered", UiStyle.SmallSize, UiStyle.Hex("#C9C3E6"), TextAnchor.MiddleLeft);
        // Mirrors the label on its left: pivot and anchor are both top right, so the text ends 60
        // from the right edge however long the count gets.
        mc.QuizCounter = screen.Child("QuizCounter").Box(1, 1, 300, 80, -60, -200).With<RectTransform>(r => r.pivot = new Vector2(1, 1))
            .Text("0/10", UiStyle.BodySize, Color.white, TextAnchor.MiddleRight, bold: true).go.GetComponent<Text>();

        // The card frames the question's text, or its picture when it has one.
        var card = screen.Child("Tarjeta").Top(300, 620, 60).Image(UiStyle.Card).Shadowed(10);
        mc.QuestionDisplay = card.Child("QuestionDisplay").Stretch(50, 40, 50, 40).Text("", UiStyle.HeadingSize, UiStyle.Ink, bold: true)
            .go.GetComponent<Text>();
        // A sibling added after the card, so it draws over the card and its text. It keeps 30
        // clear on every side: the card spans 300 to 920 with margins of 60, the picture 330 to
        // 890 with margins of 90.
        var picture = screen.Child("ImageDispay").Top(330, 560, 90).Image(Color.white, preserveAspect: true);
        picture.go.GetComponent<Image>()!.type = Image.Type.Simple;
        picture.Active(false);
        mc.ImageDispay = picture.go.GetComponent<Image>();
        // Runs from 935 to 1075, below the card and above the short bars, which start at 1100. It
        // would collide with the long bars, which start at 960, so it belongs to the picture
        // layout only.
        var pictureText = screen.Child("ImageText").Top(935, 140, 60).Text("", UiStyle.BodySize + 4, Color.white, bold: true);
        pictureText.Active(false);
        mc.ImageText = pictureText.go.GetComponent<Text>();

        var result = screen.Child("ResultDisplay").Top(1070, 130, 60).Text("", UiStyle.TitleSize, Color.green, bold: true);
        // The dark outline keeps the result readable whatever colour lies behind it.
        var outline = result.Add<Outline>();
        outline.effectColor = new Color(0, 0, 0, 0.85f);
        outline.effectDistance = new Vector2(4, -4);
        result.Active(false);
        mc.ResultDisplay = result.go.GetComponent<Text>();

        // The long and short groups are left active; their bars are unseen only because AnswerBar
        // scales them to zero. The true and false group is switched off as well.
        mc.LongBarButtons = LongBars(screen, mc);
        mc.ShortBarButtons = ShortBars(screen, mc);
        mc.TofButtons = TrueFalseButtons(screen, mc);
        screen.Child("Teclas").Bottom(40, 60, 60).Text("Keys: 1 2 3 4 for the answers · T / F · Esc pauses", UiStyle.SmallSize - 8, UiStyle.Hex("#C9C3E6"));

        mc.ImageLoadingAnimation = QuizUi.Spinner(screen, "ImageLoadingAnimation", Color.white);
        var error = QuizUi.Popup(screen, "ImageErrorPanel", 860, 560);
        // Popup returns the white card, but the object it hides is the dimmed parent. The
        // controller must hold that parent, or opening the panel would activate a card inside a
        // hidden object.
        mc.ImageErrorPanel = error.go.transform.parent!.gameObject;
        error.Child("Texto").Top(60, 250, 50).Text("The picture of this question could not be loaded.", UiStyle.BodySize, UiStyle.Ink);
        QuizUi.Button(error.Child("Reintentar").Bottom(70, UiStyle.ButtonHeight, 170), "Try again", UiStyle.Primary, mc, nameof(MainController.RetryImageDownload));
        // Confirm already returns the dimmed parent, so no step up is needed here.
        mc.QuitPanel = QuizUi.Confirm(screen, "QuitPanel", "Leave this game?", mc, nameof(MainController.ForfeitGame), nameof(MainController.CloseQuitPanel));
    }

    /// <summary>
    /// The position is also the number sent with an answer: A is 0 and D is 3.
    /// </summary>
    private static readonly string[] Letters = ["A", "B", "C", "D"];

    /// <summary>Four bars one under the other, for questions without a picture.</summary>
    private static GameObject LongBars(UiNode screen, MainController mc)
    {
        // Each bar is 155 high in a step of 175, which leaves gaps of 20. The bars start at 960,
        // 1135, 1310 and 1485, and the last ends at 1640.
        var group = screen.Child("LongBarButtons").Top(960, 4 * 175, 60);
        // Lets the whole group be faded or closed to input through one component.
        group.Add<CanvasGroup>();
        for (int i = 0; i < 4; i++)
            AnswerBar(group.Child("Bar" + Letters[i]).Top(i * 175, 155), i, mc, UiStyle.BodySize);
        return group.go;
    }

    /// <summary>Four bars in two rows of two, under a picture (A B above, C D below).</summary>
    private static GameObject ShortBars(UiNode screen, MainController mc)
    {
        var group = screen.Child("ShortBarButtons").Top(1100, 2 * 210, 60);
        group.Add<CanvasGroup>();
        // The remainder picks the left or right edge and the whole division picks the row. For i =
        // 3 that gives the right edge and -(3 / 2) * 210 = -210, so D sits under B.
        for (int i = 0; i < 4; i++)
            AnswerBar(group.Child("Bar" + Letters[i]).Box(i % 2, 1, 465, 190, 0, -(i / 2) * 210), i, mc, UiStyle.BodySize - 6);
        return group.go;
    }

    /// <summary>
    /// Expects a bar its caller has already placed, and fills it the same way for both layouts. The
    /// index chooses the letter and is also the argument sent to MultipleChoiceAnswer, so the two
    /// can't drift apart.
    /// </summary>
    private static void AnswerBar(UiNode bar, int index, MainController mc, int size)
    {
        bar.Image(BarColour).Shadowed();
        var button = bar.Add<Button>();
        button.onClick.AddPersistentListener(mc, nameof(MainController.MultipleChoiceAnswer), index);
        // An answered bar keeps its right or wrong colour instead of greying out.
        var colours = button.colors;
        // The state colour multiplies the image's own colour, so white leaves it unchanged.
        colours.disabledColor = Color.white;
        // In Unity UI the colour block is a struct, so the edited copy does nothing until it is
        // assigned back.
        button.colors = colours;
        // The text is the bar's first child; the letter badge follows it.
        bar.Child("Texto").Stretch(130, 10, 30, 10).Text("", size, UiStyle.Ink, TextAnchor.MiddleLeft, bold: true)
            .With<Text>(t => t.raycastTarget = false);
        var badge = bar.Child("Letra").Box(0, 0.5f, 90, 90, 24).Image(Accent);
        // The badge and the texts ignore raycasts, so a tap anywhere on the bar lands on the bar's
        // own image.
        badge.go.GetComponent<Image>()!.raycastTarget = false;
        badge.Child("Texto").Stretch().Text(Letters[index], UiStyle.BodySize, Color.white, bold: true).With<Text>(t => t.raycastTarget = false);
        bar.rect.localScale = Vector3.zero;
    }

    /// <summary>The true button, a round "or" between, the false button.</summary>
    private static GameObject TrueFalseButtons(UiNode screen, MainController mc)
    {
        var group = screen.Child("TofButtons").Top(1230, 260, 60);
        group.Add<CanvasGroup>();
        // The bool picks the overload that passes it on to ToFAnswer; the number after it is only
        // the text size.
        QuizUi.Button(group.Child("True").Box(0, 0.5f, 420, 240), "TRUE", UiStyle.Yes, mc, nameof(MainController.ToFAnswer), true, UiStyle.HeadingSize);
        var or = group.Child("Or").Box(0.5f, 0.5f, 130, 130).Image(UiStyle.Card);
        or.go.GetComponent<Image>()!.raycastTarget = false;
        or.Child("Texto").Stretch().Text("or", UiStyle.BodySize, UiStyle.Ink, bold: true).With<Text>(t => t.raycastTarget = false);
        QuizUi.Button(group.Child("False").Box(1, 0.5f, 420, 240), "FALSE", UiStyle.No, mc, nameof(MainController.ToFAnswer), false, UiStyle.HeadingSize);
        // Covers the direct children, the "or" disc included; their labels shrink with them. To
        // show the group, it must be activated and its children scaled back up.
        for (int i = 0; i < group.go.transform.childCount; i++) group.go.transform.GetChild(i).localScale = Vector3.zero;
        group.Active(false);
        return group.go;
    }

    // ==== pause and game over ====

    private static void BuildPause(UiNode canvas, MainController mc)
    {
        var screen = QuizUi.Screen(canvas, "PauseCanvas", QuizUi.DarkPage);
        mc.PauseCanvas = screen.go;
        var card = screen.Child("Tarjeta").Box(0.5f, 0.5f, 860, 720).Image(UiStyle.Card).Shadowed(10);
        card.Child("Titulo").Top(60, 130).Text("Paused", UiStyle.TitleSize, UiStyle.Ink, bold: true);
        card.Child("Nota").Top(200, 110, 60).Text("The clock waits for you.", UiStyle.BodySize, UiStyle.SoftInk);
        QuizUi.Button(card.Child("Seguir").Bottom(250, UiStyle.ButtonHeight, 100), "Resume", UiStyle.Yes, mc, nameof(MainController.ResumeGame));
        // Calls the same method as the quit panel's "Yes", but without asking first.
        QuizUi.Button(card.Child("Salir").Bottom(70, UiStyle.ButtonHeight, 100), "Quit to menu", UiStyle.No, mc, nameof(MainController.ForfeitGame));
    }

    private static void BuildGameOver(UiNode canvas, MainController mc)
    {
        var screen = QuizUi.Screen(canvas, "GameOverCanvas", UiStyle.Background);
        mc.GameOverCanvas = screen.go;
        var card = screen.Child("Tarjeta").Top(120, 1260, 80).Image(UiStyle.Card).Shadowed(10);
        mc.GameOverResult = card.Child("GameOverResult").Top(50, 150, 40).Text("SUCCESS", UiStyle.TitleSize, Accent, bold: true).go.GetComponent<Text>();
        mc.GameOverTip = card.Child("GameOverTip").Top(200, 80, 40).Text("", UiStyle.BodySize, UiStyle.SoftInk).go.GetComponent<Text>();

        // The track ring, the share of right answers as a pie over it, and a cut-out in the card's
        // colour over both that leaves the pie showing only along the ring.
        var circle = card.Child("Anillo").Box(0.5f, 1, 480, 480, 0, -300);
        circle.Child("Pista").Stretch().Image(UiStyle.Track, RingSprite.Ring());
        var fill = circle.Child("GameOverCircle").Stretch().Image(UiStyle.Yes);
        var fillImage = fill.go.GetComponent<Image>()!;
        // Filled draws only a share of the image, here clockwise from the top: a fillAmount of 0.7
        // covers 252 degrees. The fill settings have no effect with another image type.
        fillImage.type = Image.Type.Filled;
        fillImage.fillMethod = Image.FillMethod.Radial360;
        fillImage.fillOrigin = (int)Image.Origin360.Top;
        fillImage.fillClockwise = true;
        fillImage.fillAmount = 0f;
        mc.GameOverCircle = fillImage;
        // Must come after the pie and keep the card's colour, or the middle of the pie shows. The
        // band starts at 0.8 of the radius, so at a size of 480 it runs from 192 to 240 and leaves
        // a middle 384 wide.
        circle.Child("Recorte").Stretch().Image(UiStyle.Card, RingSprite.CutOut());
        // Added after the cut-out, which would otherwise cover it; at 360 wide it fits inside the
        // middle.
        mc.GameOverPercentage = circle.Child("GameOverPercentage").Box(0.5f, 0.5f, 360, 150).Text("0%", UiStyle.TitleSize, UiStyle.Ink, bold: true)
            .go.GetComponent<Text>();
        circle.Child("Nota").Box(0.5f, 0.5f, 360, 60, 0, -100).Text("right", UiStyle.SmallSize, UiStyle.SoftInk);

        mc.PointsText = card.Child("PointsText").Top(830, 110, 40).Text("Points: 0", UiStyle.HeadingSize, UiStyle.Ink, bold: true).go.GetComponent<Text>();
        mc.BonusPointsText = card.Child("BonusPointsText").Top(950, 110, 40).Text("Time Bonus: 0", UiStyle.HeadingSize, UiStyle.Ink, bold: true).go.GetComponent<Text>();
        // A lone int after the method name is the text size. The overload that sends an int to the
        // action needs both numbers, so PlayGame is called without an argument.
        QuizUi.Button(screen.Child("Retry").Bottom(290, UiStyle.ButtonHeight + 20, 140), "Play again", UiStyle.Yes, mc, nameof(MainController.PlayGame), UiStyle.HeadingSize);
        QuizUi.Button(screen.Child("Menu").Bottom(90, UiStyle.ButtonHeight + 20, 140), "Menu", Accent, mc, nameof(MainController.ForfeitGame), UiStyle.HeadingSize);
    }
}
