namespace CasualQuiz.Platform;

/// <summary>An object of a scene (or a template held outside every scene) carrying components.</summary>
public sealed partial class GameObject : EngineObject
{
    internal readonly List<Component> Components = new(4);
    private Transform _transform;
    private bool _activeSelf = true;
    private string _tag = Untagged;

    public const string Untagged = "Untagged";

    /// <summary>The scene the object lives in; null for templates.</summary>
    internal Scene? OwnerScene { get; set; }

    /// <summary>Creation order, used by look-ups that list objects.</summary>
    internal long Serial { get; set; }

    public GameObject() : this("New Game Object") { }

    public GameObject(string name) : this(name, World.Current.ActiveSceneForNewObjects, typeof(Transform)) { }

    public GameObject(string name, params Type[] components) : this(name, World.Current.ActiveSceneForNewObjects, components.FirstOrDefault(t => typeof(Transform).IsAssignableFrom(t)) ?? typeof(Transform))
    {
        foreach (var t in components)
            if (!typeof(Transform).IsAssignableFrom(t)) AddComponent(t);
    }

    internal GameObject(string name, Scene? scene, Type transformType)
    {
        this.name = name;
        _transform = (Transform)Activator.CreateInstance(transformType)!;
        _transform.Attach(this);
        Components.Add(_transform);
        _transform.OnAttached();
        World.Current.Register(this, scene);
    }

    /// <summary>Creates a template ("prefab"): it never runs, draws or answers look-ups; its copies do.</summary>
    public static GameObject Template(string name) => new(name, (Scene?)null, typeof(Transform));

    /// <summary>Creates a template whose transform is a rectangle transform (a UI template).</summary>
    public static GameObject Template(string name, Type transformType) => new(name, (Scene?)null, transformType);

    public Transform transform => _transform;

    public bool isTemplate => OwnerScene is null;

    public GameObject gameObject => this;

    public Scene? scene => OwnerScene;

    public string tag
    {
        get => _tag;
        set => _tag = string.IsNullOrEmpty(value) ? Untagged : value;
    }

    public int layer { get; set; }

    public bool CompareTag(string t) => _tag == t;

    public bool activeSelf => _activeSelf;

    /// <summary>Active itself and every parent active. Templates report their own flags but never run.</summary>
    public bool activeInHierarchy
    {
        get
        {
            for (var t = _transform; t is not null; t = t.parent)
                if (!t.gameObject._activeSelf) return false;
            return true;
        }
    }

    internal bool RunsInWorld => OwnerScene is not null && !IsDestroyed && activeInHierarchy;

    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed) return;
        bool wasActive = activeInHierarchy;
        _activeSelf = value;
        bool nowActive = activeInHierarchy;
        if (wasActive != nowActive) World.Current.ActivationChanged(this, nowActive);
    }

    internal void SetActiveSilently(bool value) => _activeSelf = value;

    internal void ReplaceTransform(Transform t)
    {
        Components[0] = t;
        _transform = t;
    }

    // ---- components ----

    public T AddComponent<T>() where T : Component => (T)AddComponent(typeof(T));

    public Component AddComponent(Type type)
    {
        if (typeof(Transform).IsAssignableFrom(type))
            return World.Current.SwapTransform(this, type);
        var c = (Component)Activator.CreateInstance(type)!;
        c.Attach(this);
        Components.Add(c);
        c.OnAttached();
        World.Current.ComponentAdded(c);
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in Components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in Components)
            if (type.IsInstanceOfType(c) && !c.IsDestroyed) return c;
        return null;
    }

    public bool TryGetComponent<T>(out T? component) where T : class
    {
        component = GetComponent<T>();
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in Components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list.ToArray();
    }

    internal List<Component> AllComponents => Components;

    /// <summary>Depth first, this object included; only active objects unless <paramref name="includeInactive"/>.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in _transform.Children)
        {
            if (!includeInactive && !child.gameObject._activeSelf) continue;
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with what <see cref="GetComponentsInChildren{T}(bool)"/> returns, without a new array.</summary>
    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results) where T : class
    {
        results.Clear();
        CollectInChildren(results, includeInactive);
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !_activeSelf) return;
        foreach (var c in Components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        foreach (var child in _transform.Children)
            child.gameObject.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = _transform; t is not null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>Calls the method of that name on every behaviour of this (active) object.</summary>
    public void SendMessage(string methodName, object? value = null)
    {
        if (!RunsInWorld) return;
        bool received = false;
        // Receivers may add or remove components: walk a copy, in a pooled array.
        using (var components = new PooledCopy<Component>(Components))
            for (int i = 0; i < components.Count; i++)
                if (components[i] is Behaviour b && !b.IsDestroyed)
                    received |= MethodCache.TryCall(b, methodName, value);
        if (!received) Debug.LogWarning($"SendMessage {methodName} has no receiver on {name}");
    }

    // ---- look-ups (active objects of every loaded scene) ----

    /// <summary>Finds an active object by name, or by a path "A/B/C" of parent names ("/A/B" starts at a root).</summary>
    public static GameObject? Find(string nameOrPath) => World.Current.Find(nameOrPath);

    public static GameObject? FindWithTag(string tag) => World.Current.FindWithTag(tag);

    public static GameObject? FindGameObjectWithTag(string tag) => World.Current.FindWithTag(tag);

    public static GameObject[] FindGameObjectsWithTag(string tag) => World.Current.FindAllWithTag(tag);
}
