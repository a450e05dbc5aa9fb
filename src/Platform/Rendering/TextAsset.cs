namespace CasualQuiz.Platform;

/// <summary>A text or data file loaded from the assets.</summary>
public class TextAsset : EngineObject
{
    private readonly byte[] _bytes;

    public TextAsset(string text) : this(System.Text.Encoding.UTF8.GetBytes(text ?? "")) { }

    public TextAsset(byte[] bytes) => _bytes = bytes ?? Array.Empty<byte>();

    public byte[] bytes => _bytes;

    /// <summary>The bytes as UTF-8 text (a byte order mark is dropped).</summary>
    public string text
    {
        get
        {
            var s = System.Text.Encoding.UTF8.GetString(_bytes);
            return s.Length > 0 && s[0] == '\uFEFF' ? s[1..] : s;
        }
    }

    public override string ToString() => text;
}
