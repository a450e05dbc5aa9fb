namespace CasualQuiz.Platform;

/// <summary>How a stored call passes its argument.</summary>
public enum PersistentListenerMode { EventDefined = 0, Void = 1, Object = 2, Int = 3, Float = 4, String = 5, Bool = 6 }

/// <summary>
/// A call stored with an event the way a designer wires it: a target object, a method name and an optional
/// fixed argument. It is a plain record, so copying an object clones it and points the target at the copy.
/// </summary>
[Serializable]
public sealed class PersistentCall
{
    public EngineObject? target;
    public string methodName = "";
    public PersistentListenerMode mode = PersistentListenerMode.EventDefined;
    public int intArgument;
    public float floatArgument;
    public string stringArgument = "";
    public bool boolArgument;
    public EngineObject? objectArgument;
    public bool enabled = true;
}
