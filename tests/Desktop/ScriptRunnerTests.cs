using CasualQuiz.Desktop;
using Debug = CasualQuiz.Platform.Debug;

namespace CasualQuiz.Tests.Desktop;

/// <summary>
/// A script drives the window frame by frame; each frame here is one BeforeFrame call followed by the
/// frame's end, as the desktop loop does. The target is a stand-in that records what it was asked.
/// </summary>
public sealed class ScriptRunnerTests
{
    private sealed class Target : IScriptTarget
    {
        public readonly List<string> Shots = new();
        public readonly List<string> Dumps = new();
        public Vector2 ReferenceToScreen(float x, float y) => new(x / 2, y / 2);
        public Vector2? CentreOf(string nameOrPath) => nameOrPath == "Play" ? new Vector2(7, 9) : null;
        public bool TextFieldFocused => false;
        public void ToggleFullScreen() { }
        public bool Shot(string file) { Shots.Add(file); return !file.EndsWith('/'); }
        public bool Dump(string file) { Dumps.Add(file); return !file.EndsWith('/'); }
    }

    private readonly Target _target = new();
    private readonly InputState _input = new();
    private double _now;

    public ScriptRunnerTests()
    {
        Debug.Configure(null, console: false);
        Debug.ClearCapture();
    }

    private ScriptRunner Runner(string script) => new(ScriptParser.Parse(script), _target);

    /// <summary>One frame: the script's input for it, then what the frame's end leaves of it.</summary>
    private (bool Down, bool Up, bool Held, Vector2 At, float Scroll, bool Back) Frame(ScriptRunner runner)
    {
        runner.BeforeFrame(_input, _now);
        var seen = (_input.PointerDown, _input.PointerUp, _input.PointerHeld, _input.Pointer, _input.Scroll, _input.Down.Contains(KeyCode.Escape));
        _input.EndFrame();
        _now += 0.1;
        return seen;
    }

    [Fact]
    public void AShotEndsItsFrameSoThePictureShowsOnlyTheStepsBeforeIt()
    {
        var runner = Runner("tap 20 40\nshot /tmp/a.png\nkey back\ndump /tmp/b.json\ntap-on Play");

        Assert.True(Frame(runner).Down);   // the tap goes down
        Assert.True(Frame(runner).Up);     // and is lifted
        var shotFrame = Frame(runner);
        Assert.Equal(["/tmp/a.png"], _target.Shots);
        Assert.False(shotFrame.Back);      // the key of the next line waits for the next frame
        Assert.Empty(_target.Dumps);
        Assert.True(Frame(runner).Back);
        var last = Frame(runner);          // a dump is written before its frame and the next step follows at once
        Assert.Equal(["/tmp/b.json"], _target.Dumps);
        Assert.True(last.Down);
        Assert.Equal(new Vector2(7, 9), last.At);
        Assert.Equal(0, runner.Failures);
    }

    [Fact]
    public void EveryStepThatCannotBeCarriedOutIsLoggedAndCounted()
    {
        var runner = Runner("tap-on Nowhere\nshot /tmp/\ndump /tmp/\ntap-on Play");
        for (int i = 0; i < 6; i++) Frame(runner);
        runner.ShotFailed("/tmp/late.png");

        Assert.Equal(4, runner.Failures);
        Assert.True(runner.Finished);
        Assert.Contains(Debug.Lines, l => l.Contains("line 1") && l.Contains("'Nowhere'"));
        Assert.Contains(Debug.Lines, l => l.Contains("line 2") && l.Contains("/tmp/"));
        Assert.Contains(Debug.Lines, l => l.Contains("line 3"));
        Assert.Contains(Debug.Lines, l => l.Contains("/tmp/late.png"));
    }

    [Fact]
    public void ADragHoldsThePointerDownWhileItMovesThenLiftsItAtTheEnd()
    {
        var runner = Runner("drag 100 1000 100 200 0.2\nscroll 300 400 -2");
        var press = Frame(runner);
        Assert.True(press.Down);
        Assert.Equal(new Vector2(50, 500), press.At);
        var middle = Frame(runner);
        Assert.True(middle is { Held: true, Down: false, Up: false });
        Assert.Equal(300, middle.At.y, 3);
        var end = Frame(runner);
        Assert.True(end.Held);
        Assert.Equal(new Vector2(50, 100), end.At);
        var lift = Frame(runner);
        Assert.True(lift is { Up: true, Held: false });
        Assert.Equal(new Vector2(50, 100), lift.At);
        Assert.False(runner.Finished);

        var wheel = Frame(runner);
        Assert.Equal(-2f * RaylibInput.UnitsPerWheelNotch, wheel.Scroll); // two notches, as the real wheel gives them
        Assert.Equal(new Vector2(150, 200), wheel.At);
        Assert.False(wheel.Down);
        Assert.True(runner.Finished);
    }
}
