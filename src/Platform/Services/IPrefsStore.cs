namespace CasualQuiz.Platform;

/// <summary>Where <see cref="PlayerPrefs"/> keeps its settings.</summary>
public interface IPrefsStore
{
    bool TryGet(string key, out PrefEntry entry);

    /// <summary>Stores the entry; a lasting store has it written before this returns.</summary>
    void Set(PrefEntry entry);

    bool HasKey(string key);

    void Delete(string key);

    void DeleteAll();

    /// <summary>Writes anything still pending.</summary>
    void Save();

    /// <summary>A copy of every entry, ordered by key.</summary>
    IReadOnlyList<PrefEntry> All();
}
