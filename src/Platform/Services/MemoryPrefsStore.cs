/*
 * Keeps each setting in one dictionary and takes the same lock around every read and change, so
 * threads can share a store.
 */
namespace CasualQuiz.Platform;

/// <summary>Settings held in memory only, for tests and for sessions whose store file cannot be used.</summary>
public sealed class MemoryPrefsStore : IPrefsStore
{
    private readonly object _gate = new();
    private readonly Dictionary<string, PrefEntry> _entries = new(StringComparer.Ordinal);

    public MemoryPrefsStore() { }

    public MemoryPrefsStore(IEnumerable<PrefEntry> entries)
    {
        // A key given twice keeps its last entry; no lock, since the instance is not yet shared.
        foreach (var e in entries) _entries[e.Key] = e;
    }

    public bool TryGet(string key, out PrefEntry entry)
    {
        lock (_gate) return _entries.TryGetValue(key, out entry);
    }

    public void Set(PrefEntry entry)
    {
        lock (_gate) _entries[entry.Key] = entry;
    }

    public bool HasKey(string key)
    {
        lock (_gate) return _entries.ContainsKey(key);
    }

    public void Delete(string key)
    {
        lock (_gate) _entries.Remove(key);
    }

    public void DeleteAll()
    {
        lock (_gate) _entries.Clear();
    }

    /// <summary>
    /// Nothing is ever pending: Set has already changed the dictionary.
    /// </summary>
    public void Save() { }

    public IReadOnlyList<PrefEntry> All()
    {
        // ToArray runs the sort while the lock is held; a lazy query would read the dictionary
        // after release. Ordinal order puts "B" before "a".
        lock (_gate) return _entries.Values.OrderBy(e => e.Key, StringComparer.Ordinal).ToArray();
    }
}
