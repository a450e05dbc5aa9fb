/*
 * Each press finds the manager by scene name again and hands it the press through
 * ShowInterstitialVirtual; a missing object or a missing AdmobOrvik component both end in one
 * warning and no ad.
 */
namespace CasualQuiz.Game;

/// <summary>Button action: one interstitial occasion on the ad manager "admob orvik".</summary>
public class buscaAdmob : Behaviour
{
    public const string ManagerName = "admob orvik";

    public GameObject? admobOrvik;

    public void ShowInterstitialBoton()
    {
        admobOrvik = GameObject.Find(ManagerName);
        var manager = admobOrvik != null ? admobOrvik.GetComponent<AdmobOrvik>() : null;
        if (manager == null)
        {
            Debug.LogWarning($"buscaAdmob: no \"{ManagerName}\" in the scene");
            return;
        }
        manager.ShowInterstitialVirtual();
    }
}
