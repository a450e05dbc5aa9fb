namespace CasualQuiz.Platform;

/// <summary>
/// The one system of type <typeparamref name="T"/> on the current world, installed on first use and
/// remembered until the world changes (each test host starts a new world).
/// </summary>
internal static class SystemSlot<T> where T : EngineSystem, new()
{
    private static World? _world;
    private static T? _system;

    public static T Current
    {
        get
        {
            var world = World.Current;
            if (ReferenceEquals(world, _world) && _system is not null) return _system;
            _system = Install(world);
            _world = world;
            return _system;
        }
    }

    public static T Install(World world)
    {
        var existing = world.GetSystem<T>();
        if (existing is not null) return existing;
        var system = new T();
        world.AddSystem(system);
        return system;
    }
}
