namespace CasualQuiz.Game;

/// <summary>On a timer display: each time the display is switched on, its countdown gadget starts again from the top.</summary>
public class ArrancaCrono : Behaviour
{
    public CRONO_ORVIK? crono;

    public override void OnEnable()
    {
        if (crono == null) return;
        crono.crono = crono.SegundosEfecto;
        crono.finalizadoCrono = false;
        if (crono.timerBar != null) crono.timerBar.fillAmount = 0f;
        crono.activadoEfecto = true;
    }
}
