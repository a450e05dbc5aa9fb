/*
 * Gives static access to the current world's clock and holds the arithmetic that moves it. Advance
 * adds one frame's real duration: the real and unscaled times take it whole, while scaled time and
 * the fixed-step accumulator take it capped and multiplied by the time scale. The static side
 * stores no time itself, so its readings follow whichever world is current.
 */
namespace CasualQuiz.Platform;

/// <summary>Frame time. <see cref="deltaTime"/> is the real frame time capped at 1/3 s, times <see cref="timeScale"/>.</summary>
public static class Time
{
    public const float MaximumDeltaTime = 1f / 3f;

    private static FrameClock Clock => World.Current.Clock;

    public static float deltaTime => Clock.InFixedStep ? Clock.FixedDeltaTime * Clock.TimeScale : Clock.DeltaTime;
    public static float unscaledDeltaTime => Clock.UnscaledDeltaTime;
    /// <summary>
    /// Totals add up as doubles and are narrowed on reading, so float rounding does not build up
    /// from frame to frame.
    /// </summary>
    public static float time => (float)Clock.Time;
    public static float unscaledTime => (float)Clock.UnscaledTime;
    public static float realtimeSinceStartup => (float)Clock.RealTime;
    public static double timeAsDouble => Clock.Time;
    public static int frameCount => Clock.FrameCount;
    public static float smoothDeltaTime => Clock.DeltaTime;

    public static float timeScale
    {
        get => Clock.TimeScale;
        // A negative scale becomes 0: scaled time can stop but not run backwards.
        set => Clock.TimeScale = Math.Max(0f, value);
    }

    public static float fixedDeltaTime
    {
        get => Clock.FixedDeltaTime;
        set => Clock.FixedDeltaTime = Math.Max(0.0001f, value);
    }

    public static float fixedTime => (float)Clock.FixedTime;
}

/// <summary>The world's clock, advanced once per frame by the host.</summary>
internal sealed class FrameClock
{
    public double Time;
    public double UnscaledTime;
    public double RealTime;
    public double FixedTime;
    public float DeltaTime;
    public float UnscaledDeltaTime;
    public int FrameCount;
    public float TimeScale = 1f;
    public float FixedDeltaTime = 0.02f;
    public bool InFixedStep;
    public double FixedAccumulator;

    public void Advance(double realDelta)
    {
        // A negative delta counts as 0, though the frame is still counted.
        if (realDelta < 0) realDelta = 0;
        RealTime += realDelta;
        UnscaledDeltaTime = (float)realDelta;
        UnscaledTime += realDelta;
        // After a 2 s stall at scale 0.5, Time moves 1/6 s and UnscaledTime 2 s.
        double capped = Math.Min(realDelta, global::CasualQuiz.Platform.Time.MaximumDeltaTime);
        DeltaTime = (float)(capped * TimeScale);
        Time += capped * TimeScale;
        FixedAccumulator += capped * TimeScale;
        FrameCount++;
    }
}
