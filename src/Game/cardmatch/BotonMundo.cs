namespace CasualQuiz.Game;

/// <summary>
/// A button built of world objects (a coloured block with a label): it lightens under the pointer and
/// darkens while pressed, as the screen buttons do. <see cref="PunteroMundo"/> tells it where the pointer is.
/// </summary>
public class BotonMundo : Behaviour
{
    private const float Aclarado = 0.16f;
    private const float Oscurecido = 0.22f;

    public MeshRenderer? cuerpo;
    public Color colorBase;

    private int _estado = -1;

    public bool Encima { get; private set; }

    public void Apunta(bool encima)
    {
        Encima = encima;
        Pinta();
    }

    public override void Update()
    {
        if (Encima) Pinta();
    }

    public override void OnDisable()
    {
        Encima = false;
        Pinta();
    }

    private void Pinta()
    {
        int estado = !Encima ? 0 : Input.GetMouseButton(0) ? 2 : 1;
        if (estado == _estado || cuerpo == null) return;
        _estado = estado;
        cuerpo.material.color = estado switch
        {
            1 => Color.Lerp(colorBase, Color.white, Aclarado),
            2 => Color.Lerp(colorBase, Color.black, Oscurecido),
            _ => colorBase,
        };
    }
}
