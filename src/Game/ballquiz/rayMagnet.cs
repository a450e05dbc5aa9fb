namespace CasualQuiz.Game;

/// <summary>
/// A magnet ray: it curves from the magnet button to the magnet star in half a second and is gone
/// 0.55 s after it started. Without a star it curves back to where it began.
/// </summary>
public class rayMagnet : Behaviour
{
    public const string NombreDestino = "magnetObjetive(Clone)";
    public const float Duracion = 0.5f;
    public const float Vida = 0.55f;

    public Transform yoMismo;
    public GameObject? destino;
    public Vector3[] caminoRayo = new Vector3[3];
    public Tweener? tween;

    public override void Awake() => yoMismo = transform;

    public override void Start()
    {
        destino = GameObject.Find(NombreDestino) ?? gameObject;
        caminoRayo = Camino(yoMismo.position, destino.transform.position);
        tween = yoMismo.PathTo(caminoRayo, Duracion, PathType.CatmullRom).SetEase(Ease.InOutCubic);
        Destroy(gameObject, Vida);
    }

    /// <summary>Two bends and the target: the ray drifts towards x = 0 on its way.</summary>
    public static Vector3[] Camino(Vector3 s, Vector3 d) => new[]
    {
        new Vector3(0.66666f * d.x, d.y + 0.66f * (s.y - d.y), d.z),
        new Vector3(0.33333f * d.x, d.y + 0.33f * (s.y - d.y), d.z),
        d,
    };
}
