namespace CasualQuiz.Game;

/// <summary>The video shop: each product with a video about it and the shop that sells it, in shuffled order.</summary>
public static class CatalogueVideosScene
{
    public static void Build()
    {
        var contenido = CatalogueFrame.PaginaDeFilas(CatalogueFrame.Videos, "catalogue_videos", out var marco, out float posicionY);
        var lista = contenido.Add<ListadoDeProductosTiendaVideo>();
        lista.posicionY = posicionY;
        lista.numeroColumnasContent1 = 1;
        lista.barajarBotones = true;
        var plantilla = GameObject.Template("ListaProductos");
        var datos = plantilla.AddComponent<configuraPanelTutorialesCompra>();
        datos.botonTiendaEnlace = CatalogueRow.Build("BotonProducto", enlaces: true);
        datos.itemListTienda = CatalogueContent.Load(Application.assetsPath, idioma.IdiomaActual).Videos;
        lista.prefabsListaProducto.Add(plantilla);
        InicioLanguage.AddPressAnimations(marco.Canvas.go);
    }
}
