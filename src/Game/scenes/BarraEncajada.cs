namespace CasualQuiz.Game;

/// <summary>
/// Fits a row of toolbar buttons into its width: when the buttons and their spacing are wider than
/// the row, the whole row shrinks evenly about its top centre, so every button stays whole and
/// pressable and none hides behind another. Run once, after the last button has been added.
/// </summary>
internal static class BarraEncajada
{
    public static float Encaja(GameObject fila)
    {
        var rect = (RectTransform)fila.transform;
        float ancho = AnchoBotones(fila);
        float escala = ancho > rect.rect.width && ancho > 0f ? rect.rect.width / ancho : 1f;
        fila.transform.localScale = new Vector3(escala, escala, 1f);
        return escala;
    }

    /// <summary>The width the row's layout gives its active buttons, spacing included.</summary>
    internal static float AnchoBotones(GameObject fila)
    {
        float espacio = fila.GetComponent<HorizontalLayoutGroup>()?.spacing ?? 0f;
        float ancho = 0f;
        int activos = 0;
        for (int i = 0; i < fila.transform.childCount; i++)
        {
            var hijo = fila.transform.GetChild(i);
            if (!hijo.gameObject.activeSelf || hijo is not RectTransform r) continue;
            ancho += r.sizeDelta.x;
            activos++;
        }
        return activos > 1 ? ancho + espacio * (activos - 1) : ancho;
    }
}
