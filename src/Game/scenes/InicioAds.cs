namespace CasualQuiz.Game;

/// <summary>
/// The ad manager of the first scene, on the object named "admob orvik": test ad units, the banner at
/// the bottom from the start, and an interstitial on the first and then every third opening of a
/// category.
/// </summary>
public static class InicioAds
{
    public const string ObjectName = "admob orvik";

    /// <summary>
    /// Puts the configured manager on <paramref name="admob"/> (a new "admob orvik" object when none is
    /// given). <paramref name="backKey"/> carries the back-key controller, <paramref name="rewardReceiver"/>
    /// the reward receiver; either may be set later on the returned manager.
    /// </summary>
    public static AdmobOrvik Build(GameObject? admob = null, GameObject? backKey = null, GameObject? rewardReceiver = null)
    {
        admob ??= new GameObject(ObjectName);
        var manager = admob.GetComponent<AdmobOrvik>() ?? admob.AddComponent<AdmobOrvik>();
        manager.IdInicia = AdmobOrvik.TipoIdApp.PRUEBA_GOOGLE_TEST;
        manager.publicidad = AdmobOrvik.TipoPublicidad.ADMOB_BANNER;
        manager.tipoFrecuenciaAnuncios = AdmobOrvik.FRECUENCIA.CADA_3;
        manager.rangoAnuncios = 3;
        if (backKey != null) manager.objetoControlaAtras = backKey;
        if (rewardReceiver != null) manager.objetoActivaRecompensa = rewardReceiver;
        return manager;
    }
}
