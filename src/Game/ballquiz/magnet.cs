namespace CasualQuiz.Game;

/// <summary>
/// The star a ball wears while a magnet pulls it out. It goes at "destroyMagnets" (or with its ball),
/// leaving sparkles behind, and frees the magnet button.
/// </summary>
#pragma warning disable CS8981 // the component keeps the name the scenes bind to
public class magnet : Behaviour
#pragma warning restore CS8981
{
    public GameObject? iman;
    public GameObject? generadorRayos;
    public GameObject? estrellitas;

    public override void Start()
    {
        iman = GameObject.Find(magics.NombreObjeto);
        generadorRayos = GameObject.Find(controlEfectos.NombreObjeto);
        NotificationCenter.DefaultCenter.AddObserver(this, "destroyMagnets");
    }

    public void destroyMagnets() => Destroy(gameObject);

    public override void OnDestroy()
    {
        if (estrellitas != null) Instantiate(estrellitas, transform.position, Quaternion.identity);
        var efectos = generadorRayos != null ? generadorRayos.GetComponent<controlEfectos>() : null;
        if (efectos != null) efectos.pararDeEmitirRayos = true;
        var magia = (iman != null ? iman : GameObject.Find(magics.NombreObjeto))?.GetComponent<magics>();
        if (magia != null) magia.onlyOneClickIman = false;
    }
}
