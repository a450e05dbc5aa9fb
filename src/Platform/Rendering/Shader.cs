namespace CasualQuiz.Platform;

/// <summary>A named shading style; the renderer only tells unlit from lit.</summary>
public class Shader : EngineObject
{
    private Shader(string name) => this.name = name;

    public static Shader Find(string name) => new(name ?? "Standard");
}
