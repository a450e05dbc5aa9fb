namespace CasualQuiz.Platform;

/// <summary>Installed apps for tests and headless runs: the packages given are installed, and launches are recorded.</summary>
public sealed class ConfigurableInstalledApps : IInstalledApps
{
    private readonly HashSet<string> _installed;
    private readonly List<string> _launched = new();

    public ConfigurableInstalledApps(params string[] installed) => _installed = new HashSet<string>(installed, StringComparer.Ordinal);

    public IReadOnlyList<string> Launched => _launched;

    public void Install(string packageId) => _installed.Add(packageId);

    public bool IsInstalled(string packageId) => !string.IsNullOrEmpty(packageId) && _installed.Contains(packageId);

    public bool Launch(string packageId)
    {
        if (!IsInstalled(packageId)) return false;
        _launched.Add(packageId);
        return true;
    }
}
