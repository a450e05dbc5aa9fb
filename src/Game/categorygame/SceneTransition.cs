namespace CasualQuiz.Game;

/// <summary>Where a coin-unlocked button leads once it is unlocked: the scene and the fade into it.</summary>
public class SceneTransition : Behaviour
{
    public string scene = "";
    public float duration = 0.5f;
    public Color color = Color.black;

    /// <summary>Fades to <see cref="color"/> over <see cref="duration"/> seconds, then loads <see cref="scene"/>.</summary>
    public void PerformTransition()
    {
        if (string.IsNullOrEmpty(scene))
        {
            Debug.LogWarning($"SceneTransition de {name}: no hay escena que cargar");
            return;
        }
        SceneFader.LoadScene(scene, duration, color);
    }
}
