namespace CasualQuiz.Desktop;

/// <summary>
/// One command-line option: its name, its line in --help, and how it changes the options. A value
/// option reads the word after it (or after '='), and gives back the options with the value in, or what
/// it wants instead ("wants a folder, …", which the parser puts after the option's name); a flag takes no value.
/// </summary>
internal sealed record LaunchOption(string Name, string Description, bool TakesValue, Func<LaunchOptions, string, (LaunchOptions Options, string? Error)> Apply)
{
    public static LaunchOption Value(string name, string description, Func<LaunchOptions, string, (LaunchOptions, string?)> apply) =>
        new(name, description, true, apply);

    public static LaunchOption Flag(string name, string description, Func<LaunchOptions, LaunchOptions> set) =>
        new(name, description, false, (o, _) => (set(o), null));
}
