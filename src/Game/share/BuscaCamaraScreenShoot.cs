namespace CasualQuiz.Game;

/// <summary>Finds the main camera when none is configured.</summary>
public class BuscaCamaraScreenShoot : Behaviour
{
    public GameObject? camaraPrincipal;

    public override void Start()
    {
        if (camaraPrincipal == null) camaraPrincipal = GameObject.FindWithTag("MainCamera");
    }
}
