namespace CasualQuiz.Game;

/// <summary>
/// Hides the listed scene objects before the first frame, so a screen can be laid out with all its
/// panels visible and still start with only the right ones on.
/// </summary>
public class ObjetosDesactivados : Behaviour
{
    public List<GameObject> objetosDesactivados = new();

    /// <summary>Position of the loop over the list (kept as a field, as the designer's tools show it).</summary>
    public int x;

    public override void Start()
    {
        for (x = 0; x < objetosDesactivados.Count; x++)
        {
            var objeto = objetosDesactivados[x];
            if (objeto != null) objeto.SetActive(false);
        }
    }
}
