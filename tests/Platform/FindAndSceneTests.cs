/*
 * Checks how objects are found by name, path and tag, when a requested scene change takes effect,
 * and which objects a sent message reaches. xUnit creates a new instance for each test, so each
 * one builds its objects on its own headless host, which Dispose ends afterwards.
 */
namespace CasualQuiz.Tests.Platform;

public class FindAndSceneTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void LookUpsSeeActiveObjectsOnlyByNamePathAndTag()
    {
        GameObject a = null!, b = null!, c = null!, hidden = null!;
        _host.Build(() =>
        {
            a = new GameObject("A");
            b = new GameObject("B");
            b.transform.SetParent(a.transform);
            c = new GameObject("C") { tag = "Sound" };
            c.transform.SetParent(b.transform);
            // This inactive twin shares name and tag with the active C, so a look-up that ignored
            // the active state would return it or count it.
            hidden = new GameObject("C") { tag = "Sound" };
            hidden.SetActive(false);
            new GameObject("D") { tag = "Sound" };
        });
        Assert.Same(c, GameObject.Find("C"));
        Assert.Same(c, GameObject.Find("A/B/C"));
        // A path without a leading slash may begin at any depth. With one it begins at a root, so
        // "/B/C" finds nothing because B sits under A.
        Assert.Same(c, GameObject.Find("B/C"));
        Assert.Same(a, GameObject.Find("/A"));
        Assert.Null(GameObject.Find("/B/C"));
        Assert.Null(GameObject.Find("X/C"));
        Assert.Equal(new[] { "C", "D" }, GameObject.FindGameObjectsWithTag("Sound").Select(g => g.name));
        Assert.Same(c, GameObject.FindWithTag("Sound"));
        Assert.Same(b.transform, a.transform.Find("B"));
        Assert.Same(c.transform, a.transform.Find("B/C"));

        // C's own flag stays set, but its inactive parent hides it, leaving D as the single tagged
        // object.
        b.SetActive(false);
        Assert.Null(GameObject.Find("C"));
        Assert.Single(GameObject.FindGameObjectsWithTag("Sound"));
        // The transform look-up finds inactive children too.
        Assert.Same(c.transform, a.transform.Find("B/C"));
        Assert.DoesNotContain(EngineObject.FindObjectsOfType<Transform>(), t => t.name == "C");
    }

    [Fact]
    public void SceneLoadHappensAtTheEndOfTheFrameAndKeepsObjectsMarkedToStay()
    {
        SceneManager.Register("first-scene", () =>
        {
            new GameObject("Keeper").AddComponent<Recorder>().label = "keeper";
            new GameObject("Local");
        });
        SceneManager.Register("second-scene", () => new GameObject("Fresh"));
        _host.LoadScene("first-scene");
        var keeper = GameObject.Find("Keeper")!;
        EngineObject.DontDestroyOnLoad(keeper);
        var local = GameObject.Find("Local")!;

        SceneManager.LoadScene("second-scene");
        // LoadScene only queues the change; the old scene stays active until the frame ends.
        Assert.Equal("first-scene", SceneManager.GetActiveScene().name);
        _host.Step();
        Assert.Equal("second-scene", SceneManager.GetActiveScene().name);
        // The variable still holds a reference, so the engine's own == operator is what reports
        // the destruction.
        Assert.True(local == null);
        Assert.True(keeper != null);
        Assert.Same(keeper, GameObject.Find("Keeper"));
        Assert.NotNull(GameObject.Find("Fresh"));
    }

    [Fact]
    public void SendMessageCallsTheMethodWithItsArgument()
    {
        Waiter w = null!;
        _host.Build(() => w = new GameObject("w").AddComponent<Waiter>());
        w.gameObject.SendMessage(nameof(Waiter.Ring));
        Assert.Single(w.Events);
        w.gameObject.SetActive(false);
        w.gameObject.SendMessage(nameof(Waiter.Ring));
        // Still one entry: an inactive object does not receive the message.
        Assert.Single(w.Events);
    }
}
