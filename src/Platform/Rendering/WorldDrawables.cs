namespace CasualQuiz.Platform;

/// <summary>The running world renderers and text meshes of the current world, in the order they woke.</summary>
internal static class WorldDrawables
{
    private static World? _world;
    private static readonly List<Behaviour> _items = new();

    public static List<Behaviour> Items
    {
        get
        {
            if (!ReferenceEquals(_world, World.Current)) { _items.Clear(); _world = World.Current; }
            return _items;
        }
    }

    public static void Add(Behaviour b) { if (!Items.Contains(b)) Items.Add(b); }
    public static void Remove(Behaviour b) => Items.Remove(b);
}
