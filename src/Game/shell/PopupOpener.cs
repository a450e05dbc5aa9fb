namespace CasualQuiz.Game;

/// <summary>
/// Opens a popup: a copy of a template placed under the canvas and shown with the popup kit
/// (dimmed backdrop, scale-in). <see cref="indice"/> 1 switches for good to the "win" template,
/// 2 to the "lose" template.
/// </summary>
public class PopupOpener : Behaviour
{
    public bool seAbreAlInicio;
    public float popupInicioTiempoAparece;
    public int indice;
    public GameObject popupPrefab;
    public GameObject popupPrefabWin;
    public GameObject popupLose;
    public Canvas m_canvas;

    public override void Start()
    {
        if (m_canvas == null) m_canvas = GameObject.Find("Canvas")?.GetComponent<Canvas>()!;
        if (seAbreAlInicio) Invoke(nameof(OpenPopup), popupInicioTiempoAparece);
    }

    public void OpenPopup()
    {
        if (indice == 2) popupPrefab = popupLose;
        else if (indice == 1) popupPrefab = popupPrefabWin;
        if (popupPrefab == null)
        {
            Debug.LogWarning($"PopupOpener de {name}: no hay popup que abrir (indice {indice})");
            return;
        }
        if (m_canvas == null) m_canvas = GameObject.Find("Canvas")?.GetComponent<Canvas>()!;
        if (m_canvas == null)
        {
            Debug.LogWarning($"PopupOpener de {name}: no se encuentra el Canvas");
            return;
        }
        var copia = Instantiate(popupPrefab);
        copia.SetActive(true);
        copia.transform.localScale = Vector3.zero;
        copia.transform.SetParent(m_canvas.transform, false);
        PopupKit.Open(copia);
    }
}
