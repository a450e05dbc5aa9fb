namespace CasualQuiz.Game;

/// <summary>
/// Small scenes that show each kind of ad over a plain screen, for looking at them: "AdsDemoBanner",
/// "AdsDemoInterstitial" and "AdsDemoVideo". The manager sits on "admob orvik" as in the first scene.
/// </summary>
public static class AdsDemoScene
{
    public static void Register()
    {
        SceneManager.Register("AdsDemoBanner", () => Build(AdsDemoShow.Kind.Banner));
        SceneManager.Register("AdsDemoInterstitial", () => Build(AdsDemoShow.Kind.Interstitial));
        SceneManager.Register("AdsDemoVideo", () => Build(AdsDemoShow.Kind.Video));
    }

    private static void Build(AdsDemoShow.Kind kind)
    {
        var canvas = UiNode.Root("Canvas");
        canvas.Add<Canvas>();
        canvas.Child("Fondo").Image(UiStyle.Background);
        canvas.Child("Titulo").Top(200, 200, 60).Text("Casual Quiz", UiStyle.TitleSize, UiStyle.Ink, bold: true);
        canvas.Child("Lema").Top(400, 90, 80).Says("tagline", UiStyle.BodySize, UiStyle.SoftInk);
        var manager = InicioAds.Build();
        manager.gameObject.AddComponent<AdsDemoShow>().kind = kind;
    }
}
