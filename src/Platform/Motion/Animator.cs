/*
 * Runs a small state machine that picks which clip drives the object's transforms and other
 * values. Initialise loads the parameter defaults and the default state, and the public calls that
 * need them run it first if it has not run yet. Each Update moves the state time on, takes at most
 * one transition and then poses the object from the current state's clip. Play goes through Enter,
 * which skips conditions and poses at once. Parameters of all types share one dictionary of
 * floats, with flags stored as 0 or 1.
 */
namespace CasualQuiz.Platform;

/// <summary>
/// Plays the states of an <see cref="AnimatorController"/> on the object and its children: it starts in the
/// default state, follows transitions when their conditions (bools, triggers, numbers) and exit times allow,
/// and jumps to any state on <see cref="Play(string, int, float)"/>. Runs on scaled or real time
/// (<see cref="updateMode"/>). Disabling it and enabling it again starts over from the default state.
/// </summary>
public sealed class Animator : Behaviour
{
    [SerializeField] private AnimatorController? m_Controller;
    [SerializeField] private AnimatorUpdateMode m_UpdateMode = AnimatorUpdateMode.Normal;
    public float speed = 1f;
    public bool keepAnimatorStateOnDisable;

    private readonly Dictionary<string, float> _values = new();
    /// <summary>
    /// Handed to clip.Sample on every pose and keyed by the tracks of the clips. Only a change of
    /// controller clears it; Rebind and re-enabling keep the entries.
    /// </summary>
    private readonly Dictionary<ClipTrack, Transform?> _targets = new();
    private AnimatorState? _state;
    /// <summary>
    /// Seconds into the current state, already scaled by both speeds and never wrapped or clamped
    /// here, so exit times past the first run can be tested.
    /// </summary>
    private float _stateTime;
    private bool _initialised;

    public AnimatorController? runtimeAnimatorController
    {
        get => m_Controller;
        set
        {
            m_Controller = value;
            // While inactive, only the flag is reset, and the new controller's defaults are loaded
            // at the next enable or the first call that needs them.
            _initialised = false;
            _targets.Clear();
            if (isActiveAndEnabled) Initialise();
        }
    }

    public AnimatorUpdateMode updateMode
    {
        get => m_UpdateMode;
        set => m_UpdateMode = value;
    }

    public bool isInitialized => _initialised;

    public AnimatorControllerParameter[] parameters => m_Controller?.parameters.ToArray() ?? Array.Empty<AnimatorControllerParameter>();

    public static int StringToHash(string name)
    {
        // FNV-1a: stable across runs and processes.
        unchecked
        {
            uint h = 2166136261;
            // Null hashes like an empty string. Whole UTF-16 chars are mixed in rather than bytes,
            // and the multiplication relies on wrapping on overflow.
            foreach (char c in name ?? "") { h ^= c; h *= 16777619; }
            return (int)h;
        }
    }

    public override void OnEnable()
    {
        // With keepAnimatorStateOnDisable set, state, time and parameter values survive a disable,
        // but the first enable still has to initialise.
        if (!_initialised || !keepAnimatorStateOnDisable) Initialise();
    }

    public override void Update()
    {
        float dt = m_UpdateMode == AnimatorUpdateMode.UnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime;
        Update(dt);
    }

    /// <summary>Moves the animator on by <paramref name="deltaTime"/> seconds: time, transitions, pose.</summary>
    public void Update(float deltaTime)
    {
        if (!_initialised) Initialise();
        if (_state is null) return;
        // Both speeds multiply: a 0.02 s step with speed 2 and state speed 0.5 adds 0.02 s. Time
        // moves before the transition check so an exit time reached in this step counts now, and
        // the pose comes last so it shows the state just entered.
        _stateTime += deltaTime * speed * _state.speed;
        TakeTransition();
        Pose();
    }

    // ---- states ----

    /// <summary>Jumps to <paramref name="stateName"/>; it restarts unless it is already playing and no time is given.</summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        if (!_initialised) Initialise();
        var state = m_Controller?.FindState(stateName);
        if (state is null) { Debug.LogWarning($"Animator.Play: state '{stateName}' could not be found on {name}"); return; }
        // Negative infinity stands for "no time given" and is passed on as it is, because Enter
        // treats it differently from 0.
        Enter(state, normalizedTime);
    }

    public void Play(int stateNameHash, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        if (!_initialised) Initialise();
        // Compared with each state's nameHash, which is StringToHash of its short name.
        var state = m_Controller?.FindState(stateNameHash);
        if (state is null) { Debug.LogWarning($"Animator.Play: state {stateNameHash} could not be found on {name}"); return; }
        Enter(state, normalizedTime);
    }

    /// <summary>Moves to the state (no blending: the state starts at once).</summary>
    public void CrossFade(string stateName, float normalizedTransitionDuration, int layer = -1, float normalizedTimeOffset = float.NegativeInfinity)
        => Play(stateName, layer, normalizedTimeOffset);

    public void CrossFadeInFixedTime(string stateName, float fixedTransitionDuration, int layer = -1, float fixedTimeOffset = 0f)
        => Play(stateName, layer, 0f);

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex)
    {
        if (!_initialised && m_Controller is not null) Initialise();
        float length = _state?.length ?? 0f;
        // Grows past 1 with each run: 0.75 s into a 0.3 s clip gives 2.5. A state without length
        // reports 1, as if finished, and no state reports 0.
        float normalized = length > 0f ? _stateTime / length : (_state is null ? 0f : 1f);
        return new AnimatorStateInfo(_state, normalized, speed * (_state?.speed ?? 1f));
    }

    public bool IsInTransition(int layerIndex) => false;

    public bool HasState(int layerIndex, int stateId) => m_Controller?.FindState(stateId) is not null;

    /// <summary>Back to the default state with the controller's parameter values.</summary>
    public void Rebind() => Initialise();

    // ---- parameters ----

    public void SetBool(string name, bool value) => SetValue(name, value ? 1f : 0f, AnimatorControllerParameterType.Bool);
    public bool GetBool(string name) => GetValue(name) != 0f;
    public void SetTrigger(string name) => SetValue(name, 1f, AnimatorControllerParameterType.Trigger);
    public void ResetTrigger(string name) => SetValue(name, 0f, AnimatorControllerParameterType.Trigger);
    public void SetFloat(string name, float value) => SetValue(name, value, AnimatorControllerParameterType.Float);
    public float GetFloat(string name) => GetValue(name);
    public void SetInteger(string name, int value) => SetValue(name, value, AnimatorControllerParameterType.Int);
    /// <summary>
    /// The cast drops the fraction, so a float parameter of 2.9 reads as 2.
    /// </summary>
    public int GetInteger(string name) => (int)GetValue(name);

    private void SetValue(string name, float value, AnimatorControllerParameterType type)
    {
        // Must come before the write, since a later Initialise would clear the value again.
        if (!_initialised) Initialise();
        var p = Parameter(name);
        if (p is null) { Debug.LogWarning($"Parameter '{name}' does not exist."); return; }
        // Bool and Trigger setters are interchangeable, but Float and Int must match the declared
        // type exactly or the value is refused.
        if (p.type != type && !(IsFlag(p.type) && IsFlag(type))) { Debug.LogWarning($"Parameter '{name}' is not a {type}."); return; }
        _values[name] = value;
    }

    private static bool IsFlag(AnimatorControllerParameterType t) => t is AnimatorControllerParameterType.Bool or AnimatorControllerParameterType.Trigger;

    private float GetValue(string name)
    {
        if (!_initialised) Initialise();
        // An unknown name reads as 0 without a warning, unlike the setters.
        return _values.TryGetValue(name, out var v) ? v : 0f;
    }

    private AnimatorControllerParameter? Parameter(string name)
    {
        if (m_Controller is null) return null;
        foreach (var p in m_Controller.parameters) if (p.name == name) return p;
        return null;
    }

    // ---- running ----

    private void Initialise()
    {
        // Set even when there is no controller, so Update then stops at the null state instead of
        // initialising again every frame.
        _initialised = true;
        _values.Clear();
        _state = null;
        _stateTime = 0f;
        if (m_Controller is null) return;
        foreach (var p in m_Controller.parameters)
            _values[p.name] = p.type switch
            {
                AnimatorControllerParameterType.Bool => p.defaultBool ? 1f : 0f,
                AnimatorControllerParameterType.Float => p.defaultFloat,
                AnimatorControllerParameterType.Int => p.defaultInt,
                _ => 0f,
            };
        _state = m_Controller.defaultState;
        // Shows the default state's first frame at once rather than at the next Update.
        Pose();
    }

    private void Enter(AnimatorState state, float normalizedTime)
    {
        bool same = ReferenceEquals(state, _state);
        if (same && float.IsNegativeInfinity(normalizedTime)) return;
        _state = state;
        // The given time counts in runs of the clip: 0.5 in a 0.3 s state starts at 0.15 s.
        // Parameters and set triggers are left alone.
        _stateTime = float.IsNegativeInfinity(normalizedTime) ? 0f : normalizedTime * state.length;
        Pose();
    }

    private void TakeTransition()
    {
        if (m_Controller is null || _state is null) return;
        // Transitions from any state come before the state's own, each list in the order added,
        // and the first allowed one wins. One that is skipped because its destination is already
        // playing leaves its trigger set.
        foreach (var t in m_Controller.AnyStateTransitions)
            if ((t.canTransitionToSelf || !ReferenceEquals(t.destinationState, _state)) && Allows(t)) { Follow(t); return; }
        foreach (var t in _state.Transitions)
            if (Allows(t)) { Follow(t); return; }
    }

    private bool Allows(AnimatorStateTransition t)
    {
        // A transition with neither an exit time nor a condition is never taken.
        if (!t.hasExitTime && t.Conditions.Count == 0) return false;
        if (t.hasExitTime && NormalizedTime < t.exitTime) return false;
        foreach (var c in t.Conditions) if (!Holds(c)) return false;
        return true;
    }

    /// <summary>
    /// A state without length counts as one finished run, so an exit time of 1 or less passes at
    /// once.
    /// </summary>
    private float NormalizedTime => _state is { length: > 0f } s ? _stateTime / s.length : 1f;

    private bool Holds(AnimatorCondition c)
    {
        // A parameter missing from the dictionary tests as 0, so IfNot holds for it.
        float v = _values.TryGetValue(c.parameter, out var x) ? x : 0f;
        return c.mode switch
        {
            AnimatorConditionMode.If => v != 0f,
            AnimatorConditionMode.IfNot => v == 0f,
            AnimatorConditionMode.Greater => v > c.threshold,
            AnimatorConditionMode.Less => v < c.threshold,
            AnimatorConditionMode.Equals => v == c.threshold,
            AnimatorConditionMode.NotEqual => v != c.threshold,
            _ => false,
        };
    }

    /// <summary>Moves to the transition's destination; the triggers it tested are used up.</summary>
    private void Follow(AnimatorStateTransition t)
    {
        // Only triggers are cleared; bools and numbers keep their values and can allow another
        // transition on the next update.
        foreach (var c in t.Conditions)
            if (Parameter(c.parameter) is { type: AnimatorControllerParameterType.Trigger }) _values[c.parameter] = 0f;
        // Carries time past the exit point into the next state: leaving a 0.3 s state at 0.32 s
        // with exit time 1 starts the next at 0.02 s. It has to be worked out before _state
        // changes.
        float overshoot = t.hasExitTime && _state is { length: > 0f } s ? Math.Max(0f, _stateTime - t.exitTime * s.length) : 0f;
        _state = t.destinationState;
        _stateTime = overshoot;
    }

    private void Pose()
    {
        var clip = _state?.motion;
        if (clip is null || Owner is null || IsDestroyed) return;
        // A clip that does not loop is held on its last frame while _stateTime keeps growing.
        float time = clip.isLooping ? clip.WrapTime(_stateTime, clip.wrapMode) : Math.Clamp(_stateTime, 0f, clip.length);
        clip.Sample(transform, time, 1f, _targets);
    }
}
