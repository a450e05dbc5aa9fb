namespace CasualQuiz.Game;

/// <summary>Turns a waiting indicator round and round while it is shown.</summary>
public class GiraReloj : Behaviour
{
    public float gradosPorSegundo = 180f;

    public override void Update()
    {
        var giro = transform.localEulerAngles;
        transform.localEulerAngles = new Vector3(giro.x, giro.y, giro.z - gradosPorSegundo * Time.unscaledDeltaTime);
    }
}
