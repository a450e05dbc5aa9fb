namespace CasualQuiz.Game;

/// <summary>
/// The reward switch: an ad manager activates its object when a rewarded video pays out. On the first
/// frame after that it closes the open copy of the video popup, opens its own popup (the reward) and
/// switches its object off again, ready for the next reward.
/// </summary>
public class ActivaRecompensa : Behaviour
{
    public GameObject popUpCierra;
    public GameObject activador;
    public bool estadoRecompensa;

    public override void Update()
    {
        if (estadoRecompensa) return;
        estadoRecompensa = true;
        ActivandoActivador();
    }

    public override void OnDisable() => estadoRecompensa = false;

    public void ActivandoActivador()
    {
        // The reward is for this popup's video only when the video was asked for from it: a video
        // watched for something else (a category) must not pay these coins as well.
        var copia = popUpCierra != null ? GameObject.Find(popUpCierra.name + "(Clone)") : null;
        if (copia != null)
        {
            PopupKit.Close(copia);
            GetComponent<PopupOpener>()?.OpenPopup();
        }
        else Debug.Log("ActivaRecompensa: la recompensa no era de " + (popUpCierra != null ? popUpCierra.name : "ningun popup"));
        gameObject.SetActive(false);
    }
}
