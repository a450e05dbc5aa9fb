namespace CasualQuiz.Platform;

/// <summary>What the desktop's share chooser can do with a shared picture and text.</summary>
public interface IShareTargets
{
    /// <summary>Copies the PNG into the player's pictures folder; the new file's path, or null (logged) when that failed. May run off the main thread.</summary>
    string? SaveToPictures(string pngPath);

    /// <summary>Puts the text on the clipboard; false when there is none.</summary>
    bool CopyText(string text);

    /// <summary>Opens the picture with the system's viewer; the task ends false when it was refused or failed.</summary>
    Task<bool> OpenPicture(string pngPath);
}
