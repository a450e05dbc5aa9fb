/*
 * Starts the chosen ad on a SampleAdController, at scene start if esInicio is set or whenever
 * EjecutaLaLanzadera is called; banner and interstitial wait one second in a coroutine, the other
 * two kinds go out at once.
 */
using System.Collections;

namespace CasualQuiz.Game;

/// <summary>Launches one kind of ad through the ads library's sample controller.</summary>
public class LanzaTipoAdmob : Behaviour
{
    public enum MODELOADMOB
    {
        M_BANNER = 0,
        M_INTERSTITIAL = 1,
        M_REWARD_VIDEO = 2,
        M_NATIVE_EXPRESS = 3,
    }

    public GameObject? objetoIniciaAdmobOriginal;
    public MODELOADMOB tipoDePublicidadAdmob;
    public int estadoLanzadera;
    public bool esInicio;

    public override void Start()
    {
        // The fallback searches by the second manager's name, but Sample needs a
        // SampleAdController on the object found.
        if (objetoIniciaAdmobOriginal == null) objetoIniciaAdmobOriginal = GameObject.Find(LanzaAdmobPubli.ManagerName);
        if (esInicio) EjecutaLaLanzadera();
    }

    public override void OnDisable() => estadoLanzadera = 0;

    public void EjecutaLaLanzadera()
    {
        Debug.Log("Ejecutando Lanzadera");
        switch (tipoDePublicidadAdmob)
        {
            case MODELOADMOB.M_BANNER: StartCoroutine(BannerShow()); break;
            case MODELOADMOB.M_INTERSTITIAL: StartCoroutine(IntertitialShow()); break;
            // Only asks for the video; the controller's own Update shows it once loaded.
            case MODELOADMOB.M_REWARD_VIDEO: Sample()?.RequestRewardBasedVideo(); break;
            case MODELOADMOB.M_NATIVE_EXPRESS: Sample()?.RequestNativeExpressAdView(); break;
        }
    }

    public IEnumerator BannerShow()
    {
        yield return new WaitForSeconds(1f);
        Sample()?.RequestBanner();
    }

    public IEnumerator IntertitialShow()
    {
        yield return new WaitForSeconds(1f);
        // If the interstitial is not ready by now, the controller requests another and this launch
        // shows none. The controller is looked up after the wait, so one removed meanwhile only
        // causes the warning.
        Sample()?.ShowInterstitial();
    }

    private SampleAdController? Sample()
    {
        var sample = objetoIniciaAdmobOriginal != null ? objetoIniciaAdmobOriginal.GetComponent<SampleAdController>() : null;
        if (sample == null) Debug.LogWarning("LanzaTipoAdmob: no sample ad controller to launch with");
        return sample;
    }
}
