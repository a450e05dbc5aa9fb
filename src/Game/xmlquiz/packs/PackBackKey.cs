namespace CasualQuiz.Game;

/// <summary>
/// The back key as the pack popups see it: a press closes the popup, and that press and its
/// release are taken out of their frames, so nothing under the popup answers them too.
/// </summary>
internal sealed class PackBackKey
{
    bool releaseOwed;

    /// <summary>True when back went down (or was tapped) this frame; called only while a pack popup is open.</summary>
    public bool TakePress()
    {
        bool down = Input.GetKeyDown(KeyCode.Escape);
        bool up = Input.GetKeyUp(KeyCode.Escape);
        if (!down && !up) return false;
        Input.TakeKey(KeyCode.Escape);
        releaseOwed = down && !up;
        return true;
    }

    /// <summary>Takes the release of a press that closed a popup, when it comes.</summary>
    public void TakeOwedRelease()
    {
        if (!releaseOwed || !Input.GetKeyUp(KeyCode.Escape)) return;
        Input.TakeKey(KeyCode.Escape);
        releaseOwed = false;
    }
}
