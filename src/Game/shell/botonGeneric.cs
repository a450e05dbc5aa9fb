using System.Collections;

namespace CasualQuiz.Game;

/// <summary>
/// Press feedback for a button: it shrinks to 85 % of its size and springs back 0.2 s later.
/// </summary>
public class botonGeneric : Behaviour
{
    private const float FactorPulsado = 0.85f;
    private const float TiempoPulsado = 0.2f;

    public float xScale;
    public float yScale;
    public float xMinimized;
    public float yMinimized;

    private bool _escalaRegistrada;
    private Coroutine? _restaura;

    public override void Start() => RegistraEscala();

    public void pulsarBotonGenerico()
    {
        if (!_escalaRegistrada) RegistraEscala();
        // A second press while still pressed starts the wait again instead of stacking restores.
        StopCoroutine(_restaura);
        // A press that hid its own button (continue, close) leaves nothing to animate.
        if (!gameObject.activeInHierarchy) return;
        PonEscala(xMinimized, yMinimized);
        _restaura = StartCoroutine(RestauraEscala());
    }

    // A button hidden while pressed must not come back shrunk: its routine dies with the hiding.
    public override void OnDisable()
    {
        if (_restaura is null) return;
        _restaura = null;
        PonEscala(xScale, yScale);
    }

    private void RegistraEscala()
    {
        var escala = transform.localScale;
        xScale = escala.x;
        yScale = escala.y;
        xMinimized = xScale * FactorPulsado;
        yMinimized = yScale * FactorPulsado;
        _escalaRegistrada = true;
    }

    private IEnumerator RestauraEscala()
    {
        yield return new WaitForSeconds(TiempoPulsado);
        _restaura = null;
        PonEscala(xScale, yScale);
    }

    private void PonEscala(float x, float y) => transform.localScale = new Vector3(x, y, transform.localScale.z);
}
