namespace CasualQuiz.Game;

#pragma warning disable CS8981 // the component keeps the name the scenes bind to

/// <summary>Leaves the app on a back press, or on its control, while the exit popup is open.</summary>
public class salirandroid : Behaviour
{
    public GameObject objetoAtrasAndroid;
    public GameObject objetoPopCierra;

    // The press that opened the exit popup must not also close the app.
    private bool _abiertoEnFrameAnterior;

    public override void Update()
    {
        if (Input.GetKeyUp(KeyCode.Escape) && _abiertoEnFrameAnterior) SalirAplicacion();
    }

    public override void LateUpdate() => _abiertoEnFrameAnterior = SalidaAbierta();

    public void SalirAplicacion()
    {
        if (!SalidaAbierta()) return;
        Debug.Log("es salir");
        Application.Quit();
    }

    private bool SalidaAbierta()
    {
        if (objetoAtrasAndroid == null) objetoAtrasAndroid = FindObjectOfType<botonAtrasAndroid>()?.gameObject!;
        var control = objetoAtrasAndroid != null ? objetoAtrasAndroid.GetComponent<botonAtrasAndroid>() : null;
        return control != null && control.botonAtrasActivado;
    }
}
