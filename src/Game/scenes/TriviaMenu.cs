/*
 * Builds the menu both category quizzes share and connects it to the base TriviaController, so one
 * menu serves either controller. Build lays down the bar and the home page, then adds the profile
 * and settings pages hidden on top, storing in the controller the objects it needs later. It
 * returns Parts so that the scene can add its own content: both scenes fill Progress, and the
 * roulette also extends Settings. ProgressRow is called back by the scenes for that, once Build
 * has returned.
 */
namespace CasualQuiz.Game;

/// <summary>
/// The menu of the category quizzes: a top bar with the page title, profile and settings buttons and a
/// back button, and three pages. Home offers play and the way back to the collection; profile holds
/// the avatar, the player's name and the progress the quiz fills in; settings the sound and vibration
/// switches.
/// </summary>
internal static class TriviaMenu
{
    public sealed class Parts
    {
        /// <summary>
        /// The null! only quiets the compiler: Build assigns each field before it returns, and a
        /// Parts made elsewhere would hold nulls.
        /// </summary>
        public UiNode Canvas = null!, Home = null!, Profile = null!, Settings = null!;

        /// <summary>Where each quiz lists its progress on the profile page.</summary>
        public UiNode Progress = null!;
    }

    public static Parts Build(TriviaController c, string title, string tagline, string playLabel, string picture)
    {
        var p = new Parts { Canvas = TriviaScreens.Canvas("MenuCanvas") };
        p.Canvas.Child("Fondo").Image(UiStyle.Background);
        TopBar(p.Canvas, c);
        p.Home = p.Canvas.Child("Homepage").Stretch(0, 200, 0, 0);
        c.Homepage = p.Home.go;
        p.Home.Child("Dibujo").Box(0.5f, 1, 420, 420, 0, -120).Picture(picture, Color.white);
        p.Home.Child("Titulo").Top(580, 140, 60).Text(title, UiStyle.TitleSize, UiStyle.Primary, bold: true);
        p.Home.Child("Lema").Top(730, 170, 90).Text(tagline, UiStyle.BodySize, UiStyle.SoftInk);
        // The home page stacks by fixed offsets: this button spans 980 to 1170, the next starts at
        // 1210 and the last at 1400. A ButtonHeight above 190 would make the last two overlap.
        TriviaScreens.Button(p.Home, "Jugar", playLabel, UiStyle.Yes, c, nameof(TriviaController.StartGame)).Top(980, 190, 160);
        TriviaScreens.Button(p.Home, "Perfil", "Profile and levels", UiStyle.Primary, c, nameof(TriviaController.ShowProfile)).Top(1210, UiStyle.ButtonHeight, 160);
        var inicio = p.Home.Add<VuelveAlInicio>();
        inicio.enabled = false; // the controller reads the back key; this only serves the button
        TriviaScreens.Button(p.Home, "Salir", "Back to Casual Quiz", UiStyle.Skip, inicio, nameof(VuelveAlInicio.VaAlInicio)).Top(1400, UiStyle.ButtonHeight, 160);
        p.Profile = Page(p.Canvas, "ProfilePage");
        c.ProfilePage = p.Profile.go;
        ProfileTop(p.Profile, c);
        // The card made by ProfileTop ends at 40 + 400 = 440, so starting at 480 leaves a gap of
        // 40 above the progress list.
        p.Progress = p.Profile.Child("Progreso").Stretch(60, 480, 60, 60);
        p.Settings = Page(p.Canvas, "SettingsPage");
        c.SettingsPage = p.Settings.go;
        // Each switch is 170 high, so this one ends at 250 and the next, at 290, ends at 460,
        // clear of the note at 520. A third switch would need the note moved down.
        c.SoundButton = Switch(p.Settings, "Sonido", 80, "sound_on", c, nameof(TriviaController.ToggleSound));
        c.VibrateButton = Switch(p.Settings, "Vibracion", 290, "vibration", c, nameof(TriviaController.ToggleVibration));
        p.Settings.Child("Nota").Top(520, 200, 70).Text("The questions are in English. Sound off silences the whole app.", UiStyle.SmallSize, UiStyle.SoftInk);
        c.MenuCanvas = p.Canvas.go;
        return p;
    }

    private static void TopBar(UiNode canvas, TriviaController c)
    {
        var bar = canvas.Child("Cabecera").Top(0, 200).Image(UiStyle.Primary);
        c.BackButton = bar.Child("Atras").Box(0, 0.5f, UiStyle.HeaderIcon, UiStyle.HeaderIcon, 30).IconPlate("back")
            .OnTap(c, nameof(TriviaController.ShowMainMenu)).go;
        // The title gives up 300 on each side. On the right that must hold both icons, the 30
        // inset and the 24 between them, so HeaderIcon can grow to 123 before the profile icon
        // reaches the title.
        c.TopBarText = bar.Child("Titulo").Stretch(300, 20, 300, 20).Text("Home", UiStyle.HeadingSize, Color.white, bold: true).go.GetComponent<Text>();
        c.SettingsButton = bar.Child("Ajustes").Box(1, 0.5f, UiStyle.HeaderIcon, UiStyle.HeaderIcon, -30).IconPlate("settings")
            .OnTap(c, nameof(TriviaController.ShowSettings)).go;
        c.ProfileButton = bar.Child("Perfil").Box(1, 0.5f, UiStyle.HeaderIcon, UiStyle.HeaderIcon, -30 - UiStyle.HeaderIcon - 24).IconPlate("profile")
            .OnTap(c, nameof(TriviaController.ShowProfile)).go;
    }

    /// <summary>
    /// A page starts 200 down, exactly the bar's height. It is added after the bar and would
    /// otherwise cover it, back button included.
    /// </summary>
    private static UiNode Page(UiNode canvas, string name)
    {
        var page = canvas.Child(name).Stretch(0, 200, 0, 0).Image(UiStyle.Background);
        page.Add<Button>(); // taps stop here instead of reaching the home page below
        // Only the home page is left showing. Content is added to the page while it is inactive,
        // which is fine for GetComponent on the node itself.
        page.Active(false);
        return page;
    }

    private static void ProfileTop(UiNode page, TriviaController c)
    {
        var card = page.Child("Tarjeta").Top(40, 400, 60).Image(UiStyle.Card).Shadowed();
        var avatar = card.Child("Avatar").Box(0, 0.5f, 300, 300, 50).Image(UiStyle.Track).OnTap(c, nameof(TriviaController.ChangeAvatar));
        // The controller gets this inner image, not the plate around it that takes the tap, so
        // changing the avatar leaves the plate as it is. No picture is set yet.
        c.ProfileAvatar = avatar.Child("Dibujo").Stretch(20, 20, 20, 20).Image(Color.white, null, preserveAspect: true).go.GetComponent<Image>();
        card.Child("Pista").Box(0, 0, 300, 50, 50, 6).Text("tap to change", 30, UiStyle.SoftInk);
        // In the 400-high card the field spans 60 to 190 from the top and the save button 220 to
        // 350, which leaves 30 between them.
        var field = card.Child("Nombre").Box(1, 1, 560, 130, -50, -60).Image(UiStyle.Track);
        c.Username = NameField(field);
        TriviaScreens.Button(card, "Guardar", "Save name", UiStyle.Primary, c, nameof(TriviaController.SaveUsername)).Box(1, 0, 560, 130, -50, 50);
        c.Avatars = AvatarPictures();
    }

    /// <summary>
    /// The node must already have an Image, since that becomes the field's target graphic;
    /// ProfileTop adds it just before the call.
    /// </summary>
    private static InputField NameField(UiNode node)
    {
        var field = node.Add<InputField>();
        var text = node.Child("Text").Stretch(30, 10, 30, 10).Text("", UiStyle.BodySize, UiStyle.Ink, TextAnchor.MiddleLeft, bold: true).go.GetComponent<Text>()!;
        // Typed text keeps its size and stays on one line: it neither shrinks to fit nor wraps as
        // the name grows towards the limit of 16 characters.
        text.resizeTextForBestFit = false;
        text.horizontalOverflow = HorizontalWrapMode.Overflow;
        field.textComponent = text;
        field.placeholder = node.Child("Placeholder").Stretch(30, 10, 30, 10).Text("Your name", UiStyle.BodySize, UiStyle.SoftInk, TextAnchor.MiddleLeft, bold: true).go.GetComponent<Text>();
        field.targetGraphic = node.go.GetComponent<Image>();
        field.characterLimit = 16;
        return field;
    }

    private static Sprite?[] AvatarPictures()
    {
        string[] ids = { "fox", "panda", "lion", "frog", "owl", "unicorn", "robot", "octopus", "penguin", "tiger" };
        var sprites = new Sprite?[ids.Length];
        // Each picture keeps the index of its id, fox at 0 and tiger at 9. A picture that came
        // back null would leave a gap at its own index and not shift the rest.
        for (int i = 0; i < ids.Length; i++) sprites[i] = UiAssets.Picture("icons/avatars/" + ids[i] + ".png");
        return sprites;
    }

    /// <summary>A switch: a coloured plate whose child text the controller writes ("Sound ON").</summary>
    private static Image Switch(UiNode page, string name, float top, string icon, TriviaController c, string method)
    {
        var plate = page.Child(name).Top(top, 170, 120).Image(Color.green).Shadowed(4f).OnTap(c, method);
        plate.Child("Icono").Box(0, 0.5f, 110, 110, 40).Picture(AssetCatalog.Icon(icon), UiStyle.Ink);
        plate.Child("Texto").Stretch(180, 10, 30, 10).Text("", UiStyle.HeadingSize, UiStyle.Ink, TextAnchor.MiddleLeft, bold: true);
        // The controller is given the plate's Image and reaches the label as its child, so the
        // plate should keep a single text beneath it.
        return plate.go.GetComponent<Image>()!;
    }

    /// <summary>One row of the profile's progress list: the category's picture and name, and the text the controller fills.</summary>
    public static Text ProgressRow(UiNode list, int index, TriviaCategorySet.Category category, float height = 120)
    {
        // Rows are 16 apart: at the height of 118 both quizzes pass, row 2 starts at 2 * 134 =
        // 268. The list does not scroll, so each added category pushes its end 134 further down.
        var row = list.Child("Fila" + index).Top(index * (height + 16), height).Image(UiStyle.Card);
        row.Child("Icono").Box(0, 0.5f, height - 24, height - 24, 20).Picture(category.Icon, Color.white);
        row.Child("Nombre").Stretch(height + 20, 8, 300, 8).Text(category.Name, UiStyle.BodySize, UiStyle.Ink, TextAnchor.MiddleLeft, bold: true);
        return row.Child("Valor").Box(1, 0.5f, 280, height - 16, -24).Text("", UiStyle.BodySize, UiStyle.Primary, TextAnchor.MiddleRight, bold: true)
            .go.GetComponent<Text>()!;
    }
}
