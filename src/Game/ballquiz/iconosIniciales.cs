/*
 * Gives the sprite renderers of a list of objects their pictures by index, once, in Awake.
 */
namespace CasualQuiz.Game;

/// <summary>Gives each object of a list its icon picture when created: object i shows picture i.</summary>
public class iconosIniciales : Behaviour
{
    public GameObject[] prefabsReales = System.Array.Empty<GameObject>();
    public Sprite?[] texturaDeLosIconos = System.Array.Empty<Sprite?>();

    public override void Awake()
    {
        if (texturaDeLosIconos.Length < prefabsReales.Length)
            Debug.LogWarning($"iconosIniciales: {prefabsReales.Length} objects but only {texturaDeLosIconos.Length} pictures; the rest keep theirs");
        // Stops at the shorter list: with 5 objects and 3 pictures, objects 3 and 4 keep their own
        // sprites.
        int n = System.Math.Min(prefabsReales.Length, texturaDeLosIconos.Length);
        for (int i = 0; i < n; i++)
        {
            var renderer = prefabsReales[i] != null ? prefabsReales[i].GetComponent<SpriteRenderer>() : null;
            // A null entry within the range is assigned too, which leaves that object without a
            // picture.
            if (renderer != null) renderer.sprite = texturaDeLosIconos[i];
        }
    }
}
