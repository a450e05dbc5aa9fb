/*
 * Steps an animation by hand from the real-time clock, which a time scale of zero does not stop.
 * PlayAnimation resets that clock and raises isAnimating. Update then samples the pose for the
 * time gone by and lowers the flag at the clip's end.
 */
namespace CasualQuiz.Game;

/// <summary>Plays an animation clip on real time, so it runs to the end while the game is paused.</summary>
public class KQMAnimateUI : Behaviour
{
    public AnimationClip? introAnimation;
    public Animation? animationObject;
    public bool playOnEnabled = true;
    public float currentTime;
    public float previousTime;
    public float deltaTime;
    public float animationTime;
    public bool isAnimating;

    public override void Awake()
    {
        currentTime = previousTime = Time.realtimeSinceStartup;
        animationObject = GetComponent<Animation>();
    }

    public override void OnEnable()
    {
        if (playOnEnabled) PlayAnimation();
    }

    public void PlayAnimation()
    {
        if (introAnimation is null) return;
        animationTime = 0f;
        // Resetting both times keeps whatever passed before this call out of the first step.
        currentTime = previousTime = Time.realtimeSinceStartup;
        isAnimating = true;
        if (animationObject) animationObject!.Play();
    }

    public override void Update()
    {
        if (introAnimation is null || !isAnimating || !animationObject) return;
        currentTime = Time.realtimeSinceStartup;
        deltaTime = currentTime - previousTime;
        previousTime = currentTime;
        var state = animationObject![introAnimation.name];
        if (state is null) return;
        state.time = animationTime;
        animationObject.Sample();
        animationTime += deltaTime;
        float length = animationObject.clip is { } clip ? clip.length : introAnimation.length;
        if (animationTime >= length)
        {
            // The last step can overshoot: 1.02 s on a 1 s clip is pulled back to 1, so the final
            // pose is exact.
            state.time = length;
            animationObject.Sample();
            isAnimating = false;
        }
    }
}
