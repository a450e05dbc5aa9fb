/*
 * Builds the chooser's node tree and connects it to the ShareChooserView on its root.
 * ShareChooser.Share closes any open chooser, then calls Build, which gives the view its data
 * first and its preview, buttons and status text as they are created. Taps are bound to the view's
 * methods by name, and from then on the view does the work and reports in the status line.
 */
namespace CasualQuiz.Game;

/// <summary>Lays out the share chooser: a sheet over a dimmed screen, on its own canvas above the game and below the ads.</summary>
internal static class ShareChooserLayout
{
    public const string Name = "ShareChooser";
    private const int SortingOrder = 31000;

    // The sheet stands clear of the banner ad at the bottom of the screen.
    private const float BannerClearance = 200f;

    /// <summary>
    /// A null picture puts a notice in the frame and leaves save and open without a tap action;
    /// copying the text still works.
    /// </summary>
    public static ShareChooserView Build(string title, string text, string? picture, IShareTargets targets)
    {
        var root = UiNode.Root(Name);
        root.Add<Canvas>().sortingOrder = SortingOrder;
        // The chooser outlives a scene change; ShareChooserView.Close destroys this root and the
        // whole tree with it.
        EngineObject.DontDestroyOnLoad(root.go);
        // The view's Start reads picturePath and preview to load the picture, so both must be set
        // before Build returns.
        var view = root.Add<ShareChooserView>();
        view.shareText = text;
        view.picturePath = picture;
        view.targets = targets;

        root.Child("Sombra").Image(new Color(0f, 0f, 0f, 0.6f)).OnTap(view, nameof(ShareChooserView.Close));
        var sheet = root.Child("Hoja").Box(0.5f, 0f, 1000, 1500, 0, BannerClearance).Image(UiStyle.Card).Shadowed(8f);
        // Has no action of its own: a tap on the sheet's bare surface does not close the chooser,
        // as one on the shade does.
        sheet.Add<Button>();
        var header = sheet.Child("Cabecera").Top(0, 150).Image(UiStyle.Primary);
        header.Child("Titulo").Stretch(40, 10, 170, 10).Text(title, UiStyle.HeadingSize, Color.white, TextAnchor.MiddleLeft, bold: true);
        header.Child("Cerrar").Box(1, 0.5f, UiStyle.HeaderIcon, UiStyle.HeaderIcon, -24).IconPlate("close")
            .OnTap(view, nameof(ShareChooserView.Close));

        var frame = sheet.Child("Vista").Top(180, 620, 60).Image(UiStyle.Track);
        // Transparent until the view has decoded the picture and turns it white, so no blank box
        // shows while it loads or if it fails.
        view.preview = frame.Child("Imagen").Stretch(16, 16, 16, 16).Image(new Color(1, 1, 1, 0)).go.GetComponent<Image>();
        if (picture is null)
            frame.Child("SinImagen").Stretch(40, 40, 40, 40).Says("share_no_picture", UiStyle.BodySize, UiStyle.SoftInk);
        sheet.Child("Texto").Top(830, 190, 60).Text(text, UiStyle.SmallSize, UiStyle.Ink, TextAnchor.MiddleCenter, minSize: 22);

        var row = sheet.Child("Opciones").Top(1050, 240, 40);
        view.saveButton = Choice(row, "Guardar", 0f, "camera", "share_save", view, nameof(ShareChooserView.SavePicture), picture is not null);
        Choice(row, "Copiar", 0.5f, "share", "share_copy", view, nameof(ShareChooserView.CopyText), true);
        view.openButton = Choice(row, "Abrir", 1f, "eye", "share_open", view, nameof(ShareChooserView.OpenPicture), picture is not null);

        // Starts empty and is filled by the view. At 150 high and 40 from the bottom of the 1500
        // sheet it begins at 1310, just below the choices, which end at 1050 + 240 = 1290.
        var status = sheet.Child("Estado").Bottom(40, 150, 50).Localized(UiTexts.Empty, UiStyle.SmallSize, UiStyle.Primary, bold: true);
        view.status = status.go.GetComponent<cambioTexto>();
        InicioLanguage.AddPressAnimations(sheet.go);
        return view;
    }

    /// <summary>
    /// A disabled choice keeps its place in the row but gets the Skip colour and no tap action.
    /// </summary>
    private static GameObject Choice(UiNode row, string name, float anchorX, string icon, string textId, ShareChooserView view, string method, bool enabled)
    {
        var button = row.Child(name).Box(anchorX, 0.5f, 290, 240).Image(enabled ? UiStyle.Primary : UiStyle.Skip).Shadowed(4f);
        if (enabled) button.OnTap(view, method);
        button.Child("Icono").Box(0.5f, 1f, 110, 110, 0, -24).Picture(AssetCatalog.Icon(icon), Color.white)
            .With<Image>(i => i.raycastTarget = false);
        button.Child("Label").Bottom(14, 80, 12).Says(textId, UiStyle.SmallSize, Color.white, bold: true);
        return button.go;
    }
}
