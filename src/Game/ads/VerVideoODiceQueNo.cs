namespace CasualQuiz.Game;

/// <summary>
/// The watch-video control of an unlock offer: shows the rewarded video when one is ready; otherwise
/// says there is none right now (and asks for the next one), instead of doing nothing.
/// </summary>
public class VerVideoODiceQueNo : Behaviour
{
    public AdmobOrvik admob;
    public GameObject aviso;

    public void Ver()
    {
        bool listo = admob != null && admob.rewardBasedVideo != null && admob.rewardBasedVideo.IsLoaded();
        if (aviso != null) aviso.SetActive(!listo);
        if (admob != null) admob.ShowRewardVideoVirtual();
    }
}
