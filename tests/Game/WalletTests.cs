/*
 * Checks the ways coins and wildcards change hands, with PlayerPrefs as the wallet that components
 * and tests share. Each test builds a small scene around one component, opens its popup where it
 * has one and works on the "(Clone)" instance, not the template. Two themes return: an action
 * repeated by the player must count once, and the balance must be read when the action happens,
 * not when the popup opened. For the second, tests change PlayerPrefs while a popup is open.
 * Purchases and gifts are also counted by the sound they play, heard through the recorder.
 */
using CasualQuiz.Game;

namespace CasualQuiz.Tests.Game;

/// <summary>The coin and wildcard wallet: buying packs, unlocking for coins, gifts, video coins and the video preload screen.</summary>
public sealed class WalletTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly ScriptedAdNetwork _ads = ScriptedAdNetwork.Install();
    private readonly UnlockSoundRecorder _sounds = UnlockSoundRecorder.Install();

    public void Dispose()
    {
        // The recorder restores the previous audio backend first, then the host closes, the
        // reverse of their creation.
        _sounds.Dispose();
        _host.Dispose();
    }

    private static int Monedas => PlayerPrefs.GetInt("Monedas", 0);

    /// <summary>
    /// Finds the opened instance of a template. The "!" just silences the compiler, so a popup that
    /// is not open gives null here.
    /// </summary>
    private static GameObject Copia(string plantilla) => GameObject.Find(plantilla + "(Clone)")!;

    private void Canvas() => _host.Build(() => UiNode.Root("Canvas").Add<Canvas>());

    /// <summary>A shop offer of 30 coins for 1 sand timer, 2 magnets and 3 wings, with its confirmation popup.</summary>
    private comprarMagias Oferta()
    {
        comprarMagias oferta = null!;
        _host.Build(() =>
        {
            UiNode.Root("Canvas").Add<Canvas>();
            var popup = UiNode.Template("Confirmacion").Box(0.5f, 0.5f, 500, 500);
            popup.Audio();
            popup.Add<ConformarCompra>().SonidoCompra = UnlockSoundRecorder.Clip("purchase");
            var precio = popup.Child("Precio").Text("", 40, Color.black);
            var titulo = popup.Child("Titulo").Text("", 40, Color.black);
            var fila = UiNode.Root("Oferta");
            oferta = fila.Add<comprarMagias>();
            // The opener and the offer must point at the same template, since the offer fills in
            // the labels that appear on the opened copy.
            fila.Add<PopupOpener>().popupPrefab = popup.go;
            oferta.precioProducto = 30;
            (oferta.numeroDeRelojes, oferta.numeroDeImanes, oferta.numeroDeAlas) = (1, 2, 3);
            oferta.popupCompra = popup.go;
            oferta.marcadorPrecioPopup = precio.go;
            oferta.TituloPopup = titulo.go;
            oferta.textoCompra = "Pack";
        });
        _host.Step();
        return oferta;
    }

    [Theory]
    [InlineData(30, 0, true)]   // the balance equal to the price leaves 0
    [InlineData(100, 70, true)]
    [InlineData(29, 29, false)] // not enough: no popup, nothing charged
    public void A_pack_is_bought_once_however_often_confirm_is_pressed(int saldo, int queda, bool comprado)
    {
        PlayerPrefs.SetInt("Monedas", saldo);
        // Starting with 4 magnets shows that a purchase adds to what is there: 4 and 2 make 6.
        PlayerPrefs.SetInt("ComodinesVer", 4);
        var oferta = Oferta();

        oferta.AbrePopupCompra();
        _host.Step();
        var copia = GameObject.Find("Confirmacion(Clone)");
        // The popup opens only if the balance covers the price: 30 coins are enough for 30, 29 are
        // not.
        Assert.Equal(comprado, copia != null);
        if (copia is null)
        {
            Assert.Equal(saldo, Monedas);
            return;
        }
        Assert.Equal("30", copia.transform.Find("Precio")!.GetComponent<Text>()!.text);
        Assert.Equal("Pack", copia.transform.Find("Titulo")!.GetComponent<Text>()!.text);

        var confirma = copia.GetComponent<ConformarCompra>()!;
        // Confirmed twice in one frame and once more after it, to cover a quick double press as
        // well as a late one while the popup is closing.
        confirma.ComprarPoderes();
        confirma.ComprarPoderes();
        _host.Step();
        confirma.ComprarPoderes();

        Assert.Equal(queda, Monedas);
        // The pack of 1 sand timer, 2 magnets and 3 wings lands in these three keys, in that
        // order.
        Assert.Equal((1, 6, 3), (PlayerPrefs.GetInt("ComodinesTiempo", 0), PlayerPrefs.GetInt("ComodinesVer", 0), PlayerPrefs.GetInt("ComodinesPasar", 0)));
        Assert.Equal(new[] { "purchase" }, _sounds.Played);
        _host.RunSeconds(1f);
        // The popup closes itself after the purchase and is gone within a second.
        Assert.Null(GameObject.Find("Confirmacion(Clone)"));
    }

    [Fact]
    public void Coins_spent_while_the_confirmation_is_open_leave_too_few_and_nothing_is_charged()
    {
        PlayerPrefs.SetInt("Monedas", 50);
        var oferta = Oferta();
        oferta.AbrePopupCompra();
        _host.Step();

        PlayerPrefs.SetInt("Monedas", 10); // spent elsewhere meanwhile
        // The balance is checked again on confirming: 50 was enough to open the popup, but the 10
        // left are below the price of 30.
        Copia("Confirmacion").GetComponent<ConformarCompra>()!.ComprarPoderes();
        _host.RunSeconds(1f);

        Assert.Equal(10, Monedas);
        Assert.Equal(0, PlayerPrefs.GetInt("ComodinesTiempo", 0) + PlayerPrefs.GetInt("ComodinesVer", 0) + PlayerPrefs.GetInt("ComodinesPasar", 0));
        Assert.Empty(_sounds.Played);
    }

    [Fact]
    public void Coins_earned_while_the_confirmation_is_open_are_not_lost()
    {
        PlayerPrefs.SetInt("Monedas", 50);
        var oferta = Oferta();
        oferta.AbrePopupCompra();
        _host.Step();

        PlayerPrefs.SetInt("Monedas", 70); // a reward arrives meanwhile
        Copia("Confirmacion").GetComponent<ConformarCompra>()!.ComprarPoderes();

        // 70 minus 30. A balance remembered from the opening would give 20 and lose the reward.
        Assert.Equal(40, Monedas);
    }

    /// <summary>A locked game tile that fades into "JuegoPrueba" once bought, and its open unlock popup.</summary>
    private CompraEscena TileAndOpenPopup(int precio)
    {
        // The target scene needs only one object, as the tests look just at the name of the active
        // scene.
        SceneManager.Register("JuegoPrueba", () => new GameObject("EnElJuego"));
        GameObject tile = null!;
        _host.Build(() =>
        {
            UiNode.Root("Canvas").Add<Canvas>();
            var ficha = UiNode.Root("Ficha");
            var estado = ficha.Add<CategoriaEstado>();
            estado.keyCategoria = "JUEGO_PRUEBA";
            estado.objetoCategoriaBloqueada = ficha.Child("Candado").go;
            estado.objetoCategoriaDesbloqueada = ficha.Child("Jugar").go;
            var popup = UiNode.Template("PopupCompra").Box(0.5f, 0.5f, 500, 500);
            popup.Audio();
            var compra = popup.Add<CompraEscena>();
            compra.botonCategoria = ficha.go;
            compra.objetoPopupDesblo = popup.go;
            // Must equal the tile's key, or the purchase would unlock something other than the
            // tile that opened the popup.
            compra.keyEscena = "JUEGO_PRUEBA";
            compra.precioEscena = precio;
            compra.sonidoCompra = UnlockSoundRecorder.Clip("unlock");
            compra.objetoPrecio = popup.Child("Precio").Text("", 40, Color.black).go;
            var abre = ficha.Add<PopupCategoria>();
            // Makes the tile move on to its scene once the purchase has unlocked it, using the
            // transition added below.
            abre.AbreEscenaAlDesbloquear = true;
            abre.popupPrefab1 = popup.go;
            ficha.Add<SceneTransition>().scene = "JuegoPrueba";
            tile = ficha.go;
        });
        _host.Step();
        // Confirms the tile starts locked, so an unlock seen later comes from the purchase.
        Assert.False(tile.transform.Find("Jugar")!.gameObject.activeSelf);
        tile.GetComponent<PopupCategoria>()!.OpenPopup();
        _host.Step(2);
        return Copia("PopupCompra").GetComponent<CompraEscena>()!;
    }

    [Fact]
    public void A_game_bought_with_exactly_its_price_is_paid_once_unlocked_and_faded_into()
    {
        PlayerPrefs.SetInt("Monedas", 40);
        var compra = TileAndOpenPopup(40);
        Assert.Equal("40", compra.objetoPrecio.GetComponent<Text>()!.text);
        Assert.Equal(2, _host.Log.Count(l => l == "ABRIENDO desbloquea"));

        compra.ComprarEscena();
        // The second press finds the purchase under way and charges nothing.
        compra.ComprarEscena();
        Assert.Equal(0, Monedas);
        // The coins go at once but the unlock is stored a little later, within 0.6 seconds. In
        // between the game is paid for and still locked.
        Assert.Equal(0, PlayerPrefs.GetInt("JUEGO_PRUEBA", 0));
        _host.RunSeconds(0.6f);
        Assert.Equal(1, PlayerPrefs.GetInt("JUEGO_PRUEBA", 0));
        Assert.Equal(new[] { "unlock" }, _sounds.Played);

        // Gives the fade time to finish before the active scene is read.
        _host.RunSeconds(1.5f);
        Assert.Equal("JuegoPrueba", SceneManager.GetActiveScene().name);
        Assert.Equal(0, Monedas);
    }

    [Fact]
    public void A_game_already_unlocked_is_not_sold_again()
    {
        PlayerPrefs.SetInt("Monedas", 100);
        var compra = TileAndOpenPopup(40);
        // Stored after the popup opened, so the purchase has to look at the lock again when it is
        // pressed. The 100 coins would otherwise cover the price.
        PlayerPrefs.SetInt("JUEGO_PRUEBA", 1); // unlocked meanwhile (a video, another popup)

        compra.ComprarEscena();
        _host.RunSeconds(1f);

        Assert.Equal(100, Monedas);
        Assert.Empty(_sounds.Played);
    }

    [Fact]
    public void A_game_is_not_sold_without_enough_coins()
    {
        // One coin below the price, the counterpart of the sale at exactly 40.
        PlayerPrefs.SetInt("Monedas", 39);
        var compra = TileAndOpenPopup(40);

        compra.ComprarEscena();
        _host.RunSeconds(1f);

        Assert.Equal(39, Monedas);
        Assert.Equal(0, PlayerPrefs.GetInt("JUEGO_PRUEBA", 0));
        Assert.Empty(_sounds.Played);
    }

    [Fact]
    public void Each_activation_of_the_gift_gives_it_once()
    {
        PlayerPrefs.SetInt("Monedas", 5);
        RegalaMonedas regalo = null!;
        _host.Build(() =>
        {
            var go = UiNode.Root("Regalo");
            go.Audio();
            regalo = go.Add<RegalaMonedas>();
            regalo.monedasRegalarVideo = 10;
            regalo.SonidoCompra = UnlockSoundRecorder.Clip("coins");
            regalo.monedasAntesRegalo = go.Child("Antes").Text("", 40, Color.black).go;
        });
        for (int vez = 0; vez < 3; vez++)
        {
            regalo.gameObject.SetActive(true);
            // Several frames pass per activation, so a gift repeated on each frame would show in
            // the total.
            _host.Step(3);
            regalo.gameObject.SetActive(false);
            _host.Step();
        }

        // Three activations of 10 on top of 5 make 35. The label holds the balance before the
        // latest gift, which is 25.
        Assert.Equal(35, Monedas);
        Assert.Equal("25", regalo.monedasAntesRegalo.GetComponent<Text>()!.text);
        Assert.Equal(3, _sounds.Played.Count);
    }

    [Fact]
    public void The_video_coins_are_granted_once_on_top_of_the_current_balance()
    {
        PlayerPrefs.SetInt("Monedas", 5);
        GameObject popup = null!;
        _host.Build(() =>
        {
            UiNode.Root("Canvas").Add<Canvas>();
            var plantilla = UiNode.Template("Premio").Box(0.5f, 0.5f, 400, 400);
            plantilla.Audio();
            var ver = plantilla.Add<VerVideo>();
            ver.premioMonedasVideo = 20;
            ver.SonidoCompra = UnlockSoundRecorder.Clip("coins");
            var abre = UiNode.Root("Abre").Add<PopupOpener>();
            abre.popupPrefab = plantilla.go;
            // The popup opens by itself at the start, so the test only has to run a few frames
            // before looking for the copy.
            abre.seAbreAlInicio = true;
        });
        _host.Step(3);
        popup = Copia("Premio");
        // Changed after the popup opened: the grant must give 8 plus 20, which is 28, and not 25
        // from the older balance.
        PlayerPrefs.SetInt("Monedas", 8); // a gift meanwhile

        var grant = popup.GetComponent<VerVideo>()!;
        grant.AcumulaPorVideo();
        // A second call on the same popup adds nothing, logs nothing and plays no second sound.
        grant.AcumulaPorVideo();

        Assert.Equal(28, Monedas);
        Assert.Single(_host.Log, l => l == "VerVideo: 20 monedas por el vídeo, saldo 28");
        Assert.Single(_sounds.Played);
        _host.RunSeconds(1f);
        Assert.Null(GameObject.Find("Premio(Clone)"));
    }

    [Theory]
    [InlineData(true, 2.0f)]
    [InlineData(false, 7.0f)]
    public void The_preload_screen_decides_once_between_the_video_and_the_failure(bool cargado, float decideA)
    {
        AdmobOrvik admob = null!;
        PrecargaVideoRecomp precarga = null!;
        // The ad manager is built first and on its own, so a video can already be loaded when the
        // preload screen appears.
        _host.Build(() => admob = InicioAds.Build());
        _host.Step();
        // In the other case the request stays open, and the screen has to give up by itself.
        if (cargado) _ads.CompleteLoads(AdKind.RewardedVideo);
        _host.Step();
        _host.Build(() =>
        {
            var pantalla = UiNode.Root("Precarga");
            precarga = pantalla.Add<PrecargaVideoRecomp>();
            precarga.admobOrvikVideos = admob.gameObject;
            precarga.objetoPrecarga = pantalla.Child("Esperando").go;
            precarga.objetoContenido = pantalla.Child("Contenido").go;
            precarga.objetoFallo = pantalla.Child("Fallo").go;
        });
        _host.Step();
        Assert.True(precarga.objetoPrecarga.activeSelf);

        // Checks just before and just after the decision. A loaded video is offered after about 2
        // seconds, while a missing one is declared failed after about 7.
        _host.RunSeconds(decideA - 0.1f);
        Assert.True(precarga.objetoPrecarga.activeSelf);
        Assert.False(precarga.objetoContenido.activeSelf || precarga.objetoFallo.activeSelf);

        _host.RunSeconds(0.15f);
        Assert.False(precarga.objetoPrecarga.activeSelf);
        // Exactly one of content and failure is shown, depending on whether the video had loaded.
        Assert.Equal(cargado, precarga.objetoContenido.activeSelf);
        Assert.Equal(!cargado, precarga.objetoFallo.activeSelf);
        Assert.Equal(1, precarga.estadoPrecarga);

        // Decided for good: a video that loads afterwards changes nothing.
        _ads.CompleteLoads(AdKind.RewardedVideo);
        _host.RunSeconds(1f);
        Assert.Equal(cargado, precarga.objetoContenido.activeSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_reward_switch_opens_the_reward_popup_only_for_a_video_watched_from_its_popup(bool desdeSuPopup)
    {
        GameObject interruptor = null!;
        _host.Build(() =>
        {
            UiNode.Root("Canvas").Add<Canvas>();
            var video = UiNode.Template("PopupVideo").Box(0.5f, 0.5f, 400, 400);
            var premio = UiNode.Template("PopupPremio").Box(0.5f, 0.5f, 400, 400);
            interruptor = new GameObject("Interruptor");
            // Names the template whose open copy the switch looks for. The reward popup opens only
            // if there is such a copy, which the switch then closes.
            interruptor.AddComponent<ActivaRecompensa>().popUpCierra = video.go;
            interruptor.AddComponent<PopupOpener>().popupPrefab = premio.go;
            // Kept off during setup, because activating the switch is what signals a reward.
            interruptor.SetActive(false);
            if (desdeSuPopup)
            {
                var abre = UiNode.Root("Abre").Add<PopupOpener>();
                abre.popupPrefab = video.go;
                abre.seAbreAlInicio = true;
            }
        });
        _host.Step(3);

        // The first reward finds the video popup open and closes it, so the second finds none.
        // That gives one reward popup in total, or none if the video popup was never opened.
        for (int recompensa = 0; recompensa < 2; recompensa++)
        {
            interruptor.SetActive(true);
            _host.Step(2);
            // The switch turns itself off after handling a reward, so the next activation counts
            // as a new one.
            Assert.False(interruptor.activeSelf);
            _host.RunSeconds(0.5f); // the video popup has closed before the next reward
        }
        _host.RunSeconds(0.5f);

        Assert.Null(GameObject.Find("PopupVideo(Clone)"));
        Assert.Equal(desdeSuPopup ? 1 : 0, EngineObject.FindObjectsOfType<Transform>().Count(t => t.name == "PopupPremio(Clone)"));
    }

    [Fact]
    public void The_lock_check_shows_its_look_and_logs_once_per_activation()
    {
        PlayerPrefs.SetInt("ESCENA_PRUEBA", 1);
        CompruebaBloqueo comprueba = null!;
        _host.Build(() =>
        {
            var go = new GameObject("Comprueba");
            comprueba = go.AddComponent<CompruebaBloqueo>();
            comprueba.keyCategoria = "ESCENA_PRUEBA";
            comprueba.padreBloqueado = new GameObject("Bloqueado");
            comprueba.padreDesbloqueado = new GameObject("Desbloqueado");
        });
        // Three frames in each of two activations must give two log lines, one per activation and
        // not one per frame.
        _host.Step(3);
        comprueba.gameObject.SetActive(false);
        comprueba.gameObject.SetActive(true);
        _host.Step(3);

        Assert.Equal(2, _host.Log.Count(l => l == "CATEGORIA ESCENA_PRUEBA ESTÁ DESBLOQUEADA"));
        Assert.True(comprueba.padreDesbloqueado.activeSelf);
        Assert.False(comprueba.padreBloqueado.activeSelf);
    }
}
