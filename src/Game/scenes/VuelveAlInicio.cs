namespace CasualQuiz.Game;

/// <summary>Goes back to the first scene with a fade, from its control or the back key.</summary>
public class VuelveAlInicio : Behaviour
{
    public string escena = InicioScene.SceneName;
    public float duracion = 0.5f;

    public override void Update()
    {
        if (Input.GetKeyUp(KeyCode.Escape)) VaAlInicio();
    }

    public void VaAlInicio() => SceneFader.LoadScene(escena, duracion, UiStyle.Ink);
}
