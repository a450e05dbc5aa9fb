namespace CasualQuiz.Platform;

/// <summary>One step of a script that drives the desktop app: taps, keys, waits, pictures, dumps.</summary>
public abstract record ScriptCommand(int Line);

/// <summary>Lets <paramref name="Seconds"/> of game time pass.</summary>
public sealed record WaitCommand(int Line, float Seconds) : ScriptCommand(Line);

/// <summary>A tap at a point of the reference canvas (1080 × 1920 units, origin at the top left).</summary>
public sealed record TapCommand(int Line, float X, float Y) : ScriptCommand(Line);

/// <summary>A tap at the centre of the active object found by name or path.</summary>
public sealed record TapOnCommand(int Line, string Target) : ScriptCommand(Line);

/// <summary>The mouse wheel turned by <paramref name="Amount"/> notches (positive: up, back towards the top of a list) over a point of the reference canvas.</summary>
public sealed record ScrollCommand(int Line, float X, float Y, float Amount) : ScriptCommand(Line);

/// <summary>The pointer pressed at one point of the reference canvas, moved to another over <paramref name="Seconds"/>, and lifted there.</summary>
public sealed record DragCommand(int Line, float X1, float Y1, float X2, float Y2, float Seconds) : ScriptCommand(Line);

/// <summary>A key tapped: the back key, enter, full screen, an arrow or a letter.</summary>
public sealed record KeyCommand(int Line, KeyCode Key) : ScriptCommand(Line);

/// <summary>Characters typed into the focused text field.</summary>
public sealed record TypeCommand(int Line, string Text) : ScriptCommand(Line);

/// <summary>A PNG of the window saved to <paramref name="File"/>.</summary>
public sealed record ShotCommand(int Line, string File) : ScriptCommand(Line);

/// <summary>The objects of the running world and the stored settings written as JSON to <paramref name="File"/>.</summary>
public sealed record DumpCommand(int Line, string File) : ScriptCommand(Line);

/// <summary>Ends the app.</summary>
public sealed record QuitCommand(int Line) : ScriptCommand(Line);
