namespace CasualQuiz.Game;

/// <summary>A theme's icon pictures with the Spanish and English question asking for each; index i ties them together.</summary>
public class ContenidoNivel : Behaviour
{
    public string nombreContenido = "";
    public Sprite?[] texturaDeLosIconos = System.Array.Empty<Sprite?>();
    public string[] preguntasDeLosIconos1Esp = System.Array.Empty<string>();
    public string[] preguntasDeLosIconos1Ing = System.Array.Empty<string>();
}
