namespace CasualQuiz.Platform;

/// <summary>Scenes are builders registered by name; loading one takes effect at the end of the frame.</summary>
public static class SceneManager
{
    private static readonly Dictionary<string, Action> Builders = new();
    private static readonly object Gate = new();

    /// <summary>Registers (or replaces) the builder that creates the objects of scene <paramref name="name"/>.</summary>
    public static void Register(string name, Action builder)
    {
        lock (Gate) Builders[name] = builder;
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
