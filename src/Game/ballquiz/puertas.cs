namespace CasualQuiz.Game;

/// <summary>The doors over the container: the sand timer shuts them and opens them again, with their sounds.</summary>
#pragma warning disable CS8981 // the component keeps the name the scenes bind to
public class puertas : Behaviour
#pragma warning restore CS8981
{
    public const string NombreObjeto = "controladorPuertas";
    public const float Altura = 2.68f;
    public const float Cerrada = 1.772f;
    public const float Abierta = 5f;
    public const float Duracion = 1f;

    public AudioSource source;
    public AudioClip sonidoAbre;
    public AudioClip sonidoCierra;
    public Transform puertaIzquierda;
    public Transform puertaDerecha;

    public override void Start() => source ??= GetComponent<AudioSource>()!;

    // The doors' sounds play whatever the sound-effects switch says.
    public void CierraPuertas() => Mueve(Cerrada, sonidoCierra);

    public void AbrePuertas() => Mueve(Abierta, sonidoAbre);

    private void Mueve(float x, AudioClip? sonido)
    {
        if (source != null && sonido != null) source.PlayOneShot(sonido);
        float z = transform.position.z;
        if (puertaIzquierda != null) puertaIzquierda.MoveTo(new Vector3(-x, Altura, z), Duracion);
        if (puertaDerecha != null) puertaDerecha.MoveTo(new Vector3(x, Altura, z), Duracion);
    }
}
