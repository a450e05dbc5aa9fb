namespace CasualQuiz.Platform;

/// <summary>The ears of the scene: a master volume and a pause for every sound.</summary>
public class AudioListener : Behaviour
{
    private static float _volume = 1f;
    private static bool _pause;

    /// <summary>Master volume 0..1.</summary>
    public static float volume
    {
        get => _volume;
        set { _volume = Mathf.Clamp01(value); AudioSystem.Current.RefreshVolumes(); }
    }

    /// <summary>Pauses every source (except those that ignore the listener's pause); their clocks stop too.</summary>
    public static bool pause
    {
        get => _pause;
        set
        {
            if (_pause == value) return;
            _pause = value;
            AudioSystem.Current.ListenerPauseChanged();
        }
    }

    internal static void Reset()
    {
        _volume = 1f;
        _pause = false;
    }
}
