namespace CasualQuiz.Platform;

/// <summary>
/// The apps on the device, as the package manager sees them: whether one is installed (it has a
/// launch entry) and starting it.
/// </summary>
public interface IInstalledApps
{
    /// <summary>True when the package has a launch entry.</summary>
    bool IsInstalled(string packageId);

    /// <summary>Starts the installed app; false (and nothing happens) when there is none.</summary>
    bool Launch(string packageId);
}
