namespace CasualQuiz.Game;

/// <summary>
/// The ad network's published sample units, used while a manager runs on test identifiers. They are
/// public test values, not secrets.
/// </summary>
public static class AdmobTestIds
{
    public const string AppAndroid = "ca-app-pub-3940256099942544~3347511713";
    public const string AppIphone = "ca-app-pub-3940256099942544~1458002511";
    public const string BannerAndroid = "ca-app-pub-3940256099942544/6300978111";
    public const string BannerIphone = "ca-app-pub-3940256099942544/2934735716";
    public const string InterstitialAndroid = "ca-app-pub-3940256099942544/1033173712";
    public const string InterstitialIphone = "ca-app-pub-3940256099942544/4411468910";
    public const string RewardedVideoAndroid = "ca-app-pub-3940256099942544/5224354917";
    public const string RewardedVideoIphone = "ca-app-pub-3940256099942544/1712485313";
    public const string NativeExpressAndroid = "ca-app-pub-3940256099942544/1072772517";
    public const string NativeExpressIphone = "ca-app-pub-3940256099942544/2562852117";

    /// <summary>The configured value, or the sample unit when nothing is configured.</summary>
    public static string OrDefault(string? configured, string sample) => string.IsNullOrEmpty(configured) ? sample : configured;
}
