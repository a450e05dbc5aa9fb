/*
 * Opens popups and fades between scenes inside a headless host, then checks the scene objects that
 * result. A popup test builds a canvas with BuildCanvas, hangs a popup under it with CopyUnder,
 * opens it through PopupKit, and steps frames until the animation is over. The child counts at the
 * end rely on the Menu button being the canvas's sole child before the popup comes. xUnit creates
 * a new instance for each test, so the host and the tap counter start afresh.
 */
namespace CasualQuiz.Tests.Platform;

public sealed class MotionPopupTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static void Near(float expected, float actual, float tolerance = 1e-3f)
        => Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Goes up only when a tap gets through to the button behind, so an unchanged count shows that
    /// something covered it.
    /// </summary>
    private int _menuTaps;

    /// <summary>A canvas holding one full-screen menu button that counts its taps.</summary>
    private Canvas BuildCanvas()
    {
        Canvas canvas = null!;
        _host.Build(() =>
        {
            canvas = new GameObject("Canvas", typeof(RectTransform)).AddComponent<Canvas>();
            var behind = new GameObject("Menu", typeof(RectTransform));
            behind.transform.SetParent(canvas.transform, false);
            ((RectTransform)behind.transform).Stretch();
            behind.AddComponent<Image>();
            behind.AddComponent<Button>().onClick.AddListener(() => _menuTaps++);
        });
        _host.Step();
        return canvas;
    }

    private static GameObject CopyUnder(Canvas canvas)
    {
        var template = GameObject.Template("WinPopup", typeof(RectTransform));
        template.AddComponent<Image>();
        // Instantiating a template adds "(Clone)" to its name, and the tests look the popup up by
        // that full name.
        var copy = EngineObject.Instantiate(template);
        copy.transform.SetParent(canvas.transform, false);
        return copy;
    }

    [Fact]
    public void PopupOpensOverADimmedBackdropAndClosingRemovesBoth()
    {
        var canvas = BuildCanvas();
        var corner = new Vector2(40, 40);
        // This tap must land before the popup opens: it proves the corner hits the menu, so the
        // later tap that is not counted means something.
        _host.TapAt(corner);
        Assert.Equal(1, _menuTaps);
        var copy = CopyUnder(canvas);
        Time.timeScale = 0f; // popups open and close while the game is paused

        PopupKit.Open(copy);
        Assert.Equal("WinPopup(Clone)", copy.name);
        Assert.True(PopupKit.IsOpen(copy));
        Assert.Equal(Vector3.zero, copy.transform.localScale);
        // The backdrop sits directly before the popup among the siblings, which puts it above the
        // menu but below the popup.
        var backdrop = canvas.transform.GetChild(copy.transform.GetSiblingIndex() - 1).gameObject;
        var dim = backdrop.GetComponent<Image>()!;
        Assert.True(dim.raycastTarget);
        var rt = (RectTransform)backdrop.transform;
        Assert.Equal(Vector2.zero, rt.anchorMin);
        Assert.Equal(Vector2.one, rt.anchorMax);

        float peak = 0f;
        // The peak is kept because the final scale of one would not show whether the popup grew
        // past its size on the way.
        for (int i = 0; i < 24; i++) { _host.Step(); peak = MathF.Max(peak, copy.transform.localScale.x); }
        Assert.True(peak > 1.02f, $"no overshoot: {peak}");
        Assert.Equal(Vector3.one, copy.transform.localScale);
        Near(0.6f, dim.color.a);
        Assert.Equal(0f, dim.color.r);
        Assert.Same(copy, GameObject.Find("WinPopup(Clone)"));
        _host.TapAt(corner);
        Assert.Equal(1, _menuTaps); // the backdrop takes the tap

        PopupKit.Close(copy);
        // A second close during the closing animation must be harmless; IsOpen is already false
        // although the objects still exist.
        PopupKit.Close(copy);
        Assert.False(PopupKit.IsOpen(copy));
        _host.RunSeconds(0.4f);

        // The variable still holds a reference, so this comparison depends on the engine type's
        // own equality, which treats a destroyed object as null.
        Assert.True(copy == null);
        Assert.True(backdrop == null);
        Assert.Null(GameObject.Find("WinPopup(Clone)"));
        Assert.Equal(1, canvas.transform.childCount);
    }

    [Fact]
    public void BackdropGoesWithAPopupDestroyedDirectly()
    {
        var canvas = BuildCanvas();
        var copy = CopyUnder(canvas);
        PopupKit.Open(copy);
        _host.RunSeconds(0.1f);
        EngineObject.Destroy(copy);
        _host.Step(2);
        Assert.Equal(1, canvas.transform.childCount);
    }

    [Fact]
    public void FaderFadesToTheColourLoadsTheSceneAndLiftsItself()
    {
        SceneManager.Register("MotionFromScene", () => new GameObject("OldThing"));
        SceneManager.Register("MotionToScene", () => new GameObject("NewThing"));
        _host.LoadScene("MotionFromScene");
        _host.Step();

        SceneFader.LoadScene("MotionToScene", 0.5f, Color.white);
        SceneFader.LoadScene("MotionFromScene"); // a second request while fading is ignored
        _host.RunSeconds(0.25f);
        var overlay = GameObject.Find("SceneFader/Overlay")!.GetComponent<Image>()!;
        Assert.Equal("MotionFromScene", SceneManager.GetActiveScene().name);
        // Half of the 0.5 second fade gives an alpha of 0.5, with the old scene still active.
        Near(0.5f, overlay.color.a, 0.05f);
        Assert.Equal(1f, overlay.color.g);

        Assert.True(_host.RunUntil(() => SceneManager.GetActiveScene().name == "MotionToScene", 1f));
        Assert.NotNull(GameObject.Find("NewThing"));
        // The fader has to outlive the scene change, since it still has to lift the overlay over
        // the new scene.
        Assert.NotNull(GameObject.Find("SceneFader"));
        _host.RunSeconds(0.6f);
        Assert.Null(GameObject.Find("SceneFader"));
        Assert.Equal("MotionToScene", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void FaderRefusesAnUnknownScene()
    {
        SceneFader.LoadScene("NoSuchMotionScene");
        _host.Step(3);
        Assert.Null(GameObject.Find("SceneFader"));
        Assert.Contains(_host.Log, l => l.Contains("NoSuchMotionScene"));
    }
}
