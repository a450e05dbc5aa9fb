namespace CasualQuiz.Game;

/// <summary>
/// Lays out a toolbar that takes any number of buttons: one centred row at full size while they fit,
/// smaller buttons (down to <see cref="tamanoMinimo"/>) when they do not, and more rows below when even
/// those do not fit. Extra rows take their height from the top of <see cref="encogidos"/> (the logo),
/// so nothing under the toolbar moves. Whoever adds a button just adds it: the layout follows the
/// count of active buttons and the toolbar's width, and is redone only when one of them changes.
/// </summary>
public class BarraAjustable : Behaviour
{
    public float tamano = UiStyle.ToolbarButton;
    public float tamanoMinimo = 80f;
    public float espacio = 12f;
    public List<RectTransform> encogidos = new();

    private float _anchoHecho = -1f;
    private int _cuentaHecha = -1;
    private float _altoBase = -1f;
    private float _extraAplicado;

    /// <summary>The size of a button and the number of rows of the last layout.</summary>
    public float TamanoBoton { get; private set; }
    public int Filas { get; private set; }

    public override void Awake()
    {
        var fila = GetComponent<HorizontalLayoutGroup>();
        if (fila != null) fila.enabled = false;
        if (transform is RectTransform rect) _altoBase = rect.sizeDelta.y;
    }

    public override void Start() => Ajusta();

    public override void LateUpdate() => Ajusta();

    public void Ajusta()
    {
        if (transform is not RectTransform rect) return;
        int cuenta = Botones();
        float ancho = rect.rect.width;
        if (cuenta == _cuentaHecha && Mathf.Approximately(ancho, _anchoHecho)) return;
        _cuentaHecha = cuenta;
        _anchoHecho = ancho;
        if (cuenta == 0 || ancho <= 0f) return;
        var (porFila, lado) = Medidas(cuenta, ancho, tamano, tamanoMinimo, espacio);
        TamanoBoton = lado;
        Filas = (cuenta + porFila - 1) / porFila;
        Coloca(porFila, lado, cuenta, ancho);
        AjustaAlto(rect, Filas * lado + (Filas - 1) * espacio);
    }

    /// <summary>Buttons per row and their size for <paramref name="cuenta"/> buttons in <paramref name="ancho"/>.</summary>
    public static (int PorFila, float Lado) Medidas(int cuenta, float ancho, float tamano, float minimo, float espacio)
    {
        float lado = Mathf.Min(tamano, (ancho - (cuenta - 1) * espacio) / cuenta);
        if (lado >= minimo) return (cuenta, lado);
        int caben = Mathf.Max(1, (int)((ancho + espacio) / (minimo + espacio)));
        int filas = (cuenta + caben - 1) / caben;
        int porFila = (cuenta + filas - 1) / filas;
        return (porFila, Mathf.Min(tamano, (ancho - (porFila - 1) * espacio) / porFila));
    }

    private int Botones()
    {
        int n = 0;
        for (int i = 0; i < transform.childCount; i++)
            if (EsBoton(transform.GetChild(i))) n++;
        return n;
    }

    private static bool EsBoton(Transform hijo) => hijo.gameObject.activeSelf && hijo is RectTransform;

    private void Coloca(int porFila, float lado, int cuenta, float ancho)
    {
        int i = 0;
        for (int k = 0; k < transform.childCount; k++)
        {
            var hijo = transform.GetChild(k);
            if (!EsBoton(hijo)) continue;
            int fila = i / porFila, columna = i % porFila;
            int enFila = Mathf.Min(porFila, cuenta - fila * porFila);
            float inicio = (ancho - (enFila * lado + (enFila - 1) * espacio)) / 2f;
            var r = (RectTransform)hijo;
            r.anchorMin = r.anchorMax = new Vector2(0f, 1f);
            r.pivot = new Vector2(0.5f, 0.5f);
            r.sizeDelta = new Vector2(lado, lado);
            r.anchoredPosition = new Vector2(inicio + columna * (lado + espacio) + lado / 2f, -(fila * (lado + espacio) + lado / 2f));
            i++;
        }
    }

    /// <summary>The toolbar grows downwards by its extra rows; the top of each shrunk piece moves down with it.</summary>
    private void AjustaAlto(RectTransform rect, float alto)
    {
        if (_altoBase < 0f) _altoBase = rect.sizeDelta.y;
        float extra = Mathf.Max(0f, alto - _altoBase);
        rect.sizeDelta = new Vector2(rect.sizeDelta.x, Mathf.Max(_altoBase, alto));
        if (Mathf.Approximately(extra, _extraAplicado)) return;
        float cambio = extra - _extraAplicado;
        _extraAplicado = extra;
        foreach (var pieza in encogidos)
            if (pieza != null) pieza.offsetMax = new Vector2(pieza.offsetMax.x, pieza.offsetMax.y - cambio);
    }
}
