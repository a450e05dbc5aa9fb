using System.Collections;

namespace CasualQuiz.Game;

/// <summary>Changes scene one second after being asked, so the press can still be seen and heard.</summary>
public class cambioDeScena : Behaviour
{
    public const float Espera = 1f;

    public void cambiarDeNivel(string scene) => StartCoroutine(CambiaTrasEspera(scene));

    private static IEnumerator CambiaTrasEspera(string scene)
    {
        yield return new WaitForSeconds(Espera);
        SceneManager.LoadScene(scene);
    }
}
