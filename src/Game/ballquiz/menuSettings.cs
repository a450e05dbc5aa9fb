namespace CasualQuiz.Game;

/// <summary>
/// The settings panel of the ball quiz's main menu: eight rows under the close button. A row with an
/// action runs it; the others only take the tap.
/// </summary>
public class menuSettings : PanelMenuBolas
{
    public static readonly float[] Filas = { 0.12f, 0.23f, 0.34f, 0.45f, 0.56f, 0.67f, 0.78f, 0.89f };

    /// <summary>The rows' objects, top to bottom; an empty entry is a row without an action.</summary>
    public GameObject[] filas = Array.Empty<GameObject>();

    protected override void Botones()
    {
        for (int i = 0; i < Filas.Length; i++)
        {
            if (!PantallaGui.Boton(0.1f, Filas[i], 0.8f, 0.1f)) continue;
            AccionFilaBolas.Pulsa(i < filas.Length ? filas[i] : null);
        }
    }
}
