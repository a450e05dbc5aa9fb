using System.Text.Json;

namespace CasualQuiz.Desktop;

/// <summary>
/// Writes the state of the running app as JSON: the active scene, every object (path, active flag,
/// tag, component types, its text and image fill where it has them) and every stored setting.
/// </summary>
internal static class StateDump
{
    /// <summary>Writes the dump; false (and a log line) when the file cannot be written.</summary>
    public static bool Write(string file)
    {
        var world = World.Current;
        var objects = world.Objects.Where(o => !o.IsDestroyed).Select(Describe).ToList();
        var prefs = PlayerPrefs.All().OrderBy(p => p.Key, StringComparer.Ordinal)
            .Select(p => new Dictionary<string, object?> { ["key"] = p.Key, ["type"] = p.Type.ToString(), ["value"] = p.Value }).ToList();
        var doc = new Dictionary<string, object?>
        {
            ["scene"] = SceneManager.GetActiveScene().name,
            ["time"] = Time.unscaledTime,
            ["objects"] = objects,
            ["prefs"] = prefs,
        };
        try
        {
            var path = Path.GetFullPath(file);
            if (Path.GetDirectoryName(path) is { Length: > 0 } dir) Directory.CreateDirectory(dir);
            File.WriteAllText(path, JsonSerializer.Serialize(doc, new JsonSerializerOptions { WriteIndented = true }));
            Debug.Log($"State dumped: {path}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Could not write the dump {file}: {e.Message}");
            return false;
        }
    }

    private static Dictionary<string, object?> Describe(GameObject go)
    {
        var entry = new Dictionary<string, object?>
        {
            ["path"] = PathOf(go.transform),
            ["active"] = go.activeInHierarchy,
            ["activeSelf"] = go.activeSelf,
            ["tag"] = go.tag,
            ["components"] = go.Components.Where(c => !c.IsDestroyed).Select(c => c.GetType().Name).ToList(),
        };
        if (go.GetComponent<InputField>() is { } field) entry["text"] = field.text;
        else if (go.GetComponent<Text>() is { } text) entry["text"] = text.text;
        else if (go.GetComponent<TextMesh>() is { } mesh) entry["text"] = mesh.text;
        if (go.GetComponent<Image>() is { } image)
        {
            entry["fillAmount"] = image.fillAmount;
            if (image.type == Image.Type.Filled) entry["fillMethod"] = image.fillMethod.ToString();
        }
        return entry;
    }

    private static string PathOf(Transform t) => t.parent is null ? t.gameObject.name : PathOf(t.parent) + "/" + t.gameObject.name;
}
