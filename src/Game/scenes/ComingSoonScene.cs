namespace CasualQuiz.Game;

/// <summary>
/// The stand-in of a game whose scene is not in the app yet: the game's title, "coming soon", and a
/// home button; the back key goes home too. Each missing game gets its own scene name.
/// </summary>
public static class ComingSoonScene
{
    public const string Prefix = "ComingSoon_";

    /// <summary>The scene to open for <paramref name="scene"/>: itself once it exists, else its placeholder (registered now).</summary>
    public static string SceneFor(string scene, string titleId)
    {
        if (SceneManager.IsRegistered(scene)) return scene;
        string placeholder = Prefix + scene;
        if (!SceneManager.IsRegistered(placeholder)) SceneManager.Register(placeholder, () => Build(titleId));
        return placeholder;
    }

    public static void Build(string titleId)
    {
        var canvas = UiNode.Root("Canvas");
        canvas.Add<Canvas>();
        canvas.Child("Fondo").Image(UiStyle.Background);
        var vuelve = canvas.Add<VuelveAlInicio>();
        var tarjeta = canvas.Child("Tarjeta").Box(0.5f, 0.5f, 900, 1100).Image(UiStyle.Card);
        tarjeta.Child("Reloj").Box(0.5f, 0.5f, 300, 300, 0, 310).Picture(AssetCatalog.Icon("timer"), UiStyle.Primary).Add<GiraReloj>().gradosPorSegundo = 60f;
        tarjeta.Child("Juego").Top(440, 130, 50).Says(titleId, UiStyle.HeadingSize, UiStyle.Primary, bold: true);
        tarjeta.Child("Pronto").Top(590, 150, 50).Says("coming_soon", UiStyle.TitleSize, UiStyle.Ink, bold: true);
        tarjeta.Child("Inicio").Bottom(80, UiStyle.ButtonHeight, 170).Image(UiStyle.Primary).OnTap(vuelve, nameof(VuelveAlInicio.VaAlInicio))
            .Child("Icono").Box(0.5f, 0.5f, 100, 100).Picture(AssetCatalog.Icon("home"), Color.white);
        InicioLanguage.AddPressAnimations(canvas.go);
    }
}
