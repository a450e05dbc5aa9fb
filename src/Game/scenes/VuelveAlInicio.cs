namespace CasualQuiz.Game;

/// <summary>
/// Goes back to the first scene with a fade, from its control or the back key. With a back-key
/// controller set, the key goes home only while no popup is open: the controller closes the popup first.
/// </summary>
public class VuelveAlInicio : Behaviour
{
    public string escena = InicioScene.SceneName;
    public float duracion = 0.5f;
    public botonAtrasAndroid? atras;

    // Whether a popup held the key at the end of the last frame (the controller may close it during this one).
    private bool _popupAbierto;

    public override void Update()
    {
        if (Input.GetKeyUp(KeyCode.Escape) && !_popupAbierto) VaAlInicio();
    }

    public override void LateUpdate() => _popupAbierto = atras != null && !atras.esBotonSalir;

    public void VaAlInicio() => SceneFader.LoadScene(escena, duracion, UiStyle.Ink);
}
