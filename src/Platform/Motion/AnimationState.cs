namespace CasualQuiz.Platform;

/// <summary>The playing state of one clip in an <see cref="Animation"/>: its time, speed, weight and whether it runs.</summary>
public sealed class AnimationState
{
    internal float FadeTarget = 1f;
    internal float FadeSpeed;

    internal AnimationState(string name, AnimationClip clip)
    {
        this.name = name;
        this.clip = clip;
        wrapMode = clip.wrapMode;
    }

    public string name { get; }
    public AnimationClip clip { get; }

    /// <summary>Seconds into the clip (before wrapping).</summary>
    public float time { get; set; }

    public float speed { get; set; } = 1f;
    public float weight { get; set; } = 1f;
    public bool enabled { get; set; }
    public WrapMode wrapMode { get; set; }
    public float length => clip.length;

    public float normalizedTime
    {
        get => length > 0f ? time / length : 0f;
        set => time = value * length;
    }

    /// <summary>Clip time for the current time under the state's wrap mode.</summary>
    internal float ClipTime => clip.WrapTime(time, wrapMode);

    /// <summary>Once (and default) clips stop at their end; loops, ping-pongs and clamp-forever keep going.</summary>
    internal bool StopsAtEnd => wrapMode is WrapMode.Default or WrapMode.Once;
}
