namespace CasualQuiz.Game;

/// <summary>
/// The second main menu: solid buttons in the world, found by a ray from the camera through the
/// pointer when it goes down.
/// </summary>
public class mainMenuController1 : MenuPrincipalBolas
{
    public Camera camaraPrincipal;

    public override void Update()
    {
        if (!Input.GetMouseButtonDown(0) || HayPanelAbierto) return;
        var camara = camaraPrincipal != null ? camaraPrincipal : Camera.main;
        if (camara == null) return;
        var rayo = camara.ScreenPointToRay(Input.mousePosition);
        if (!Physics.Raycast(rayo, out var hit)) return;
        string nombre = hit.collider.gameObject.name;
        if (Es(nombre, botonJugar)) Pulsado(nombre, PulsaJugar);
        else if (Es(nombre, cuadroTienda)) Pulsado(nombre, PulsaTienda);
        else if (Es(nombre, cuadroPoderes)) Pulsado(nombre, PulsaPoderes);
        else if (Es(nombre, cuadroPremios)) Pulsado(nombre, PulsaPremios);
        else if (Es(nombre, cuadroRanking)) Pulsado(nombre, PulsaRanking);
        else if (Es(nombre, botonSalir)) Pulsado(nombre, PulsaSalir);
    }

    private static bool Es(string nombre, GameObject? boton) => boton != null && boton.name == nombre;

    private static void Pulsado(string nombre, Action accion)
    {
        Debug.Log("ha pulsado el Boton: " + nombre);
        accion();
    }
}
