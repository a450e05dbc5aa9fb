using System.Collections;

namespace CasualQuiz.Platform;

/// <summary>Position, rotation and scale of an object, and its place among parent and children.</summary>
public class Transform : Component, IEnumerable
{
    [SerializeField] private Vector3 m_LocalPosition = Vector3.zero;
    [SerializeField] private Quaternion m_LocalRotation = Quaternion.identity;
    [SerializeField] private Vector3 m_LocalScale = Vector3.one;

    private Transform? _parent;
    internal readonly List<Transform> Children = new();

    // The world matrix, kept until this transform or an ancestor changes. A transform whose cache is
    // stale has only stale caches below it, so invalidating stops at the first stale one it meets.
    private Matrix4x4 _localToWorld, _worldToLocal;
    private bool _matrixStale = true, _inverseFresh;
    private int _matrixEpoch;

    /// <summary>
    /// Bumped when something every transform may depend on changes without touching a transform (the window's
    /// size, which places and scales root canvases): every cached value is stale after it.
    /// </summary>
    internal static int Epoch { get; private set; }

    internal static void InvalidateAll() => Epoch++;

    public Transform? parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    public Transform root
    {
        get
        {
            var t = this;
            while (t._parent is not null) t = t._parent;
            return t;
        }
    }

    public int childCount => Children.Count;

    public Transform GetChild(int index) => Children[index];

    public IEnumerator GetEnumerator() => Children.ToArray().GetEnumerator();

    public virtual Vector3 localPosition
    {
        get => m_LocalPosition;
        set { m_LocalPosition = value; Changed(); }
    }

    public Quaternion localRotation
    {
        get => m_LocalRotation;
        set { m_LocalRotation = value; Changed(); }
    }

    public Vector3 localScale
    {
        get => m_LocalScale;
        set { m_LocalScale = value; Changed(); }
    }

    public Vector3 localEulerAngles
    {
        get => m_LocalRotation.eulerAngles;
        set => localRotation = Quaternion.Euler(value);
    }

    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            if (_matrixStale || _matrixEpoch != Epoch)
            {
                // The local position may settle values of its own first (a root canvas syncs its scale).
                var position = localPosition;
                var local = Matrix4x4.TRS(position, m_LocalRotation, m_LocalScale);
                _localToWorld = _parent is null ? local : _parent.localToWorldMatrix * local;
                _matrixStale = false;
                _inverseFresh = false;
                _matrixEpoch = Epoch;
            }
            return _localToWorld;
        }
    }

    /// <summary>Marks what this transform caches, and everything below it, as stale.</summary>
    protected void Changed()
    {
        if (IsFullyStale()) return;
        MarkStale();
        foreach (var child in Children) child.Changed();
    }

    /// <summary>True when every cache of this transform is stale (so every cache below it is too).</summary>
    private protected virtual bool IsFullyStale() => _matrixStale;

    private protected virtual void MarkStale() => _matrixStale = true;

    public Matrix4x4 worldToLocalMatrix
    {
        get
        {
            var m = localToWorldMatrix;
            if (!_inverseFresh)
            {
                _worldToLocal = m.inverse;
                _inverseFresh = true;
            }
            return _worldToLocal;
        }
    }

    public Vector3 position
    {
        get => _parent is null ? localPosition : _parent.TransformPoint(localPosition);
        set => localPosition = _parent is null ? value : _parent.InverseTransformPoint(value);
    }

    public Quaternion rotation
    {
        get => _parent is null ? m_LocalRotation : _parent.rotation * m_LocalRotation;
        set => localRotation = _parent is null ? value : Quaternion.Inverse(_parent.rotation) * value;
    }

    public Vector3 eulerAngles
    {
        get => rotation.eulerAngles;
        set => rotation = Quaternion.Euler(value);
    }

    public Vector3 lossyScale
    {
        get
        {
            var s = m_LocalScale;
            for (var p = _parent; p is not null; p = p._parent)
                s = Vector3.Scale(s, p.m_LocalScale);
            return s;
        }
    }

    public Vector3 up => rotation * Vector3.up;
    public Vector3 right => rotation * Vector3.right;
    public Vector3 forward => rotation * Vector3.forward;

    public Vector3 TransformPoint(Vector3 p) => localToWorldMatrix.MultiplyPoint3x4(p);
    public Vector3 InverseTransformPoint(Vector3 p) => worldToLocalMatrix.MultiplyPoint3x4(p);
    public Vector3 TransformDirection(Vector3 d) => rotation * d;
    public Vector3 InverseTransformDirection(Vector3 d) => Quaternion.Inverse(rotation) * d;

    public void Translate(Vector3 delta) => position += delta;
    public void Translate(float x, float y, float z) => Translate(new Vector3(x, y, z));
    public void Rotate(Vector3 euler) => localRotation = m_LocalRotation * Quaternion.Euler(euler);
    public void Rotate(float x, float y, float z) => Rotate(new Vector3(x, y, z));

    public void SetPositionAndRotation(Vector3 p, Quaternion r)
    {
        position = p;
        rotation = r;
    }

    public void SetParent(Transform? newParent) => SetParent(newParent, true);

    /// <summary>Moves this object under <paramref name="newParent"/> (last sibling), keeping its world place if asked.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays)
    {
        if (ReferenceEquals(newParent, _parent)) return;
        for (var p = newParent; p is not null; p = p._parent)
            if (ReferenceEquals(p, this)) throw new InvalidOperationException("A transform cannot be its own ancestor.");
        Vector3 wp = position;
        Quaternion wr = rotation;
        Vector3 ws = lossyScale;
        World.Current.Reparent(this, newParent);
        if (worldPositionStays)
        {
            position = wp;
            rotation = wr;
            var ps = newParent?.lossyScale ?? Vector3.one;
            localScale = new Vector3(Div(ws.x, ps.x), Div(ws.y, ps.y), Div(ws.z, ps.z));
        }
        OnParentChanged();
    }

    private static float Div(float a, float b) => b == 0 ? a : a / b;

    internal void LinkParent(Transform? newParent, int index = -1)
    {
        _parent?.Children.Remove(this);
        _parent = newParent;
        Changed();
        if (newParent is null) return;
        if (index < 0 || index > newParent.Children.Count) newParent.Children.Add(this);
        else newParent.Children.Insert(index, this);
    }

    internal void AdoptFrom(Transform old)
    {
        _parent = old._parent;
        Children.AddRange(old.Children);
        foreach (var c in Children) c._parent = this;
        old.Children.Clear();
        old._parent = null;
        Changed();
    }

    /// <summary>Hook for rectangle transforms and layout.</summary>
    internal virtual void OnParentChanged() { }

    public int GetSiblingIndex() => _parent is null ? World.Current.RootIndex(this) : _parent.Children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (_parent is null) { World.Current.SetRootIndex(this, index); return; }
        var list = _parent.Children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>A child (active or not) by name, or by a path "A/B" below this transform.</summary>
    public Transform? Find(string path)
    {
        // Walked segment by segment over the string itself: animations look their targets up every frame.
        Transform? t = this;
        var rest = path.AsSpan();
        while (rest.Length > 0)
        {
            int slash = rest.IndexOf('/');
            var part = slash < 0 ? rest : rest[..slash];
            rest = slash < 0 ? default : rest[(slash + 1)..];
            if (part.Length == 0) continue;
            Transform? next = null;
            foreach (var c in t!.Children)
                if (part.SequenceEqual(c.gameObject.name)) { next = c; break; }
            if (next is null) return null;
            t = next;
        }
        return t;
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t._parent)
            if (ReferenceEquals(t, other)) return true;
        return false;
    }

    /// <summary>Copies local values from another transform (used when a transform is swapped or copied).</summary>
    internal virtual void CopyFrom(Transform other)
    {
        m_LocalPosition = other.m_LocalPosition;
        m_LocalRotation = other.m_LocalRotation;
        m_LocalScale = other.m_LocalScale;
        Changed();
    }

    public string GetPath()
    {
        var parts = new Stack<string>();
        for (var t = this; t is not null; t = t._parent) parts.Push(t.gameObject.name);
        return string.Join("/", parts);
    }
}
