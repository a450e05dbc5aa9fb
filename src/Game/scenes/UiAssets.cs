namespace CasualQuiz.Game;

/// <summary>Pictures and sounds the screens use, by their paths under assets (the loader keeps them).</summary>
internal static class UiAssets
{
    /// <summary>The plain rounded shape behind panels and buttons: no picture, drawn as a rounded rectangle.</summary>
    public static Sprite? Rounded => null;

    /// <summary>A picture, or null (a plain rounded shape is drawn instead) while it does not exist yet.</summary>
    public static Sprite? Picture(string path) => Load<Sprite>(path);

    public static AudioClip? Clip(string soundId) => Load<AudioClip>(AssetCatalog.Sound(soundId));

    // The loader keeps what it found and what it did not, and logs a missing or unreadable file once.
    private static T? Load<T>(string path) where T : EngineObject =>
        path.Length > 0 ? Resources.Load<T>(AssetCatalog.ResourcePath(path)) : null;
}
