namespace CasualQuiz.Game;

/// <summary>Puts the player's notice (<see cref="AvisoJugador"/>) on a scene's canvas, above the bottom banner and over every ad.</summary>
internal static class UiAviso
{
    /// <summary>The notice with its lower edge <paramref name="abajo"/> units above the bottom of the screen.</summary>
    public static AvisoJugador Build(UiNode canvas, float abajo = 200f)
    {
        var aviso = canvas.Child(AvisoJugador.NombreObjeto).Box(0.5f, 0f, 960, 210, 0, abajo)
            .Image(new Color(0.17f, 0.14f, 0.27f, 0.94f)).Shadowed();
        aviso.go.GetComponent<Image>()!.raycastTarget = false;
        // Above the ads too: a notice may answer a tap on an ad (a page that cannot be opened).
        var capa = aviso.Add<Canvas>();
        capa.overrideSorting = true;
        capa.sortingOrder = AdsRuntime.OverlaySortingOrder + 1;
        var grupo = aviso.Add<CanvasGroup>();
        grupo.blocksRaycasts = false;
        grupo.interactable = false;
        var texto = aviso.Child("Texto").Stretch(40, 20, 40, 20).Text("", UiStyle.SmallSize, Color.white, bold: true);
        texto.go.GetComponent<Text>()!.raycastTarget = false;
        var componente = aviso.Add<AvisoJugador>();
        componente.texto = texto.go.GetComponent<Text>()!;
        return componente;
    }
}
