namespace CasualQuiz.Game;

/// <summary>
/// On every popup the back key must close: registers the popup with the back-key controller at its
/// level (all flags false: primary) when it opens, and hands the controller back to the exit offer
/// when it closes. A popup with two or more level flags does not register.
/// </summary>
public class AsignaPanelSalir : Behaviour
{
    public GameObject objAtrasAndroid;
    public bool esSecundario;
    public bool esTerciario;
    public bool esPoliticaInicio;

    public override void Start() => AsignandoPanelSalir();

    public override void OnDisable()
    {
        // Only the configured controller: a template switched off during set-up must not register.
        var control = objAtrasAndroid != null ? objAtrasAndroid.GetComponent<botonAtrasAndroid>() : null;
        if (control == null) return;
        bool primario = !esSecundario && !esTerciario && !esPoliticaInicio;
        // A primary popup swapped for another (the video popup for its reward) closes after the new
        // one has registered: the key stays with the new one, still on screen.
        if (primario && AbiertoDebajo(control.popupActivoPrimario) && control.cerrarPopupActivoPrimario) return;
        if (primario) RegistraTerciario(control);
        // A popup closed over a primary one that is still open hands the key to that one: the next
        // press closes it instead of offering to leave the app with a popup on screen.
        if (esSecundario && AbiertoDebajo(control.popupActivoPrimario))
        {
            control.cerrarPopupActivoPrimario = true;
            return;
        }
        control.esBotonSalir = true;
    }

    private bool AbiertoDebajo(GameObject? popup) => popup != null && popup != gameObject && popup.activeInHierarchy;

    public void AsignandoPanelSalir()
    {
        var control = Controlador();
        if (control == null)
        {
            Debug.LogWarning($"AsignaPanelSalir de {name}: no hay controlador del boton atras");
            return;
        }
        int banderas = (esSecundario ? 1 : 0) + (esTerciario ? 1 : 0) + (esPoliticaInicio ? 1 : 0);
        if (banderas > 1) return;
        if (esPoliticaInicio) RegistraPolitica(control);
        else if (esSecundario) RegistraSecundario(control);
        else if (esTerciario) RegistraTerciario(control);
        else RegistraPrimario(control);
    }

    private botonAtrasAndroid? Controlador()
    {
        if (objAtrasAndroid == null) objAtrasAndroid = FindObjectOfType<botonAtrasAndroid>()?.gameObject!;
        return objAtrasAndroid != null ? objAtrasAndroid.GetComponent<botonAtrasAndroid>() : null;
    }

    private void RegistraPrimario(botonAtrasAndroid c)
    {
        c.popupActivoPrimario = gameObject;
        c.cerrarPopupActivoPrimario = true;
        c.esBotonSalir = false;
        c.esBotonPoliticaInicio = false;
        c.cerrarPopupActivoSecundario = false;
        c.cerrarPopupActivoTerciario = false;
    }

    private void RegistraPolitica(botonAtrasAndroid c)
    {
        c.popupActivoPrimario = gameObject;
        c.cerrarPopupActivoPrimario = true;
        c.esBotonPoliticaInicio = true;
        c.esBotonAceptarPolitica = false;
        c.esBotonSalir = false;
        c.cerrarPopupActivoSecundario = false;
        c.cerrarPopupActivoTerciario = false;
    }

    private void RegistraSecundario(botonAtrasAndroid c)
    {
        c.popupActivoSegundario = gameObject;
        c.cerrarPopupActivoSecundario = true;
        c.esBotonSalir = false;
        c.esBotonPoliticaInicio = false;
        c.cerrarPopupActivoPrimario = false;
        c.cerrarPopupActivoTerciario = false;
    }

    private void RegistraTerciario(botonAtrasAndroid c)
    {
        c.popupActivoTerciario = gameObject;
        c.cerrarPopupActivoTerciario = true;
        c.esBotonSalir = false;
        c.esBotonPoliticaInicio = false;
        c.cerrarPopupActivoPrimario = false;
        c.cerrarPopupActivoSecundario = false;
    }
}
