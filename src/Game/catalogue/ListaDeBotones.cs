namespace CasualQuiz.Game;

/// <summary>What the catalogue lists share: sizing their content panel to the buttons shown, and shuffling places.</summary>
internal static class ListaDeBotones
{
    /// <summary>
    /// The content's height for <paramref name="botones"/> buttons in <paramref name="columnas"/> columns of the
    /// panel's grid: a fractional number of rows when the last row is not full. The width is kept.
    /// </summary>
    public static float Dimensiona(GameObject contenido, int botones, int columnas)
    {
        var rect = contenido.transform as RectTransform;
        var rejilla = contenido.GetComponent<GridLayoutGroup>();
        if (rect == null || rejilla == null) return 0f;
        float alto = botones * (rejilla.cellSize.y + rejilla.spacing.y) / Math.Max(1, columnas);
        rect.sizeDelta = new Vector2(rect.sizeDelta.x, alto);
        return alto;
    }

    /// <summary>Puts the content back at its start position.</summary>
    public static void Coloca(GameObject contenido, float posicionY) => contenido.transform.localPosition = new Vector3(0f, posicionY, 0f);

    /// <summary>The first <paramref name="cuantos"/> buttons each take a place drawn from 0 to <paramref name="total"/> − 1.</summary>
    public static void Baraja(IReadOnlyList<GameObject> botones, int cuantos, int total)
    {
        for (int i = 0; i < cuantos && i < botones.Count; i++)
            if (botones[i] != null) botones[i].transform.SetSiblingIndex(Random.Range(0, Math.Max(1, total)));
    }

    /// <summary>The shown (active) objects with the tag, in the order the scene lists them.</summary>
    public static GameObject[] Mostrados(string tag) => GameObject.FindGameObjectsWithTag(tag);
}
