/*
 * Builds the screens of a category quiz in code, as trees of UiNode objects, and hands their parts
 * to the controller that drives them. Game assembles the play, pause, game-over and screenshot
 * canvases and collects the references in a GameParts; Wire then copies those into a
 * TriviaController, together with colours and sounds. QuestionArea runs once for the play canvas
 * and once for the screenshot copy, so a layout change there reaches both. The capture camera has
 * to exist before Game is called, because the screenshot canvas is bound to it. Taps are tied to
 * controller methods by name, often as plain strings, so renaming such a method means changing the
 * string here too.
 */
namespace CasualQuiz.Game;

/// <summary>
/// The screens both category quizzes share: the game screen with its long and short answer bars, the
/// screenshot canvas the capture camera renders, pause, game over, review and the quiz's menu frame.
/// The quizzes speak English, as the question documents do.
/// </summary>
internal static class TriviaScreens
{
    /// <summary>
    /// Wire copies this pair into the controller, so a change here recolours right and wrong
    /// answers without touching the controller.
    /// </summary>
    public static readonly Color Correct = UiStyle.Yes;
    public static readonly Color Fail = UiStyle.No;

    /// <summary>The parts a controller is wired to.</summary>
    public sealed class GameParts
    {
        /// <summary>
        /// Game fills these fields one after another; until it returns, a field not yet reached is
        /// still null in spite of its non-nullable type.
        /// </summary>
        public UiNode Game = null!, Pause = null!, Over = null!, Shot = null!, PauseCard = null!, OverCard = null!;
        public Text Category = null!, Question = null!, AltQuestion = null!, Score = null!, Timer = null!, Lives = null!, QuestionSc = null!, Final = null!, High = null!;
        /// <summary>
        /// LifeFill is set only when the lives are drawn as a heart. With livesInWords it stays
        /// null, and Wire passes that null on to the controller.
        /// </summary>
        public Image Picture = null!, PictureSc = null!, LifeFill = null!, ReviewView = null!;
        public GameObject LongBars = null!, ShortBars = null!, LongBarsSc = null!, ShortBarsSc = null!;
        public GameObject Continue = null!, Review = null!, ReviewPanel = null!, QuitPanel = null!, VideoAd = null!, PictureError = null!;
        public Animation PictureLoading = null!;
        public NativeShareHandler Share = null!;
    }

    /// <summary>
    /// A higher order draws in front. Game uses 0 for play, 5 for game over and 10 for pause, so
    /// the pause canvas covers both of the others.
    /// </summary>
    public static UiNode Canvas(string name, int order = 0)
    {
        var canvas = UiNode.Root(name);
        canvas.Add<Canvas>().sortingOrder = order;
        return canvas;
    }

    /// <summary>A coloured header with a title, a back control on the left and room on the right.</summary>
    public static Text Header(UiNode parent, string title, Behaviour target, string back)
    {
        // The title keeps 170 units free at each side, which holds the back control on the left
        // and leaves the same room on the right, so the title stays centred.
        var header = parent.Child("Cabecera").Top(0, 200).Image(UiStyle.Primary);
        header.Child("Atras").Box(0, 0.5f, UiStyle.HeaderIcon, UiStyle.HeaderIcon, 30).IconPlate("back").OnTap(target, back);
        return header.Child("Titulo").Stretch(170, 20, 170, 20).Text(title, UiStyle.HeadingSize, Color.white, bold: true).go.GetComponent<Text>()!;
    }

    /// <summary>
    /// The method is found by its name on the target, so the compiler does not notice a misspelt
    /// literal. The node is returned without a position; callers chain Box, Top or Bottom to place
    /// it.
    /// </summary>
    public static UiNode Button(UiNode parent, string name, string label, Color colour, Behaviour target, string method)
    {
        var button = parent.Child(name).Image(colour).Shadowed(4f).OnTap(target, method);
        button.Child("Label").Stretch(20, 8, 20, 8).Text(label, UiStyle.BodySize, Color.white, bold: true);
        return button;
    }

    /// <summary>
    /// Leaves the spinner inactive, so it shows only once a caller activates its object. The
    /// returned Animation is given no clip here; the turning is left to GiraReloj, and the
    /// Animation serves as the handle to the object.
    /// </summary>
    public static Animation Spinner(UiNode parent, string name, float size)
    {
        var spinner = parent.Child(name).Box(0.5f, 0.5f, size, size).Picture(AssetCatalog.Icon("timer"), UiStyle.Primary);
        spinner.Add<GiraReloj>().gradosPorSegundo = 180f;
        var animation = spinner.Add<Animation>();
        spinner.Active(false);
        return animation;
    }

    /// <summary>
    /// The game screen and its companions. <paramref name="livesInWords"/>: the lives read "Lives: 5"
    /// (and pulse when one is lost) instead of a heart with a number over a draining bar.
    /// </summary>
    public static GameParts Game(Behaviour controller, Camera shotCamera, bool livesInWords = false)
    {
        var p = new GameParts();
        p.Game = Canvas("GameCanvas");
        p.Game.Child("Fondo").Image(UiStyle.Background);
        var top = p.Game.Child("Barra").Top(0, 200).Image(UiStyle.Primary);
        top.Child("Pausa").Box(0, 0.5f, UiStyle.HeaderIcon, UiStyle.HeaderIcon, 30).IconPlate("pause").OnTap(controller, "PauseGame");
        // Category and score share the 200 high bar as two lines of 80: the category keeps 20
        // above and 100 below, the score the reverse. The 360 on the right is room for the clock
        // and the lives.
        p.Category = top.Child("Categoria").Stretch(170, 20, 360, 100).Text("", UiStyle.SmallSize, Color.white, TextAnchor.MiddleLeft, bold: true).go.GetComponent<Text>()!;
        p.Score = top.Child("Puntos").Stretch(170, 100, 360, 20).Text("Score: 0", UiStyle.SmallSize, UiStyle.Gold, TextAnchor.MiddleLeft, bold: true).go.GetComponent<Text>()!;
        Pulse(p.Score.gameObject);
        p.Timer = top.Child("Reloj").Box(1, 0.5f, 170, 130, -190).Text("15''", UiStyle.TitleSize - 20, Color.white, bold: true).go.GetComponent<Text>()!;
        var lives = top.Child("Vidas").Box(1, 0.5f, 150, 130, -24);
        // Both branches set p.Lives, but only the heart branch makes the bar and sets p.LifeFill.
        if (livesInWords)
        {
            // The negative left inset widens the text past its 150 wide box to 190, since the word
            // needs more room than a single number.
            p.Lives = lives.Child("Texto").Stretch(-40, 0, 0, 0).Text("Lives: 5", UiStyle.SmallSize, Color.white, bold: true).go.GetComponent<Text>()!;
            Pulse(p.Lives.gameObject);
        }
        else
        {
            lives.Child("Corazon").Box(0.5f, 0.5f, 120, 120).Picture(AssetCatalog.Icon("heart"), Color.white);
            p.Lives = lives.Child("Numero").Stretch().Text("5", UiStyle.BodySize, Color.white, bold: true).go.GetComponent<Text>()!;
            // Starts at 200, exactly where the top bar ends, so the life bar sits flush under it.
            // Its fill starts full, at 1.
            var fill = p.Game.Child("Vida").Top(200, 18).Image(UiStyle.Track);
            p.LifeFill = fill.Child("Relleno").Bar(UiStyle.No, 1f).go.GetComponent<Image>()!;
        }

        // Later siblings draw over earlier ones, so the question area is made before the spinner,
        // the error panel, the review and the quit panel, which must appear in front of it.
        var (question, picture, longBars, shortBars) = QuestionArea(p.Game, controller, interactive: true);
        (p.Question, p.Picture, p.LongBars, p.ShortBars) = (question, picture, longBars, shortBars);
        p.AltQuestion = AltQuestion(p.Question);
        p.PictureLoading = Spinner(p.Game, "CargandoImagen", 220);
        // Replaces the centred position that Spinner gave it, lifting it 380 units towards the
        // place of the picture.
        p.PictureLoading.transform.localPosition = new Vector3(0, 380, 0);
        p.PictureError = PictureErrorPanel(p.Game, controller);

        var row = p.Game.Child("FilaContinuar").Bottom(40, UiStyle.ButtonHeight, 60);
        // The two buttons are anchored to opposite ends of the row, so the row must be at least
        // 560 + 380 = 940 units wide or they overlap.
        p.Continue = Button(row, "Continuar", "Continue", UiStyle.Yes, controller, "Continue").Box(0, 0.5f, 560, UiStyle.ButtonHeight).go;
        p.Review = Button(row, "Revisar", "Review", UiStyle.Primary, controller, "ReviewQuestion").Box(1, 0.5f, 380, UiStyle.ButtonHeight).go;
        // Both buttons start hidden; the controller gets the objects through Wire and decides when
        // they appear.
        p.Continue.SetActive(false);
        p.Review.SetActive(false);
        (p.ReviewPanel, p.ReviewView, p.Share) = ReviewPanel(p.Game, controller);
        // Leaving is the left, red choice and staying the right, green one. ForfeitGame is also
        // what the pause card's quit button calls, so both ways out run the same method.
        p.QuitPanel = Popup(p.Game, "PanelSalir", "Leave this game?", ("Leave", UiStyle.No, "ForfeitGame"), ("Stay", UiStyle.Yes, "CloseQuitPanel"), controller);
        // An empty, inactive node: it gives the controller a panel object to refer to, with
        // nothing drawn in it.
        p.VideoAd = p.Game.Child("PanelVideo").Active(false).go;

        // The out arguments write straight into the Sc fields, the screenshot twins of the
        // question, picture and bars. Whatever the controller shows on the play canvas has to be
        // set on these as well to appear in the shot.
        p.Shot = ScreenshotCanvas(shotCamera, out p.QuestionSc, out p.PictureSc, out p.LongBarsSc, out p.ShortBarsSc);
        p.Pause = Canvas("PauseCanvas", 10);
        // The pause covers the play screen whole: neither the question nor the buttons of an answered one show through.
        QuizUi.Screen(p.Pause, "Sombra", QuizUi.DarkPage);
        var pause = p.PauseCard = p.Pause.Child("Tarjeta").Box(0.5f, 0.5f, 860, 660).Image(UiStyle.Card).Shadowed();
        pause.Child("Titulo").Top(50, 130, 40).Text("Paused", UiStyle.TitleSize, UiStyle.Ink, bold: true);
        Button(pause, "Seguir", "Resume", UiStyle.Yes, controller, "ResumeGame").Top(240, UiStyle.ButtonHeight, 80);
        Button(pause, "Abandonar", "Quit to menu", UiStyle.No, controller, "ForfeitGame").Top(430, UiStyle.ButtonHeight, 80);
        // Game does not switch the pause and game-over canvases off, unlike the screenshot canvas,
        // which comes back inactive. Their first visibility is left to the caller or the
        // controller.
        p.Over = Canvas("GameOverCanvas", 5);
        p.Over.Child("Fondo").Image(UiStyle.Background);
        var over = p.OverCard = p.Over.Child("Tarjeta").Box(0.5f, 0.5f, 900, 1320).Image(UiStyle.Card).Shadowed();
        over.Child("Trofeo").Box(0.5f, 1, 260, 260, 0, -60).Picture(AssetCatalog.Icon("trophy"), Color.white);
        over.Child("Titulo").Top(330, 110, 40).Text("Game over", UiStyle.HeadingSize, UiStyle.SoftInk, bold: true);
        p.Final = over.Child("Final").Top(440, 160, 40).Text("0", UiStyle.TitleSize, UiStyle.Primary, bold: true).go.GetComponent<Text>()!;
        p.High = over.Child("Record").Top(600, 230, 40).Text("", UiStyle.BodySize, UiStyle.Ink).go.GetComponent<Text>()!;
        // Best fit lets a long record message shrink to stay within its 230 high area.
        p.High.resizeTextForBestFit = true;
        Button(over, "Menu", "Menu", UiStyle.Primary, controller, "MainMenu").Bottom(60, UiStyle.ButtonHeight, 80);
        return p;
    }

    /// <summary>Wires the game screen's parts to a quiz controller.</summary>
    public static void Wire(TriviaController c, GameParts p)
    {
        (c.GameCanvas, c.PauseCanvas, c.GameOverCanvas, c.ScreenshotCanvas) = (p.Game.go, p.Pause.go, p.Over.go, p.Shot.go);
        (c.CurrentCategoryText, c.QuestionDisplay, c.ScoreText, c.TimerText, c.LivesText) = (p.Category, p.Question, p.Score, p.Timer, p.Lives);
        (c.ImageDispay, c.ImageDispaySc, c.QuestionDisplaySc, c.LifeFill) = (p.Picture, p.PictureSc, p.QuestionSc, p.LifeFill);
        (c.LongBarAnswers, c.ShortBarAnswers, c.LongBarAnswersSc, c.ShortBarAnswersSc) = (p.LongBars, p.ShortBars, p.LongBarsSc, p.ShortBarsSc);
        (c.ContinueButton, c.ReviewButton, c.ReviewPanel, c.ScreenshotView) = (p.Continue, p.Review, p.ReviewPanel, p.ReviewView);
        (c.QuitPanel, c.VideoAdPanel, c.ImageErrorPanel, c.ImageLoadingAnimation) = (p.QuitPanel, p.VideoAd, p.PictureError, p.PictureLoading);
        (c.FinalScore, c.CurHighscore) = (p.Final, p.High);
        c.CorrectColor = Correct;
        c.FailColor = Fail;
        c.CorrectSound = UiAssets.Clip("correct");
        c.FailSound = UiAssets.Clip("fail");
        c.TickingSound = UiAssets.Clip("ticking");
        // Each call adds another AudioSource, so Wire should run once per controller.
        c.gameObject.AddComponent<AudioSource>();
    }

    /// <summary>A short swell of the object, played when its number changes.</summary>
    private static void Pulse(GameObject go)
    {
        // The scale goes from 1 to 1.25 at 0.12 seconds and back to 1 at 0.3. ClampForever holds
        // the last key, so that key must be the normal size or the text would stay swollen. The
        // empty path aims the curve at the object that carries the Animation.
        var clip = new AnimationClip("Pulse", WrapMode.ClampForever);
        clip.SetScale("", (0f, Vector3.one), (0.12f, new Vector3(1.25f, 1.25f, 1f)), (0.3f, Vector3.one));
        var animation = go.AddComponent<Animation>();
        // Switched off so that the text does not swell as soon as its screen becomes active; the
        // pulse has to be played explicitly.
        animation.playAutomatically = false;
        animation.AddClip(clip, clip.name);
        animation.clip = clip;
    }

    /// <summary>The larger text of a question without a picture, in the question card.</summary>
    private static Text AltQuestion(Text question)
    {
        // The card is found as the parent of the question text, so that text must remain a direct
        // child of it. Both texts fill the same area with the same insets, and showing both at
        // once would print one over the other.
        var card = UiNode.Wrap(question.transform.parent!.gameObject);
        var alt = card.Child("TextoSolo").Stretch(40, 20, 40, 20).Text("", UiStyle.TitleSize - 16, UiStyle.Primary, bold: true, minSize: 34);
        alt.Active(false);
        return alt.go.GetComponent<Text>()!;
    }

    /// <summary>The question text, its picture and the two groups of four bars; on the game canvas they answer taps.</summary>
    public static (Text, Image, GameObject, GameObject) QuestionArea(UiNode canvas, Behaviour controller, bool interactive)
    {
        var card = canvas.Child("Pregunta").Top(250, 300, 50).Image(UiStyle.Card).Shadowed();
        var question = card.Child("Texto").Stretch(40, 20, 40, 20).Text("", UiStyle.HeadingSize, UiStyle.Ink, bold: true, minSize: 30).go.GetComponent<Text>()!;
        var picture = canvas.Child("Imagen").Top(590, 520, 300).Image(Color.white, null, preserveAspect: true).go.GetComponent<Image>()!;
        // Unity does not apply preserveAspect to a sliced image, so the type is set to Simple to
        // keep photographs undistorted.
        picture.type = Image.Type.Simple;
        picture.gameObject.SetActive(false);
        // The long group runs from 600 to 1580 and overlaps the picture, which takes 590 to 1110,
        // so those two cannot be shown together. The short group runs from 1140 to 1760 and fits
        // below the picture.
        var longBars = Bars(canvas, "BarrasLargas", 600, 230, controller, interactive);
        var shortBars = Bars(canvas, "BarrasCortas", 1140, 140, controller, interactive);
        return (question, picture, longBars, shortBars);
    }

    private static GameObject Bars(UiNode canvas, string name, float top, float height, Behaviour controller, bool interactive)
    {
        // Four bars and three gaps of 20 give 4 * height + 60. With a height of 140 the group is
        // 620 high, and the last bar starts at 480 and ends at 620.
        var group = canvas.Child(name).Top(top, 4 * height + 60, 60);
        for (int i = 0; i < 4; i++)
        {
            var bar = group.Child("Barra" + (char)('A' + i)).Top(i * (height + 20), height).Image(Color.white).Shadowed(4f);
            if (interactive)
            {
                var button = bar.go.AddComponent<Button>();
                // The bar's index, 0 to 3 for A to D, is stored with the listener and reaches the
                // controller's Answers method as its argument.
                button.onClick.AddPersistentListener(controller, "Answers", i);
                // Answered bars stop taking taps but keep their right and wrong colours.
                var colours = button.colors;
                colours.disabledColor = Color.white;
                // ColorBlock is a struct, so the code above changed only a copy; without this
                // assignment the button would keep its default disabled tint.
                button.colors = colours;
            }
            bar.Child("Texto").Stretch(110, 8, 30, 8).Text("", UiStyle.BodySize, UiStyle.Ink, TextAnchor.MiddleLeft, bold: true, minSize: 24);
            bar.Child("Letra").Box(0, 0.5f, 80, 80, 18).Image(UiStyle.Primary).Child("L").Stretch().Text(((char)('A' + i)).ToString(), UiStyle.SmallSize, Color.white, bold: true);
            // Bars start at zero scale, so activating the group is not enough to make them
            // visible: each bar must also be scaled up, on the screenshot copy too.
            bar.rect.localScale = Vector3.zero;
        }
        group.Active(false);
        return group.go;
    }

    /// <summary>The copy of the question screen that only the capture camera renders: what the answer screenshot shows.</summary>
    private static UiNode ScreenshotCanvas(Camera camera, out Text question, out Image picture, out GameObject longBars, out GameObject shortBars)
    {
        var shot = Canvas("ScreenshotCanvas");
        var canvas = shot.go.GetComponent<Canvas>()!;
        // In this mode the canvas is drawn by its worldCamera. Without a camera assigned Unity
        // treats it as an overlay, and it would land on the player's screen instead of in the
        // shot.
        canvas.renderMode = RenderMode.ScreenSpaceCamera;
        canvas.worldCamera = camera;
        var group = shot.Add<CanvasGroup>();
        // Keeps the copy out of input, so it cannot catch taps meant for the play canvas while it
        // is active.
        group.blocksRaycasts = false;
        group.interactable = false;
        shot.Child("Fondo").Image(UiStyle.Background);
        // The title band has the same height of 200 as the play screen's top bar, so
        // QuestionArea's fixed offsets suit both canvases.
        shot.Child("Marca").Top(0, 200).Image(UiStyle.Primary).Child("Texto").Stretch(40, 20, 40, 20)
            .Text("Casual Quiz · can you answer it?", UiStyle.HeadingSize, Color.white, bold: true);
        (question, picture, longBars, shortBars) = QuestionArea(shot, shot.Add<CompartiendoScreenShoot>(), interactive: false);
        shot.Active(false);
        return shot;
    }

    /// <summary>The load error over the category screen: the list could not be had; OK closes it.</summary>
    public static GameObject ErrorPanel(UiNode canvas, TriviaController controller)
    {
        var panel = canvas.Child("ErrorPanel");
        // The Button has no listener: it takes taps beside the card, which then do nothing, and
        // the panel closes only through OK.
        panel.Child("Sombra").Image(new Color(0, 0, 0, 0.55f)).Add<Button>();
        var card = panel.Child("Tarjeta").Box(0.5f, 0.5f, 860, 620).Image(UiStyle.Card).Shadowed();
        card.Child("Titulo").Top(40, 110, 40).Text("No questions", UiStyle.HeadingSize, UiStyle.No, bold: true);
        card.Child("Texto").Top(160, 230, 50).Text("The questions of this category could not be loaded. Check the connection, or pick another category.", UiStyle.SmallSize, UiStyle.Ink);
        Button(card, "Aceptar", "OK", UiStyle.Primary, controller, nameof(TriviaController.CloseError)).Bottom(50, UiStyle.ButtonHeight, 200);
        panel.Active(false);
        return panel.go;
    }

    private static GameObject PictureErrorPanel(UiNode game, Behaviour controller)
    {
        // This card has no shade behind it, so the rest of the play screen, pause included, stays
        // within reach while the error is shown.
        var panel = game.Child("ErrorImagen").Box(0.5f, 0.6f, 820, 520).Image(UiStyle.Card).Shadowed();
        panel.Child("Texto").Top(40, 250, 40).Text("The picture could not be loaded.", UiStyle.BodySize, UiStyle.Ink);
        Button(panel, "Reintentar", "Try again", UiStyle.Primary, controller, "RetryImageDownload").Bottom(50, UiStyle.ButtonHeight, 120);
        panel.Active(false);
        return panel.go;
    }

    private static (GameObject, Image, NativeShareHandler) ReviewPanel(UiNode game, Behaviour controller)
    {
        var panel = game.Child("PanelRevision");
        panel.Child("Sombra").Image(new Color(0, 0, 0, 0.7f)).OnTap(controller, "HideReview");
        var card = panel.Child("Tarjeta").Stretch(50, 120, 50, 80).Image(UiStyle.Card).Shadowed();
        // A tap on the card lands on this button without a listener and does nothing, while a tap
        // on the shade around the card runs HideReview.
        card.Add<Button>();
        card.Child("Titulo").Top(20, 110, 40).Text("Your answer", UiStyle.HeadingSize, UiStyle.Ink, bold: true);
        var view = card.Child("Vista").Stretch(40, 150, 40, 230).Image(new Color(1, 1, 1, 1), null, preserveAspect: true).go.GetComponent<Image>()!;
        view.type = Image.Type.Simple;
        // The share component sits on the panel itself, and the Share button targets it instead of
        // the controller.
        var share = panel.Add<NativeShareHandler>();
        share.ShareText = "Can you answer this one? Play the trivia of Casual Quiz!";
        Button(card, "Compartir", "Share", UiStyle.Primary, share, nameof(NativeShareHandler.ShareQuestion)).Box(0, 0, 440, UiStyle.ButtonHeight, 40, 50);
        Button(card, "Cerrar", "Back", UiStyle.Skip, controller, "HideReview").Box(1, 0, 440, UiStyle.ButtonHeight, -40, 50);
        panel.Active(false);
        return (panel.go, view, share);
    }

    /// <summary>
    /// The shade has no tap handler, so the player must choose one of the two buttons. Each is 340
    /// wide and 60 from its edge of the 860 wide card, which leaves a gap of 60 between them.
    /// </summary>
    public static GameObject Popup(UiNode parent, string name, string text, (string Label, Color Colour, string Method) left, (string Label, Color Colour, string Method) right, Behaviour target)
    {
        var panel = parent.Child(name);
        panel.Child("Sombra").Image(new Color(0, 0, 0, 0.55f));
        var card = panel.Child("Tarjeta").Box(0.5f, 0.5f, 860, 560).Image(UiStyle.Card).Shadowed();
        card.Child("Texto").Top(50, 250, 50).Text(text, UiStyle.HeadingSize, UiStyle.Ink, bold: true);
        Button(card, "Izquierda", left.Label, left.Colour, target, left.Method).Box(0, 0, 340, UiStyle.ButtonHeight, 60, 60);
        Button(card, "Derecha", right.Label, right.Colour, target, right.Method).Box(1, 0, 340, UiStyle.ButtonHeight, -60, 60);
        panel.Active(false);
        return panel.go;
    }

    /// <summary>The camera the answer screenshots are rendered with; switched off, it draws only when asked.</summary>
    public static Camera ShotCamera()
    {
        var go = new GameObject("ScreenshotCamera");
        var camera = go.AddComponent<Camera>();
        // The same colour as the screenshot canvas's background, so an uncovered edge does not
        // stand out in the shot.
        camera.backgroundColor = UiStyle.Background;
        go.AddComponent<CamScreenshot>();
        go.AddComponent<BuscaCamaraScreenShoot>();
        camera.enabled = false;
        return camera;
    }
}
