/*
 * Plays presses of the back key against a small scene and checks how botonAtrasAndroid reacts.
 * xUnit creates a new instance of the class for each test case, so the constructor builds a fresh
 * canvas, controller, ad manager and exit popup template every time. Tests open popups with
 * OpenPopup, whose AsignaPanelSalir component registers the popup with _atras at a level, and
 * press the key with Back. Both helpers also advance simulated time, so a closing popup is gone
 * before the assertions look for it. Results are read from the flags of _atras, the scene objects,
 * and the host's quit request and log.
 */
using CasualQuiz.Game;

namespace CasualQuiz.Tests.Game;

/// <summary>The back key: popups closed level by level, the categories panel, the exit offer, virtual presses.</summary>
public sealed class ShellBackKeyTests : IDisposable
{
    /// <summary>
    /// Field initializers run in textual order, so the host exists before the ad network is
    /// installed. Keep the two in this order.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly ScriptedAdNetwork _ads = ScriptedAdNetwork.Install();
    private Canvas _canvas = null!;
    private botonAtrasAndroid _atras = null!;
    private AtrasCategorias _categorias = null!;
    private ControlaJuego _controla = null!;
    private AdmobOrvik _admob = null!;
    private GameObject _inicio = null!, _panelCategorias = null!;

    public ShellBackKeyTests()
    {
        _host.Build(() =>
        {
            _canvas = new GameObject("Canvas", typeof(RectTransform)).AddComponent<Canvas>();
            _admob = new GameObject(botonAtrasAndroid.NombreAdmob).AddComponent<AdmobOrvik>();
            _inicio = new GameObject("PanelInicio");
            _panelCategorias = new GameObject("PanelCategorias");
            // The categories panel starts hidden and _inicio stays active, which is the start
            // screen state in which back offers to leave.
            _panelCategorias.SetActive(false);

            var control = new GameObject("ControlaJuego") { tag = ControlaJuego.TagControlaJuego };
            _controla = control.AddComponent<ControlaJuego>();
            _controla.objetoJuegoInicio = _inicio;
            _controla.objetoJuegoCategoria = _panelCategorias;
            _controla.contentPanelCat = new GameObject("Rejilla");
            _controla.contentCatPopus = new GameObject("Paneles");
            _controla.keyNumeroDeCategoriasCompletadas = "CATEGORIAS_COMPLETADAS";

            var atras = new GameObject("AtrasJuegoActivo");
            _atras = atras.AddComponent<botonAtrasAndroid>();
            // Begins in the exit offer state. Opening a primary popup clears this flag and closing
            // it sets the flag again, which several tests check.
            _atras.esBotonSalir = true;
            _atras.botonAtras = new GameObject("BotonSalir");
            // A template serves as the prefab: the opener makes copies of it, and the link back to
            // atras is set here so that the copies carry it.
            var salida = GameObject.Template("PopupSalir");
            salida.AddComponent<salirandroid>().objetoAtrasAndroid = atras;
            var opener = atras.AddComponent<PopupOpener>();
            opener.popupPrefab = salida;
            opener.m_canvas = _canvas;

            // Sits on the control object rather than on atras, because atras gets deactivated
            // while the categories panel owns the key and this handler must go on running.
            _categorias = control.AddComponent<AtrasCategorias>();
            _categorias.botonesAtrasAndroid.Add(atras);
        });
        // Runs one frame so that the components have started before a test opens a popup or
        // presses the key.
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Searches again on each read, by the name that instantiating the template gives the copy, so
    /// null means that no exit popup is found at that moment.
    /// </summary>
    private GameObject? ExitPopup => GameObject.Find("PopupSalir(Clone)");

    /// <summary>
    /// Opens a popup the way the game would and returns the live copy. With no flag set it
    /// registers as primary; secundario and terciario choose the other levels. The flags go on the
    /// template before it is instantiated, since the copy takes its values from there.
    /// </summary>
    private GameObject OpenPopup(string name, bool secundario = false, bool terciario = false, bool politica = false)
    {
        var template = GameObject.Template(name);
        var asigna = template.AddComponent<AsignaPanelSalir>();
        asigna.objAtrasAndroid = _atras.gameObject;
        asigna.esSecundario = secundario;
        asigna.esTerciario = terciario;
        asigna.esPoliticaInicio = politica;
        var copy = EngineObject.Instantiate(template);
        copy.SetActive(true);
        copy.transform.SetParent(_canvas.transform, false);
        PopupKit.Open(copy);
        // Half a second lets the popup register with _atras and finish opening before the test
        // presses back.
        _host.RunSeconds(0.5f);
        return copy;
    }

    /// <summary>
    /// Presses the key once, then runs 0.6 seconds so that a popup closed by the press has been
    /// destroyed when the test checks it.
    /// </summary>
    private void Back()
    {
        _host.PressBack();
        _host.RunSeconds(0.6f);
    }

    [Fact]
    public void On_the_start_screen_back_offers_to_leave_and_back_again_quits()
    {
        Back();
        Assert.True(_atras.botonAtrasActivado);
        Assert.NotNull(ExitPopup);
        Assert.False(_host.QuitRequested);

        // The exit popup is still open here, so this press confirms leaving instead of offering it
        // a second time.
        Back();
        Assert.True(_host.QuitRequested);
        Assert.Contains("es salir", _host.Log);
    }

    [Fact]
    public void Dismissing_the_exit_popup_lets_back_offer_it_again()
    {
        Back();
        var first = ExitPopup;
        _atras.CierraPopUpSalir();
        _host.RunSeconds(0.6f);
        // Compares with == rather than Assert.Null: a destroyed engine object equals null through
        // its overloaded operator, while the C# reference held in first still points to an
        // instance.
        Assert.True(first == null);
        Assert.False(_atras.botonAtrasActivado);

        Back();
        Assert.NotNull(ExitPopup);
        Assert.True(_atras.botonAtrasActivado);
        Assert.False(_host.QuitRequested);
    }

    [Fact]
    public void Back_closes_a_primary_popup_asks_for_the_banner_and_returns_to_the_exit_offer()
    {
        var popup = OpenPopup("Tienda");
        Assert.True(_atras.cerrarPopupActivoPrimario);
        Assert.False(_atras.esBotonSalir);

        Back();
        Assert.True(popup == null);
        Assert.NotNull(_admob.bannerView);
        Assert.True(_atras.esBotonSalir);
        // The press that closed the popup must be spent on it, without also opening the exit offer
        // in the same go.
        Assert.Null(ExitPopup);

        Back();
        Assert.NotNull(ExitPopup);
    }

    [Fact]
    public void Back_closes_a_secondary_popup_and_arms_the_primary_one_under_it()
    {
        var primary = OpenPopup("Tienda");
        var secondary = OpenPopup("Confirmar", secundario: true);

        // Closes the topmost level and leaves the popup under it alone, so two open popups need
        // two presses.
        Back();
        Assert.True(secondary == null);
        Assert.True(primary != null);
        Assert.True(_atras.cerrarPopupActivoPrimario);
        Assert.False(_atras.cerrarPopupActivoSecundario);
        // With the primary popup still open, the next press closes it rather than offering to leave.
        Assert.False(_atras.esBotonSalir);

        Back();
        Assert.True(primary == null);
        Assert.Null(ExitPopup);
        Assert.True(_atras.esBotonSalir);
    }

    [Fact]
    public void A_secondary_popup_closed_by_its_own_button_leaves_back_to_the_primary_one()
    {
        var primary = OpenPopup("Tienda");
        var secondary = OpenPopup("Confirmar", secundario: true);
        // Closes the popup without the back key, so _atras has to learn of it from the popup
        // itself. Were the secondary level left armed, the next press would miss the primary
        // popup.
        PopupKit.Close(secondary);
        _host.RunSeconds(0.6f);

        Back();
        Assert.True(primary == null);
        Assert.Null(ExitPopup);
    }

    [Fact]
    public void Back_on_a_category_of_the_grid_closes_it_and_hands_the_key_to_the_categories_panel()
    {
        _inicio.SetActive(false); // the categories panel is showing
        // Hands the key to the categories handler; after one frame the atras object is inactive,
        // as the assertion below requires.
        _categorias.DesactivaAtrasCateg();
        _host.Step();
        Assert.False(_atras.gameObject.activeSelf);
        // A grid category opens: the categories handler steps aside, the controller takes the key.
        _categorias.enabled = false;
        _atras.gameObject.SetActive(true);
        var category = OpenPopup("Categoria", terciario: true);
        Assert.True(_atras.cerrarPopupActivoTerciario);

        Back();
        Assert.True(category == null);
        Assert.True(_categorias.enabled);
        Assert.True(_categorias.activandoAtrasCategori);
        Assert.False(_atras.gameObject.activeSelf);
        // The secondary flag ends up set although no secondary popup was opened in this test; it
        // results from closing the tertiary one.
        Assert.True(_atras.cerrarPopupActivoSecundario);
        Assert.False(_inicio.activeSelf); // that press did not also leave the categories panel

        // The next press walks from the categories panel back to the start panel, and only that.
        Back();
        Assert.True(_inicio.activeSelf);
        Assert.False(_categorias.activandoAtrasCategori);
        Assert.True(_atras.gameObject.activeSelf);
        Assert.NotNull(_admob.bannerView);
        Assert.Null(ExitPopup);

        Back();
        Assert.NotNull(ExitPopup);
    }

    [Fact]
    public void A_primary_popup_closing_registers_as_tertiary_then_hands_back_the_exit_offer()
    {
        var tienda = OpenPopup("Tienda");
        Assert.Same(tienda, _atras.popupActivoPrimario);
        Assert.False(_atras.esBotonSalir);

        // Deactivates the popup directly, with no key press and no frame run afterwards, so the
        // changes below must happen during this call.
        tienda.SetActive(false);

        // The same object moves from the primary slot to the tertiary one as it closes, and the
        // primary flag drops with it.
        Assert.Same(tienda, _atras.popupActivoTerciario);
        Assert.True(_atras.cerrarPopupActivoTerciario);
        Assert.False(_atras.cerrarPopupActivoPrimario || _atras.cerrarPopupActivoSecundario);
        Assert.True(_atras.esBotonSalir);
    }

    [Fact]
    public void A_popup_with_two_level_flags_does_not_register_and_back_acts_on_the_one_before()
    {
        var primary = OpenPopup("Tienda");
        // Two level flags contradict each other, so the popup opens on screen but leaves the
        // registration of the one before it untouched.
        var confused = OpenPopup("Raro", secundario: true, terciario: true);
        Assert.Same(primary, _atras.popupActivoPrimario);
        Assert.True(_atras.cerrarPopupActivoPrimario);
        Assert.False(_atras.cerrarPopupActivoSecundario);
        Assert.False(_atras.cerrarPopupActivoTerciario);

        Back();
        Assert.True(primary == null);
        // Never registered, so the back key cannot reach it and it outlives the press.
        Assert.True(confused != null);
    }

    [Fact]
    public void A_virtual_press_after_a_reward_closes_the_primary_popup_once_and_asks_for_the_banner()
    {
        var popup = OpenPopup("DesbloqueaCategoria");
        _atras.botonVirtualActivado = true; // what the ad manager does when the video pays out
        // One frame is enough to consume the flag and ask for the banner; the popup itself needs
        // the longer run below to disappear.
        _host.Step();
        Assert.False(_atras.botonVirtualActivado);
        Assert.NotNull(_admob.bannerView);
        _host.RunSeconds(0.6f);
        Assert.True(popup == null);
        Assert.True(_atras.esBotonSalir);
        Assert.Null(ExitPopup); // used up: it does not go on to offer the exit
    }

    [Theory]
    [InlineData("BotonSi", true)]
    [InlineData("BotonMenuPrincipal", true)]
    [InlineData("Atras", false)]
    public void AtrasAndroid_on_the_confirm_buttons_asks_instead_of_leaving(string name, bool asks)
    {
        bool loaded = false;
        // Loading the scene runs this callback, so loaded turns true at the moment of the load.
        SceneManager.Register("ShellMenu", () => loaded = true);
        GameObject pregunta = null!;
        _host.Build(() =>
        {
            pregunta = new GameObject("DeseaSalir");
            pregunta.SetActive(false);
            var boton = new GameObject(name);
            var atras = boton.AddComponent<AtrasAndroid>();
            atras.deseaSalirObject = pregunta;
            atras.nombreEscena = "ShellMenu";
            // The button points to itself as the object that changes scene, because it also
            // carries the cambioDeScena component added next.
            atras.objetoCambioDeNivel = boton;
            boton.AddComponent<cambioDeScena>();
        });
        _host.Step();
        _host.PressBack();
        // The checks bracket the delay of the scene change: nothing is loaded 0.9 seconds after
        // the press, and at 0.9 + 0.2 = 1.1 seconds "Atras" has loaded its scene. The two confirm
        // buttons show the question instead and must still not have loaded by then.
        _host.RunSeconds(0.9f);
        Assert.Equal(asks, pregunta.activeSelf);
        Assert.False(loaded);
        _host.RunSeconds(0.2f);
        Assert.Equal(!asks, loaded);
    }
}
