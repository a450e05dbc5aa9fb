namespace CasualQuiz.Desktop;

/// <summary>
/// Plays a script against the running app, one step after another in game time: a wait holds the
/// script, a tap presses the pointer for one frame and lifts it the next, keys and typing go in as
/// the window's own input would. Shots and dumps are taken at the end of the frame they fall in.
/// </summary>
internal sealed class ScriptRunner
{
    private readonly IReadOnlyList<ScriptCommand> _steps;
    private readonly IScriptTarget _target;
    private int _next;
    private double _resumeAt;
    private Vector2? _liftAt;

    public ScriptRunner(IReadOnlyList<ScriptCommand> steps, IScriptTarget target)
    {
        _steps = steps;
        _target = target;
    }

    public bool Finished => _next >= _steps.Count && _liftAt is null;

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
        while (_next < _steps.Count && now + 1e-9 >= _resumeAt)
        {
            var step = _steps[_next++];
            if (Run(step, input, now)) return;
        }
    }

    /// <summary>Runs one step; true when the step used up this frame's input.</summary>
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
                var at = _target.CentreOf(t.Target);
                if (at is null)
                {
                    Debug.LogError($"Script line {t.Line}: there is no active object '{t.Target}' to tap.");
                    return false;
                }
                return Press(input, at.Value);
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
                _target.Shot(s.File);
                return false;
            case DumpCommand d:
                _target.Dump(d.File);
                return false;
            case QuitCommand:
                Application.Quit();
                return true;
            default:
                throw new InvalidOperationException($"Script line {step.Line}: no runner for {step.GetType().Name}");
        }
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
