namespace CasualQuiz.Desktop;

/// <summary>What a script acts on: the host's screen, its objects, its pictures and dumps.</summary>
internal interface IScriptTarget
{
    Vector2 ReferenceToScreen(float x, float y);
    Vector2? CentreOf(string nameOrPath);
    bool TextFieldFocused { get; }
    void ToggleFullScreen();
    void Shot(string file);
    void Dump(string file);
}
