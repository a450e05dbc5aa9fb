/*
 * Each press is decided afresh: OpenPopup reads the state from the CategoriaEstado on the same
 * object, then either Abre clones a popup template under the canvas or CargaEscena hands over to
 * the object's SceneTransition. Start prepares the canvas and template references that later
 * presses use.
 */
namespace CasualQuiz.Game;

/// <summary>
/// The control of a coin-unlocked button: by the button's <see cref="CategoriaEstado"/> it opens the
/// locked popup (the offer to buy), or, once unlocked, the unlocked popup or a fade into its scene.
/// </summary>
public class PopupCategoria : Behaviour
{
    public bool AbreEscenaAlDesbloquear;
    public int indice;
    public GameObject popupPrefab1;
    public GameObject popupPrefab2;
    public Canvas m_canvas;
    /// <summary>
    /// Start copies the templates here and these copies win, so reassigning popupPrefab1 later has
    /// no effect unless it was null at Start.
    /// </summary>
    public GameObject prefabInitial1;
    public GameObject prefabInitial2;

    public override void Start()
    {
        BuscaCanvas();
        if (popupPrefab1 != null) prefabInitial1 = popupPrefab1;
        if (popupPrefab2 != null) prefabInitial2 = popupPrefab2;
    }

    public void OpenPopup()
    {
        Debug.Log("ABRIENDO desbloquea");
        var estado = GetComponent<CategoriaEstado>();
        // A missing CategoriaEstado counts as 0, locked; a value other than 0 or 1, such as 3,
        // opens nothing.
        int valor = estado != null ? estado.estadoCategoria : 0;
        if (valor == 0)
        {
            indice = 0;
            Abre(prefabInitial1 != null ? prefabInitial1 : popupPrefab1);
            Debug.Log("ABRIENDO desbloquea");
        }
        else if (valor == 1)
        {
            if (AbreEscenaAlDesbloquear) CargaEscena();
            else
            {
                indice = 1;
                Abre(prefabInitial2 != null ? prefabInitial2 : popupPrefab2);
            }
        }
    }

    private void CargaEscena()
    {
        var transicion = GetComponent<SceneTransition>();
        if (transicion != null) transicion.PerformTransition();
        else Debug.LogWarning($"PopupCategoria de {name}: no hay SceneTransition con la escena");
    }

    private void Abre(GameObject plantilla)
    {
        if (plantilla == null)
        {
            Debug.LogWarning($"PopupCategoria de {name}: no hay popup que abrir (indice {indice})");
            return;
        }
        BuscaCanvas();
        if (m_canvas == null)
        {
            Debug.LogWarning($"PopupCategoria de {name}: no se encuentra el Canvas");
            return;
        }
        var copia = Instantiate(plantilla);
        copia.SetActive(true);
        copia.transform.localScale = Vector3.zero;
        // Passing false keeps the copy's local values, so the zero scale set above survives the
        // reparenting.
        copia.transform.SetParent(m_canvas.transform, false);
        PopupKit.Open(copia);
    }

    private void BuscaCanvas()
    {
        // Searches only while m_canvas is null, so an assigned canvas is kept; it can stay null,
        // which Abre checks.
        if (m_canvas == null) m_canvas = GameObject.Find("Canvas")?.GetComponent<Canvas>()!;
    }
}
