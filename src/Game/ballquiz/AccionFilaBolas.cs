namespace CasualQuiz.Game;

/// <summary>What a row of a ball-quiz menu panel does when its hit area is pressed.</summary>
public abstract class AccionFilaBolas : Behaviour
{
    public abstract void Pulsado();

    /// <summary>Runs the action of the row object, if it has one.</summary>
    public static void Pulsa(GameObject? fila)
    {
        if (fila == null) return;
        fila.GetComponent<botonGeneric>()?.pulsarBotonGenerico();
        fila.GetComponent<AccionFilaBolas>()?.Pulsado();
    }
}
