namespace CasualQuiz.Game;

/// <summary>
/// A spoken time warning of the memory game: said once when the clock shows <see cref="ClockText"/>,
/// and only when the alternation flag has the value the warning before it left.
/// </summary>
public sealed record VoiceMark(string ClockText, bool RobotRequired, string Spoken)
{
    public static readonly VoiceMark[] All =
    {
        new("40", false, "Corre. Te quedan 40 segundos"),
        new("30", true, "Animo. te quedan 30 segundos"),
        new("20", false, "Rapido. 20 segundos"),
        new("10", true, "Te quedan 10 segundos"),
        new("5", false, "Solo 5 segundos"),
        new("0", true, "OHHH. Se termino la partida. Pulsa el Boton Start para comenzar."),
    };

    /// <summary>The first warning for the clock text, or null.</summary>
    public static VoiceMark? For(string? clockText)
    {
        // Asked every frame while the clock runs: a plain loop, no closure.
        foreach (var m in All)
            if (m.ClockText == clockText) return m;
        return null;
    }
}
