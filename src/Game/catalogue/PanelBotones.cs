/*
 * Builds up to one button per slot of botonPrefab, whose length drives the loop; the other arrays
 * are matched by index and may be shorter. Start has CreaBoton write a slot's data onto its
 * template and clone it under this object, then stretches the panel to fit the rows. PonPago tints
 * the payment label and En guards the text lookups.
 */
namespace CasualQuiz.Game;

/// <summary>A fixed list of app buttons from parallel arrays, two to a row; "FREE" and "PAID" labels get their colours.</summary>
public class PanelBotones : Behaviour
{
    public static readonly Color ColorGratis = new(0f, 1f, 0f, 1f);
    public static readonly Color ColorPago = new(1f, 0f, 1f, 1f);

    public GameObject[] botonPrefab = Array.Empty<GameObject>();
    public string[] titulo = Array.Empty<string>();
    public string[] enlaceApp = Array.Empty<string>();
    public Sprite[] icono = Array.Empty<Sprite>();
    public string[] categoria = Array.Empty<string>();
    public Sprite[] iconoPegi = Array.Empty<Sprite>();
    public string[] valoracion = Array.Empty<string>();
    public string[] pago = Array.Empty<string>();
    public float valorContent;

    public override void Start()
    {
        for (int i = 0; i < botonPrefab.Length; i++) CreaBoton(i);
        var rect = transform as RectTransform;
        var rejilla = GetComponent<GridLayoutGroup>();
        if (rect == null || rejilla == null) return;
        // Two buttons share a row, hence the half: 6 buttons of height 100 with spacing 10 give
        // 110 * 6 * 0.5 = 330, three rows.
        valorContent = (rejilla.cellSize.y + rejilla.spacing.y) * botonPrefab.Length * 0.5f;
        rect.sizeDelta = new Vector2(rect.sizeDelta.x, valorContent);
    }

    private void CreaBoton(int i)
    {
        var plantilla = botonPrefab[i];
        var vista = plantilla != null ? plantilla.GetComponent<ModificadorBoton>() : null;
        if (vista == null) return;
        if (vista.tituloPrefab != null) vista.tituloPrefab.text = En(titulo, i);
        vista.enlaceAppPrefab = En(enlaceApp, i);
        // An index past the end of the icons leaves the template's sprite untouched, whereas
        // missing texts become empty.
        if (vista.iconoPrefab != null && i < icono.Length) vista.iconoPrefab.sprite = icono[i];
        if (vista.categoriaPrefab != null) vista.categoriaPrefab.text = En(categoria, i);
        if (vista.iconoPegiPrefab != null && i < iconoPegi.Length) vista.iconoPegiPrefab.sprite = iconoPegi[i];
        if (vista.valoracionPrefab != null) vista.valoracionPrefab.text = En(valoracion, i);
        PonPago(vista.sistemaPago, En(pago, i));
        Instantiate(plantilla!, transform);
    }

    private static void PonPago(Text? etiqueta, string texto)
    {
        if (etiqueta == null) return;
        etiqueta.text = texto;
        // The match is case-sensitive; other text keeps the label's current colour.
        if (texto == "FREE") etiqueta.color = ColorGratis;
        else if (texto == "PAID") etiqueta.color = ColorPago;
    }

    private static string En(string[] valores, int i) => i < valores.Length ? valores[i] ?? "" : "";
}
