/*
 * Builds the memory game's objects in code and hands the ones needed at run time to one
 * GameManager. Build is the entry: it makes the camera and the manager, then the builders fill the
 * manager's fields with panels, buttons, labels, sounds, clips and the card template. The menu,
 * the game panel and the two end panels share the same space around the world origin, so which of
 * them are active decides what is seen; only the end panels are switched off here. Positions are
 * local to the parent, and a smaller z is nearer the camera.
 */
namespace CasualQuiz.Game;

/// <summary>
/// The memory game's scene: its own camera looking at solid 3-D menus (buttons with text on them,
/// hit by rays from the camera), the card board on a canvas under "Canvas" / "Panel" / "Grid", the
/// five hearts, the music and the effects, and the controller that runs it all.
/// </summary>
public static class CardMatchScene
{
    public const string SceneName = "CardMatch";

    // World units: the camera shows 10.8 × 19.2 of them on the 1080 × 1920 reference screen.
    private const float HalfHeight = 9.6f;
    /// <summary>
    /// Thickness of a button's block and of its collider. SolidButton also uses it as the label's
    /// forward offset, so the text stays in front of the face when this changes.
    /// </summary>
    private const float Depth = 0.5f;
    /// <summary>
    /// Enlarges the whole grid through its transform, so a cell 100 units wide is drawn 145 wide
    /// while layout sums keep using 100.
    /// </summary>
    private const float BoardScale = 1.45f;
    // The menu and exit buttons of a game sit clear of a banner along the bottom (1.5 units high).
    private const float BotonesJuegoY = -HalfHeight + 1.5f + 0.25f + 0.65f;

    private static readonly Color Fondo = UiStyle.Hex("#2D2A4A");
    private static readonly Color Tinta = Color.white;
    /// <summary>
    /// For captions such as level, time and points; the values beneath them use a stronger colour.
    /// </summary>
    private static readonly Color TintaSuave = UiStyle.Hex("#C9C3E6");
    private static readonly Color Placa = UiStyle.Hex("#7A70D6");
    private static readonly Color CorazonVivo = UiStyle.Hex("#FF5C7A");
    // The running clock and the full hearts share one colour.
    private static readonly Color VivoYReloj = UiStyle.Hex("#FFB3C4");
    private static readonly Color CorazonPerdido = UiStyle.Hex("#5A5578");

    /// <summary>
    /// Call once for a fresh scene: a second call would add another camera, manager and set of
    /// panels beside the first.
    /// </summary>
    public static void Build()
    {
        BuildCamera();
        // The manager comes before the builders because they write straight into its fields.
        var gm = new GameObject("GameManager").AddComponent<GameManager>();
        BuildSounds(gm);
        BuildClips(gm);
        BuildMenu(gm);
        BuildGamePanel(gm);
        BuildLostPanel(gm);
        BuildWonPanel(gm);
        // The template is stored as the manager's card prefab and is not placed on the board here.
        gm.cardPrefab = BuildCardTemplate();
        CardMatchResetPopup.Build(gm);
        gm.gameObject.AddComponent<PunteroMundo>();
    }

    // ==== camera and sounds ====

    private static void BuildCamera()
    {
        // The "MainCamera" tag is what Camera.main searches for, so it has to stay on this object.
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        var camera = go.AddComponent<Camera>();
        camera.orthographic = true;
        // Orthographic size is half the visible height: 9.6 gives 19.2 units, and on a 9:16 screen
        // 10.8 across, so x runs from -5.4 to 5.4.
        camera.orthographicSize = HalfHeight;
        camera.backgroundColor = Fondo;
        // Standing at z = -10 puts the menus around z = 0 in front of the lens. With an
        // orthographic view, z settles only what covers what, not how large it looks.
        go.transform.position = new Vector3(0f, 0f, -10f);
    }

    /// <summary>
    /// Gives each sound a source of its own, so an effect can play over the music and each can be
    /// stopped alone. The four music tracks loop; the effects play through once.
    /// </summary>
    private static void BuildSounds(GameManager gm)
    {
        var root = new GameObject("Sonidos");
        gm.sonidoPulsarCarta = Sound(root, "card_flip");
        gm.sonidoParejaCorrecta = Sound(root, "pair_right");
        gm.sonidoParejaFallida = Sound(root, "pair_wrong");
        gm.sonidoNivelLogrado = Sound(root, "level_done");
        gm.soundScore = Sound(root, "score");
        gm.sonidoNivelEmpieza = Sound(root, "level_begins");
        gm.sonidoBoton = Sound(root, "ui_click");
        gm.sonidoPanelPerdistes = Sound(root, "music_game_over", loop: true);
        gm.sonidoFondoPartida = Sound(root, "music_cards", loop: true);
        gm.sonidoMenuPrincipal = Sound(root, "music_cards_menu", loop: true);
        gm.sonidoPanelGanador = Sound(root, "music_win", loop: true);
    }

    /// <summary>
    /// The id serves both as the object's name and as the key of the clip, so it must match an
    /// entry that UiAssets.Clip knows.
    /// </summary>
    private static AudioSource Sound(GameObject root, string id, bool loop = false)
    {
        var go = new GameObject(id);
        go.transform.SetParent(root.transform, false);
        var source = go.AddComponent<AudioSource>();
        source.clip = UiAssets.Clip(id);
        source.loop = loop;
        // Keeps the scene silent until a source is started explicitly; otherwise all the looping
        // tracks would begin together.
        source.playOnAwake = false;
        return source;
    }

    // ==== animations ====

    private static void BuildClips(GameManager gm)
    {
        // The menu and in-game buttons get the press clip, whereas the end-panel choices below get
        // the shrinking Exit clip. Each field receives a separate clip under its own name.
        gm.AnimJugarMP = Press("AnimJugarMP");
        gm.AnimSalirMP = Press("AnimSalirMP");
        gm.AnimHomeJuego = Press("AnimHomeJuego");
        gm.AnimSalirJuego = Press("AnimSalirJuego");
        gm.animEntradaPerdido = Entry("animEntradaPerdido");
        gm.animSalePerdido = Exit("animSalePerdido");
        gm.AnimJugarPerdido = Exit("AnimJugarPerdido");
        gm.AnimHomePerdido = Exit("AnimHomePerdido");
        gm.AnimSalirPerdido = Exit("AnimSalirPerdido");
        gm.AnimJugarTriunfo = Exit("AnimJugarTriunfo");
        gm.AnimHomeTriunfo = Exit("AnimHomeTriunfo");
        gm.AnimSalirTriunfo = Exit("AnimSalirTriunfo");
    }

    /// <summary>A button pushed in and springing back.</summary>
    private static AnimationClip Press(string name)
    {
        var clip = new AnimationClip(name, WrapMode.ClampForever);
        // The empty path animates the object that carries the Animation. Scale goes 1, 0.86, 1.06,
        // 1 within 0.35 s and ends where it began, so the button is left at its normal size.
        clip.SetScale("", (0f, Vector3.one), (0.1f, new Vector3(0.86f, 0.86f, 1f)), (0.25f, new Vector3(1.06f, 1.06f, 1f)), (0.35f, Vector3.one));
        return clip;
    }

    /// <summary>A panel growing in from nothing with a small overshoot.</summary>
    private static AnimationClip Entry(string name)
    {
        var clip = new AnimationClip(name, WrapMode.ClampForever);
        // Starts at 0.01 rather than zero, which is practically invisible yet still a valid scale,
        // passes 1.06 at 0.3 s and settles at exactly 1 at 0.42 s.
        clip.SetScale("", (0f, new Vector3(0.01f, 0.01f, 1f)), (0.3f, new Vector3(1.06f, 1.06f, 1f)), (0.42f, Vector3.one));
        return clip;
    }

    /// <summary>A panel swelling a little, then shrinking away.</summary>
    private static AnimationClip Exit(string name)
    {
        // ClampForever holds the last key, so the target stays at 0.01 after the clip. Before it
        // can be seen again, its scale has to be restored, as the last key of an Entry clip does.
        var clip = new AnimationClip(name, WrapMode.ClampForever);
        clip.SetScale("", (0f, Vector3.one), (0.1f, new Vector3(1.05f, 1.05f, 1f)), (0.4f, new Vector3(0.01f, 0.01f, 1f)));
        return clip;
    }

    // ==== the main menu ====

    private static void BuildMenu(GameManager gm)
    {
        var menu = new GameObject("MenuPrincipal");
        Label(menu, "Titulo", T("cards_title"), new Vector3(0f, 6.6f, 0f), 1.5f, Tinta);
        Label(menu, "Subtitulo", T("cards_subtitle"), new Vector3(0f, 4.7f, 0f), 0.5f, TintaSuave);
        IconRow(menu);
        // The translated lead text is kept in the manager apart from the label, so the record line
        // can be rebuilt with a new number. The label starts with "0" after it.
        gm.textoRecordMenu = T("cards_best_is");
        gm.marcadorRecordMenu = Label(menu, "RecordMenu", gm.textoRecordMenu + "0", new Vector3(0f, 0.6f, 0f), 0.6f, UiStyle.Gold);
        gm.botonStartMenuPrincipal = SolidButton(menu, "BotonJugarMenu", T("play"), new Vector3(0f, -1.6f, 0f), new Vector2(6.4f, 1.7f), UiStyle.Yes, 0.8f);
        gm.BotonReiniciarScore = SolidButton(menu, "BotonBorrarRecord", T("cards_reset_best"), new Vector3(0f, -3.8f, 0f), new Vector2(6.4f, 1.3f), UiStyle.Primary, 0.55f);
        gm.botonSalirMenuPrincipal = SolidButton(menu, "BotonSalirMenu", T("exit"), new Vector3(0f, -5.8f, 0f), new Vector2(6.4f, 1.3f), UiStyle.No, 0.55f);
        gm.menuPrincipal = menu;
    }

    private static void IconRow(GameObject menu)
    {
        // Numbers passed to Card.IconResource, which turns them into sprite paths; a replacement
        // must be a number it can resolve.
        int[] icons = { 4, 17, 29 };
        for (int i = 0; i < icons.Length; i++)
        {
            // The offset (i - 1) centres three plates at x = -2.4, 0 and 2.4. At 1.9 wide they
            // leave gaps of 0.5; another count would need another offset.
            var plate = Solid(menu, "Muestra" + i, new Vector3((i - 1) * 2.4f, 2.6f, 0f), new Vector3(1.9f, 1.9f, 0.3f), Color.white);
            var icon = new GameObject("Icono");
            // The icon becomes the plate's sibling, not its child, because the plate's uneven
            // scale (1.9, 1.9, 0.3) would distort it.
            icon.transform.SetParent(plate.transform.parent, false);
            // The plate's front face is 0.15 ahead of its centre, so an offset of -0.3 leaves the
            // sprite 0.15 in front of it.
            icon.transform.localPosition = plate.transform.localPosition + new Vector3(0f, 0f, -0.3f);
            icon.transform.localScale = new Vector3(1.15f, 1.15f, 1f);
            var sprite = icon.AddComponent<SpriteRenderer>();
            sprite.sprite = Resources.Load<Sprite>(Card.IconResource(icons[i]));
        }
    }

    // ==== the game panel: scores, clock, hearts, board, buttons ====

    private static void BuildGamePanel(GameManager gm)
    {
        var panel = new GameObject("PanelJuego");
        Label(panel, "EtiquetaNivel", T("cards_level"), new Vector3(-3.5f, 8.7f, 0f), 0.42f, TintaSuave);
        Label(panel, "EtiquetaTiempo", T("cards_time"), new Vector3(0f, 8.7f, 0f), 0.42f, TintaSuave);
        Label(panel, "EtiquetaPuntos", T("cards_points"), new Vector3(3.5f, 8.7f, 0f), 0.42f, TintaSuave);
        // The values sit one unit below their captions in the same three columns. These starting
        // texts are only what shows until the labels are next written.
        gm.marcadorNivelJuego = Label(panel, "MarcadorNivel", "01", new Vector3(-3.5f, 7.7f, 0f), 0.85f, Tinta);
        gm.marcadorTiempoJuego = Label(panel, "MarcadorTiempo", "60", new Vector3(0f, 7.7f, 0f), 0.85f, Tinta);
        gm.marcadorPuntosJuego = Label(panel, "MarcadorPuntos", "0", new Vector3(3.5f, 7.7f, 0f), 0.85f, Tinta);
        gm.colorNormal = VivoYReloj;
        gm.colorError = UiStyle.No;
        BuildHearts(gm, panel);
        BuildBoard(panel);
        // BotonesJuegoY works out at -7.2. With a height of 1.3 the lower edge is at -7.85, which
        // is 0.25 above the banner's top at -8.1. The two buttons leave 0.8 between them and 0.6
        // to each side of the view.
        gm.botonHomeJuego = SolidButton(panel, "BotonMenuJuego", T("menu"), new Vector3(-2.6f, BotonesJuegoY, 0f), new Vector2(4.4f, 1.3f), UiStyle.Primary, 0.55f);
        gm.botonSalirJuego = SolidButton(panel, "BotonSalirJuego", T("exit"), new Vector3(2.6f, BotonesJuegoY, 0f), new Vector2(4.4f, 1.3f), UiStyle.No, 0.55f);
        gm.ObjetoPanel = panel;
    }

    private static void BuildHearts(GameManager gm, GameObject panel)
    {
        // The length matches the five separate heart fields of the manager, so a different number
        // of hearts needs those fields and the assignment below changed too. The offset (i - 2)
        // spreads them from x = -2.2 to 2.2.
        var hearts = new GameObject[5];
        for (int i = 0; i < hearts.Length; i++)
            hearts[i] = Heart(panel, "Corazon" + (i + 1), new Vector3((i - 2) * 1.1f, 6.4f, 0f));
        (gm.corazon1, gm.corazon2, gm.corazon3, gm.corazon4, gm.corazon5) = (hearts[0], hearts[1], hearts[2], hearts[3], hearts[4]);
        gm.colorCorazonBueno = CorazonVivo;
        gm.colorCorazonMalo = CorazonPerdido;
    }

    /// <summary>A heart of a turned square and two balls; its colour is that of all three.</summary>
    private static GameObject Heart(GameObject parent, string name, Vector3 position)
    {
        var heart = new GameObject(name);
        heart.transform.SetParent(parent.transform, false);
        heart.transform.localPosition = position;
        // 2.828 is twice the square root of 2. A square of side 0.5 turned by 45 degrees has the
        // midpoints of its upper edges at 0.177 across and 0.177 up, and lobe is that distance.
        // Balls as wide as the side, centred there, form the two round tops.
        const float side = 0.5f, lobe = side / 2.828f;
        var square = Solid(heart, "Punta", new Vector3(0f, -0.08f, 0f), new Vector3(side, side, 0.3f), VivoYReloj);
        square.transform.localEulerAngles = new Vector3(0f, 0f, 45f);
        Solid(heart, "Izquierda", new Vector3(-lobe, lobe - 0.08f, 0f), new Vector3(side, side, 0.3f), VivoYReloj, round: true);
        Solid(heart, "Derecha", new Vector3(lobe, lobe - 0.08f, 0f), new Vector3(side, side, 0.3f), VivoYReloj, round: true);
        return heart;
    }

    /// <summary>The canvas of the cards; it lives inside the game panel, so it shows and hides with it.</summary>
    private static void BuildBoard(GameObject panel)
    {
        var canvas = UiNode.Root("Canvas");
        // Passing false keeps the canvas's local values instead of recomputing them to hold its
        // world position.
        canvas.go.transform.SetParent(panel.transform, false);
        canvas.Add<Canvas>();
        var cardsPanel = canvas.Child("Panel");
        // The board is drawn half as large again as its cells, so every level fills the middle of the screen.
        var grid = cardsPanel.Child("Grid").Box(0.5f, 0.5f, 0f, 0f, 0f, -20f);
        // The grid is a point of zero size at the centre, 20 units below the middle, so scaling it
        // spreads the cards evenly around that point.
        grid.go.transform.localScale = new Vector3(BoardScale, BoardScale, 1f);
    }

    private static GameObject BuildCardTemplate()
    {
        // The root image is the card's background. The highlight is added before the icon, so the
        // icon is drawn over it; the 38-unit insets leave the icon a square of 220.
        var card = UiNode.Template("Carta").Box(0.5f, 0.5f, 296f, 296f).Image(Color.white);
        card.Child("on").Stretch().Image(UiStyle.Gold).With<Image>(Hidden);
        card.Child("fg").Stretch(38, 38, 38, 38).Image(Color.white, null, preserveAspect: true).With<Image>(i =>
        {
            i.type = Image.Type.Simple;
            Hidden(i);
        });
        card.Add<Button>();
        var c = card.Add<Card>();
        c.bg = card.go.GetComponent<Image>()!;
        // The children are found by the names given above, so renaming "on" or "fg" there must be
        // matched here, or the lookup returns null and this line throws.
        c.on = card.go.transform.Find("on")!.GetComponent<Image>()!;
        c.fg = card.go.transform.Find("fg")!.GetComponent<Image>()!;
        return card.go;
    }

    // Highlight and icon start hidden and let taps through to the card itself.
    private static void Hidden(Image image)
    {
        // Disables only the Image component. The object stays active, so showing it later takes
        // just enabling the image.
        image.enabled = false;
        image.raycastTarget = false;
    }

    // ==== end panels ====

    private static void BuildLostPanel(GameManager gm)
    {
        // Both end panels come from BuildEndPanel; what differs is the name suffix, the title, the
        // band colour and the manager fields that receive the parts.
        var p = BuildEndPanel("Perdido", T("cards_over"), UiStyle.No);
        (gm.panelHasPerdido, gm.marcadorPuntosFinalesPanel, gm.marcadorScorePanel) = (p.Panel, p.Points, p.Record);
        (gm.botonJugarPerdio, gm.botonHomePerdido, gm.botonSalirPerdido) = (p.Play, p.Home, p.Exit);
    }

    private static void BuildWonPanel(GameManager gm)
    {
        var p = BuildEndPanel("Triunfo", T("cards_won"), UiStyle.Yes);
        (gm.panelHasTriunfado, gm.marcadorPuntosFinalesTriunfo, gm.marcadorScoreTriunfo) = (p.Panel, p.Points, p.Record);
        (gm.botonJugarTriunfado, gm.botonHomeTriunfado, gm.botonSalirTriunfado) = (p.Play, p.Home, p.Exit);
    }

    /// <summary>
    /// Carries the objects the manager needs out of the shared builder, named so that the two
    /// callers cannot mix up six values of the same type.
    /// </summary>
    private sealed record EndPanelParts(GameObject Panel, GameObject Points, GameObject Record, GameObject Play, GameObject Home, GameObject Exit);

    /// <summary>The lost and the won panel share one layout: final points, record, play again, menu, exit.</summary>
    private static EndPanelParts BuildEndPanel(string suffix, string title, Color band)
    {
        // The panel comes back already inactive, so the labels and buttons added to it next stay
        // hidden until it is activated.
        var panel = EndPanel("Panel" + suffix, title, band);
        return new EndPanelParts(panel,
            Label(panel, "PuntosFinales", "0", new Vector3(-2.2f, 1.6f, -0.4f), 0.9f, Tinta),
            Label(panel, "RecordPanel", "0", new Vector3(2.2f, 1.6f, -0.4f), 0.9f, UiStyle.Gold),
            SolidButton(panel, "BotonJugar" + suffix, T("cards_play_again"), new Vector3(0f, -1.2f, -0.4f), new Vector2(6.6f, 1.5f), UiStyle.Yes, 0.6f),
            SolidButton(panel, "BotonMenu" + suffix, T("menu"), new Vector3(-1.75f, -3.3f, -0.4f), new Vector2(3.1f, 1.2f), UiStyle.Primary, 0.5f),
            SolidButton(panel, "BotonSalir" + suffix, T("exit"), new Vector3(1.75f, -3.3f, -0.4f), new Vector2(3.1f, 1.2f), UiStyle.No, 0.5f));
    }

    private static GameObject EndPanel(string name, string title, Color band)
    {
        var panel = new GameObject(name);
        // The Animation sits on the panel's root, so a scale clip moves plate, band, texts and
        // buttons as one. It does not start by itself when the panel is activated.
        panel.AddComponent<Animation>().playAutomatically = false;
        // The band covers the plate's top edge exactly; the plate ends a margin below the buttons.
        Solid(panel, "Placa", new Vector3(0f, 0.6f, 0f), new Vector3(9.2f, 10.8f, 0.4f), Placa);
        // The plate spans y from -4.8 to 6 and the band from 4 to 6. The band's front is at z =
        // -0.35 and the plate's at -0.2, so the band covers the plate, and texts at -0.4 lie
        // before both.
        Solid(panel, "Banda", new Vector3(0f, 5f, -0.25f), new Vector3(9.2f, 2f, 0.2f), band);
        Label(panel, "Titulo", title, new Vector3(0f, 5f, -0.4f), 0.95f, Tinta);
        Label(panel, "EtiquetaPuntos", T("cards_points"), new Vector3(-2.2f, 2.8f, -0.4f), 0.45f, TintaSuave);
        Label(panel, "EtiquetaRecord", T("cards_best"), new Vector3(2.2f, 2.8f, -0.4f), 0.45f, TintaSuave);
        panel.SetActive(false);
        return panel;
    }

    // ==== building blocks ====

    /// <summary>A text of texts.json in the player's language (the scene is built in it; Spanish when unknown).</summary>
    private static string T(string id)
    {
        // An array with one text per language, indexed by the constants of idioma. When no choice
        // can be made or the chosen text is empty, the Spanish entry is used. The result is a
        // plain string, so labels already built do not follow a later language change.
        var seis = UiTexts.Get(id);
        return idioma.TryElige(seis, out var texto) && texto.Length > 0 ? texto : seis[idioma.Spain];
    }

    /// <summary>A button the camera's rays can hit: a coloured block with its label, animated as a whole.</summary>
    private static GameObject SolidButton(GameObject parent, string name, string text, Vector3 position, Vector2 size, Color color, float textSize)
    {
        var button = new GameObject(name);
        button.transform.SetParent(parent.transform, false);
        button.transform.localPosition = position;
        var collider = button.AddComponent<BoxCollider>();
        // The collider is on the unscaled root, so its size is given directly in world units. The
        // visible block gets none of its own, leaving a ray just one target, on the object that
        // holds BotonMundo.
        collider.size = new Vector3(size.x, size.y, Depth);
        button.AddComponent<Animation>().playAutomatically = false;
        var cuerpo = Solid(button, "Cuerpo", Vector3.zero, new Vector3(size.x, size.y, Depth), color, collide: false);
        // The block's front face is at -0.25, so the text at -0.5 floats a quarter unit before it.
        // It hangs from the root, not from the stretched block, which keeps the letters in
        // proportion.
        Label(button, "Texto", text, new Vector3(0f, 0f, -Depth), textSize, Tinta);
        var mundo = button.AddComponent<BotonMundo>();
        // BotonMundo gets the block's renderer together with its resting colour, so it can tint
        // the block and return to the same colour.
        mundo.cuerpo = cuerpo.GetComponent<MeshRenderer>();
        mundo.colorBase = color;
        return button;
    }

    /// <summary>A coloured block (or ball, when round) without behaviour.</summary>
    private static GameObject Solid(GameObject parent, string name, Vector3 position, Vector3 size, Color color, bool round = false, bool collide = false)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        go.transform.localPosition = position;
        // The primitive meshes measure one unit across, so the scale is the size itself. Children
        // placed under this object would inherit the stretch.
        go.transform.localScale = size;
        go.AddComponent<MeshFilter>().sharedMesh = new Mesh(round ? PrimitiveType.Sphere : PrimitiveType.Cube);
        go.AddComponent<MeshRenderer>().material.color = color;
        if (collide) go.AddComponent<BoxCollider>();
        return go;
    }

    /// <summary>A text mesh centred on its position, <paramref name="height"/> world units tall.</summary>
    private static GameObject Label(GameObject parent, string name, string text, Vector3 position, float height, Color color)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        go.transform.localPosition = position;
        var mesh = go.AddComponent<TextMesh>();
        mesh.text = text;
        mesh.fontSize = 64;
        // A TextMesh line is about fontSize × characterSize / 10 units tall, which for 64 is 6.4 ×
        // characterSize. A height of 0.85 therefore gives 0.133. Changing fontSize means changing
        // 6.4 with it.
        mesh.characterSize = height / 6.4f;
        mesh.anchor = TextAnchor.MiddleCenter;
        mesh.alignment = TextAlignment.Center;
        mesh.color = color;
        return go;
    }
}
