using System.Runtime.CompilerServices;

// The engine keeps one world per process, so tests run one after another.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace CasualQuiz.Tests;

internal static class TestAssets
{
    /// <summary>
    /// The tests read the repository's assets wherever the test program was built (an artifacts folder
    /// outside the repository included): the folder is found from this source file's place.
    /// </summary>
    [ModuleInitializer]
    internal static void PointAtRepositoryAssets()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("CASUALQUIZ_ASSETS"))) return;
        var assets = Path.GetFullPath(Path.Combine(Here(), "..", "assets"));
        if (Directory.Exists(assets)) Environment.SetEnvironmentVariable("CASUALQUIZ_ASSETS", assets);
    }

    private static string Here([CallerFilePath] string path = "") => Path.GetDirectoryName(path)!;
}
