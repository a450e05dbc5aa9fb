using System.Text;

namespace CasualQuiz.Game;

/// <summary>
/// The player's packs in the <c>packs/</c> folder of the data folder, one folder each. Importing
/// checks a file, then builds the pack in a hidden folder and moves it into place whole; removing
/// moves it out before deleting it. A refused or failed import leaves every stored pack as it was.
/// Its operations touch the disk: run them off the main thread; the lists it hands out are
/// snapshots that are safe to read on the main thread at any time.
/// </summary>
public sealed class PackLibrary
{
    public const string FolderName = "packs";
    const string Incoming = ".incoming-";
    const string Leaving = ".removing-";
    const int MaxIdLength = 24;

    static readonly PlayerPack[] None = Array.Empty<PlayerPack>();

    readonly object gate = new();
    PlayerPack[] all = None;
    PlayerPack[][] byKind = { None, None, None };
    int version;

    public PackLibrary(string dataFolder) => Folder = Path.Combine(dataFolder, FolderName);

    public string Folder { get; }

    /// <summary>Grows by one at every change of the list.</summary>
    public int Version => Volatile.Read(ref version);

    public IReadOnlyList<PlayerPack> All => Volatile.Read(ref all);

    /// <summary>The packs of one quiz, in list order.</summary>
    public IReadOnlyList<PlayerPack> Of(PackKind kind) => Volatile.Read(ref byKind)[(int)kind];

    /// <summary>Reads the stored packs; one that no longer reads as a pack is left on disk, logged and not listed.</summary>
    public void Scan()
    {
        lock (gate)
        {
            var found = new List<PlayerPack>();
            foreach (string folder in Folders())
            {
                string name = Path.GetFileName(folder);
                if (name.StartsWith(Incoming, StringComparison.Ordinal) || name.StartsWith(Leaving, StringComparison.Ordinal))
                    TryDelete(folder);
                else if (!name.StartsWith('.') && Stored(folder) is { } pack)
                    found.Add(pack);
            }
            Publish(found);
        }
    }

    /// <summary>Checks the file at <paramref name="path"/> and stores it as a new pack; the refusal says why when it is not one.</summary>
    public (PlayerPack? Pack, PackRefusal? Refusal) Import(string path)
    {
        string file = Path.GetFileName(path);
        var document = PackReader.Check(path, out var refusal);
        var pictures = document == null ? null : PackPictures.Collect(document, Path.GetDirectoryName(Path.GetFullPath(path))!, out refusal);
        if (document == null || pictures == null)
        {
            Debug.LogWarning($"Pack \"{file}\" refused: {refusal!.Description} (line {refusal.Line}, column {refusal.Column})");
            return (null, refusal! with { File = file });
        }
        lock (gate)
        {
            var pack = Store(document, pictures);
            if (pack == null)
                return (null, new PackRefusal(PackFault.NotStored, "it could not be written to the packs folder") { File = file });
            Publish(new List<PlayerPack>(all) { pack });
            Debug.Log($"Pack \"{file}\" added as \"{pack.Id}\": {pack.QuestionCount} questions of {PackKinds.NameOf(pack.Kind)}");
            return (pack, null);
        }
    }

    /// <summary>Deletes the pack <paramref name="id"/> of this library; false when there is none or it could not be moved away.</summary>
    public bool Remove(string id)
    {
        lock (gate)
        {
            var pack = Array.Find(all, p => p.Id == id);
            if (pack == null) return false;
            string leaving = Path.Combine(Folder, Leaving + Guid.NewGuid().ToString("N"));
            try
            {
                Directory.Move(pack.Folder, leaving);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Debug.LogWarning($"Pack \"{id}\" not removed: {e.Message}");
                return false;
            }
            TryDelete(leaving);
            Publish(new List<PlayerPack>(Array.FindAll(all, p => p.Id != id)));
            Debug.Log($"Pack \"{id}\" removed");
            return true;
        }
    }

    PlayerPack? Store(PackDocument document, List<PackPictures.Local> pictures)
    {
        string id = FreeId(Slug(document.Title));
        string building = Path.Combine(Folder, Incoming + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(Path.Combine(building, PackPictures.Folder));
            foreach (var picture in pictures)
                File.WriteAllBytes(Path.Combine(building, picture.StoredName), picture.Bytes);
            File.WriteAllText(Path.Combine(building, PlayerPack.DocumentName), PackPictures.Rewritten(document, pictures), new UTF8Encoding(false));
            string final = Path.Combine(Folder, id);
            Directory.Move(building, final);
            return Made(id, final, document);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Xml.XmlException)
        {
            Debug.LogWarning($"Pack \"{document.Title}\" not stored: {e.Message}");
            TryDelete(building);
            return null;
        }
    }

    static PlayerPack? Stored(string folder)
    {
        string id = Path.GetFileName(folder);
        var document = PackReader.Check(Path.Combine(folder, PlayerPack.DocumentName), out var refusal);
        if (document != null && PackPictures.Collect(document, folder, out refusal) != null)
            return Made(id, folder, document);
        Debug.LogWarning($"Stored pack \"{id}\" skipped: {refusal!.Description}");
        return null;
    }

    static PlayerPack Made(string id, string folder, PackDocument document) => new()
    {
        Id = id, Kind = document.Kind, Title = document.Title, Folder = folder, QuestionCount = document.Questions.Count,
    };

    void Publish(List<PlayerPack> packs)
    {
        packs.Sort((a, b) => string.CompareOrdinal(a.Id, b.Id));
        var seen = new Dictionary<(PackKind, string), int>();
        foreach (var pack in packs)
        {
            var key = (pack.Kind, pack.Title.ToLowerInvariant());
            int count = seen.GetValueOrDefault(key) + 1;
            seen[key] = count;
            pack.DisplayTitle = count == 1 ? pack.Title : $"{pack.Title} ({count})";
        }
        var kinds = new PlayerPack[3][];
        for (int k = 0; k < kinds.Length; k++) kinds[k] = packs.FindAll(p => (int)p.Kind == k).ToArray();
        Volatile.Write(ref all, packs.ToArray());
        Volatile.Write(ref byKind, kinds);
        Interlocked.Increment(ref version);
    }

    string[] Folders()
    {
        try
        {
            return Directory.Exists(Folder) ? Directory.GetDirectories(Folder) : Array.Empty<string>();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Packs folder {Folder} not read: {e.Message}");
            return Array.Empty<string>();
        }
    }

    string FreeId(string slug)
    {
        string id = slug;
        for (int n = 2; Directory.Exists(Path.Combine(Folder, id)) || Array.Exists(all, p => p.Id == id); n++) id = $"{slug}-{n}";
        return id;
    }

    /// <summary>A folder name made of the title's plain letters and digits ("Our Class Quiz!" → "our-class-quiz").</summary>
    public static string Slug(string title)
    {
        var slug = new StringBuilder();
        foreach (char c in title.ToLowerInvariant())
        {
            if (char.IsAsciiLetterOrDigit(c)) slug.Append(c);
            else if (slug.Length > 0 && slug[^1] != '-') slug.Append('-');
            if (slug.Length >= MaxIdLength) break;
        }
        string made = slug.ToString().Trim('-');
        return made.Length == 0 ? "pack" : made;
    }

    static void TryDelete(string folder)
    {
        try
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Folder {folder} not deleted: {e.Message}");
        }
    }
}
