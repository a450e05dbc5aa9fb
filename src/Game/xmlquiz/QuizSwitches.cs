namespace CasualQuiz.Game;

/// <summary>The sound and vibration switches of the quiz menus ("Sound" and "Vibration", 1 on, 0 off).</summary>
public static class QuizSwitches
{
    public const string SoundKey = "Sound";
    public const string VibrationKey = "Vibration";
    static readonly Color On = new(0f, 1f, 0f, 1f);
    static readonly Color Off = new(1f, 0f, 0f, 1f);

    /// <summary>Applies the stored sound switch (an unknown value is stored as on).</summary>
    public static void ApplySound(Image? button)
    {
        int sound = PlayerPrefs.GetInt(SoundKey, 1);
        if (sound != 0 && sound != 1)
        {
            PlayerPrefs.SetInt(SoundKey, 1);
            sound = 1;
        }
        ShowSound(button, sound == 1);
    }

    public static void ToggleSound(Image? button)
    {
        bool on = PlayerPrefs.GetInt(SoundKey, 1) != 1;
        PlayerPrefs.SetInt(SoundKey, on ? 1 : 0);
        ShowSound(button, on);
    }

    /// <summary>Applies the stored vibration switch (any value but 0 is on, stored back as 1); whether it is on.</summary>
    public static bool ApplyVibration(Image? button)
    {
        int state = PlayerPrefs.GetInt(VibrationKey, 1);
        if (state != 0 && state != 1) PlayerPrefs.SetInt(VibrationKey, 1);
        Show(button, state != 0, "Vibration");
        return state != 0;
    }

    public static bool ToggleVibration(Image? button)
    {
        bool on = PlayerPrefs.GetInt(VibrationKey, 1) != 1;
        PlayerPrefs.SetInt(VibrationKey, on ? 1 : 0);
        Show(button, on, "Vibration");
        return on;
    }

    /// <summary>Leaving a quiz gives the sound back to the rest of the app, whatever the quiz's switch says.</summary>
    public static void ReleaseSound() => AudioListener.pause = false;

    static void ShowSound(Image? button, bool on)
    {
        AudioListener.pause = !on;
        Show(button, on, "Sound");
    }

    static void Show(Image? button, bool on, string what)
    {
        if (button == null) return;
        button.color = on ? On : Off;
        var label = button.GetComponentInChildren<Text>(true);
        if (label != null) label.text = what + (on ? " ON" : " OFF");
    }
}
