namespace CasualQuiz.Platform;

/// <summary>What an animator is playing: the state, how far (in runs of its clip, growing past 1), its length.</summary>
public readonly struct AnimatorStateInfo
{
    private readonly string _name;

    internal AnimatorStateInfo(AnimatorState? state, float normalizedTime, float speed)
    {
        _name = state?.name ?? "";
        shortNameHash = state?.nameHash ?? 0;
        fullPathHash = Animator.StringToHash("Base Layer." + _name);
        this.normalizedTime = normalizedTime;
        length = state?.length ?? 0f;
        loop = state?.loop ?? false;
        this.speed = speed;
    }

    public int shortNameHash { get; }
    public int fullPathHash { get; }
    public int nameHash => fullPathHash;
    public float normalizedTime { get; }
    public float length { get; }
    public bool loop { get; }
    public float speed { get; }
    public float speedMultiplier => 1f;

    /// <summary>True for the state's name, or its layer path ("Base Layer.Open").</summary>
    public bool IsName(string name)
        => _name.Length > 0 && (name == _name || name == "Base Layer." + _name);
}
