/*
 * Tests small interface components: popups that close or chain, a theme statistics panel, a
 * pressed button, a list of objects to hide, an animated popup, a touch diagnostic and the ways
 * home from the showcase scene. Tests build their objects inside Build, where fields are set after
 * AddComponent, and then move time on with Step or RunSeconds. Timed behaviour is checked just
 * before and just after the moment it is due, so the waits within a test add up and must be
 * changed together.
 */
using CasualQuiz.Game;

namespace CasualQuiz.Tests.Game;

public sealed class SharedUiTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static GameObject Canvas()
    {
        var canvas = new GameObject("Canvas", typeof(RectTransform));
        canvas.AddComponent<Canvas>();
        return canvas;
    }

    /// <summary>
    /// Returns the opened copy, not the template. CierraAbrePopup is given only the template and
    /// has to find the open copy from it, so tests need both.
    /// </summary>
    private static GameObject AbreCopia(GameObject plantilla, GameObject canvas)
    {
        var copia = EngineObject.Instantiate(plantilla);
        copia.transform.SetParent(canvas.transform, false);
        PopupKit.Open(copia);
        return copia;
    }

    [Fact]
    public void SelfClosingPopupClosesTheOtherPopupsOpenCopyThreeSecondsAfterItIsShown()
    {
        var plantilla = GameObject.Template("PopupTienda", typeof(RectTransform));
        GameObject canvas = null!, copia = null!;
        _host.Build(() =>
        {
            canvas = Canvas();
            copia = AbreCopia(plantilla, canvas);
        });
        // The popup has been open for a second before the notice appears, so the three seconds can
        // be seen to count from the notice and not from the popup.
        _host.RunSeconds(1f);
        _host.Build(() =>
        {
            var aviso = new GameObject("AvisoCompra", typeof(RectTransform));
            aviso.transform.SetParent(canvas.transform, false);
            var cierra = aviso.AddComponent<CierraAbrePopup>();
            (cierra.popupCierra, cierra.tiempoCierra, cierra.seCierraSolo) = (plantilla, 3f, true);
        });

        // 2.9 s is just short of the three, and 0.2 s more goes past them, to 3.1 s.
        _host.RunSeconds(2.9f);
        Assert.True(PopupKit.IsOpen(copia));

        _host.RunSeconds(0.2f);
        Assert.False(PopupKit.IsOpen(copia));
        // Closing plays out over CloseSeconds before the copy is destroyed, hence a further wait
        // with 0.1 s to spare.
        _host.RunSeconds(PopupKit.CloseSeconds + 0.1f);
        Assert.True(copia == null);
        Assert.Null(GameObject.Find("PopupTienda(Clone)"));
    }

    [Fact]
    public void SelfClosingPopupWithNothingOpenClosesNothing()
    {
        // No copy of PopupTienda is open, only one of PopupSalir, so a closer that shut whatever
        // was open would fail here.
        var plantilla = GameObject.Template("PopupTienda", typeof(RectTransform));
        var otra = GameObject.Template("PopupSalir", typeof(RectTransform));
        GameObject otraCopia = null!;
        _host.Build(() =>
        {
            var canvas = Canvas();
            otraCopia = AbreCopia(otra, canvas);
            var cierra = new GameObject("AvisoCompra").AddComponent<CierraAbrePopup>();
            (cierra.popupCierra, cierra.tiempoCierra, cierra.seCierraSolo) = (plantilla, 3f, true);
        });

        _host.RunSeconds(4f);

        Assert.True(otraCopia != null);
        Assert.True(PopupKit.IsOpen(otraCopia));
    }

    [Fact]
    public void ChainingPopupOpensItsOwnPopupAfterTheWait()
    {
        var siguiente = GameObject.Template("PopupRegalo", typeof(RectTransform));
        _host.Build(() =>
        {
            Canvas();
            var cadena = new GameObject("Cargando");
            var opener = cadena.AddComponent<PopupOpener>();
            opener.popupPrefab = siguiente;
            // With seCierraSolo false the component opens instead of closing: after 1.5 s the
            // PopupOpener on the same object shows its own prefab. The checks come at 1.4 s and
            // 1.6 s.
            var cierra = cadena.AddComponent<CierraAbrePopup>();
            (cierra.tiempoCierra, cierra.seCierraSolo) = (1.5f, false);
        });

        _host.RunSeconds(1.4f);
        Assert.Null(GameObject.Find("PopupRegalo(Clone)"));
        _host.RunSeconds(0.2f);
        var abierto = GameObject.Find("PopupRegalo(Clone)");
        Assert.NotNull(abierto);
        Assert.True(PopupKit.IsOpen(abierto!));
    }

    /// <summary>
    /// A full bar means 9 levels or 27 stars, so 9 and 27 fill both, while 3 / 9 and 9 / 27 each
    /// give a third. The row of nulls sets no keys, and the panel then shows 0 throughout.
    /// </summary>
    [Theory]
    [InlineData(9, 27, 48210, 1f, 1f, "48210")]
    [InlineData(3, 9, 560, 3f / 9f, 9f / 27f, "560")]
    [InlineData(null, null, null, 0f, 0f, "0")]
    public void ThemePanelFillsLevelsAndStarsAndShowsTheBestScore(int? niveles, int? estrellas, int? record,
        float rellenoNiveles, float rellenoEstrellas, string texto)
    {
        if (niveles is { } n) PlayerPrefs.SetInt("NivelesAnimales", n);
        if (estrellas is { } e) PlayerPrefs.SetInt("EstrellasAnimales", e);
        if (record is { } r) PlayerPrefs.SetInt("RecordAnimales", r);
        EstadisticasCategoria panel = null!;
        _host.Build(() =>
        {
            var canvas = Canvas();
            // Each bar starts half full, so a fill of 0 in the last row has to be written by the
            // panel and is not just what was there.
            Image Barra(string nombre)
            {
                var go = new GameObject(nombre, typeof(RectTransform));
                go.transform.SetParent(canvas.transform, false);
                var img = go.AddComponent<Image>();
                (img.type, img.fillAmount) = (Image.Type.Filled, 0.5f);
                return img;
            }
            var go = new GameObject("TemaAnimales", typeof(RectTransform));
            go.transform.SetParent(canvas.transform, false);
            panel = go.AddComponent<EstadisticasCategoria>();
            panel.keyCompletadoNiveles = "NivelesAnimales";
            panel.keyCompletadoEstrellas = "EstrellasAnimales";
            panel.keyHighScoreCatTotal = "RecordAnimales";
            panel.objetoRellenoNiveles = Barra("Niveles");
            panel.objetoRellenoEstrellas = Barra("Estrellas");
            panel.objetoHighScoreNivel = go.AddComponent<Text>();
        });

        // No frame has been stepped, so the panel must have filled itself in by the time Build
        // returns.
        Assert.Equal(rellenoNiveles, panel.objetoRellenoNiveles.fillAmount, 4);
        Assert.Equal(rellenoEstrellas, panel.objetoRellenoEstrellas.fillAmount, 4);
        Assert.Equal(texto, panel.objetoHighScoreNivel.text);
        Assert.Equal(niveles ?? 0, panel.nivelesConseguidos);
        Assert.Equal(estrellas ?? 0, panel.estrellasConseguidas);
        Assert.Equal(record ?? 0, panel.HightScoreDatos);
    }

    [Fact]
    public void PressedButtonShrinksToEightyFivePercentKeepingDepthAndSpringsBack()
    {
        botonGeneric boton = null!;
        _host.Build(() =>
        {
            var go = new GameObject("BotonJugar");
            go.transform.localScale = new Vector3(2f, 1f, 3f);
            boton = go.AddComponent<botonGeneric>();
        });
        _host.Step();

        boton.pulsarBotonGenerico();
        Assert.Equal(new Vector3(1.7f, 0.85f, 3f), boton.transform.localScale);
        _host.RunSeconds(0.15f);
        // Pressed again at 0.15 s, the button counts its wait anew: at 0.3 s it is still small,
        // and 0.25 s after the second press it is back. It shrinks from its normal size each time,
        // so x is 2 x 0.85 = 1.7 again and not 1.7 x 0.85.
        boton.pulsarBotonGenerico();
        _host.RunSeconds(0.15f);
        Assert.Equal(new Vector3(1.7f, 0.85f, 3f), boton.transform.localScale);
        _host.RunSeconds(0.1f);
        Assert.Equal(new Vector3(2f, 1f, 3f), boton.transform.localScale);

        // Hidden while pressed, it comes back at its normal size.
        boton.pulsarBotonGenerico();
        // No time runs on here, so the normal size has to come from switching the object off and
        // on and not from the end of the wait.
        boton.gameObject.SetActive(false);
        boton.gameObject.SetActive(true);
        Assert.Equal(new Vector3(2f, 1f, 3f), boton.transform.localScale);
    }

    [Fact]
    public void ListedObjectsAreHiddenBeforeTheFirstFrame()
    {
        GameObject a = null!, b = null!, fuera = null!;
        _host.Build(() =>
        {
            a = new GameObject("PanelTienda");
            b = new GameObject("PanelAjustes");
            fuera = new GameObject("PanelMenu");
            var lista = new GameObject("Ocultos").AddComponent<ObjetosDesactivados>();
            // The null entry has to be passed over without keeping b, which comes after it, from
            // being hidden.
            lista.objetosDesactivados = [a, null!, b];
        });
        Assert.True(a.activeSelf);

        _host.Step();

        Assert.False(a.activeSelf);
        Assert.False(b.activeSelf);
        Assert.True(fuera.activeSelf);
    }

    [Fact]
    public void AnimatedPopupHidesAtCreationShowsWithItsBackdropAndHidesAfterTheExitClip()
    {
        PopupOrvik popup = null!;
        var entrada = new AnimationClip("PopupEntra");
        // The clips last 0.3 s and 0.5 s, and the waits below are chosen around these lengths.
        entrada.SetScale("", (0f, Vector3.zero), (0.3f, Vector3.one));
        var salida = new AnimationClip("PopupSale");
        salida.SetScale("", (0f, Vector3.one), (0.5f, Vector3.zero));
        _host.Build(() =>
        {
            var ventana = new GameObject("Ventana");
            ventana.AddComponent<Animation>();
            var fondo = new GameObject("Fondo");
            popup = new GameObject("Control").AddComponent<PopupOrvik>();
            (popup.objetoPopup, popup.objetoNull) = (ventana, fondo);
            (popup.animacionEntrada, popup.animacionSalida) = (entrada, salida);
        });
        Assert.False(popup.objetoPopup.activeSelf);
        Assert.False(popup.objetoNull.activeSelf);

        popup.PopupEntra();
        _host.Step();
        Assert.True(popup.objetoPopup.activeSelf);
        Assert.True(popup.objetoNull.activeSelf);
        Assert.True(popup.objetoPopup.GetComponent<Animation>()!.IsPlaying("PopupEntra"));
        _host.RunSeconds(0.4f);

        popup.PopupSale();
        // 0.4 s into the 0.5 s exit clip the window must still be there; at 0.6 s window and
        // backdrop are both gone.
        _host.RunSeconds(0.4f);
        Assert.True(popup.objetoPopup.activeSelf);
        Assert.True(popup.objetoPopup.GetComponent<Animation>()!.IsPlaying("PopupSale"));
        _host.RunSeconds(0.2f);
        Assert.False(popup.objetoPopup.activeSelf);
        Assert.False(popup.objetoNull.activeSelf);
    }

    [Fact]
    public void TouchDiagnosticLogsPressAndReleaseOverTheNamedButtonOnly()
    {
        _host.Build(() =>
        {
            var camara = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
            camara.orthographic = true;
            // An orthographic size of 5 shows 10 units from top to bottom, so the box of 2 units
            // at the origin takes a fifth of the height around the screen centre, and the point at
            // 5, 5 in the corner is well outside it.
            camara.orthographicSize = 5f;
            camara.transform.position = new Vector3(0f, 0f, -10f);
            var boton = new GameObject("BotonJugar");
            boton.AddComponent<BoxCollider>().size = new Vector3(2f, 2f, 1f);
            new GameObject("Diagnostico").AddComponent<genericoTouch>().boton1 = boton;
        });
        _host.Step();

        // Sets the pointer down or up and steps a frame, so each call is seen as a separate press
        // or release.
        void Puntero(float x, float y, bool baja)
        {
            _host.Input.Pointer = new Vector2(x, y);
            _host.Input.PointerDown = baja;
            _host.Input.PointerUp = !baja;
            _host.Step();
        }
        Puntero(Screen.width / 2f, Screen.height / 2f, baja: true);
        Puntero(Screen.width / 2f, Screen.height / 2f, baja: false);
        Puntero(5f, 5f, baja: true);
        Puntero(5f, 5f, baja: false);

        Assert.Equal(["ha pulsado el Boton: BotonJugar", "ha despulsado el Boton: BotonJugar"],
            _host.Log.Where(l => l.Contains("el Boton")).ToArray());
    }

    [Fact]
    public void TheShowcaseGoesHomeByItsButtonAndByTheBackKey()
    {
        GameScenes.RegisterAll();
        // The showcase is registered by itself here, besides the game's scenes, which supply the
        // home scene that both ways lead to.
        SceneManager.Register(ShowcaseScene.SceneName, ShowcaseScene.Build);
        _host.LoadScene(ShowcaseScene.SceneName);
        _host.Step();
        _host.Tap(GameObject.Find("Canvas/Title/Inicio")!);
        _host.RunSeconds(1.5f);
        Assert.Equal(InicioScene.SceneName, SceneManager.GetActiveScene().name);

        _host.LoadScene(ShowcaseScene.SceneName);
        _host.Step();
        _host.PressBack();
        _host.RunSeconds(1.5f);
        Assert.Equal(InicioScene.SceneName, SceneManager.GetActiveScene().name);
    }
}
