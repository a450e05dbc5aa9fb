/*
 * Checks what EngineObject.Instantiate copies and when the copy starts to live. Holder and
 * PlainRecord offer the kinds of field a copy must treat differently: references into and out of
 * the copied tree, records, lists, arrays and private values. Templates are prepared outside the
 * running world, so Holder's count of Awake calls shows which objects have come alive.
 */
namespace CasualQuiz.Tests.Platform;

/// <summary>
/// The attribute marks the class as plain data, so a copy gets its own records and does not share
/// the source's.
/// </summary>
[Serializable]
public sealed class PlainRecord
{
    public string title = "";
    public int count;
    public GameObject? target;
}

public sealed class Holder : Behaviour
{
    public GameObject? inside;
    public GameObject? outside;
    public Holder? sibling;
    public List<PlainRecord> records = new();
    public PlainRecord[] array = Array.Empty<PlainRecord>();
    public List<GameObject> objects = new();
    /// <summary>
    /// Private, but the attribute makes it part of the copy.
    /// </summary>
    [SerializeField] private int hidden;
    /// <summary>
    /// Private and unmarked, so a copy ignores the source's value and keeps the 7 set here.
    /// </summary>
    private int _notCopied = 7;
    public int woke;

    public int Hidden { get => hidden; set => hidden = value; }
    public int NotCopied { get => _notCopied; set => _notCopied = value; }

    /// <summary>
    /// Counts calls, so a test can tell an object never woken (0) from one woken twice.
    /// </summary>
    public override void Awake() => woke++;
}

public class CopyTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void CopyRemapsInsideReferencesKeepsOutsideOnesAndClonesRecords()
    {
        GameObject template = GameObject.Template("Panel");
        var child = new GameObject("Child", (Scene?)null, typeof(Transform));
        child.transform.SetParent(template.transform);
        var other = GameObject.Template("Elsewhere");
        var h = template.AddComponent<Holder>();
        var h2 = child.AddComponent<Holder>();
        // One reference points into the tree being copied and the next out of it. The first must
        // lead to the copied child, the second stay as it is.
        h.inside = child;
        h.outside = other;
        h.sibling = h2;
        h.records.Add(new PlainRecord { title = "one", count = 1, target = child });
        h.array = new[] { new PlainRecord { title = "two", target = other } };
        h.objects.Add(child);
        h.objects.Add(other);
        h.Hidden = 5;
        h.NotCopied = 99;

        Holder copy = null!;
        // Given a component, Instantiate copies its whole object with the children and returns the
        // matching component of the copy.
        _host.Build(() => copy = EngineObject.Instantiate(h));

        Assert.Equal("Panel(Clone)", copy.gameObject.name);
        Assert.Equal("Child", copy.inside!.name);
        Assert.NotSame(child, copy.inside);
        // The remapped reference must be the very child under the copy, not a further clone of it.
        Assert.Same(copy.inside, copy.transform.GetChild(0).gameObject);
        Assert.Same(other, copy.outside);
        Assert.Same(copy.inside.GetComponent<Holder>(), copy.sibling);
        Assert.NotSame(h.records, copy.records);
        Assert.NotSame(h.records[0], copy.records[0]);
        Assert.Equal("one", copy.records[0].title);
        // Remapping also reaches references held inside cloned records, and below those in arrays
        // and lists.
        Assert.Same(copy.inside, copy.records[0].target);
        Assert.Same(other, copy.array[0].target);
        Assert.Equal(new[] { copy.inside, other }, copy.objects);
        Assert.Equal(5, copy.Hidden);
        Assert.Equal(7, copy.NotCopied);
        // Templates never run; copies do.
        Assert.Equal(0, h.woke);
        Assert.Equal(1, copy.woke);
        // A template cannot be found by name, while its running copy can.
        Assert.Null(GameObject.Find("Elsewhere"));
        Assert.Same(copy.gameObject, GameObject.Find("Panel(Clone)"));
    }

    [Fact]
    public void CopyOfADeactivatedObjectStaysInactiveAndWakesOnActivation()
    {
        GameObject original = null!;
        _host.Build(() =>
        {
            original = new GameObject("Sleeping");
            original.AddComponent<Holder>();
            original.SetActive(false);
        });
        var copy = EngineObject.Instantiate(original);
        // The copy takes over the inactive state, so its Awake is held back.
        Assert.False(copy.activeSelf);
        var holder = copy.GetComponent<Holder>()!;
        Assert.Equal(0, holder.woke);
        // Awake runs within this call: the count is checked without stepping the host.
        copy.SetActive(true);
        Assert.Equal(1, holder.woke);
    }

    [Fact]
    public void CopyUnderAParentKeepsLocalValues()
    {
        GameObject parent = null!, original = null!;
        _host.Build(() =>
        {
            parent = new GameObject("Parent");
            parent.transform.position = new Vector3(10, 0, 0);
            original = GameObject.Template("Item");
            original.transform.localPosition = new Vector3(1, 2, 0);
        });
        // The local position is kept and the world position follows from the parent: 10 + 1 = 11
        // on x.
        var copy = EngineObject.Instantiate(original, parent.transform);
        Assert.Equal(new Vector3(1, 2, 0), copy.transform.localPosition);
        Assert.Equal(new Vector3(11, 2, 0), copy.transform.position);
        Assert.Same(parent.transform, copy.transform.parent);
    }
}
