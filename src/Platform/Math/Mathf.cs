/*
 * Supplies float and int helpers: thin wrappers over MathF, plus clamping, angle, easing and
 * power-of-two logic built on top. Repeat underlies PingPong and DeltaAngle, and DeltaAngle lets
 * the angle methods take the shorter way round by handing a nearby, unwrapped target to their
 * linear counterparts. The SmoothDamp overloads all end in the one that takes deltaTime, with the
 * shorter ones filling in Time.deltaTime. No state is kept here between calls: the damping
 * velocity belongs to the caller, who passes the same variable by ref each time.
 */
namespace CasualQuiz.Platform;

/// <summary>Float math helpers in the style game code expects (degrees, clamped lerps, banker's rounding).</summary>
public static class Mathf
{
    public const float PI = MathF.PI;
    public const float Infinity = float.PositiveInfinity;
    public const float NegativeInfinity = float.NegativeInfinity;
    public const float Deg2Rad = PI * 2f / 360f;
    public const float Rad2Deg = 1f / Deg2Rad;

    /// <summary>The smallest positive float.</summary>
    public static readonly float Epsilon = float.Epsilon;

    public static float Sin(float f) => MathF.Sin(f);
    public static float Cos(float f) => MathF.Cos(f);
    public static float Tan(float f) => MathF.Tan(f);
    public static float Asin(float f) => MathF.Asin(f);
    public static float Acos(float f) => MathF.Acos(f);
    public static float Atan(float f) => MathF.Atan(f);
    public static float Atan2(float y, float x) => MathF.Atan2(y, x);
    public static float Sqrt(float f) => MathF.Sqrt(f);
    public static float Abs(float f) => MathF.Abs(f);
    public static int Abs(int value) => Math.Abs(value);
    public static float Pow(float f, float p) => MathF.Pow(f, p);
    public static float Exp(float power) => MathF.Exp(power);
    public static float Log(float f) => MathF.Log(f);
    public static float Log(float f, float p) => MathF.Log(f, p);
    public static float Log10(float f) => MathF.Log10(f);
    public static float Ceil(float f) => MathF.Ceiling(f);
    public static float Floor(float f) => MathF.Floor(f);

    /// <summary>Rounds half to even: 2.5 gives 2, 3.5 gives 4.</summary>
    public static float Round(float f) => MathF.Round(f);
    public static int CeilToInt(float f) => (int)MathF.Ceiling(f);
    /// <summary>
    /// Floors before the cast because a cast alone cuts towards zero: -1.5 gives -2 here, not -1.
    /// </summary>
    public static int FloorToInt(float f) => (int)MathF.Floor(f);
    /// <summary>Rounds half to even: 2.5 gives 2, 3.5 gives 4.</summary>
    public static int RoundToInt(float f) => (int)MathF.Round(f);

    /// <summary>1 for zero and positive values, -1 for negative ones.</summary>
    public static float Sign(float f) => f >= 0f ? 1f : -1f;

    public static float Min(float a, float b) => a < b ? a : b;
    public static int Min(int a, int b) => a < b ? a : b;
    public static float Max(float a, float b) => a > b ? a : b;
    public static int Max(int a, int b) => a > b ? a : b;

    /// <summary>The smallest value, or 0 when none are given.</summary>
    public static float Min(params float[] values) => Pick(values, (a, b) => a < b);
    public static int Min(params int[] values) => Pick(values, (a, b) => a < b);
    /// <summary>The largest value, or 0 when none are given.</summary>
    public static float Max(params float[] values) => Pick(values, (a, b) => a > b);
    public static int Max(params int[] values) => Pick(values, (a, b) => a > b);

    /// <summary>
    /// Shared scan behind the params overloads of Min and Max. The comparisons passed in are
    /// strict, so the earlier of two equal values is kept.
    /// </summary>
    private static T Pick<T>(T[] values, Func<T, T, bool> better) where T : struct
    {
        // For float and int, default is the 0 promised for an empty list; a null array takes the
        // same path instead of throwing.
        if (values == null || values.Length == 0) return default;
        T best = values[0];
        for (int i = 1; i < values.Length; i++)
            if (better(values[i], best)) best = values[i];
        return best;
    }

    /// <summary>
    /// Tests min first and does not check that min is at most max, so a reversed range never
    /// throws, unlike Math.Clamp. NaN fails both comparisons and is returned as it came.
    /// </summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;
    public static int Clamp(int value, int min, int max) => value < min ? min : value > max ? max : value;
    public static float Clamp01(float value) => Clamp(value, 0f, 1f);

    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);
    public static float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;

    /// <summary>Where value lies between a and b, clamped to [0,1]; 0 when a equals b.</summary>
    public static float InverseLerp(float a, float b, float value) => a != b ? Clamp01((value - a) / (b - a)) : 0f;

    /// <summary>Lerps between two angles in degrees along the shorter way round.</summary>
    public static float LerpAngle(float a, float b, float t) => a + DeltaAngle(a, b) * Clamp01(t);

    /// <summary>
    /// Moves by a fixed step, whatever the distance. A negative maxDelta moves away from the
    /// target: from 0 towards 10 with -3 gives -3.
    /// </summary>
    public static float MoveTowards(float current, float target, float maxDelta)
    {
        // Snapping when the target is within reach prevents stepping past it and then swinging
        // back and forth around it.
        if (Abs(target - current) <= maxDelta) return target;
        return current + Sign(target - current) * maxDelta;
    }

    /// <summary>
    /// The result is not wrapped to 0-360. From 350 towards 10 the delta is 20, so a step of 5
    /// gives 355, and later steps can go past 360.
    /// </summary>
    public static float MoveTowardsAngle(float current, float target, float maxDelta)
    {
        float delta = DeltaAngle(current, target);
        if (-maxDelta < delta && delta < maxDelta) return target;
        // Aims at current + delta, not at target, so the linear move follows the shorter arc: 370
        // instead of 10 when starting from 350.
        return MoveTowards(current, current + delta, maxDelta);
    }

    /// <summary>The shortest signed difference between two angles in degrees, in (-180, 180].</summary>
    public static float DeltaAngle(float current, float target)
    {
        // Repeat makes the difference non-negative, and anything over 180 then becomes the shorter
        // negative turn. From 10 to 350, 340 becomes -20; from 350 to 10, -340 wraps to 20.
        // Exactly 180 stays positive.
        float delta = Repeat(target - current, 360f);
        if (delta > 180f) delta -= 360f;
        return delta;
    }

    /// <summary>Loops t into [0, length).</summary>
    public static float Repeat(float t, float length) => Clamp(t - Floor(t / length) * length, 0f, length);

    /// <summary>Bounces t back and forth between 0 and length.</summary>
    public static float PingPong(float t, float length)
    {
        // One full cycle is there and back, hence twice the length. With length 3, t = 4 gives 3 -
        // |4 - 3| = 2, and t = 7 wraps to 1 and gives 1.
        t = Repeat(t, length * 2f);
        return length - Abs(t - length);
    }

    public static float SmoothStep(float from, float to, float t)
    {
        t = Clamp01(t);
        // The cubic 3t² - 2t³ has zero slope at 0 and 1, which eases both ends. At t = 0.25 it
        // gives 0.15625, so a blend from 0 to 10 yields 1.5625.
        t = -2f * t * t * t + 3f * t * t;
        return to * t + from * (1f - t);
    }

    public static float SmoothDamp(float current, float target, ref float currentVelocity, float smoothTime)
        => SmoothDamp(current, target, ref currentVelocity, smoothTime, Infinity, Time.deltaTime);

    public static float SmoothDamp(float current, float target, ref float currentVelocity, float smoothTime, float maxSpeed)
        => SmoothDamp(current, target, ref currentVelocity, smoothTime, maxSpeed, Time.deltaTime);

    /// <summary>Critically damped spring towards target; never overshoots it.</summary>
    public static float SmoothDamp(float current, float target, ref float currentVelocity, float smoothTime, float maxSpeed, float deltaTime)
    {
        // Keeps omega finite when smoothTime is zero or negative.
        smoothTime = Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * deltaTime;
        // A cheap approximation of e to the power -x: at x = 1 it gives 1 / 2.715, about 0.3683,
        // against 0.3679.
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        // Saved because target is about to be replaced by a nearer one when the distance is
        // capped, and the overshoot test needs the real one.
        float originalTarget = target;
        // Caps the distance the spring feels, which limits its speed. An infinite maxSpeed makes
        // the cap infinite, so the clamp then changes nothing.
        float maxChange = maxSpeed * smoothTime;
        float change = Clamp(current - target, -maxChange, maxChange);
        target = current - change;
        float temp = (currentVelocity + omega * change) * deltaTime;
        currentVelocity = (currentVelocity - omega * temp) * exp;
        float output = target + (change + temp) * exp;
        // The comparisons bind before ==. Both true means a rising value went above the target;
        // both false means the target is not above current and the output has reached or passed
        // below it. Either way the value is pinned to the target.
        if (originalTarget - current > 0f == output > originalTarget)
        {
            output = originalTarget;
            // Output now equals the target, so the velocity becomes 0 on both branches; the
            // deltaTime test avoids 0 / 0, which would leave NaN in the caller's variable.
            currentVelocity = deltaTime > 0f ? (output - originalTarget) / deltaTime : 0f;
        }
        return output;
    }

    public static float SmoothDampAngle(float current, float target, ref float currentVelocity, float smoothTime)
        => SmoothDampAngle(current, target, ref currentVelocity, smoothTime, Infinity, Time.deltaTime);

    /// <summary>
    /// Replaces target with the equivalent angle nearest to current, so going from 350 to 10 damps
    /// towards 370. The result is therefore not wrapped either.
    /// </summary>
    public static float SmoothDampAngle(float current, float target, ref float currentVelocity, float smoothTime, float maxSpeed, float deltaTime)
        => SmoothDamp(current, current + DeltaAngle(current, target), ref currentVelocity, smoothTime, maxSpeed, deltaTime);

    /// <summary>True when a and b are equal within a relative tolerance of about one in a million.</summary>
    public static bool Approximately(float a, float b)
        => Abs(b - a) < Max(1e-6f * Max(Abs(a), Abs(b)), Epsilon * 8f);

    /// <summary>True for 1, 2, 4, 8...; false for zero and negative values.</summary>
    public static bool IsPowerOfTwo(int value) => value > 0 && (value & (value - 1)) == 0;

    /// <summary>The smallest power of two at or above value (0 for 0).</summary>
    public static int NextPowerOfTwo(int value)
    {
        if (value <= 0) return 0;
        // Subtracting one first lets exact powers map to themselves: 8 becomes 7, fills to 7 and
        // returns 8. The shifts copy the highest set bit into all lower ones, so 5 goes 4, 6, 7
        // and returns 8. The largest input whose answer fits in an int is 1073741824.
        value--;
        value |= value >> 1;
        value |= value >> 2;
        value |= value >> 4;
        value |= value >> 8;
        value |= value >> 16;
        return value + 1;
    }

    public static int ClosestPowerOfTwo(int value)
    {
        if (value <= 1) return 1;
        int next = NextPowerOfTwo(value);
        int previous = next >> 1;
        // A tie goes up: 6 is 2 away from both 4 and 8 and gives 8, while 5 gives 4. For an exact
        // power, next equals value, so it is returned unchanged.
        return value - previous < next - value ? previous : next;
    }
}
