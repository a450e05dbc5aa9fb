namespace CasualQuiz.Game;

/// <summary>The "more games" toolbar button of the first scene: it fades into the catalogue of apps.</summary>
internal static class InicioMasJuegos
{
    public const string NombreBoton = "BotonMasJuegos";

    public static void Build(GameObject toolbar)
    {
        var boton = UiNode.Wrap(toolbar).Child(NombreBoton).Box(0.5f, 0.5f, 96, 96).Image(UiStyle.Primary);
        boton.Child("Icono").Stretch(16, 16, 16, 16).Picture(AssetCatalog.Icon("more_games"), Color.white);
        var transicion = boton.Add<SceneTransition>();
        transicion.scene = CatalogueFrame.Apps;
        transicion.duration = 0.4f;
        transicion.color = UiStyle.Ink;
        boton.OnTap(transicion, nameof(SceneTransition.PerformTransition));
    }
}
