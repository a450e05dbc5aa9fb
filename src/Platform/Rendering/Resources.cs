namespace CasualQuiz.Platform;

/// <summary>
/// Loads assets by path relative to <see cref="Application.assetsPath"/>, without extension (the first of the
/// known extensions that exists is taken). Loaded assets are cached; a missing one gives null and one log line.
/// </summary>
public static class Resources
{
    private static readonly string[] PictureExt = { ".png", ".jpg", ".jpeg" };
    private static readonly string[] AudioExt = { ".wav", ".ogg" };
    private static readonly string[] TextExt = { ".txt", ".xml", ".json", ".bytes", ".csv" };
    private static readonly string[] FontExt = { ".ttf", ".otf" };

    // One entry per asset, made when it is first asked for; a second caller waits for the first's load
    // instead of loading it again, and loads of different assets run side by side.
    private static readonly Dictionary<(Type, string), Lazy<EngineObject?>> Cache = new();
    private static string? _cacheRoot;

    public static T? Load<T>(string path) where T : EngineObject => Load(path, typeof(T)) as T;

    public static EngineObject? Load(string path) => Load(path, typeof(EngineObject));

    public static EngineObject? Load(string path, Type type)
    {
        var root = Application.assetsPath;
        Lazy<EngineObject?> entry;
        lock (Cache)
        {
            if (_cacheRoot != root) { Cache.Clear(); _cacheRoot = root; }
            var key = (type, path);
            if (!Cache.TryGetValue(key, out entry!))
                Cache[key] = entry = new Lazy<EngineObject?>(() => LoadLogged(root, path, type), LazyThreadSafetyMode.ExecutionAndPublication);
        }
        return entry.Value;
    }

    /// <summary>
    /// Starts loading assets on worker threads, side by side, and returns at once: whoever asks for one
    /// of them later gets it ready (or waits for the part still decoding). Failures are logged as by Load.
    /// </summary>
    public static Task Prefetch<T>(IReadOnlyList<string> paths) where T : EngineObject
    {
        var wanted = new List<string>(paths.Count);
        lock (Cache)
            foreach (var path in paths)
                if (_cacheRoot != Application.assetsPath || !Cache.ContainsKey((typeof(T), path))) wanted.Add(path);
        if (wanted.Count == 0) return Task.CompletedTask; // asked for already: nothing to start
        var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Clamp(Environment.ProcessorCount / 2, 1, 4) };
        return Task.Run(() => Parallel.ForEach(wanted, options, path => Load(path, typeof(T))));
    }

    // One line per asset that fails, whichever way it fails; the cache keeps the failure.
    private static EngineObject? LoadLogged(string root, string path, Type type)
    {
        try
        {
            var loaded = LoadUncached(root, path, type);
            if (loaded is null) Debug.LogWarning($"Resources.Load: no {type.Name} at '{path}'.");
            return loaded;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Resources.Load: '{path}' cannot be read ({e.Message}).");
            return null;
        }
    }

    /// <summary>Every asset of that type in a folder of the assets (not cached).</summary>
    public static T[] LoadAll<T>(string folder) where T : EngineObject
    {
        var dir = SafeCombine(Application.assetsPath, folder);
        if (dir is null || !Directory.Exists(dir)) return Array.Empty<T>();
        var list = new List<T>();
        foreach (var file in Directory.GetFiles(dir).OrderBy(f => f, StringComparer.Ordinal))
        {
            var rel = Path.GetRelativePath(Application.assetsPath, file);
            var noExt = Path.ChangeExtension(rel, null)!.Replace('\\', '/');
            if (Load(noExt, typeof(T)) is T t && !list.Contains(t)) list.Add(t);
        }
        return list.ToArray();
    }

    public static void UnloadUnusedAssets() { }

    public static void UnloadAsset(EngineObject asset)
    {
        lock (Cache)
            foreach (var k in Cache.Where(kv => kv.Value.IsValueCreated && ReferenceEquals(kv.Value.Value, asset)).Select(kv => kv.Key).ToArray()) Cache.Remove(k);
    }

    internal static void ClearCache()
    {
        lock (Cache) Cache.Clear();
    }

    private static EngineObject? LoadUncached(string root, string path, Type type)
    {
        var basePath = SafeCombine(root, path);
        if (basePath is null)
        {
            Debug.LogWarning($"Resources.Load: '{path}' leaves the assets folder; refused.");
            return null;
        }
        bool any = type == typeof(EngineObject);
        if (any || type == typeof(Sprite) || type == typeof(Texture2D) || type == typeof(Texture))
            if (Find(basePath, PictureExt) is { } pic) return LoadPicture(pic, type == typeof(Sprite));
        if (any || type == typeof(AudioClip))
            if (Find(basePath, AudioExt) is { } audio) return AudioClip.FromFile(audio);
        if (any || type == typeof(Font))
            if (Find(basePath, FontExt) is { } font) return new Font(Path.GetFileNameWithoutExtension(font), font);
        if (any || type == typeof(TextAsset))
            if (Find(basePath, TextExt) is { } text) return new TextAsset(SafeFile.ReadAllBytes(text, SafeFile.LargeFile)) { name = Path.GetFileNameWithoutExtension(text) };
        return null;
    }

    private static EngineObject? LoadPicture(string file, bool asSprite)
    {
        if (!SafeFile.TryReadAllBytes(file, SafeFile.LargeFile, out var bytes, out var error))
            throw new IOException($"the picture {file}: {error}");
        var tex = new Texture2D(2, 2) { name = Path.GetFileNameWithoutExtension(file) };
        if (!tex.LoadImage(bytes)) throw new IOException($"the picture {file} is not a PNG or JPEG that can be decoded");
        tex.sourcePath = file;
        if (!asSprite) return tex;
        var sprite = Sprite.Create(tex);
        sprite.name = tex.name;
        return sprite;
    }

    private static string? Find(string basePath, string[] extensions)
    {
        if (Path.HasExtension(basePath) && File.Exists(basePath) && extensions.Contains(Path.GetExtension(basePath).ToLowerInvariant())) return basePath;
        foreach (var ext in extensions)
        {
            var f = basePath + ext;
            if (File.Exists(f)) return f;
        }
        return null;
    }

    /// <summary>The file under the root for a relative asset path; null if the path would leave the root.</summary>
    private static string? SafeCombine(string root, string relative)
    {
        var full = Path.GetFullPath(Path.Combine(root, relative.TrimStart('/', '\\')));
        var rootFull = Path.GetFullPath(root).TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar;
        return full.StartsWith(rootFull, StringComparison.Ordinal) || full + Path.DirectorySeparatorChar == rootFull ? full : null;
    }
}
