namespace CasualQuiz.Game;

/// <summary>
/// The credits page of the first scene: a toolbar button opening a popup that lists where the pictures,
/// sounds, music and fonts come from and under which licence (the summary of assets/CREDITS.md).
/// </summary>
internal static class InicioCredits
{
    public const string NombrePopup = "PopupCreditos";
    public const string NombreBoton = "BotonCreditos";
    private const float TamanoBoton = 96f;

    public static void Build(GameObject canvas, GameObject toolbar, botonAtrasAndroid atras)
    {
        var plantilla = BuildPopup(atras);
        var boton = UiNode.Wrap(toolbar).Child(NombreBoton).Box(0.5f, 0.5f, TamanoBoton, TamanoBoton).Image(UiStyle.Primary);
        boton.Child("Icono").Stretch(22, 22, 22, 22).Picture(AssetCatalog.Icon("info"), Color.white);
        var opener = boton.Add<PopupOpener>();
        opener.popupPrefab = plantilla;
        opener.m_canvas = canvas.GetComponent<Canvas>()!;
        boton.OnTap(opener, nameof(PopupOpener.OpenPopup));
    }

    private static GameObject BuildPopup(botonAtrasAndroid atras)
    {
        var popup = UiNode.Template(NombrePopup).Box(0.5f, 0.5f, 940, 1500).Image(UiStyle.Card);
        popup.Add<AsignaPanelSalir>().objAtrasAndroid = atras.gameObject;

        var cabecera = popup.Child("Cabecera").Top(0, 160).Image(UiStyle.Primary);
        cabecera.Child("Titulo").Stretch(150, 16, 150, 16).Says("credits", UiStyle.HeadingSize, Color.white, bold: true);
        cabecera.Child("Cerrar").Box(1, 0.5f, UiStyle.HeaderIcon - 12, UiStyle.HeaderIcon - 12, -22).IconPlate("close")
            .OnTap(atras, nameof(botonAtrasAndroid.ActivaBotonVirtualAtras));

        popup.Child("Vista").Stretch(50, 190, 50, 50)
            .ScrollingText(c => c.Text(Resumen(), UiStyle.SmallSize, UiStyle.Ink, TextAnchor.UpperLeft));
        return popup.go;
    }

    /// <summary>The credits file without its per-file list and markup; a short line when it cannot be read.</summary>
    internal static string Resumen()
    {
        var path = Path.Combine(Application.assetsPath, "CREDITS.md");
        string[] lines;
        try { lines = SafeFile.ReadAllText(path, SafeFile.SmallFile).ReplaceLineEndings("\n").Split('\n'); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"The credits could not be read from {path}: {e.Message}");
            return "Casual Quiz";
        }
        var kept = new List<string>();
        bool inFileList = false;
        foreach (var raw in lines)
        {
            if (raw.StartsWith("## ")) inFileList = raw.StartsWith("## Every file", StringComparison.OrdinalIgnoreCase);
            if (inFileList || raw.StartsWith("# ") || raw.StartsWith("|") || raw.StartsWith("Rebuild")) continue;
            var line = raw.Replace("**", "").Replace("`", "").Trim();
            if (line.StartsWith("## ")) line = line[3..].ToUpperInvariant();
            // The file wraps its paragraphs by hand; the page wraps them itself.
            bool continues = line.Length > 0 && !line.StartsWith("- ") && kept.Count > 0 && kept[^1].Length > 0 && !raw.StartsWith("## ");
            if (continues) kept[^1] += " " + line;
            else kept.Add(line);
        }
        return string.Join("\n", kept).Trim();
    }
}
