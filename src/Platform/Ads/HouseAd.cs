namespace CasualQuiz.Platform;

/// <summary>
/// A creative of the simulated ad network: an advert for one of the catalogue's apps. Pictures are
/// resource paths under the assets folder (no extension) of files that exist, or null when the app
/// has none (the ad is then drawn plainly in its colour).
/// </summary>
public sealed record HouseAd(string Id, string Title, string Line, Color Colour, string? IconResource, string? BannerResource, string Url);
