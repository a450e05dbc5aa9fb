namespace CasualQuiz.Platform;

/// <summary>A named state of an animator controller: the clip it plays, how fast, and the transitions out of it.</summary>
public sealed class AnimatorState
{
    internal readonly List<AnimatorStateTransition> Transitions = new();

    internal AnimatorState(string name, AnimationClip? motion)
    {
        this.name = name;
        this.motion = motion;
        nameHash = Animator.StringToHash(name);
    }

    public string name { get; }
    public int nameHash { get; }
    public AnimationClip? motion { get; set; }
    public float speed { get; set; } = 1f;

    public IReadOnlyList<AnimatorStateTransition> transitions => Transitions;

    /// <summary>Seconds of one run of the state's clip.</summary>
    public float length => motion?.length ?? 0f;

    public bool loop => motion?.isLooping ?? false;

    public AnimatorStateTransition AddTransition(AnimatorState destination, bool hasExitTime = false, float exitTime = 1f)
    {
        var t = new AnimatorStateTransition(this, destination) { hasExitTime = hasExitTime, exitTime = exitTime };
        Transitions.Add(t);
        return t;
    }
}
