/*
 * Turns clip names into playing states and poses the object from them every frame. Play, CrossFade
 * and Stop set each state's enabled flag, time, weight and fade; Update then advances the enabled
 * states, samples them and stops those that have reached their end. The states are built from the
 * serialized clip lists on first use, through the States property, so code here should go through
 * it rather than read _states directly. Posing itself is done by AnimationClip, which fills the
 * shared target cache.
 */
namespace CasualQuiz.Platform;

/// <summary>
/// The legacy animation player: named clips played, cross-faded, stopped and sampled on the object and its
/// children. Runs on scaled time; a player that must move while the game is paused sets a state's time
/// itself and calls <see cref="Sample"/>.
/// </summary>
public sealed class Animation : Behaviour
{
    [SerializeField] private AnimationClip? m_Clip;
    /// <summary>
    /// Parallel to m_ClipNames: index i in both lists describes one clip, so additions and removals
    /// must touch both.
    /// </summary>
    [SerializeField] private List<AnimationClip> m_Clips = new();
    [SerializeField] private List<string> m_ClipNames = new();
    public bool playAutomatically = true;
    public WrapMode wrapMode = WrapMode.Default;

    private readonly List<AnimationState> _states = new();
    /// <summary>
    /// Transforms found for each track, kept across frames so that child paths need not be searched
    /// on every sample.
    /// </summary>
    private readonly Dictionary<ClipTrack, Transform?> _targets = new();
    private bool _statesBuilt;

    /// <summary>The default clip, played by <see cref="Play()"/> and on enable when <see cref="playAutomatically"/>.</summary>
    public AnimationClip? clip
    {
        get => m_Clip;
        set
        {
            m_Clip = value;
            // A clip whose name already has a state is not added again. If the states are not
            // built yet, this lookup builds them and includes the new default clip.
            if (value is not null && GetState(value.name) is null) AddClip(value, value.name);
        }
    }

    public bool isPlaying
    {
        get
        {
            foreach (var s in States) if (s.enabled) return true;
            return false;
        }
    }

    public AnimationState? this[string name] => GetState(name);

    public int GetClipCount() => States.Count;

    public void AddClip(AnimationClip clip, string newName)
    {
        if (clip is null) return;
        // Adding under a listed name replaces the old entry. The null check comes first, so a null
        // clip leaves that entry in place.
        RemoveClip(newName);
        m_Clips.Add(clip);
        m_ClipNames.Add(newName);
        // Before the first build no state is made here, because the build will read the clip from
        // the lists.
        if (_statesBuilt) _states.Add(NewState(newName, clip));
    }

    public void RemoveClip(string clipName)
    {
        int i = m_ClipNames.IndexOf(clipName);
        if (i < 0) return;
        m_ClipNames.RemoveAt(i);
        m_Clips.RemoveAt(i);
        _states.RemoveAll(s => s.name == clipName);
    }

    public bool IsPlaying(string name) => GetState(name) is { enabled: true };

    /// <summary>Plays the default clip.</summary>
    public bool Play() => m_Clip is not null && Play(m_Clip.name);

    /// <summary>Plays the clip at once and stops the others; a clip already playing goes on from where it is.</summary>
    public bool Play(string name)
    {
        var state = GetState(name);
        // The lookup comes before anything is stopped, so an unknown name leaves the current
        // animation running.
        if (state is null) { Debug.LogWarning($"The animation state {name} could not be played because it couldn't be found!"); return false; }
        foreach (var s in States) if (!ReferenceEquals(s, state)) StopState(s);
        if (!state.enabled) state.time = 0f;
        state.enabled = true;
        // Also cancels a fade in progress: a clip that was fading out returns to full weight at
        // once and keeps its time.
        state.weight = state.FadeTarget = 1f;
        state.FadeSpeed = 0f;
        // Applies the pose now instead of waiting for the next Update.
        Sample();
        return true;
    }

    /// <summary>Fades the clip in over <paramref name="fadeLength"/> seconds while the others fade out.</summary>
    public void CrossFade(string name, float fadeLength = 0.3f)
    {
        var state = GetState(name);
        if (state is null) { Debug.LogWarning($"The animation state {name} could not be played because it couldn't be found!"); return; }
        if (fadeLength <= 0f) { Play(name); return; }
        // Weight change per second; a fadeLength of 0.25 gives 4, so a full fade from 0 to 1 takes
        // a quarter of a second.
        float speed = 1f / fadeLength;
        foreach (var s in States)
        {
            if (ReferenceEquals(s, state) || !s.enabled) continue;
            s.FadeTarget = 0f;
            s.FadeSpeed = speed;
        }
        // A clip already playing keeps its time and weight, and fades up from there.
        if (!state.enabled) { state.time = 0f; state.weight = 0f; }
        state.enabled = true;
        state.FadeTarget = 1f;
        state.FadeSpeed = speed;
    }

    public void Stop()
    {
        // Times go back to 0 but nothing is sampled, so the object keeps its last pose.
        foreach (var s in States) StopState(s);
    }

    public void Stop(string name)
    {
        if (GetState(name) is { } s) StopState(s);
    }

    public void Rewind()
    {
        foreach (var s in States) s.time = 0f;
    }

    public void Rewind(string name)
    {
        if (GetState(name) is { } s) s.time = 0f;
    }

    /// <summary>Poses the object as the playing states have it now, without moving their time.</summary>
    public void Sample()
    {
        if (Owner is null || IsDestroyed) return;
        float total = 0f;
        foreach (var s in States)
        {
            if (!s.enabled || s.weight <= 0f) continue;
            total += s.weight;
            // Each state gets its share of the weight summed so far, as a running average needs:
            // weights 1 and 0.5 pass 1 and then 1/3. A lone state therefore passes 1 however small
            // its weight, and skipping zero weights avoids 0 / 0.
            s.clip.Sample(transform, s.ClipTime, s.weight / total, _targets);
        }
    }

    public override void OnEnable()
    {
        if (playAutomatically && m_Clip is not null) Play();
    }

    public override void Update()
    {
        if (!isPlaying) return;
        float dt = Time.deltaTime;
        foreach (var s in States) if (s.enabled) Advance(s, dt);
        Sample();
        // Must follow Sample: stopping resets the time to 0, so doing it earlier would lose the
        // clip's final pose.
        foreach (var s in States) if (s.enabled && s.StopsAtEnd && s.time >= s.length) StopState(s);
    }

    private static void Advance(AnimationState s, float dt)
    {
        s.time += dt * s.speed;
        // Holds the time at the end, so a long frame still samples the last key.
        if (s.StopsAtEnd && s.time > s.length) s.time = s.length;
        if (s.FadeSpeed <= 0f) return;
        s.weight = Mathf.MoveTowards(s.weight, s.FadeTarget, dt * s.FadeSpeed);
        // The exact comparison relies on MoveTowards landing on the target value itself.
        if (s.weight != s.FadeTarget) return;
        s.FadeSpeed = 0f;
        // A fully faded state is switched off before Sample runs, and the next Play or CrossFade
        // restarts it from 0.
        if (s.FadeTarget <= 0f) s.enabled = false;
    }

    private static void StopState(AnimationState s)
    {
        s.enabled = false;
        s.time = 0f;
        // Weight rests at 1, so enabling the state by hand gives it full effect.
        s.weight = s.FadeTarget = 1f;
        s.FadeSpeed = 0f;
    }

    private AnimationState? GetState(string name)
    {
        foreach (var s in States) if (s.name == name) return s;
        return null;
    }

    private List<AnimationState> States
    {
        get
        {
            if (_statesBuilt) return _states;
            // Set before the loop because GetState below reads this property again; otherwise it
            // would recurse without end.
            _statesBuilt = true;
            for (int i = 0; i < m_Clips.Count && i < m_ClipNames.Count; i++)
                if (m_Clips[i] is { } c) _states.Add(NewState(m_ClipNames[i], c));
            // The default clip gets a state even when it is missing from the list.
            if (m_Clip is not null && GetState(m_Clip.name) is null) _states.Add(NewState(m_Clip.name, m_Clip));
            return _states;
        }
    }

    private AnimationState NewState(string name, AnimationClip clip)
    {
        var state = new AnimationState(name, clip);
        // The player's mode fills in only where the clip's own mode is Default. It is read when
        // the state is created, so later changes to wrapMode do not reach existing states.
        if (wrapMode != WrapMode.Default && clip.wrapMode == WrapMode.Default) state.wrapMode = wrapMode;
        return state;
    }
}
