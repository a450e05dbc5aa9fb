using System.Collections;

namespace CasualQuiz.Game;

/// <summary>A splash screen: shows for three seconds, then loads <see cref="nombreEscena"/>.</summary>
public class introScene : Behaviour
{
    public const float Espera = 3f;

    public string nombreEscena = "";

    public override void Start() => StartCoroutine(CargaTrasEspera());

    private IEnumerator CargaTrasEspera()
    {
        yield return new WaitForSeconds(Espera);
        SceneManager.LoadScene(nombreEscena);
    }
}
