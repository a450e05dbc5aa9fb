/*
 * Builds the links page from the shared one-column frame and gives its list a template that
 * carries the row design and the link entries loaded for the current language.
 */
namespace CasualQuiz.Game;

/// <summary>The list of links: our pages, the store, the community; each row opens its link.</summary>
public static class CatalogueLinksScene
{
    public static void Build()
    {
        var contenido = CatalogueFrame.PaginaDeFilas(CatalogueFrame.Links, "catalogue_links", out var marco, out float posicionY);
        var lista = contenido.Add<ListadosDeEnlaces>();
        lista.posicionY = posicionY;
        // Matches the single column that PaginaDeFilas asks of the grid, so change both together.
        lista.numeroColumnasContent1 = 1;
        var plantilla = GameObject.Template("ListaEnlaces");
        var datos = plantilla.AddComponent<ConfiguraPanelEnlaces>();
        datos.botonAppEnlace = CatalogueRow.Build("BotonEnlace", enlaces: false);
        datos.itemListEnlaces = CatalogueContent.Load(Application.assetsPath, idioma.IdiomaActual).Enlaces;
        lista.prefabsListasMasJuegosBoton.Add(plantilla);
        InicioLanguage.AddPressAnimations(marco.Canvas.go);
    }
}
