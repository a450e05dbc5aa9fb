namespace CasualQuiz.Game;

/// <summary>The category button template: icon, title, explanation, stars, progress bar and counter.</summary>
internal static class InicioBoton
{
    public static GameObject Build()
    {
        var boton = UiNode.Template("BotonCategoria").Box(0.5f, 0.5f, InicioMenus.CeldaAncho, InicioMenus.CeldaAlto).Image(UiStyle.Primary);
        var opener = boton.Add<PopupOpener>();
        opener.indice = 1;
        boton.OnTap(opener, nameof(PopupOpener.OpenPopup));
        var mod = boton.Add<ModificaBotonCategoria>();
        boton.Add<EstadoCategoriaBloq>();
        boton.Add<AccionBotonCat>();

        var circulo = boton.Child("Circulo").Box(0.5f, 1, 140, 140, 0, -20).Image(Color.white);
        mod.objetoIconoBoton = circulo.Child("Icono").Stretch(18, 18, 18, 18).Image(Color.white, preserveAspect: true).go;
        mod.objetoTitBoton = boton.Child("Titulo").Top(168, 64, 20).Localized(UiTexts.Empty, UiStyle.BodySize, Color.white, bold: true).go;
        mod.objetoExpliBoton = boton.Child("Explicacion").Top(236, 78, 26).Localized(UiTexts.Empty, 30, Color.white).go;

        var estrellas = boton.Child("Estrellas").Top(322, 48);
        var star = UiAssets.Picture(AssetCatalog.Icon("star"));
        GameObject Estrella(int i) => estrellas.Child("Estrella" + i).Box(0.5f, 0.5f, 48, 48, (i - 2) * 58).Image(UiStyle.StarOff, star, true).go;
        mod.objetoEstrella1 = Estrella(1);
        mod.objetoEstrella2 = Estrella(2);
        mod.objetoEstrella3 = Estrella(3);

        var pista = boton.Child("Progreso").Box(0, 0, 300, 30, 30, 22).Image(new Color(1, 1, 1, 0.35f));
        mod.objetoFillCatBoton = pista.Child("Relleno").Bar(Color.white, 0f).go;
        mod.objetoNumBoton = boton.Child("Contador").Box(1, 0, 130, 44, -20, 15).Text("0/0", 34, Color.white, TextAnchor.MiddleRight, bold: true).go;

        var bloqueada = boton.Child("Bloqueada").Image(new Color(0.15f, 0.12f, 0.25f, 0.55f)).Active(false);
        bloqueada.Child("Candado").Box(0.5f, 0.5f, 130, 130).Picture(AssetCatalog.Icon("padlock"), Color.white);
        return boton.go;
    }
}
