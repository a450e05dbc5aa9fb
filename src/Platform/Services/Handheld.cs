namespace CasualQuiz.Platform;

/// <summary>The device's vibration. The desktop shakes its window content when <see cref="Vibrated"/> fires; tests count calls.</summary>
public static class Handheld
{
    private static int _vibrations;

    /// <summary>How many times <see cref="Vibrate"/> was called since the last reset.</summary>
    public static int vibrations => _vibrations;

    public static event Action? Vibrated;

    public static void Vibrate()
    {
        Interlocked.Increment(ref _vibrations);
        Vibrated?.Invoke();
    }

    public static void Reset()
    {
        _vibrations = 0;
        Vibrated = null;
    }
}
