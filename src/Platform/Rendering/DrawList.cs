namespace CasualQuiz.Platform;

/// <summary>
/// Everything a frame shows, in drawing order: each camera's world (meshes, then sprites and text meshes by
/// sorting order), then the canvases by sorting order (hierarchy order inside: later siblings on top, masks as
/// clips), then the immediate-mode GUI. The host sets <see cref="Enabled"/> to have it built while drawing;
/// tests and benchmarks can call <see cref="Build"/>.
/// </summary>
public sealed class DrawList
{
    public static bool Enabled { get; set; }

    /// <summary>The list built in the last drawing phase.</summary>
    public static DrawList Current { get; internal set; } = new(Array.Empty<DrawCommand>(), Color.black);

    public DrawList(IReadOnlyList<DrawCommand> commands, Color letterbox)
    {
        Commands = commands;
        LetterboxColor = letterbox;
    }

    public IReadOnlyList<DrawCommand> Commands { get; }

    /// <summary>The colour of the window outside the reference screen.</summary>
    public Color LetterboxColor { get; }

    /// <summary>Builds the list for the world as it stands now (layout applied first).</summary>
    public static DrawList Build()
    {
        UiSystem.Current.RunLayout();
        return DrawListBuilder.Build();
    }
}
