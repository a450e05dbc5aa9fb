namespace CasualQuiz.Game;

/// <summary>After <see cref="cargaEnSegundos"/>, fades to <see cref="color"/> and loads <see cref="scene"/>.</summary>
public class CargaTransi : Behaviour
{
    public float cargaEnSegundos;
    public string scene = "<Insert scene name>";
    public float duration = 1f;
    public Color color = Color.black;
    public bool Activado;

    public override void Start() => Invoke(nameof(PerformTransition), cargaEnSegundos);

    public void PerformTransition() => SceneFader.LoadScene(scene, duration, color);
}
