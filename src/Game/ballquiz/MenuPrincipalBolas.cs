using System.Collections;

namespace CasualQuiz.Game;

/// <summary>
/// What the ball quiz's main menus do when one of their drawn buttons is pressed: play fades into the
/// theme select after the button's animation, shop and ranking slide their panels in (the menu's own
/// buttons rest until the panel goes), the other buttons animate. The two menus differ only in how a
/// press is found.
/// </summary>
public abstract class MenuPrincipalBolas : Behaviour
{
    public const string EscenaTemas = "scene1Prueba";
    public const float EsperaJugar = 0.75f;

    public GUISkin transparentButtons;
    public GameObject panelSettings;
    public GameObject panelRanking;
    public GameObject panelShopping;
    public GameObject botonSalir;
    public GameObject botonSorpresa;
    public GameObject botonReto;
    public GameObject botonSetting;
    public GameObject botonJugar;
    public GameObject cuadroTienda;
    public GameObject cuadroPoderes;
    public GameObject cuadroPremios;
    public GameObject cuadroRanking;
    public bool botonesMenuActivos = true;

    /// <summary>Where the exit button leads: the first scene.</summary>
    public string escenaSalir = InicioScene.SceneName;

    public override void Awake()
    {
        transparentButtons ??= PantallaGui.Transparente();
    }

    protected void PulsaJugar()
    {
        PantallaGui.Anima(botonJugar);
        StartCoroutine(retrasoAntesJugar());
    }

    protected void PulsaTienda()
    {
        PantallaGui.Anima(cuadroTienda);
        AbrePanel(panelShopping);
    }

    // The powers are the wildcards: their button opens the shop that sells them.
    protected void PulsaPoderes()
    {
        PantallaGui.Anima(cuadroPoderes);
        AbrePanel(panelShopping);
    }

    // The prizes are the stars and best scores the ranking lists.
    protected void PulsaPremios()
    {
        PantallaGui.Anima(cuadroPremios);
        AbrePanel(panelRanking);
    }

    protected void PulsaRanking()
    {
        PantallaGui.Anima(cuadroRanking);
        AbrePanel(panelRanking);
    }

    protected void PulsaSetting()
    {
        PantallaGui.Anima(botonSetting);
        AbrePanel(panelSettings);
    }

    protected void PulsaSalir()
    {
        PantallaGui.Anima(botonSalir);
        SceneFader.LoadScene(escenaSalir, 0.5f, UiStyle.Ink);
    }

    protected void PulsaSorpresa() => PantallaGui.Anima(botonSorpresa);

    /// <summary>True while one of the panels is on screen or sliding.</summary>
    public bool HayPanelAbierto =>
        Abierto(panelSettings) || Abierto(panelShopping) || Abierto(panelRanking);

    private static bool Abierto(GameObject? panel)
    {
        var p = panel != null ? panel.GetComponent<PanelMenuBolas>() : null;
        return p != null && p.Abierto;
    }

    private void AbrePanel(GameObject? panel)
    {
        var p = panel != null ? panel.GetComponent<PanelMenuBolas>() : null;
        if (p == null) return;
        botonesMenuActivos = false;
        p.moverSetting();
    }

    public IEnumerator retrasoAntesJugar()
    {
        yield return new WaitForSeconds(EsperaJugar);
        SceneManager.LoadScene(EscenaTemas);
    }
}
