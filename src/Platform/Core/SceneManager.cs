namespace CasualQuiz.Platform;

/// <summary>Scenes are builders registered by name; loading one takes effect at the end of the frame.</summary>
public static class SceneManager
{
    private static readonly Dictionary<string, Action> Builders = new();
    private static readonly Dictionary<string, Func<IReadOnlyList<string>>> Pictures = new();
    private static readonly object Gate = new();

    /// <summary>Registers (or replaces) the builder that creates the objects of scene <paramref name="name"/>.</summary>
    public static void Register(string name, Action builder)
    {
        lock (Gate) Builders[name] = builder;
    }

    /// <summary>
    /// Names the pictures (resource paths, loaded as sprites) that scene <paramref name="name"/> shows, so they
    /// can be decoded on worker threads while the scene is being built instead of one after another inside it.
    /// </summary>
    public static void RegisterPictures(string name, Func<IReadOnlyList<string>> pictures)
    {
        lock (Gate) Pictures[name] = pictures;
    }

    /// <summary>Starts decoding the pictures registered for scene <paramref name="name"/>; returns at once.</summary>
    public static Task PrefetchPictures(string name)
    {
        Func<IReadOnlyList<string>>? list;
        lock (Gate) Pictures.TryGetValue(name, out list);
        return list is null ? Task.CompletedTask : Resources.Prefetch<Sprite>(list());
    }

    public static bool IsRegistered(string name)
    {
        lock (Gate) return Builders.ContainsKey(name);
    }

    public static IReadOnlyCollection<string> RegisteredScenes
    {
        get { lock (Gate) return Builders.Keys.ToArray(); }
    }

    internal static Action? BuilderOf(string name)
    {
        lock (Gate) return Builders.TryGetValue(name, out var b) ? b : null;
    }

    /// <summary>Asks for scene <paramref name="name"/>; the old scene goes at the end of this frame.</summary>
    public static void LoadScene(string name) => World.Current.RequestScene(name);

    public static Scene GetActiveScene() => World.Current.ActiveScene;

    /// <summary>Raised after a scene has been built and woken.</summary>
    public static event Action<Scene>? sceneLoaded;

    internal static void RaiseLoaded(Scene s) => sceneLoaded?.Invoke(s);
}
