/*
 * Holds the shader, texture and named colour and float values a shape is drawn with. Colours and
 * floats live in two dictionaries keyed by property name; "_Color" backs the plain colour, while
 * "_MainTex" leads to the texture property instead. Renderer.material clones a shared instance
 * through the copy constructor, so its changes stay with one renderer.
 */
namespace CasualQuiz.Platform;

/// <summary>How a mesh or sprite is coloured: a colour, an optional texture, and named colour and float values.</summary>
public class Material : EngineObject
{
    private readonly Dictionary<string, Color> _colors = new();
    private readonly Dictionary<string, float> _floats = new();

    public Material(Shader shader)
    {
        this.shader = shader;
        name = shader.name;
    }

    public Material(Material source)
    {
        shader = source.shader;
        name = source.name;
        mainTexture = source.mainTexture;
        renderQueue = source.renderQueue;
        // Entries are copied one by one so that later sets on the copy leave the source alone; the
        // shader and texture remain shared references.
        foreach (var kv in source._colors) _colors[kv.Key] = kv.Value;
        foreach (var kv in source._floats) _floats[kv.Key] = kv.Value;
    }

    public Shader shader { get; set; }
    public Texture? mainTexture { get; set; }
    public int renderQueue { get; set; } = 2000;

    public Color color
    {
        get => GetColor("_Color");
        set => SetColor("_Color", value);
    }

    /// <summary>
    /// An unset name reads as white, and no entry is added.
    /// </summary>
    public Color GetColor(string propertyName) => _colors.TryGetValue(propertyName, out var c) ? c : Color.white;
    public void SetColor(string propertyName, Color value) => _colors[propertyName] = value;
    public float GetFloat(string propertyName) => _floats.TryGetValue(propertyName, out var f) ? f : 0f;
    public void SetFloat(string propertyName, float value) => _floats[propertyName] = value;
    /// <summary>
    /// "_Color" and "_MainTex" count as present even before anything is set.
    /// </summary>
    public bool HasProperty(string propertyName) => _colors.ContainsKey(propertyName) || _floats.ContainsKey(propertyName) || propertyName is "_Color" or "_MainTex";
    public void SetTexture(string propertyName, Texture? texture) { if (propertyName == "_MainTex") mainTexture = texture; }
    public Texture? GetTexture(string propertyName) => propertyName == "_MainTex" ? mainTexture : null;
}
