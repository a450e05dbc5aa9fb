namespace CasualQuiz.Game;

/// <summary>
/// The ball quiz's main menu: invisible buttons laid over the drawn menu. While a panel is open the
/// menu lays out no buttons at all.
/// </summary>
public class mainMenuController : MenuPrincipalBolas
{
    /// <summary>
    /// Top and height (fractions of the page) of the row of four tiles: it ends above the band a
    /// bottom banner takes, so no tile sits under an ad.
    /// </summary>
    public const float FilaCuadrosY = 0.77f, FilaCuadrosAlto = 0.135f;

    /// <summary>Left edge and width (fractions of the page) of the shop, powers, prizes and ranking tiles.</summary>
    public static readonly float[] CuadrosX = { 0.08f, 0.30f, 0.52f, 0.74f };
    public const float CuadroAncho = 0.18f;

    public override void OnGUI()
    {
        GUI.skin = transparentButtons;
        if (!botonesMenuActivos) return;
        if (PantallaGui.Boton(0.25f, 0.6f, 0.5f, 0.15f)) PulsaJugar();
        if (Cuadro(0)) PulsaTienda();
        if (Cuadro(1)) PulsaPoderes();
        if (Cuadro(2)) PulsaPremios();
        if (Cuadro(3)) PulsaRanking();
        if (PantallaGui.Boton(0.01f, 0.01f, 0.14f, 0.12f)) PulsaSalir();
        if (PantallaGui.Boton(0.16f, 0.01f, 0.33f, 0.12f)) PulsaSorpresa();
        PantallaGui.Boton(0.5f, 0.01f, 0.34f, 0.12f);
        if (PantallaGui.Boton(0.85f, 0.01f, 0.14f, 0.12f)) PulsaSetting();
    }

    private static bool Cuadro(int i) => PantallaGui.Boton(CuadrosX[i], FilaCuadrosY, CuadroAncho, FilaCuadrosAlto);
}
