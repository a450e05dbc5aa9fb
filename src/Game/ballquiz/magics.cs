namespace CasualQuiz.Game;

/// <summary>The level's power-ups on "controlMagic" (sand timer, magnet, wings); its behaviour comes with the HUD.</summary>
#pragma warning disable CS8981 // the component keeps the name the scenes bind to
public class magics : Behaviour
#pragma warning restore CS8981
{
    public const string NombreObjeto = "controlMagic";

    /// <summary>Duration of the sand timer, from the level configuration.</summary>
    public float tiempoReloj;

    /// <summary>The question that was on screen when the last ball left (a magnet on a changed question misses).</summary>
    public string ultimaPreguntaFalloIman = "";
}
