/*
 * Opens the ball quiz's menu scenes in a headless host and checks what they draw, where taps lead
 * and what is stored. The main menu's buttons are immediate-mode GUI rectangles, so tests tap
 * fractions of the screen and look up the laid-out rectangles in GUI.Commands; canvas objects are
 * found by their path in the scene. Open loads a scene and runs two frames, and later steps let
 * delays and panel movements finish. Preferences that a scene shows are written before it is
 * opened.
 */
using CasualQuiz.Game;

namespace CasualQuiz.Tests.Game;

/// <summary>The ball quiz's menus: the main menu's invisible buttons and panels, the theme and level select, the end screens, the second menu.</summary>
public class BallMenuTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for every test, so each test has its own host, which
    /// Dispose closes.
    /// </summary>
    private readonly HeadlessHost _host = new(seed: 5);

    /// <summary>
    /// Scenes are opened by name below, which needs them registered first.
    /// </summary>
    public BallMenuTests() => GameScenes.RegisterAll();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Two frames are run so that GUI.Commands already holds the scene's buttons when the caller
    /// reads it.
    /// </summary>
    private void Open(string scene)
    {
        _host.LoadScene(scene);
        _host.Step(2);
    }

    /// <summary>
    /// Fractions count from the top-left corner, so a larger y is lower on the screen. The tap
    /// itself takes two frames, one down and one up.
    /// </summary>
    private void TapFraction(float x, float y) => BallHudFixture.TapFraction(_host, x, y);

    /// <summary>
    /// Rectangles are compared exactly, so r has to come from the same PantallaGui.Rect numbers
    /// that the menu uses; a button that is off by a fraction of a pixel counts as absent.
    /// </summary>
    private static bool HasButtonAt(Rect r) => GUI.Commands.Any(c => c.Kind == GUI.GuiKind.Button && c.Rect.Equals(r));

    [Fact]
    public void OnA1080By1920ScreenThePlayButtonCoversItsQuarterToThreeQuartersBand()
    {
        Open(BallMenuScene.SceneName);
        // On 1080 by 1920, x runs from 0.25 * 1080 = 270 to 270 + 540 = 810, and y from 0.6 * 1920
        // = 1152 to 1152 + 288 = 1440.
        var play = PantallaGui.Rect(0.25f, 0.6f, 0.5f, 0.15f);
        Assert.Equal((270f, 1152f, 810f, 1440f), (play.xMin, play.yMin, play.xMax, play.yMax));
        Assert.True(HasButtonAt(play));
    }

    /// <summary>A bottom banner, as the first scene leaves one showing when the ball quiz opens.</summary>
    private void ShowBanner(ScriptedAdNetwork ads)
    {
        AdmobAds.RequestBanner(null, "banner");
        ads.CompleteLoads(AdKind.Banner);
        _host.Step(2);
        // Guards the callers: without a banner on the screen their position checks would prove
        // nothing.
        Assert.Equal(AdsRuntime.BannerHeight, AdsRuntime.Current.BottomInset);
    }

    /// <summary>
    /// In GUI coordinates, where y grows downwards, a button clears the banner when its yMax does
    /// not go beyond this value.
    /// </summary>
    private static float BannerTop => Screen.ReferenceHeight - AdsRuntime.BannerHeight;

    [Fact]
    public void NoButtonOfTheMainMenuOrItsShopSitsUnderTheBanner()
    {
        var ads = ScriptedAdNetwork.Install();
        Open(BallMenuScene.SceneName);
        ShowBanner(ads);
        var buttons = GUI.Commands.Where(c => c.Kind == GUI.GuiKind.Button).Select(c => c.Rect).ToList();
        // The exact count also keeps Assert.All from passing on an empty list.
        Assert.Equal(9, buttons.Count);
        Assert.All(buttons, r => Assert.True(r.yMax <= BannerTop, $"button {r} under the banner"));
        var tile = (RectTransform)GameObject.Find("MenuDibujado/CuadroRanking")!.transform;
        // Canvas positions run the other way, negative below the top edge, so the tile's lower
        // edge is y minus height and must not fall below -BannerTop.
        Assert.True(tile.anchoredPosition.y - tile.rect.height >= -BannerTop, "the drawn ranking tile ends above the banner");

        TapFraction(0.17f, 0.85f);
        // Gives the shop panel time to come in; its buttons are laid out once it is there.
        _host.RunSeconds(0.3f);
        buttons = GUI.Commands.Where(c => c.Kind == GUI.GuiKind.Button).Select(c => c.Rect).ToList();
        Assert.Equal(6, buttons.Count);
        Assert.All(buttons, r => Assert.True(r.yMax <= BannerTop, $"shop button {r} under the banner"));
    }

    [Fact]
    public void TheThemeListEndsClearOfTheBanner()
    {
        var ads = ScriptedAdNetwork.Install();
        Open(BallThemesScene.SceneName);
        ShowBanner(ads);
        var vista = (RectTransform)GameObject.Find("Canvas/Vista")!.transform;
        // offsetMin.y is the lower edge measured from the anchor, so the list's view is lifted by
        // exactly the banner's height.
        Assert.Equal(AdsRuntime.BannerHeight, vista.offsetMin.y);
    }

    /// <summary>
    /// A press does not block a second one while the load is pending: both start a coroutine. A
    /// little over 0.6 s after the first press the menu is still open, and 0.3 s later the themes
    /// are.
    /// </summary>
    [Fact]
    public void PlayPressedTwiceSchedulesTwoLoadsOfTheThemeSelect()
    {
        Open(BallMenuScene.SceneName);
        // Counted as a difference, because the menu may already have coroutines of its own
        // running.
        int before = World.Current.Coroutines.Count;
        TapFraction(0.5f, 0.67f);
        _host.RunSeconds(0.1f);
        TapFraction(0.5f, 0.67f);
        Assert.Equal(before + 2, World.Current.Coroutines.Count);
        _host.RunSeconds(0.5f);
        Assert.Equal(BallMenuScene.SceneName, _host.ActiveScene.name);
        _host.RunSeconds(0.3f);
        Assert.Equal(BallThemesScene.SceneName, _host.ActiveScene.name);
    }

    [Fact]
    public void WhileAPanelIsOpenTheMenuLaysOutNoButtonsAndThePanelAnswersOnlyOnceItIsIn()
    {
        Open(BallMenuScene.SceneName);
        var menu = GameObject.FindObjectsOfType<mainMenuController>().Single();
        var shop = menu.panelShopping.GetComponent<menuTienda>()!;
        TapFraction(0.17f, 0.9f);
        _host.Step();
        // Between the tap and the panel's arrival the menu's flag is already off, while
        // estoyEnPantalla stays false until the panel is in, which takes no more than the 0.3 s
        // run below.
        Assert.False(menu.botonesMenuActivos);
        Assert.False(HasButtonAt(PantallaGui.Rect(0.25f, 0.6f, 0.5f, 0.15f)));
        Assert.False(shop.estoyEnPantalla);
        _host.RunSeconds(0.3f);
        Assert.True(shop.estoyEnPantalla);
        Assert.True(HasButtonAt(PantallaGui.Rect(0.08f, menuTienda.Filas[1], 0.84f, menuTienda.AltoFila)));
        Assert.False(HasButtonAt(PantallaGui.Rect(0.25f, 0.6f, 0.5f, 0.15f)));
        // The point (0.05, 0.05) lies outside the shop's rows, which begin at x = 0.08, and closes
        // the panel.
        TapFraction(0.05f, 0.05f);
        _host.RunSeconds(0.3f);
        Assert.False(shop.estoyEnPantalla);
        Assert.True(menu.botonesMenuActivos);
        Assert.True(HasButtonAt(PantallaGui.Rect(0.25f, 0.6f, 0.5f, 0.15f)));
    }

    [Fact]
    public void TheShopSellsTheWalletsWildcardPacksForCoins()
    {
        PlayerPrefs.SetInt(Cartera.KeyMonedas, 100);
        Open(BallMenuScene.SceneName);
        TapFraction(0.17f, 0.9f);
        _host.RunSeconds(0.3f);
        // A tap on a row does not sell yet; the pop-up's Confirmar button does. The expected
        // values are those of Packs[1], its price taken from 100 coins and its wildcards added to
        // empty counts.
        TapFraction(0.5f, 0.36f);
        _host.RunSeconds(0.5f);
        BallHudFixture.TapUi(_host, GameObject.Find(InicioWalletShop.NombreConfirmacion + "(Clone)/Confirmar")!);
        var pack = InicioWalletShop.Packs[1];
        // The default of -1 tells a key that was never written from one that holds 0.
        Assert.Equal(100 - pack.Precio, PlayerPrefs.GetInt(Cartera.KeyMonedas, -1));
        Assert.Equal(pack.Relojes, PlayerPrefs.GetInt(Cartera.KeyRelojes, -1));
        Assert.Equal(pack.Imanes, PlayerPrefs.GetInt(Cartera.KeyImanes, -1));
    }

    [Fact]
    public void TheRankingShowsEachThemesStarsAndBestScore()
    {
        PlayerPrefs.SetInt("HighScore_Tronos_Total", 4321);
        PlayerPrefs.SetInt("Tronos_Completado_Estrellas", 2);
        Open(BallMenuScene.SceneName);
        var row = GameObject.Find("PanelRanking/Lista/TemaTronos")!;
        _host.Step();
        Assert.Equal("4321", row.transform.Find("Puntos")!.GetComponent<Text>()!.text);
        Assert.Equal("2", row.transform.Find("Estrellas/Valor")!.GetComponent<Text>()!.text);
        Assert.Equal(BallTemas.Todos.Length, GameObject.Find("PanelRanking/Lista")!.transform.childCount);
    }

    [Fact]
    public void TheThemeSelectLocksThemesSoldForCoinsAndTheLevelsBeyondTheNextOne()
    {
        // Level 2 of Iconos is stored as unlocked and level 3 is not, so the pop-up must show
        // opposite pairs of Abierto and Cerrado for the two. Tronos carries a lock because nothing
        // stored says it was bought, while Animales is open from the start.
        PlayerPrefs.SetInt(BallLevelKeys.Desbloqueado("Iconos", 2), 1);
        Open(BallThemesScene.SceneName);
        Assert.True(GameObject.Find("Vista/Contenido/TemaTronos/Bloqueado") != null);
        Assert.Null(GameObject.Find("Vista/Contenido/TemaAnimales/Bloqueado"));
        var popup = GameObject.Find("Vista/Contenido/TemaIconos")!.GetComponent<PopupOpener>()!;
        // The pop-up is opened directly instead of by a tap; the object to look for afterwards is
        // its clone, hence the (Clone) suffix.
        popup.OpenPopup();
        _host.Step(2);
        var levels = GameObject.Find(BallThemesScene.NombreNiveles + "(Clone)/Niveles")!.transform;
        Assert.True(levels.Find("Nivel2/Abierto")!.gameObject.activeSelf);
        Assert.False(levels.Find("Nivel2/Cerrado")!.gameObject.activeSelf);
        Assert.False(levels.Find("Nivel3/Abierto")!.gameObject.activeSelf);
        Assert.True(levels.Find("Nivel3/Cerrado")!.gameObject.activeSelf);
    }

    [Fact]
    public void EveryThemeAndLevelHasItsSceneAndTheThemeSelectLeadsToIt()
    {
        var levels = AssetCatalog.BallLevels;
        Assert.Equal(23, levels.Count);
        Assert.Equal(15, levels.Select(l => l.Theme).Distinct().Count());
        // Goes by the themes' own level counts, so a theme with a higher Niveles than it has
        // registered scenes fails with its id and level number in the message.
        foreach (var t in BallTemas.Todos)
            for (int n = 1; n <= t.Niveles; n++) Assert.True(SceneManager.IsRegistered(BallLevelScene.SceneName(t.Id, n)), t.Id + n);
        Open(BallThemesScene.SceneName);
        var card = GameObject.Find("Vista/Contenido/TemaAnimales")!;
        // The card of Animales goes straight to its first level, unlike that of Iconos, which
        // opens a pop-up of levels.
        Assert.Equal("Animales1", card.GetComponent<SceneTransition>()!.scene);
    }

    /// <summary>
    /// Both screens have their buttons at the same two heights. The one at 0.7 returns to the main
    /// menu from either, while the one at 0.55 leads to the themes after a loss and to the second
    /// menu after a win.
    /// </summary>
    [Theory]
    [InlineData("GameOverUI", 0.55f, BallThemesScene.SceneName)]
    [InlineData("GameOverUI", 0.7f, BallMenuScene.SceneName)]
    [InlineData("YouWinUI", 0.55f, BallMenu3DScene.SceneName)]
    [InlineData("YouWinUI", 0.7f, BallMenuScene.SceneName)]
    public void TheEndScreensLeadToTheThemesTheSecondMenuOrTheMainMenu(string screen, float y, string scene)
    {
        Open("Iconos1");
        // The screen is switched on directly, so no level has to be won or lost first.
        var score = BallHudFixture.Find<scoreControll>(scoreControll.NombreObjeto);
        (screen == "GameOverUI" ? score.gameOverUI : score.youWinUI).SetActive(true);
        _host.Step();
        TapFraction(0.5f, y);
        // One more frame is enough: these buttons change the scene without the delay that Play
        // has.
        _host.Step();
        Assert.Equal(scene, _host.ActiveScene.name);
    }

    [Fact]
    public void TheSecondMenusBlocksArePickedByARayAndItsPlayBlockLeadsToTheThemes()
    {
        Open(BallMenu3DScene.SceneName);
        var block = GameObject.Find("BotonJugar")!;
        var p = Camera.main!.WorldToScreenPoint(block.transform.position);
        _host.Input.Pointer = new Vector2(p.x, p.y);
        // The pointer goes down and is not released: the block reacts to the press in the same
        // frame, and the scene follows within 0.8 s.
        _host.Input.PointerDown = true;
        _host.Step();
        Assert.Contains(_host.Log, l => l.Contains("ha pulsado el Boton: BotonJugar"));
        _host.RunSeconds(0.8f);
        Assert.Equal(BallThemesScene.SceneName, _host.ActiveScene.name);
    }

    [Fact]
    public void TheFirstScenesBallQuizEntryOpensTheMainMenuAndBackReturns()
    {
        // Single fails if the entry is missing or listed twice. SceneFor then has to turn its
        // scene and title id into the main menu's scene name.
        var entry = InicioWalletGames.Juegos.Single(j => j.TituloId == "game_ball_quiz");
        Assert.Equal(BallMenuScene.SceneName, ComingSoonScene.SceneFor(entry.Escena, entry.TituloId));
        Open(BallMenuScene.SceneName);
        Assert.NotNull(estadoJuego.estadojuego);
        _host.PressBack();
        Assert.True(_host.RunUntil(() => _host.ActiveScene.name == InicioScene.SceneName, 3f), "back goes to the first scene");
    }

    [Fact]
    public void TheSmallComponentsSpawnRotateAndRemoveOnTime()
    {
        Spawner spawner = null!;
        tazo_rotate turner = null!;
        GameObject timed = null!, aged = null!, holder = null!;
        _host.Build(() =>
        {
            var template = GameObject.Template("Copia");
            spawner = new GameObject("Spawner").AddComponent<Spawner>();
            spawner.spawnablePrefab = template;
            spawner.cycleTime = 0.5f;
            turner = new GameObject("Gira").AddComponent<tazo_rotate>();
            turner.rotate_z = 90f;
            timed = new GameObject("Autodestruir");
            timed.AddComponent<Autodestruir>().tiempoEjecucion = 0.3f;
            aged = new GameObject("Destroyer");
            aged.AddComponent<Destroyer>().lifeTime = 0.2f;
            holder = new GameObject("Holder");
            holder.AddComponent<instatePrefab>().prefabInst = template;
            new GameObject("GameScript").AddComponent<GameScript>();
        });
        _host.Step();
        // instatePrefab has made its copy by the first frame and hangs it under its own object.
        Assert.Equal(1, holder.transform.childCount);
        Assert.False(GameScript.isGameOver);
        float angle = turner.transform.eulerAngles.z;
        _host.RunSeconds(1.05f);
        // With a cycle of 0.5 s, 1.05 s gives copies at about 0.5 and 1.0. The parent check leaves
        // out the copy that instatePrefab placed under Holder, which has the same name.
        Assert.Equal(2, GameObject.FindObjectsOfType<Transform>().Count(t => t.name == "Copia(Clone)" && t.parent == null));
        Assert.True(timed.IsDestroyed);
        Assert.True(aged.IsDestroyed);
        // 90 degrees a second for 1.05 s is 94.5 degrees, small enough for eulerAngles not to wrap
        // at 360 and spoil the difference.
        Assert.True(MathF.Abs(90f * 1.05f - (turner.transform.eulerAngles.z - angle)) < 0.1f);
        _host.RunSeconds(1f);
        // isGameOver turns true some time between the first frame and about two seconds.
        Assert.True(GameScript.isGameOver);
    }
}
