namespace CasualQuiz.Game;

/// <summary>
/// The back key in the ball quiz's screens: it closes the topmost popup, else the open menu panel,
/// else goes to the screen before (the first scene from the main menu).
/// </summary>
public class AtrasBolas : Behaviour
{
    public string escena = InicioScene.SceneName;
    public Transform canvasPopups;
    public MenuPrincipalBolas menu;
    /// <summary>In a level: its settings panel, closed by back before anything else.</summary>
    public PanelAjustesNivel? ajustesNivel;
    /// <summary>In a level: its score keeper and question generator, which tell whether the level is being played.</summary>
    public scoreControll? marcador;
    public questionGenerator? preguntas;
    /// <summary>Popups (by their copies' names) over which back leaves the screen instead of closing them.</summary>
    public string[] salenConAtras = System.Array.Empty<string>();

    public override void Update()
    {
        if (Input.GetKeyUp(KeyCode.Escape)) Atras();
    }

    public void Atras()
    {
        if (ajustesNivel != null && ajustesNivel.Abierto && !HayPopupEncima())
        {
            ajustesNivel.Cierra();
            return;
        }
        if (CierraPopup()) return;
        if (CierraPanel()) return;
        // A level being played pauses on back instead of being thrown away; its panel offers the way out.
        if (EnJuego())
        {
            ajustesNivel!.Abre();
            return;
        }
        Vuelve();
    }

    private bool EnJuego() =>
        ajustesNivel != null && marcador != null && marcador.comenzarAContarTiempo && marcador.ballCountDown > 0
        && (preguntas == null || !preguntas.pararDeHacerPreguntas);

    /// <summary>Leaves for the screen before, with a fade.</summary>
    public void Vuelve() => SceneFader.LoadScene(escena, 0.5f, UiStyle.Ink);

    private bool CierraPopup()
    {
        if (canvasPopups == null) return false;
        for (int i = canvasPopups.childCount - 1; i >= 0; i--)
        {
            var backdrop = canvasPopups.GetChild(i).gameObject.GetComponent<PopupBackdrop>();
            if (backdrop == null || backdrop.popup == null || !PopupKit.IsOpen(backdrop.popup)) continue;
            if (System.Array.IndexOf(salenConAtras, backdrop.popup.name) >= 0) return false;
            PopupKit.Close(backdrop.popup);
            return true;
        }
        return false;
    }

    private bool HayPopupEncima()
    {
        if (canvasPopups == null || ajustesNivel == null) return false;
        var panel = ajustesNivel.panel.transform;
        for (int i = canvasPopups.childCount - 1; i >= 0; i--)
        {
            var hijo = canvasPopups.GetChild(i);
            if (hijo == panel) return false;
            var backdrop = hijo.gameObject.GetComponent<PopupBackdrop>();
            if (backdrop != null && backdrop.popup != null && PopupKit.IsOpen(backdrop.popup)) return true;
        }
        return false;
    }

    private bool CierraPanel()
    {
        if (menu == null) return false;
        foreach (var panel in new[] { menu.panelSettings, menu.panelShopping, menu.panelRanking })
        {
            var p = panel != null ? panel.GetComponent<PanelMenuBolas>() : null;
            if (p == null || !p.Abierto) continue;
            if (p.estoyEnPantalla) p.moverSetting();
            return true;
        }
        return false;
    }
}
