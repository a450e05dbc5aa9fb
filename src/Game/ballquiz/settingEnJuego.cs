namespace CasualQuiz.Game;

/// <summary>The in-game settings panel on "controladorSetting"; <see cref="sonidoFx"/> switches the sound effects.</summary>
public class settingEnJuego : Behaviour
{
    public const string NombreObjeto = "controladorSetting";

    public bool sonidoFx = true;
}
