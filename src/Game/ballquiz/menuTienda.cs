namespace CasualQuiz.Game;

/// <summary>
/// The shop panel of the ball quiz's main menu: five product rows, each pressing its product's button.
/// </summary>
public class menuTienda : PanelMenuBolas
{
    public GameObject botonQuitarPubli;
    public GameObject botonMonedas;
    public GameObject botonMontonDeMonedas;
    public GameObject botonBolsaDeMonedas;
    public GameObject botonCofreDeMonedas;

    /// <summary>
    /// Tops (fractions of the page) of the five product rows, each <see cref="AltoFila"/> high: the last
    /// ends above the band a bottom banner takes.
    /// </summary>
    public static readonly float[] Filas = { 0.125f, 0.28f, 0.435f, 0.59f, 0.745f };
    public const float AltoFila = 0.15f;

    protected override bool BotonCerrar() => PantallaGui.Boton(0.01f, 0.015f, 0.13f, 0.08f);

    protected override void Botones()
    {
        if (Fila(0)) Pulsa(botonQuitarPubli);
        if (Fila(1)) Pulsa(botonMonedas);
        if (Fila(2)) Pulsa(botonMontonDeMonedas);
        if (Fila(3)) Pulsa(botonBolsaDeMonedas);
        if (Fila(4)) Pulsa(botonCofreDeMonedas);
    }

    private static bool Fila(int i) => PantallaGui.Boton(0.08f, Filas[i], 0.84f, AltoFila);

    private static void Pulsa(GameObject? producto) => AccionFilaBolas.Pulsa(producto);
}
