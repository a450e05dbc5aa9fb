namespace CasualQuiz.Game;

/// <summary>Moves a scroll view's content to a marked place when it begins.</summary>
public class PosicionScroll : Behaviour
{
    public GameObject objetoContentPanel;
    public GameObject objetoPosicionCentral;

    public override void Start() => IrPosicionCentral();

    public void IrPosicionCentral()
    {
        if (objetoContentPanel == null || objetoPosicionCentral == null) return;
        objetoContentPanel.transform.localPosition = objetoPosicionCentral.transform.localPosition;
    }

    public void IrPosicionInicial() { }
}
