namespace CasualQuiz.Platform;

/// <summary>Lets a subsystem of the app add a system of its own to the current world and find it again.</summary>
public static class EngineSystems
{
    public static void Add(EngineSystem system) => World.Current.AddSystem(system);

    /// <summary>The current world's system of type <typeparamref name="T"/>, if one was added.</summary>
    public static T? Get<T>() where T : EngineSystem => World.Current.GetSystem<T>();
}
