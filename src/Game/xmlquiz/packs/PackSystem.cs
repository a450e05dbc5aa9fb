namespace CasualQuiz.Game;

/// <summary>
/// Takes the files handed to the app (dropped onto the window or named with <c>--pack</c>) into the
/// pack library, one at a time on a worker thread, and says how it went in a popup. Also asks before
/// a pack is removed. The frame only polls: no disk work, no allocation while nothing happens.
/// </summary>
public sealed class PackSystem : EngineSystem
{
    readonly PackBackKey back = new();
    Task<Action?>? work;
    PackPopup? popup;

    public PackSystem(PackLibrary library) => Library = library;

    public PackLibrary Library { get; }

    /// <summary>True while a pack popup is open, or a file is being checked.</summary>
    public bool Busy => work != null || PopupOpen;

    bool PopupOpen => popup != null && !popup.IsClosing;

    /// <summary>Reads the stored packs in the background.</summary>
    public void StartScan() => Run(() =>
    {
        Library.Scan();
        return null;
    });

    /// <summary>Asks whether <paramref name="pack"/> should go; only a yes removes it and its scores.</summary>
    public void AskToRemove(PlayerPack pack)
    {
        if (Busy) return;
        popup = PackPopup.Question(UiTexts.Get("pack_remove_title"), UiTexts.Format("pack_remove_body", pack.DisplayTitle), UiStyle.No,
            "pack_remove", () => Run(() => Library.Remove(pack.Id) ? () => ForgetScores(pack) : null));
    }

    public override void OnInput()
    {
        // The back key closes the pack popup and nothing under it.
        if (PopupOpen && back.TakePress()) popup!.Close();
        else back.TakeOwedRelease();
    }

    public override void OnAfterUpdate()
    {
        if (work is { IsCompleted: true } done)
        {
            work = null;
            if (done.Status == TaskStatus.RanToCompletion) done.Result?.Invoke();
            else Debug.LogError($"Pack work failed: {done.Exception?.GetBaseException().Message}");
        }
        if (work == null && !PopupOpen && FileDrops.TryTake(out string path)) Import(path);
    }

    // A method of its own, taking the path: the closure over it is then made only when a file was dropped.
    // (Captured where it is declared, a path taken in the same method would cost a closure every call.)
    void Import(string path) => Run(() => Imported(path));

    Action Imported(string path)
    {
        var (pack, refusal) = Library.Import(path);
        return pack != null
            ? () => popup = PackPopup.Message(UiTexts.Get("pack_added_title"), PackRefusalText.Added(pack), UiStyle.Yes)
            : () => popup = PackPopup.Message(UiTexts.Get("pack_refused_title"), PackRefusalText.For(refusal!), UiStyle.No);
    }

    void Run(Func<Action?> job) => work = Task.Run(job);

    static void ForgetScores(PlayerPack pack)
    {
        foreach (string what in PlayerPack.KeyNames) PlayerPrefs.DeleteKey(pack.Key(what));
    }
}
