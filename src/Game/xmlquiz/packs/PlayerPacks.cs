namespace CasualQuiz.Game;

/// <summary>
/// What the quizzes' category lists ask of the player's packs: the packs of a quiz, a version that
/// changes whenever the list does, and the removal (behind a confirmation).
/// </summary>
public static class PlayerPacks
{
    static readonly PlayerPack[] None = Array.Empty<PlayerPack>();

    /// <summary>Starts the pack library of <paramref name="dataFolder"/> in the current world and reads its packs in the background.</summary>
    public static PackSystem Install(string dataFolder)
    {
        var system = new PackSystem(new PackLibrary(dataFolder));
        WebRequest.MapLocalFolder(PlayerPack.AddressFolder, system.Library.Folder);
        EngineSystems.Add(system);
        system.StartScan();
        return system;
    }

    static PackSystem? System => EngineSystems.Get<PackSystem>();

    public static PackLibrary? Library => System?.Library;

    public static int Version => Library?.Version ?? 0;

    public static IReadOnlyList<PlayerPack> Of(PackKind kind) => Library?.Of(kind) ?? None;

    public static void AskToRemove(PlayerPack pack) => System?.AskToRemove(pack);
}
