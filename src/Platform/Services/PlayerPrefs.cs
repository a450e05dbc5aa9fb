namespace CasualQuiz.Platform;

/// <summary>
/// The game's stored settings: 32-bit ints, floats and strings under arbitrary string keys.
/// A key read as another kind than it holds gives the default. The host picks the store with
/// <see cref="Use"/>; until then settings live in memory.
/// </summary>
public static class PlayerPrefs
{
    private static IPrefsStore _store = new MemoryPrefsStore();

    /// <summary>The store in use.</summary>
    public static IPrefsStore Store => _store;

    /// <summary>Switches to another store. The caller keeps ownership of the previous one.</summary>
    public static void Use(IPrefsStore store) => _store = store ?? throw new ArgumentNullException(nameof(store));

    public static int GetInt(string key) => GetInt(key, 0);
    public static int GetInt(string key, int defaultValue) => Read(key) is int v ? v : defaultValue;

    public static float GetFloat(string key) => GetFloat(key, 0f);
    public static float GetFloat(string key, float defaultValue) => Read(key) is float v ? v : defaultValue;

    public static string GetString(string key) => GetString(key, "");
    public static string GetString(string key, string defaultValue) => Read(key) is string v ? v : defaultValue;

    public static void SetInt(string key, int value) => Write(key, PrefEntry.Int(key, value));
    public static void SetFloat(string key, float value) => Write(key, PrefEntry.Float(key, value));
    public static void SetString(string key, string? value) => Write(key, PrefEntry.String(key, value ?? ""));

    public static bool HasKey(string key) => key is not null && _store.HasKey(key);

    public static void DeleteKey(string key)
    {
        if (key is not null) _store.Delete(key);
    }

    public static void DeleteAll() => _store.DeleteAll();

    public static void Save() => _store.Save();

    /// <summary>A copy of every stored setting with its kind and value, ordered by key.</summary>
    public static IReadOnlyList<PrefEntry> All() => _store.All();

    private static object? Read(string key) =>
        key is not null && _store.TryGet(key, out var entry) ? entry.Value : null;

    private static void Write(string key, PrefEntry entry)
    {
        if (key is null)
        {
            Debug.LogError("PlayerPrefs: a setting without a key was not stored");
            return;
        }
        _store.Set(entry);
    }
}
