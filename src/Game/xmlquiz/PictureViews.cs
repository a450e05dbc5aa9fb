namespace CasualQuiz.Game;

/// <summary>The objects a question's picture wait shows and hides.</summary>
public readonly record struct PictureViews(Image? Display, Image? ScreenshotDisplay, Animation? Loading, GameObject? ErrorPanel);
