/*
 * Builds the menu's object tree and connects it to MainController in both directions: taps call
 * its methods by name, and the controls whose content changes are stored in its fields. Build
 * makes the header, then Pager creates the empty pages, one method fills each of them, and
 * PageDots adds the navigation. PageDots must come after Pager, because it looks up the Scroller
 * that Pager put on the view. The controller's Home must be set before Build, since the header's
 * home control targets it.
 */
namespace CasualQuiz.Game;

/// <summary>
/// The menu of the points quiz: a header, three pages side by side in a paged view (play with the
/// level bar, profile, settings), the page dots with an arrow on each side.
/// </summary>
internal static class PointsQuizMenu
{
    public const float PageWidth = 1080f;
    /// <summary>
    /// Room kept free under the pages. The dots row starts 40 from the bottom and is 110 high, so
    /// it ends at 150 and leaves 20 spare.
    /// </summary>
    private const float DotsHeight = 170f;
    /// <summary>
    /// Sets the number of pages, dots and the content width, but not what a page holds: Build fills
    /// indices 0 to 2 by position. A fourth name would give an empty page with its own dot, and
    /// fewer than three would make Build throw on the missing index.
    /// </summary>
    private static readonly string[] PageNames = ["Jugar", "Perfil", "Ajustes"];

    public static void Build(UiNode canvas, MainController mc)
    {
        var menu = canvas.Child("MenuCanvas");
        menu.Add<CanvasGroup>();
        mc.MenuCanvas = menu.go;
        var header = QuizUi.Header(menu, "Points Quiz", PointsQuizScene.Accent);
        QuizUi.Plate(header, "Inicio", "home", true, mc.Home!, nameof(VuelveAlInicio.VaAlInicio));

        var view = menu.Child("Paginas").Stretch(0, QuizUi.HeaderHeight, 0, DotsHeight);
        var pages = Pager(view);
        PlayPage(pages[0], mc);
        ProfilePage(pages[1], mc);
        SettingsPage(pages[2], mc);
        PageDots(menu, view);
    }

    /// <summary>The paged view: a clipped scroll view across whose content the pages sit; the scroller snaps them.</summary>
    private static UiNode[] Pager(UiNode view)
    {
        // The image is fully transparent but still receives raycasts, so a drag that starts on an
        // empty part of a page reaches the scroll view.
        view.Image(new Color(1, 1, 1, 0)).go.GetComponent<Image>()!.type = Image.Type.Simple;
        view.Add<RectMask2D>();
        var content = view.Child("Contenido");
        content.rect.anchorMin = new Vector2(0.5f, 0);
        content.rect.anchorMax = new Vector2(0.5f, 1);
        content.rect.pivot = new Vector2(0.5f, 0.5f);
        // The horizontal anchors coincide, so x is a true width: 3 pages of 1080 make 3240. The
        // vertical anchors span the parent, so a y of 0 means the full height of the view.
        content.rect.sizeDelta = new Vector2(PageNames.Length * PageWidth, 0);
        var pages = new UiNode[PageNames.Length];
        for (int i = 0; i < pages.Length; i++)
        {
            var page = content.Child(PageNames[i]);
            page.rect.anchorMin = new Vector2(0.5f, 0);
            page.rect.anchorMax = new Vector2(0.5f, 1);
            // The same anchor scheme as the content: fixed width, full height. This loop gives no
            // page an x offset.
            page.rect.sizeDelta = new Vector2(PageWidth, 0);
            pages[i] = page;
        }
        // The pages alone decide where the content rests: no inertia, no wheel scrolling of the view's own.
        var scroll = view.Add<ScrollRect>();
        scroll.content = content.rect;
        scroll.horizontal = true;
        scroll.vertical = false;
        scroll.inertia = false;
        // Unrestricted means the ScrollRect neither clamps the content nor springs it back at the
        // ends, which would pull against the page snapping.
        scroll.movementType = ScrollRect.MovementType.Unrestricted;
        scroll.scrollSensitivity = 0f;
        // Added once the pages and the ScrollRect exist. Its dots, star pictures and arrows are
        // still unset here; PageDots supplies them.
        view.Add<Scroller>();
        return pages;
    }

    private static void PageDots(UiNode menu, UiNode view)
    {
        var scroller = view.go.GetComponent<Scroller>()!;
        var row = menu.Child("Puntos").Bottom(40, 110, 60);
        // A slot of 90 per page gives 270 in width. A mark is 64 wide, so an inset of 13 on both
        // sides centres it in its slot, with marks at 13, 103 and 193. The arrows sit at 270
        // either side of the centre, clear of the dots, which reach 135.
        var dots = row.Child("Marcas").Box(0.5f, 0.5f, PageNames.Length * 90, 90);
        for (int i = 0; i < PageNames.Length; i++)
            dots.Child("Marca" + i).Box(0, 0.5f, 64, 64, i * 90 + 13).Picture(AssetCatalog.Icon("star_empty"), Color.white);
        scroller.pageSelectionIcons = dots.go.transform;
        // These are the same star pictures as the marks use, and the marks start out empty.
        // Marking the current page is left to the scroller.
        scroller.selectedPage = UiAssets.Picture(AssetCatalog.Icon("star"));
        scroller.unselectedPage = UiAssets.Picture(AssetCatalog.Icon("star_empty"));
        scroller.prevButton = row.Child("Anterior").Box(0.5f, 0.5f, 110, 110, -270).IconPlate("back").go;
        scroller.nextButton = row.Child("Siguiente").Box(0.5f, 0.5f, 110, 110, 270).IconPlate("next").go;
        scroller.prevButton.AddComponent<Button>();
        scroller.nextButton.AddComponent<Button>();
    }

    // ==== pages ====

    private static void PlayPage(UiNode page, MainController mc)
    {
        page.Child("Trofeo").Box(0.5f, 1, 260, 260, 0, -60).Picture(AssetCatalog.Icon("trophy"), Color.white);
        // The texts here are starting values, and the references go to the controller so that it
        // can replace them.
        mc.LevelText = page.Child("LevelText").Top(340, 130, 80).Text("Level 1", UiStyle.TitleSize, UiStyle.Ink, bold: true).go.GetComponent<Text>();
        mc.LevelBar = LevelBar(page.Child("LevelBar").Top(500, 70, 110));
        // The 1000 is written out here and again in the settings help, while LevelBar takes its
        // maximum from PointsPerLevel. A change to that constant means editing both texts by hand.
        mc.PointsCounterText = page.Child("PointsCounterText").Top(590, 90, 80).Text("0 / 1000", UiStyle.BodySize, UiStyle.SoftInk, bold: true)
            .go.GetComponent<Text>();
        page.Child("Nota").Top(690, 80, 80).Text("points to the next level", UiStyle.SmallSize, UiStyle.SoftInk);
        var play = page.Child("Jugar").Top(850, 220, 110).Image(UiStyle.Yes).Shadowed().OnTap(mc, nameof(MainController.PlayGame));
        // The icon ignores raycasts so that a tap on it lands on the button underneath.
        play.Child("Icono").Box(0, 0.5f, 130, 130, 50).Picture(AssetCatalog.Icon("play"), Color.white).With<Image>(i => i.raycastTarget = false);
        play.Child("Texto").Stretch(200, 20, 200, 20).Text("Play", UiStyle.TitleSize, Color.white, bold: true);
        // Which questions the next games play: the quiz's own, the content server's or one of the player's packs.
        PackSourceChooser.Build(page.Child("Preguntas").Top(1110, 170, 110), mc).serverPath = OnlineContent.Url(OnlineContent.PointsPack);
        page.Child("Reglas").Top(1310, 220, 90).Text(
            "10 questions, 3 lives and two minutes on the clock.\nEvery right answer scores, the time left is a bonus.",
            UiStyle.SmallSize, UiStyle.SoftInk);
    }

    /// <summary>A bar that shows the points towards the next level; it only shows, it takes no drags.</summary>
    private static Slider LevelBar(UiNode node)
    {
        // The slider drives the fill's anchors from its value within the range, so half of
        // PointsPerLevel fills half the bar. It is not interactable, and the pictures ignore
        // raycasts, so input cannot move it.
        var slider = node.Add<Slider>();
        node.Child("Fondo").Stretch().Image(UiStyle.Track).With<Image>(i => i.raycastTarget = false);
        var area = node.Child("Fill Area").Stretch(0, 0, 0, 0);
        var fill = area.Child("Fill").Stretch().Image(UiStyle.Gold).With<Image>(i => i.raycastTarget = false);
        slider.fillRect = fill.rect;
        slider.interactable = false;
        slider.minValue = 0;
        // The range has to be set before real points are written, because a Slider clamps its
        // value: with the default maximum of 1, 300 points would be stored as 1.
        slider.maxValue = MainController.PointsPerLevel;
        slider.value = 0;
        return slider;
    }

    private static void ProfilePage(UiNode page, MainController mc)
    {
        page.Child("Titulo").Top(40, 120).Text("Profile", UiStyle.TitleSize - 10, UiStyle.Ink, bold: true);
        var avatar = page.Child("ProfileAvatar").Box(0.5f, 1, 360, 360, 0, -190).Image(UiStyle.Card).Shadowed();
        // Keeps a picture that is not square from being distorted in the 360 by 360 frame.
        avatar.go.GetComponent<Image>()!.preserveAspect = true;
        // The picture and the button below it call the same method, so either one changes the
        // avatar.
        avatar.OnTap(mc, nameof(MainController.ChangeAvatar));
        mc.ProfileAvatar = avatar.go.GetComponent<Image>();
        var change = page.Child("CambiarAvatar").Top(590, UiStyle.ButtonHeight, 240);
        QuizUi.Button(change, "Change avatar", PointsQuizScene.Accent, mc, nameof(MainController.ChangeAvatar));

        page.Child("Etiqueta").Top(820, 70, 110).Text("Your name", UiStyle.SmallSize, UiStyle.SoftInk, TextAnchor.MiddleLeft);
        // The field has no listener of its own here; the save button is what calls SaveUsername.
        mc.Username = NameField(page.Child("Username").Top(900, 140, 110));
        QuizUi.Button(page.Child("Guardar").Top(1080, UiStyle.ButtonHeight, 240), "Save name", UiStyle.Primary, mc, nameof(MainController.SaveUsername));
    }

    private static InputField NameField(UiNode node)
    {
        node.Image(UiStyle.Card).Shadowed(4);
        var field = node.Add<InputField>();
        var text = node.Child("Text").Stretch(40, 10, 40, 10).Text("", UiStyle.BodySize, UiStyle.Ink, TextAnchor.MiddleLeft);
        var placeholder = node.Child("Placeholder").Stretch(40, 10, 40, 10).Text("Type your name", UiStyle.BodySize, UiStyle.Skip, TextAnchor.MiddleLeft);
        var textComponent = text.go.GetComponent<Text>()!;
        // With best fit off and overflow on, a long name keeps its font size and stays on one line
        // instead of shrinking or wrapping while it is typed.
        textComponent.resizeTextForBestFit = false;
        textComponent.horizontalOverflow = HorizontalWrapMode.Overflow;
        field.textComponent = textComponent;
        field.placeholder = placeholder.go.GetComponent<Text>();
        field.targetGraphic = node.go.GetComponent<Image>();
        // Typing stops at 16 characters. A limit of 0 would mean no limit.
        field.characterLimit = 16;
        return field;
    }

    private static void SettingsPage(UiNode page, MainController mc)
    {
        page.Child("Titulo").Top(40, 120).Text("Settings", UiStyle.TitleSize - 10, UiStyle.Ink, bold: true);
        // The rows are 160 high and start at 220 and 420, leaving 40 between them, and the second
        // ends at 580, above the help text at 660. The returned pictures go to the controller so
        // that it can show the state of each setting.
        mc.SoundImage = SwitchRow(page, "Sonido", 220, "sound_on", "Sound", mc, nameof(MainController.ToggleSound));
        mc.VibrateImage = SwitchRow(page, "Vibracion", 420, "vibration", "Vibration", mc, nameof(MainController.ToggleVibration));
        page.Child("ComoJugar").Top(660, 600, 110).Text(
            "How to play\n\nAnswer ten questions before the clock runs out. Some have four answers, some are true or false. " +
            "A wrong answer costs one of your three lives.\n\nA finished game earns points; every 1000 points of a level take you to the next.",
            UiStyle.SmallSize, UiStyle.Ink, TextAnchor.UpperLeft);
    }

    /// <summary>A row with an icon, a label and the switch picture at its end; a tap anywhere on it switches.</summary>
    private static Image SwitchRow(UiNode page, string name, float top, string icon, string label, MainController mc, string method)
    {
        var row = page.Child(name).Top(top, 160, 110).Image(UiStyle.Track).OnTap(mc, method);
        row.Child("Icono").Box(0, 0.5f, 110, 110, 30).Picture(AssetCatalog.Icon(icon), Color.white).With<Image>(i => i.raycastTarget = false);
        row.Child("Texto").Stretch(170, 10, 200, 10).Text(label, UiStyle.BodySize, UiStyle.Ink, TextAnchor.MiddleLeft, bold: true)
            .With<Text>(t => t.raycastTarget = false);
        var toggle = row.Child("Interruptor").Box(1, 0.5f, 110, 110, -30).Image(Color.white, preserveAspect: true);
        toggle.go.GetComponent<Image>()!.raycastTarget = false;
        // Preserving the aspect has no effect on a sliced image, so the type is set to Simple for
        // the switch picture to keep its proportions.
        toggle.go.GetComponent<Image>()!.type = Image.Type.Simple;
        return toggle.go.GetComponent<Image>()!;
    }
}
