namespace CasualQuiz.Desktop;

/// <summary>
/// Plays a script against the running app, one step after another in game time: a wait holds the
/// script, a tap presses the pointer for one frame and lifts it the next, a drag holds it down while
/// it moves, a scroll turns the wheel for one frame, keys and typing go in as the window's own input
/// would. A shot is taken at the end of the frame it falls in, and no later step runs in that frame,
/// so the picture shows exactly what the steps before it did. A step that cannot be carried out (no
/// such object, a picture or dump that cannot be written) is logged and counted in <see cref="Failures"/>.
/// </summary>
internal sealed class ScriptRunner
{
    private readonly IReadOnlyList<ScriptCommand> _steps;
    private readonly IScriptTarget _target;
    private int _next;
    private double _resumeAt;
    private Vector2? _liftAt;
    private Drag? _drag;

    private readonly record struct Drag(Vector2 From, Vector2 To, double Start, double Seconds);

    public ScriptRunner(IReadOnlyList<ScriptCommand> steps, IScriptTarget target)
    {
        _steps = steps;
        _target = target;
    }

    public bool Finished => _next >= _steps.Count && _liftAt is null && _drag is null;

    /// <summary>Steps that failed so far; a run with any fails with a non-zero exit code.</summary>
    public int Failures { get; private set; }

    /// <summary>Runs the steps due before this frame; <paramref name="now"/> is the game time in seconds.</summary>
    public void BeforeFrame(InputState input, double now)
    {
        if (_liftAt is { } lift)
        {
            input.Pointer = lift;
            input.PointerUp = true;
            input.PointerHeld = false;
            _liftAt = null;
            return;
        }
        if (_drag is { } drag)
        {
            MoveDrag(input, drag, now);
            return;
        }
        while (_next < _steps.Count && now + 1e-9 >= _resumeAt)
        {
            var step = _steps[_next++];
            if (Run(step, input, now)) return;
        }
    }

    /// <summary>Runs one step; true when the step used up this frame.</summary>
    private bool Run(ScriptCommand step, InputState input, double now)
    {
        switch (step)
        {
            case WaitCommand w:
                _resumeAt = now + w.Seconds;
                return false;
            case TapCommand t:
                return Press(input, _target.ReferenceToScreen(t.X, t.Y));
            case TapOnCommand t:
                if (_target.CentreOf(t.Target) is { } at) return Press(input, at);
                Fail($"Script line {t.Line}: there is no active object '{t.Target}' to tap.");
                return false;
            case ScrollCommand s:
                input.Pointer = _target.ReferenceToScreen(s.X, s.Y);
                input.Scroll += s.Amount * RaylibInput.UnitsPerWheelNotch;
                return true;
            case DragCommand d:
                var from = _target.ReferenceToScreen(d.X1, d.Y1);
                _drag = new Drag(from, _target.ReferenceToScreen(d.X2, d.Y2), now, d.Seconds);
                input.Pointer = from;
                input.PointerDown = true;
                input.PointerHeld = true;
                return true;
            case KeyCommand k when k.Key == KeyCode.F11:
                _target.ToggleFullScreen();
                return true;
            case KeyCommand k:
                input.TapKey(k.Key);
                if (k.Key == KeyCode.Return && _target.TextFieldFocused) input.Typed += "\n";
                return true;
            case TypeCommand t:
                input.Typed += t.Text;
                return true;
            case ShotCommand s:
                if (!_target.Shot(s.File)) Fail($"Script line {s.Line}: the picture {s.File} cannot be saved.");
                return true;
            case DumpCommand d:
                if (!_target.Dump(d.File)) Fail($"Script line {d.Line}: the dump {d.File} cannot be written.");
                return false;
            case QuitCommand:
                Application.Quit();
                return true;
            default:
                throw new InvalidOperationException($"Script line {step.Line}: no runner for {step.GetType().Name}");
        }
    }

    /// <summary>A shot that was accepted but could not be written at the end of its frame.</summary>
    public void ShotFailed(string file) => Fail($"Script: the picture {file} could not be saved.");

    private void Fail(string message)
    {
        Failures++;
        Debug.LogError(message);
    }

    private void MoveDrag(InputState input, Drag drag, double now)
    {
        bool done = now + 1e-6 >= drag.Start + drag.Seconds;
        double t = done ? 1 : (now - drag.Start) / drag.Seconds;
        input.Pointer = Vector2.Lerp(drag.From, drag.To, (float)t);
        input.PointerHeld = true;
        if (!done) return;
        _drag = null;
        _liftAt = drag.To;
    }

    private bool Press(InputState input, Vector2 at)
    {
        input.Pointer = at;
        input.PointerDown = true;
        input.PointerHeld = true;
        _liftAt = at;
        return true;
    }
}
