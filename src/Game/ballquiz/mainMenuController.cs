namespace CasualQuiz.Game;

/// <summary>
/// The ball quiz's main menu: invisible buttons laid over the drawn menu. While a panel is open the
/// menu lays out no buttons at all.
/// </summary>
public class mainMenuController : MenuPrincipalBolas
{
    public override void OnGUI()
    {
        GUI.skin = transparentButtons;
        if (!botonesMenuActivos) return;
        if (PantallaGui.Boton(0.25f, 0.6f, 0.5f, 0.15f)) PulsaJugar();
        if (PantallaGui.Boton(0.08f, 0.83f, 0.18f, 0.15f)) PulsaTienda();
        if (PantallaGui.Boton(0.30f, 0.83f, 0.18f, 0.15f)) PulsaPoderes();
        if (PantallaGui.Boton(0.52f, 0.83f, 0.18f, 0.15f)) PulsaPremios();
        if (PantallaGui.Boton(0.74f, 0.83f, 0.18f, 0.15f)) PulsaRanking();
        if (PantallaGui.Boton(0.01f, 0.01f, 0.14f, 0.12f)) PulsaSalir();
        if (PantallaGui.Boton(0.16f, 0.01f, 0.33f, 0.12f)) PulsaSorpresa();
        PantallaGui.Boton(0.5f, 0.01f, 0.34f, 0.12f);
        if (PantallaGui.Boton(0.85f, 0.01f, 0.14f, 0.12f)) PulsaSetting();
    }
}
