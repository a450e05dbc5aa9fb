using System.Collections;

namespace CasualQuiz.Game;

/// <summary>Loads <see cref="nombreEscena"/> three quarters of a second after the press.</summary>
public class CargarEscena : Behaviour
{
    public const float Espera = 0.75f;

    public string nombreEscena = "";

    public void AbreEscena() => StartCoroutine(CargaTrasEspera());

    private IEnumerator CargaTrasEspera()
    {
        yield return new WaitForSeconds(Espera);
        SceneManager.LoadScene(nombreEscena);
    }
}
