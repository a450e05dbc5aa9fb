namespace CasualQuiz.Game;

/// <summary>The category button template: icon, title, explanation, stars, progress bar and counter.</summary>
internal static class InicioBoton
{
    public static GameObject Build()
    {
        var boton = UiNode.Template("BotonCategoria").Box(0.5f, 0.5f, InicioMenus.CeldaAncho, InicioMenus.CeldaAlto).Image(UiStyle.Primary).Shadowed();
        var opener = boton.Add<PopupOpener>();
        opener.indice = 1;
        boton.OnTap(opener, nameof(PopupOpener.OpenPopup));
        var mod = boton.Add<ModificaBotonCategoria>();
        boton.Add<EstadoCategoriaBloq>();
        boton.Add<AccionBotonCat>();

        // From the top: the icon on its white plate, the title, the explanation (two lines); along the
        // bottom: the stars on the left, the counter on the right, and the progress strip under them.
        // The bottom row is the unlocked look: a locked card shows its label there instead.
        var circulo = boton.Child("Circulo").Box(0.5f, 1, 124, 124, 0, -16).Image(Color.white);
        mod.objetoIconoBoton = circulo.Child("Icono").Stretch(16, 16, 16, 16).Image(Color.white, preserveAspect: true).go;
        mod.objetoTitBoton = boton.Child("Titulo").Top(148, 58, 18).Localized(UiTexts.Empty, 46, Color.white, bold: true).go;
        var explicacion = boton.Child("Explicacion").Top(208, 86, 22).Localized(UiTexts.Empty, 34, Color.white);
        explicacion.go.GetComponent<Text>()!.resizeTextMinSize = 24;
        mod.objetoExpliBoton = explicacion.go;

        var progreso = boton.Child("Progreso");
        var estrellas = progreso.Child("Estrellas").Box(0, 0, 180, 52, 22, 46);
        var star = UiAssets.Picture(AssetCatalog.Icon("star"));
        GameObject Estrella(int i) => estrellas.Child("Estrella" + i).Box(0.5f, 0.5f, 50, 50, (i - 2) * 58).Image(UiStyle.StarOff, star, true).go;
        mod.objetoEstrella1 = Estrella(1);
        mod.objetoEstrella2 = Estrella(2);
        mod.objetoEstrella3 = Estrella(3);
        mod.objetoNumBoton = progreso.Child("Contador").Box(1, 0, 170, 52, -22, 46).Text("0/0", 38, Color.white, TextAnchor.MiddleRight, bold: true).go;

        var pista = progreso.Child("Pista").Bottom(20, 20, 22).Image(new Color(1, 1, 1, 0.35f));
        mod.objetoFillCatBoton = pista.Child("Relleno").Bar(Color.white, 0f).go;

        // Locked: a padlock badge on the icon's corner, clear of the title, which still tells which category it is.
        var bloqueada = boton.Child("Bloqueada").Image(new Color(0.15f, 0.12f, 0.25f, 0.6f)).Active(false);
        bloqueada.Child("Candado").Box(0.5f, 1, 76, 76, 62, -10).Picture(AssetCatalog.Icon("padlock"), Color.white);
        return boton.go;
    }
}
