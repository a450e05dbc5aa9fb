namespace CasualQuiz.Game;

/// <summary>
/// Diagnostic: logs when the pointer goes down or up over the collider of an object named like
/// <see cref="boton1"/>.
/// </summary>
public class genericoTouch : Behaviour
{
    public GameObject boton1;

    public override void Update()
    {
        if (Input.GetMouseButtonDown(0)) InformaSiToca("ha pulsado el Boton: ");
        if (Input.GetMouseButtonUp(0)) InformaSiToca("ha despulsado el Boton: ");
    }

    private void InformaSiToca(string mensaje)
    {
        if (boton1 == null) return;
        var camara = Camera.main;
        if (camara == null) return;
        var rayo = camara.ScreenPointToRay(Input.mousePosition);
        if (!Physics.Raycast(rayo, out RaycastHit impacto)) return;
        var tocado = impacto.collider.gameObject;
        if (tocado.name == boton1.name) Debug.Log(mensaje + tocado.name);
    }
}
