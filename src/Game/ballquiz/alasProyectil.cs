namespace CasualQuiz.Game;

/// <summary>
/// The wings: they fly from their button to the question in half a second, burst into feathers there
/// and are gone two seconds later.
/// </summary>
public class alasProyectil : Behaviour
{
    public const string NombreDestino = "TextoPregunta";
    public const float Vuelo = 0.5f;
    public const float Explosion = 0.55f;
    public const float Vida = 2f;

    public Transform yoMismo;
    public GameObject? destino;
    public GameObject? explosionAlas;
    public GameObject? plumasCayendo;
    /// <summary>Where the feathers burst, in the world; the scene puts it under its question.</summary>
    public Vector3 lugarExplosion = new(0.01f, 3.53f, -3.81f);

    public override void Awake() => yoMismo = transform;

    public override void Start()
    {
        destino = GameObject.Find(NombreDestino);
        if (destino != null)
        {
            var p = controlEfectos.EnElMundo(destino);
            yoMismo.MoveTo(new Vector3(p.x, p.y, yoMismo.position.z), Vuelo);
        }
        Invoke(nameof(Explota), Explosion);
    }

    public void Explota()
    {
        if (explosionAlas != null) Instantiate(explosionAlas, lugarExplosion, Quaternion.identity);
        if (plumasCayendo != null) Instantiate(plumasCayendo, lugarExplosion, Quaternion.identity);
        // The wings themselves are spent in the burst; the object goes a little later.
        foreach (var dibujo in GetComponentsInChildren<SpriteRenderer>()) dibujo.enabled = false;
        Destroy(gameObject, Vida);
    }
}
