/*
 * Plays the first scene's menu on a headless host, with taps, key presses and simulated time, and
 * checks which popups are open, what notice is shown and how many coins remain. The constructor
 * sets the language and opens the menu, with a scripted ad network already installed so that tests
 * decide when ads load, pay and close. Coins and language are set through PlayerPrefs, and popups
 * are recognised by their template name plus "(Clone)". Nothing moves on unless the host is
 * stepped, so most actions are followed by a wait before the result is checked.
 */
using CasualQuiz.Game;

namespace CasualQuiz.Tests.Game;

/// <summary>What the first scene tells a player whose action cannot be done, and what back closes.</summary>
public class InicioFeedbackTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Field initializers run before the constructor body, so the scripted network is in place
    /// before OpenMenu starts the scene.
    /// </summary>
    private readonly ScriptedAdNetwork _ads = ScriptedAdNetwork.Install();

    public InicioFeedbackTests()
    {
        // Set before the menu opens, because several tests compare exact English texts.
        PlayerPrefs.SetInt(idioma.KeyIdioma, idioma.Ingles);
        _host.OpenMenu();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// For objects that must be there: it throws with the path, which says more than a later null
    /// reference. Clone below returns null instead, since tests also use it to prove that a popup
    /// is closed.
    /// </summary>
    private static GameObject Find(string path) => GameObject.Find(path) ?? throw new InvalidOperationException($"no active {path}");

    private static GameObject? Clone(string template) => GameObject.Find(template + "(Clone)");

    /// <summary>
    /// The default 0.6 seconds gives popups time to open or close. Tests pass a shorter wait when
    /// they need to see a notice before it goes away.
    /// </summary>
    private void Tap(string path, float wait = 0.6f)
    {
        _host.Tap(Find(path));
        _host.RunSeconds(wait);
    }

    private void OpenShop(int coins)
    {
        // The balance is written before the shop opens, so its offers start out with that number
        // of coins.
        PlayerPrefs.SetInt(Cartera.KeyMonedas, coins);
        Tap("Canvas/PanelInicio/" + InicioShell.NombreToolbar + "/BotonTienda");
        Assert.NotNull(Clone(InicioWalletShop.NombreTienda));
    }

    [Fact]
    public void BackOnThePurchaseConfirmationClosesOnlyIt()
    {
        OpenShop(100);
        Tap(InicioWalletShop.NombreTienda + "(Clone)/OfertaPequeno/Comprar");
        Assert.NotNull(Clone(InicioWalletShop.NombreConfirmacion));

        _host.PressBack();
        _host.RunSeconds(0.6f);
        Assert.Null(Clone(InicioWalletShop.NombreConfirmacion));
        Assert.NotNull(Clone(InicioWalletShop.NombreTienda));

        _host.PressBack();
        _host.RunSeconds(0.6f);
        Assert.Null(Clone(InicioWalletShop.NombreTienda));
        Assert.Null(Clone(InicioShell.NombrePopupSalir));
        // Still 100, so backing out of the confirmation bought nothing.
        Assert.Equal(100, Cartera.Monedas);
    }

    [Fact]
    public void ConfirmingAPurchaseAnswersAtOnceAndTheConfirmationClosesWhenItsSoundEnds()
    {
        OpenShop(100);
        Tap(InicioWalletShop.NombreTienda + "(Clone)/OfertaPequeno/Comprar");
        string confirmacion = InicioWalletShop.NombreConfirmacion + "(Clone)/";
        // Taps through the host directly, without the wait in Tap, so the checks that follow see
        // the state right after the press: 30 coins gone, both buttons gone and the message shown.
        _host.Tap(Find(confirmacion + "Confirmar"));

        Assert.Equal(70, Cartera.Monedas);
        Assert.Null(GameObject.Find(confirmacion + "Confirmar"));
        Assert.Null(GameObject.Find(confirmacion + "Cancelar"));
        Assert.Equal("Purchase complete!", Find(confirmacion + "CompraHecha/Texto").GetComponent<Text>()!.text);

        // The waits follow the clip's real length. For a clip of 1 second the popup must still be
        // there at 0.8 and be gone at 1.6.
        float sonido = UiAssets.Clip("purchase")!.length;
        _host.RunSeconds(sonido - 0.2f);
        Assert.NotNull(Clone(InicioWalletShop.NombreConfirmacion));
        _host.RunSeconds(0.8f);
        Assert.Null(Clone(InicioWalletShop.NombreConfirmacion));
        Assert.NotNull(Clone(InicioWalletShop.NombreTienda));
    }

    [Fact]
    public void TheCategoriesGridEndsClearOfTheBannerWhileOneShows()
    {
        Tap("Canvas/PanelInicio/BotonCategorias", 1.5f);
        var vista = (RectTransform)Find("Canvas/PanelCategorias/Vista").transform;
        _ads.CompleteLoads(AdKind.Banner);
        _host.Step(2);
        // Collects the banners that are still alive. The NotEmpty check keeps the loops below from
        // passing with nothing to hide or show.
        var banners = _ads.LoadsOf(AdKind.Banner).Select(l => l.Ad).OfType<AdView>().Where(v => !v.IsDestroyed).ToList();
        Assert.NotEmpty(banners);
        float conBanner = vista.offsetMin.y;

        foreach (var banner in banners) banner.Hide();
        _host.Step(2);
        // The view's lower edge drops by exactly one banner height when the banners are hidden,
        // and has to return to its earlier value when they show again.
        Assert.Equal(conBanner - AdsRuntime.BannerHeight, vista.offsetMin.y);
        foreach (var banner in banners) banner.Show();
        _host.Step(2);
        Assert.Equal(conBanner, vista.offsetMin.y);
    }

    [Fact]
    public void EnterPressesTheMainButtonOfTheTopPopupOnly()
    {
        OpenShop(100);
        // With only the shop open, Enter must not buy anything, so the balance stays at 100.
        _host.PressKey(KeyCode.Return);
        _host.RunSeconds(0.6f);
        Assert.Equal(100, Cartera.Monedas);
        Tap(InicioWalletShop.NombreTienda + "(Clone)/OfertaPequeno/Comprar");
        _host.PressKey(KeyCode.Return);
        // Long enough for the purchase sound to end and the confirmation to close. The balance of
        // 70 shows that the offer was paid for once.
        _host.RunSeconds(2f);
        Assert.Equal(70, Cartera.Monedas);
        Assert.Null(Clone(InicioWalletShop.NombreConfirmacion));
        Assert.NotNull(Clone(InicioWalletShop.NombreTienda));
    }

    /// <summary>
    /// The offer costs 30, so the missing amounts are 30 - 10 = 20, 30 - 0 = 30 and 30 - 28 = 2.
    /// </summary>
    [Theory]
    [InlineData(idioma.Ingles, 10, "You need 20 more coins. Get free coins with the video button.")]
    [InlineData(idioma.Chino, 0, "还差 30 枚金币。点视频按钮可以免费领取金币。")]
    [InlineData(idioma.Spain, 28, "Te faltan 2 monedas. Consigue monedas gratis con el botón del vídeo.")]
    public void AnOfferThePlayerCannotAffordLooksGreyAndSaysHowManyCoinsAreMissing(int language, int coins, string message)
    {
        // The menu was already opened in English by the constructor, so the notice has to use the
        // language set at the time of the tap.
        PlayerPrefs.SetInt(idioma.KeyIdioma, language);
        OpenShop(coins);
        var comprar = Find(InicioWalletShop.NombreTienda + "(Clone)/OfertaPequeno/Comprar");
        Assert.Equal(UiStyle.Skip, comprar.GetComponent<Image>()!.color);

        Tap(InicioWalletShop.NombreTienda + "(Clone)/OfertaPequeno/Comprar", 0.3f);
        Assert.Null(Clone(InicioWalletShop.NombreConfirmacion));
        Assert.Equal(message, AvisoJugador.Mostrado);
        // Waits just past the notice's display time; an empty Mostrado means that no notice is up.
        _host.RunSeconds(AvisoJugador.Segundos + 0.2f);
        Assert.Equal("", AvisoJugador.Mostrado);

        // Exactly the price is enough. One step must recolour the same button, without the shop
        // being reopened.
        PlayerPrefs.SetInt(Cartera.KeyMonedas, 30);
        _host.Step();
        Assert.Equal(UiStyle.Yes, comprar.GetComponent<Image>()!.color);
    }

    [Fact]
    public void BackOnTheVideoRewardClosesItAndStillPaysTheCoins()
    {
        Tap("Canvas/PanelInicio/" + InicioShell.NombreToolbar + "/BotonMonedasGratis", 0.2f);
        // The order matters: the load has to finish before the video button is tapped, and the
        // reward has to arrive before the ad is closed.
        _ads.CompleteLoads(AdKind.RewardedVideo);
        _host.RunSeconds(PrecargaVideoRecomp.EsperaInicial + 0.5f);
        Tap(InicioWalletCoins.NombreMonedasGratis + "(Clone)/Zona/Contenido/VerVideo", 0.2f);
        _ads.Reward();
        _ads.Close();
        _host.RunSeconds(1.5f);
        Assert.NotNull(Clone(InicioWalletCoins.NombrePremio));

        _host.PressBack();
        _host.RunSeconds(0.6f);
        Assert.Null(Clone(InicioWalletCoins.NombrePremio));
        Assert.Null(Clone(InicioShell.NombrePopupSalir));
        // The player starts with no coins here, so the balance equals the prize alone. It is
        // compared again after the next back press to show that the prize is not paid twice.
        Assert.Equal(InicioWalletCoins.PremioVideo, Cartera.Monedas);

        _host.PressBack(); // nothing left to close: now back offers to leave
        _host.RunSeconds(0.6f);
        Assert.NotNull(Clone(InicioShell.NombrePopupSalir));
        Assert.Equal(InicioWalletCoins.PremioVideo, Cartera.Monedas);
    }

    [Fact]
    public void AVideoThatIsNotThereIsSaidSo()
    {
        var cj = Find("ControlaJuego").GetComponent<ControlaJuego>()!;
        // Picks a category that starts locked and whose button stands for a category, so that
        // tapping it brings up the unlock popup. No ad load is completed in this test, so no video
        // is ready when the popup asks for one.
        var locked = cj.categoriaDatos.First(c => !c.empiezaDesbloqueado && c.elBotonEs == ItemCategoria.BOTON_DE.CATEGORIA);
        Tap("Canvas/PanelInicio/BotonCategorias", 1.5f);
        _host.Tap(locked.botonCategoria);
        _host.RunSeconds(0.8f);
        Tap(InicioWallet.NombrePopupDesbloqueo + "(Clone)/Cuerpo/VerVideo", 0.2f);
        Assert.Equal("No video right now. Please try again in a little while.", AvisoJugador.Mostrado);
    }

    [Fact]
    public void TheUsedGiftSaysWhenTheNextOneComes()
    {
        string boton = "Canvas/PanelInicio/" + InicioShell.NombreToolbar + "/BotonRegalo";
        Tap(boton);
        Assert.NotNull(Clone(InicioWalletCoins.NombreRegalo));
        // Opening the gift popup and backing out is enough to use up the day's gift: the second
        // tap opens no popup and shows the notice instead.
        _host.PressBack();
        _host.RunSeconds(0.6f);
        Tap(boton, 0.2f);
        Assert.Null(Clone(InicioWalletCoins.NombreRegalo));
        // Only the form of the time is checked, as hours and minutes with two digits each; the
        // values are covered by the next test.
        Assert.Matches(@"^You've opened today's gift\. The next one comes in \d\d:\d\d\.$", AvisoJugador.Mostrado);
    }

    /// <summary>
    /// The time left is rounded up to whole minutes: 30 seconds before midnight gives 00:01, and
    /// 11:59:59 left at 12:00:01 gives 12:00. At midnight itself a full day remains, written 24:00
    /// and not 00:00.
    /// </summary>
    [Theory]
    [InlineData(18, 30, 0, "05:30")]
    [InlineData(23, 59, 30, "00:01")]
    [InlineData(0, 0, 0, "24:00")]
    [InlineData(12, 0, 1, "12:00")]
    public void TheNextGiftComesAtMidnight(int h, int m, int s, string left) =>
        Assert.Equal(left, RegaloDiario.HastaManana(new DateTime(2026, 12, 24, h, m, s)));
}
