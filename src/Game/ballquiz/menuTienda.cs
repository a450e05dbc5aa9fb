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

    protected override bool BotonCerrar() => PantallaGui.Boton(0.01f, 0.015f, 0.13f, 0.08f);

    protected override void Botones()
    {
        if (PantallaGui.Boton(0.08f, 0.12f, 0.84f, 0.15f)) Pulsa(botonQuitarPubli);
        if (PantallaGui.Boton(0.08f, 0.29f, 0.84f, 0.15f)) Pulsa(botonMonedas);
        if (PantallaGui.Boton(0.08f, 0.46f, 0.84f, 0.15f)) Pulsa(botonMontonDeMonedas);
        if (PantallaGui.Boton(0.08f, 0.63f, 0.84f, 0.15f)) Pulsa(botonBolsaDeMonedas);
        if (PantallaGui.Boton(0.08f, 0.81f, 0.84f, 0.15f)) Pulsa(botonCofreDeMonedas);
    }

    private static void Pulsa(GameObject? producto) => AccionFilaBolas.Pulsa(producto);
}
