namespace CasualQuiz.Game;

/// <summary>
/// The templates of the level's effects on "controlEfectos", and the start of each power-up's effect from
/// its button: the sand timer's glow, a magnet ray flying to the magnet star, the wings flying to the question.
/// </summary>
public class controlEfectos : Behaviour
{
    public const string NombreObjeto = "controlEfectos";

    public int tempCount;
    public float valorModificableZ;
    public GameObject? efectoTiempoPrefab;
    public GameObject? efectoImanPrefab;
    public GameObject? efectoAlasPrefab;
    public GameObject? cuadroTiempo;
    public GameObject? cuadroIman;
    public GameObject? cuadroAlas;
    public GameObject? efectoBolaPulsadaCorrecta;
    public GameObject? efectoBolaError;
    public GameObject? efectoBolaIman;
    public GameObject? efectoBolaGameOver, efectoTiempo, efectoMarcoPregunta;
    public bool pararDeEmitirRayos;

    public void crearEfectoTiempo()
    {
        if (efectoTiempoPrefab != null) efectoTiempoPrefab.SetActive(true);
    }

    public void crearEfectoIman() => repetirRayo();

    public void repetirRayo()
    {
        tempCount++;
        if (efectoImanPrefab != null && cuadroIman != null)
        {
            var p = cuadroIman.transform.position;
            Instantiate(efectoImanPrefab, new Vector3(p.x, p.y + 0.5f, p.z + valorModificableZ), Quaternion.identity);
        }
        pararDeEmitirRayos = false;
    }

    public void crearEfectoAla()
    {
        if (efectoAlasPrefab != null && cuadroAlas != null)
        {
            var p = cuadroAlas.transform.position;
            Instantiate(efectoAlasPrefab, new Vector3(p.x, p.y, p.z + valorModificableZ), Quaternion.identity);
        }
        NotificationCenter.DefaultCenter.PostNotification(this, "destroyMagnets");
    }
}
