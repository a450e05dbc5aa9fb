namespace CasualQuiz.Game;

/// <summary>
/// The choice of question list for a quiz that plays one list at a time (the points quiz): its own
/// packaged list, the list of the content server, or one of the player's packs of its kind. Each tap
/// moves to the next one and reloads the list; while a pack is chosen its "Yours" mark and remove
/// control show. A chosen pack that goes away hands back the packaged list. The server's list is
/// downloaded with the packaged list as its fallback: when the server cannot be had, the quiz plays
/// its own questions and a note says so.
/// </summary>
public class PackSourceChooser : Behaviour
{
    public MainController? controller;
    public PackKind kind = PackKind.Points;

    /// <summary>Shows the chosen list's title.</summary>
    public Text? title;

    /// <summary>Shown while a pack is chosen (its mark and remove control).</summary>
    public GameObject? ownMark;

    public string packagedTitle = "The game's own questions";

    /// <summary>The address of the content server's list; empty leaves the server out of the choice.</summary>
    public string serverPath = "";

    public string serverTitle = "Questions from the server";

    /// <summary>Shown instead of <see cref="label"/> while the server's list was chosen but the packaged one plays.</summary>
    public GameObject? serverNote;

    /// <summary>The card's small heading, "Questions".</summary>
    public GameObject? label;

    DownloadMode packagedMode;
    string packagedOnline = "";
    string packagedOffline = "";
    string chosenId = "";
    bool serverChosen;
    bool noteShown;
    int shownVersion = -1;

    /// <summary>The pack whose questions are loaded; null for the packaged list.</summary>
    public PlayerPack? Chosen => Find(chosenId);

    public override void Awake()
    {
        if (controller == null) return;
        packagedMode = controller.Mode;
        packagedOnline = controller.OnlinePath;
        packagedOffline = controller.OfflinePath;
    }

    public override void Start() => Show();

    /// <summary>Whether the server's list is the one chosen.</summary>
    public bool ServerChosen => serverChosen;

    /// <summary>The server's list was chosen, its load is over, and the packaged list plays in its place.</summary>
    public bool ServerFellBack => serverChosen && controller != null && controller.isMenu && !controller.OnlineMode && !Loading;

    bool Loading => controller != null && controller.SplashScreen != null && controller.SplashScreen.activeSelf;

    public override void Update()
    {
        if (ServerFellBack != noteShown) Show();
        int version = PlayerPacks.Version;
        if (version == shownVersion) return;
        shownVersion = version;
        if (chosenId.Length > 0 && Chosen == null) Choose(null);
        else Show();
    }

    /// <summary>Moves to the next list: packaged, the server's, then each pack in turn, then packaged again.</summary>
    public void Next()
    {
        if (chosenId.Length == 0 && !serverChosen && serverPath.Length > 0)
        {
            ChooseServer();
            return;
        }
        var packs = PlayerPacks.Of(kind);
        int index = -1;
        for (int i = 0; i < packs.Count; i++) if (packs[i].Id == chosenId) index = i;
        Choose(index + 1 < packs.Count ? packs[index + 1] : null);
    }

    void ChooseServer()
    {
        chosenId = "";
        serverChosen = true;
        Load(DownloadMode.Hybrid, serverPath);
        Show();
    }

    /// <summary>Asks whether the chosen pack should be removed.</summary>
    public void RemoveChosen()
    {
        if (Chosen is { } pack) PlayerPacks.AskToRemove(pack);
    }

    void Choose(PlayerPack? pack)
    {
        chosenId = pack?.Id ?? "";
        serverChosen = false;
        if (pack == null) Load(packagedMode, packagedOnline);
        else Load(DownloadMode.Online, pack.DocumentUrl);
        Show();
    }

    void Load(DownloadMode mode, string online)
    {
        if (controller == null) return;
        controller.Mode = mode;
        controller.OnlinePath = online;
        controller.OfflinePath = packagedOffline;
        controller.BeginLoading();
    }

    void Show()
    {
        var pack = Chosen;
        noteShown = ServerFellBack;
        if (title != null) title.text = pack?.DisplayTitle ?? (serverChosen && !noteShown ? serverTitle : packagedTitle);
        if (ownMark != null) ownMark.SetActive(pack != null);
        if (serverNote != null) serverNote.SetActive(noteShown);
        if (label != null) label.SetActive(!noteShown);
    }

    PlayerPack? Find(string id)
    {
        if (id.Length == 0) return null;
        var packs = PlayerPacks.Of(kind);
        for (int i = 0; i < packs.Count; i++) if (packs[i].Id == id) return packs[i];
        return null;
    }

    /// <summary>
    /// The chooser as a card in <paramref name="node"/>: "Questions", the chosen list's title and a
    /// next arrow; a tap moves on. While a pack is chosen its "Yours" mark and remove control show.
    /// </summary>
    internal static PackSourceChooser Build(UiNode node, MainController controller)
    {
        node.Image(UiStyle.Card).Shadowed(4f);
        var chooser = node.Add<PackSourceChooser>();
        chooser.controller = controller;
        node.OnTap(chooser, nameof(Next));
        chooser.label = node.Child("Etiqueta").Top(16, 50, 40).Text("Questions", UiStyle.SmallSize - 8, UiStyle.SoftInk, TextAnchor.MiddleLeft)
            .With<Text>(t => t.raycastTarget = false).go;
        chooser.serverNote = node.Child("AvisoServidor").Stretch(40, 12, 140, 104).Says("points_server_unreached", UiStyle.SmallSize - 8, UiStyle.No, TextAnchor.MiddleLeft, bold: true)
            .With<Text>(t => t.raycastTarget = false).Active(false).go;
        chooser.title = node.Child("Titulo").Stretch(40, 66, 140, 16).Text("", UiStyle.SmallSize, UiStyle.Ink, TextAnchor.MiddleLeft, bold: true, minSize: 24)
            .With<Text>(t => t.raycastTarget = false).go.GetComponent<Text>();
        node.Child("Siguiente").Box(1, 0.5f, 96, 96, -24).Picture(AssetCatalog.Icon("next"), Color.white).With<Image>(i => i.raycastTarget = false);
        var mark = node.Child("Marca").Stretch();
        mark.Child("Propio").Box(1, 1, 170, 56, -140, 28).Image(UiStyle.Gold)
            .Child("Texto").Stretch(8, 4, 8, 4).Says("pack_own", UiStyle.SmallSize - 8, UiStyle.Ink, bold: true).With<Text>(t => t.raycastTarget = false);
        mark.Child("Quitar").Box(1, 1, 76, 76, -40, 30).IconPlate("close", 16).OnTap(chooser, nameof(RemoveChosen));
        chooser.ownMark = mark.go;
        return chooser;
    }
}
