namespace CasualQuiz.Platform;

/// <summary>One stored setting: its key, its kind and its value (an int, a float or a string).</summary>
public readonly record struct PrefEntry(string Key, PrefType Type, object Value)
{
    public static PrefEntry Int(string key, int value) => new(key, PrefType.Int, value);
    public static PrefEntry Float(string key, float value) => new(key, PrefType.Float, value);
    public static PrefEntry String(string key, string value) => new(key, PrefType.String, value);

    public override string ToString() => $"{Key} ({Type}) = {Value}";
}
