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
            var p = EnElMundo(cuadroIman);
            Instantiate(efectoImanPrefab, new Vector3(p.x, p.y + 0.5f, p.z + valorModificableZ), Quaternion.identity);
        }
        pararDeEmitirRayos = false;
    }

    public void crearEfectoAla()
    {
        if (efectoAlasPrefab != null && cuadroAlas != null)
        {
            var p = EnElMundo(cuadroAlas);
            Instantiate(efectoAlasPrefab, new Vector3(p.x, p.y, p.z + valorModificableZ), Quaternion.identity);
        }
        NotificationCenter.DefaultCenter.PostNotification(this, "destroyMagnets");
    }

    private static readonly Vector3[] Esquinas = new Vector3[4];

    /// <summary>
    /// Where an object is in the world: a world object's own position, or for a control on the screen the
    /// point of the world (on the plane z = 0) under its centre, as the main camera sees it.
    /// </summary>
    public static Vector3 EnElMundo(GameObject objeto)
    {
        if (objeto.transform is not RectTransform rt || Camera.main is not { } camara) return objeto.transform.position;
        rt.GetWorldCorners(Esquinas);
        var centro = (Esquinas[0] + Esquinas[2]) * 0.5f;
        float distancia = -camara.transform.position.z;
        var p = camara.ScreenToWorldPoint(new Vector3(centro.x, centro.y, distancia));
        return new Vector3(p.x, p.y, 0f);
    }
}
