namespace CasualQuiz.Platform;

/// <summary>
/// The states, parameters and transitions an <see cref="Animator"/> plays. Built by code and shared by every
/// animator that uses it (each animator keeps its own current state and parameter values).
/// </summary>
public sealed class AnimatorController : EngineObject
{
    private readonly List<AnimatorState> _states = new();
    private readonly List<AnimatorStateTransition> _anyState = new();
    private readonly List<AnimatorControllerParameter> _parameters = new();

    public AnimatorController() { }

    public AnimatorController(string name) => this.name = name;

    public IReadOnlyList<AnimatorState> states => _states;
    public IReadOnlyList<AnimatorControllerParameter> parameters => _parameters;
    internal List<AnimatorStateTransition> AnyStateTransitions => _anyState;

    /// <summary>Where a fresh (or re-enabled) animator starts; the first state added unless set.</summary>
    public AnimatorState? defaultState { get; set; }

    public AnimationClip[] animationClips => _states.Where(s => s.motion is not null).Select(s => s.motion!).Distinct().ToArray();

    public AnimatorState AddState(string name, AnimationClip? clip = null)
    {
        var state = new AnimatorState(name, clip);
        _states.Add(state);
        defaultState ??= state;
        return state;
    }

    public AnimatorState? FindState(string name)
    {
        foreach (var s in _states)
            if (s.name == name || name.EndsWith("." + s.name, StringComparison.Ordinal)) return s;
        return null;
    }

    internal AnimatorState? FindState(int hash)
    {
        foreach (var s in _states) if (s.nameHash == hash) return s;
        return null;
    }

    public AnimatorControllerParameter AddParameter(string name, AnimatorControllerParameterType type)
    {
        _parameters.RemoveAll(p => p.name == name);
        var p = new AnimatorControllerParameter { name = name, type = type };
        _parameters.Add(p);
        return p;
    }

    public AnimatorStateTransition AddAnyStateTransition(AnimatorState destination)
    {
        var t = new AnimatorStateTransition(null, destination);
        _anyState.Add(t);
        return t;
    }

    /// <summary>Scale from 0 to 1 with a small overshoot, fading in, over 0.3 s.</summary>
    public static AnimationClip OpenClip()
    {
        var clip = new AnimationClip("Open", WrapMode.Once);
        clip.SetScale("", (0f, Vector3.zero), (0.2f, new Vector3(1.08f, 1.08f, 1f)), (0.3f, Vector3.one));
        clip.SetAlpha("", (0f, 0f), (0.15f, 1f));
        return clip;
    }

    /// <summary>The reverse of <see cref="OpenClip"/>: a small swell, then down to 0 while fading out.</summary>
    public static AnimationClip CloseClip()
    {
        var clip = new AnimationClip("Close", WrapMode.Once);
        clip.SetScale("", (0f, Vector3.one), (0.1f, new Vector3(1.08f, 1.08f, 1f)), (0.3f, Vector3.zero));
        clip.SetAlpha("", (0f, 1f), (0.15f, 1f), (0.3f, 0f));
        return clip;
    }

    /// <summary>
    /// The usual popup or panel controller: states "Open" (the default) and "Close" playing <see cref="OpenClip"/>
    /// and <see cref="CloseClip"/>, and triggers "Open" and "Close" that move to them (or call Play("Close")).
    /// </summary>
    public static AnimatorController OpenClose()
    {
        var controller = new AnimatorController("OpenClose");
        var open = controller.AddState("Open", OpenClip());
        var close = controller.AddState("Close", CloseClip());
        controller.defaultState = open;
        controller.AddParameter("Open", AnimatorControllerParameterType.Trigger);
        controller.AddParameter("Close", AnimatorControllerParameterType.Trigger);
        controller.AddAnyStateTransition(open).AddCondition(AnimatorConditionMode.If, 0f, "Open");
        controller.AddAnyStateTransition(close).AddCondition(AnimatorConditionMode.If, 0f, "Close");
        return controller;
    }
}
