namespace CasualQuiz.Game;

/// <summary>
/// Finds the world button under the pointer once per pointer move: that button shows its hover look
/// and the window shows the hand. A screen element over the world (a popup) hides the buttons behind it.
/// </summary>
public class PunteroMundo : Behaviour
{
    private BotonMundo? _actual;
    private Vector3 _ultimo = new(float.NaN, 0, 0);

    public BotonMundo? Actual => _actual;

    public override void Update()
    {
        var pos = Input.mousePosition;
        if (pos == _ultimo && (_actual == null || _actual.isActiveAndEnabled)) return;
        _ultimo = pos;
        Cambia(UiSystem.Current.PointerOverUi ? null : BotonBajo(pos));
    }

    public override void OnDisable() => Cambia(null);

    private void Cambia(BotonMundo? boton)
    {
        if (boton != null && !boton.isActiveAndEnabled) boton = null;
        if (!ReferenceEquals(boton, _actual))
        {
            if (_actual != null) _actual.Apunta(false);
            if (boton != null) boton.Apunta(true);
            _actual = boton;
        }
        UiSystem.Current.WorldButtonUnderPointer = boton != null;
    }

    private static BotonMundo? BotonBajo(Vector3 pos)
    {
        var camera = Camera.main;
        if (!camera) return null;
        var ray = camera!.ScreenPointToRay(pos);
        return Physics.Raycast(ray, out RaycastHit hit) ? hit.collider.gameObject.GetComponent<BotonMundo>() : null;
    }
}
