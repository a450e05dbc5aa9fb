namespace CasualQuiz.Platform;

/// <summary>
/// The game's one random generator. Seeding it (<see cref="InitState"/>, or the host's seed
/// option) makes every later draw repeat exactly, so a headless run can be replayed.
/// </summary>
public static class Random
{
    // Draws of value come in steps of 2^-24, so both 0 and 1 can come out and every step is exact in a float.
    private const int ValueSteps = 1 << 24;

    private static readonly object Gate = new();
    private static int _seed = Environment.TickCount;
    private static System.Random _generator = new(_seed);

    /// <summary>The seed of the current sequence; setting it starts the sequence again.</summary>
    public static int seed
    {
        get { lock (Gate) return _seed; }
        set => InitState(value);
    }

    public static void InitState(int seed)
    {
        lock (Gate)
        {
            _seed = seed;
            _generator = new System.Random(seed);
        }
    }

    /// <summary>A whole number in [a, b); a itself when b is not above a.</summary>
    public static int Range(int a, int b)
    {
        if (b <= a) return a;
        lock (Gate) return _generator.Next(a, b);
    }

    /// <summary>A number in [a, b], both ends included (the ends may come in either order).</summary>
    public static float Range(float a, float b)
    {
        double t = value;
        double x = a * (1.0 - t) + b * t;
        float low = Math.Min(a, b), high = Math.Max(a, b);
        return Math.Clamp((float)x, low, high);
    }

    /// <summary>A number in [0, 1], both ends included.</summary>
    public static float value
    {
        get
        {
            lock (Gate) return _generator.Next(0, ValueSteps + 1) / (float)ValueSteps;
        }
    }

    /// <summary>A point drawn evenly from the disc of radius 1.</summary>
    public static Vector2 insideUnitCircle
    {
        get
        {
            double angle, radius;
            lock (Gate)
            {
                angle = _generator.NextDouble() * 2.0 * Math.PI;
                radius = Math.Sqrt(_generator.NextDouble());
            }
            return new Vector2((float)(radius * Math.Cos(angle)), (float)(radius * Math.Sin(angle)));
        }
    }

    /// <summary>A point drawn evenly from the surface of the sphere of radius 1.</summary>
    public static Vector3 onUnitSphere
    {
        get
        {
            double z, angle;
            lock (Gate)
            {
                z = _generator.NextDouble() * 2.0 - 1.0;
                angle = _generator.NextDouble() * 2.0 * Math.PI;
            }
            double r = Math.Sqrt(1.0 - z * z);
            return new Vector3((float)(r * Math.Cos(angle)), (float)(r * Math.Sin(angle)), (float)z);
        }
    }
}
