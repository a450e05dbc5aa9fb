namespace CasualQuiz.Platform;

/// <summary>The system's share sheet: hands a picture and a text to whatever the player picks.</summary>
public interface IShareSheet
{
    /// <summary>
    /// Offers the text, and the PNG file at <paramref name="imagePath"/> when there is one, under the
    /// chooser title. Returns at once; the player picks later.
    /// </summary>
    void Share(string title, string text, string? imagePath);
}
