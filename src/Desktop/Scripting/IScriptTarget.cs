namespace CasualQuiz.Desktop;

/// <summary>What a script acts on: the host's screen, its objects, its pictures and dumps.</summary>
internal interface IScriptTarget
{
    Vector2 ReferenceToScreen(float x, float y);
    Vector2? CentreOf(string nameOrPath);
    bool TextFieldFocused { get; }
    void ToggleFullScreen();

    /// <summary>Asks for a picture at the end of this frame; false when the file can never be written (a folder, say).</summary>
    bool Shot(string file);

    /// <summary>Writes the state now; false (and a log line) when it cannot be written.</summary>
    bool Dump(string file);
}
