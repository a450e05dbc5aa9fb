namespace CasualQuiz.Game;

/// <summary>
/// Back key of a scene: goes to <see cref="nombreEscena"/> after the usual second, or, on the
/// confirm and main-menu buttons, shows <see cref="deseaSalirObject"/> instead of leaving.
/// </summary>
public class AtrasAndroid : Behaviour
{
    public GameObject deseaSalirObject;
    public string nombreEscena = "";
    public GameObject objetoCambioDeNivel;

    public override void Update()
    {
        if (Application.platform == RuntimePlatform.Android && Input.GetKeyUp(KeyCode.Escape)) AbreEscena();
    }

    public void AbreEscena()
    {
        if (name is "BotonSi" or "BotonMenuPrincipal")
        {
            if (deseaSalirObject != null) deseaSalirObject.SetActive(true);
            return;
        }
        irAMainMenu();
    }

    public void irAMainMenu()
    {
        var cambio = objetoCambioDeNivel != null ? objetoCambioDeNivel.GetComponent<cambioDeScena>() : GetComponent<cambioDeScena>();
        if (cambio == null)
        {
            Debug.LogWarning($"AtrasAndroid de {name}: no hay cambioDeScena para ir a {nombreEscena}");
            return;
        }
        cambio.cambiarDeNivel(nombreEscena);
    }
}
