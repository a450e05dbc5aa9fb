namespace CasualQuiz.Game;

/// <summary>The popup frame and buttons shared by the wallet's popups.</summary>
internal static class InicioWalletPopups
{
    public const float AltoCabecera = 170f;

    /// <summary>
    /// A popup template: a white card with a coloured header carrying the title and a close control.
    /// It registers with the back-key controller (primary, or secondary over another popup), and
    /// its close control presses back virtually, so back and close behave alike.
    /// </summary>
    public static UiNode Marco(string nombre, float ancho, float alto, string tituloId, Color color, botonAtrasAndroid? atras,
        bool secundario = false, bool conCerrar = true)
    {
        var popup = UiNode.Template(nombre).Box(0.5f, 0.5f, ancho, alto).Image(UiStyle.Card);
        popup.Audio();
        if (atras != null)
        {
            var asigna = popup.Add<AsignaPanelSalir>();
            asigna.objAtrasAndroid = atras.gameObject;
            asigna.esSecundario = secundario;
        }
        var cabecera = popup.Child("Cabecera").Top(0, AltoCabecera).Image(color);
        cabecera.Child("Titulo").Stretch(conCerrar ? 170 : 40, 16, conCerrar ? 170 : 40, 16).Says(tituloId, UiStyle.HeadingSize, Color.white, bold: true);
        if (conCerrar && atras != null)
            cabecera.Child("Cerrar").Box(1, 0.5f, UiStyle.HeaderIcon - 12, UiStyle.HeaderIcon - 12, -22).IconPlate("close")
                .OnTap(atras, nameof(botonAtrasAndroid.ActivaBotonVirtualAtras));
        return popup;
    }

    /// <summary>A big rounded button with an icon on the left and a localized label.</summary>
    public static UiNode IconButton(this UiNode n, string textId, string icono, Color color, Behaviour target, string method)
    {
        n.Image(color).OnTap(target, method);
        n.Child("Icono").Box(0, 0.5f, 96, 96, 28).Picture(AssetCatalog.Icon(icono), Color.white);
        n.Child("Label").Stretch(140, 8, 40, 8).Says(textId, UiStyle.BodySize, Color.white, bold: true);
        return n;
    }

    /// <summary>A control that closes its popup through the back-key controller.</summary>
    public static UiNode Cierra(this UiNode n, botonAtrasAndroid atras) => n.OnTap(atras, nameof(botonAtrasAndroid.ActivaBotonVirtualAtras));

    /// <summary>A round toolbar button with its icon, opening <paramref name="popup"/>.</summary>
    public static UiNode BotonToolbar(UiNode toolbar, string nombre, string icono, GameObject popup, Canvas canvas, Color color)
    {
        var boton = toolbar.Child(nombre).Box(0.5f, 0.5f, 96, 96).Image(color);
        boton.Child("Icono").Stretch(16, 16, 16, 16).Picture(AssetCatalog.Icon(icono), Color.white);
        var opener = boton.Add<PopupOpener>();
        opener.popupPrefab = popup;
        opener.m_canvas = canvas;
        boton.OnTap(opener, nameof(PopupOpener.OpenPopup));
        return boton;
    }
}
