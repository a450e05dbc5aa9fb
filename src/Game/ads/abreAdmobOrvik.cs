namespace CasualQuiz.Game;

/// <summary>
/// Opens one ad through a fresh copy of an ad-manager template: copies of the templates to close are
/// destroyed first (found by their copy name), then the new copy is made and shows its ad.
/// </summary>
public class abreAdmobOrvik : Behaviour
{
    public GameObject prefabPubliOrvik;
    public GameObject[] prefabsCerrar = [];
    /// <summary>Scene objects a designer listed; not read.</summary>
    public GameObject[] otrosObjetosCerrar = [];
    public bool esInicio;
    public int estado;

    public override void Start()
    {
        if (esInicio) Chapando();
    }

    public override void OnDisable() => estado = 0;

    public void Chapando()
    {
        foreach (var template in prefabsCerrar)
        {
            if (template == null) continue;
            var copy = GameObject.Find(template.name + "(Clone)");
            if (copy == null) continue;
            Destroy(copy);
            Debug.Log("Cerrando " + copy.name);
        }
        if (prefabPubliOrvik != null) Instantiate(prefabPubliOrvik);
        else Debug.LogWarning("abreAdmobOrvik: no ad template to open");
    }
}
