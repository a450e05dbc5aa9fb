using System.Collections;

namespace CasualQuiz.Game;

/// <summary>
/// A panel of the ball quiz's main menu that an animator slides in and out ("entrarSetting",
/// "salirSetting"). Its buttons answer only while it is fully on screen, from 0.25 s after it began
/// to slide in; 0.25 s after it began to slide out the menu's buttons answer again.
/// </summary>
public abstract class PanelMenuBolas : Behaviour
{
    public const float Deslizamiento = 0.25f;
    public const string Entrar = "entrarSetting";
    public const string Salir = "salirSetting";

    public GUISkin transparentButtons;
    public Animator animator;
    public bool estoyEnPantalla;
    public GameObject controladorMenuPrincipal;

    /// <summary>The canvas its popups open under: while one is open there, the panel's buttons rest.</summary>
    public Transform? canvasPopups;

    /// <summary>True from the start of its slide in until the end of its slide out.</summary>
    public bool Abierto { get; private set; }

    public override void Awake()
    {
        animator = GetComponent<Animator>()!;
        transparentButtons ??= PantallaGui.Transparente();
    }

    public void moverSetting()
    {
        if (!estoyEnPantalla)
        {
            Abierto = true;
            Pon(Salir, false);
            Pon(Entrar, true);
            StartCoroutine(retrasoTiempoBotones());
        }
        else
        {
            Pon(Entrar, false);
            Pon(Salir, true);
            StartCoroutine(retrasoTiempoBotones2());
        }
    }

    public IEnumerator retrasoTiempoBotones()
    {
        yield return new WaitForSeconds(Deslizamiento);
        estoyEnPantalla = true;
    }

    public IEnumerator retrasoTiempoBotones2()
    {
        yield return new WaitForSeconds(Deslizamiento);
        estoyEnPantalla = false;
        Abierto = false;
        var menu = controladorMenuPrincipal != null ? controladorMenuPrincipal.GetComponent<MenuPrincipalBolas>() : null;
        if (menu != null) menu.botonesMenuActivos = true;
    }

    public override void OnGUI()
    {
        GUI.skin = transparentButtons;
        if (!estoyEnPantalla || PantallaGui.HayPopup(canvasPopups)) return;
        if (BotonCerrar()) moverSetting();
        Botones();
    }

    /// <summary>The close button at the top left.</summary>
    protected virtual bool BotonCerrar() => PantallaGui.Boton(0.01f, 0.01f, 0.13f, 0.1f);

    /// <summary>The panel's own buttons.</summary>
    protected virtual void Botones() { }

    private void Pon(string parametro, bool valor)
    {
        if (animator != null) animator.SetBool(parametro, valor);
    }
}
