namespace CasualQuiz.Game;

/// <summary>
/// Shows whether the balance covers an offer: the buy control keeps its colour while it does and turns
/// grey while it does not (a press then says how many coins are missing). Polls the balance each frame.
/// </summary>
public class OfertaAlcance : Behaviour
{
    public int precio;
    public Color colorAlcanza = Color.green;
    public Color colorNoAlcanza = Color.gray;

    private Image? _imagen;

    public override void Awake() => _imagen = GetComponent<Image>();

    public override void Update()
    {
        if (_imagen == null) return;
        var color = Cartera.Monedas >= precio ? colorAlcanza : colorNoAlcanza;
        if (_imagen.color != color) _imagen.color = color;
    }
}
