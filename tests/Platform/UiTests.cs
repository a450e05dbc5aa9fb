/*
 * Exercises button clicks from tap to result, both for stored calls, which name a target and a
 * method, and for listeners added at run time. The static helpers build canvases, rects and
 * buttons, and Counter is the component the stored calls write to. A test creates its canvas
 * inside the host's Build, steps the host once, taps, and reads the outcome from fields, listener
 * counts or the host's log.
 */
namespace CasualQuiz.Tests.Platform;

/// <summary>Builds small canvases for the UI tests.</summary>
internal static class Ui
{
    public static GameObject Canvas(string name = "Canvas", int sortingOrder = 0)
    {
        var go = new GameObject(name);
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        go.AddComponent<CanvasScaler>();
        return go;
    }

    public static RectTransform Rect(Transform parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name);
        var rt = go.AddComponent<RectTransform>();
        // False keeps local values instead of preserving the world pose, so the settings below are
        // relative to the parent.
        rt.SetParent(parent, false);
        rt.anchorMin = anchorMin;
        rt.anchorMax = anchorMax;
        rt.pivot = pivot;
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        return rt;
    }

    /// <summary>A button with an image, centred at <paramref name="position"/> (units from the parent's centre).</summary>
    public static Button Button(Transform parent, string name, Vector2 position, Vector2 size, List<string>? clicks = null)
    {
        var rt = Rect(parent, name, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), position, size);
        rt.gameObject.AddComponent<Image>();
        var button = rt.gameObject.AddComponent<Button>();
        // Clicks are recorded under the button's name, so a shared list shows which button was hit
        // and in what order; with null nothing is hooked up.
        if (clicks is not null) button.onClick.AddListener(() => clicks.Add(name));
        return button;
    }

    public static Vector2 Centre(RectTransform rt)
    {
        var c = new Vector3[4];
        rt.GetWorldCorners(c);
        // Corners 0 and 2 are diagonally opposite, so their average is the centre whatever the
        // pivot: (0, 0) and (200, 100) give (100, 50).
        return (c[0] + c[2]) * 0.5f;
    }
}

/// <summary>A behaviour the stored calls of events aim at.</summary>
public sealed class Counter : Behaviour
{
    public int count;
    public int total;
    public string last = "";

    public void Bump() => count++;
    public void Add(int amount) => total += amount;
    public void Say(string text) => last = text;
}

public class UiTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void StoredCallsOnATemplateCallTheCopysComponentAndRuntimeListenersStayBehind()
    {
        var template = GameObject.Template("Row", typeof(RectTransform));
        var target = new GameObject("Target", (Scene?)null, typeof(Transform));
        // The target must sit under the template: the clone then has a Counter of its own, and the
        // stored calls are redirected to it.
        target.transform.SetParent(template.transform);
        var counter = target.AddComponent<Counter>();
        template.AddComponent<Image>();
        var button = template.AddComponent<Button>();
        button.onClick.AddPersistentListener(counter, "Bump");
        button.onClick.AddPersistentListener(counter, "Add", 5);
        button.onClick.AddPersistentListener(counter, "Say", "hola");
        int runtimeCalls = 0;
        button.onClick.AddListener(() => runtimeCalls++);

        GameObject copy = null!;
        _host.Build(() =>
        {
            var canvas = Ui.Canvas();
            copy = EngineObject.Instantiate(template, canvas.transform);
        });
        _host.Step();
        _host.Tap(copy);

        var copied = copy.GetComponentInChildren<Counter>()!;
        Assert.NotSame(counter, copied);
        // One tap runs the three stored calls once with their saved arguments: count 0 to 1, total
        // 0 + 5, last "hola".
        Assert.Equal((1, 5, "hola"), (copied.count, copied.total, copied.last));
        Assert.Equal((0, 0, ""), (counter.count, counter.total, counter.last));
        Assert.Equal(0, runtimeCalls);
        // ListenerCount leaves stored calls out: the template has three of them plus one runtime
        // listener and reports 1, its copy reports 0.
        Assert.Equal(0, copy.GetComponent<Button>()!.onClick.ListenerCount);
        Assert.Equal(1, button.onClick.ListenerCount);
    }

    [Fact]
    public void StoredCallCanSwitchAnObjectOffAndAFailingListenerDoesNotStopTheOthers()
    {
        // Switched off because a listener below throws on purpose and the test reads that error
        // from the log.
        _host.ThrowOnErrors = false;
        Button button = null!;
        GameObject panel = null!;
        var order = new List<string>();
        _host.Build(() =>
        {
            var canvas = Ui.Canvas();
            panel = new GameObject("Panel");
            panel.transform.SetParent(canvas.transform);
            button = Ui.Button(canvas.transform, "Close", Vector2.zero, new Vector2(200, 100));
            button.onClick.AddPersistentListener(panel, "SetActive", false);
            // Sits between the stored call and the recording listener, so "after" in the list
            // proves the invocation went on past the exception.
            button.onClick.AddListener(() => throw new InvalidOperationException("boom"));
            button.onClick.AddListener(() => order.Add("after"));
        });
        _host.Step();
        _host.Tap(button.gameObject);
        Assert.False(panel.activeSelf);
        Assert.Equal(new[] { "after" }, order);
        Assert.Contains(_host.Log, l => l.Contains("boom"));
    }
}
