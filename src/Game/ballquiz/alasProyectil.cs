namespace CasualQuiz.Game;

/// <summary>
/// The wings: they fly from their button to the question in half a second, burst into feathers there
/// and are gone two seconds later.
/// </summary>
public class alasProyectil : Behaviour
{
    public const string NombreDestino = "TextoPregunta";
    public static readonly Vector3 LugarExplosion = new(0.01f, 3.53f, -3.81f);

    public Transform yoMismo;
    public GameObject? destino;
    public GameObject? explosionAlas;
    public GameObject? plumasCayendo;

    public override void Awake() => yoMismo = transform;

    public override void Start()
    {
        destino = GameObject.Find(NombreDestino);
        if (destino != null) yoMismo.MoveTo(destino.transform.position, 0.5f);
        Invoke(nameof(Explota), 0.55f);
    }

    public void Explota()
    {
        if (explosionAlas != null) Instantiate(explosionAlas, LugarExplosion, Quaternion.identity);
        if (plumasCayendo != null) Instantiate(plumasCayendo, LugarExplosion, Quaternion.identity);
        Destroy(gameObject, 2f);
    }
}
