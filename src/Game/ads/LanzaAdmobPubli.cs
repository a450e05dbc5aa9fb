/*
 * Turns button presses into calls on one IniciaAdmob: the launch actions pass through Launch, the
 * destroy actions go straight to the manager, and both do nothing but log a warning when Manager
 * finds none.
 */
namespace CasualQuiz.Game;

/// <summary>Button actions that make the second ad manager ("INICIA ADMOB") launch or destroy an ad.</summary>
public class LanzaAdmobPubli : Behaviour
{
    public const string ManagerName = "INICIA ADMOB";

    public GameObject? objetoIniciaAdmob;
    /// <summary>Activated when a rewarded video pays out; none leaves the manager's own choice.</summary>
    public GameObject? activadorDeRecompensa;

    public override void Start()
    {
        if (objetoIniciaAdmob == null) objetoIniciaAdmob = GameObject.Find(ManagerName);
    }

    public void LanzaVideoAdmob() => Launch(IniciaAdmob.TipoPublicidad.ADMOB_REWARDVIDEO, m =>
    {
        // The choice stays on the manager, so a later video launched without an activator of its
        // own still pays out to this one.
        if (activadorDeRecompensa != null) m.objetoActivaRecompensa = activadorDeRecompensa;
    });

    public void LanzaBannerAdmob() => Launch(IniciaAdmob.TipoPublicidad.ADMOB_BANNER);

    public void LanzaInterstitialAdmob() => Launch(IniciaAdmob.TipoPublicidad.ADMOB_INTERSTITTIAL);

    public void LanzaNativeExpressAdmob() => Launch(IniciaAdmob.TipoPublicidad.ADMOB_NATIVE_EXPRESS);

    public void DestruyeBannerActivo() => Manager()?.DestruyeBanner();

    public void DesrtruyeIntersticialActivo() => Manager()?.DestruyeIntersticial();

    /// <summary>
    /// The order matters: prepare and the kind must be set before LanzarPublicidad, which reads
    /// publicidad at once.
    /// </summary>
    private void Launch(IniciaAdmob.TipoPublicidad kind, Action<IniciaAdmob>? prepare = null)
    {
        if (Manager() is not { } manager) return;
        prepare?.Invoke(manager);
        manager.publicidad = kind;
        manager.LanzarPublicidad();
    }

    /// <summary>
    /// Looks the component up on each call, so a manager object assigned after Start is used too.
    /// </summary>
    private IniciaAdmob? Manager()
    {
        var manager = objetoIniciaAdmob != null ? objetoIniciaAdmob.GetComponent<IniciaAdmob>() : null;
        if (manager == null) Debug.LogWarning($"LanzaAdmobPubli: no {nameof(IniciaAdmob)} on \"{ManagerName}\"");
        return manager;
    }
}
