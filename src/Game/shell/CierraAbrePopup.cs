namespace CasualQuiz.Game;

/// <summary>
/// A popup that moves on by itself after <see cref="tiempoCierra"/> seconds: either it closes the
/// open copy of another popup (<see cref="seCierraSolo"/>), or it opens its own popup opener's popup.
/// </summary>
public class CierraAbrePopup : Behaviour
{
    public GameObject popupCierra;
    public float tiempoCierra;
    public bool seCierraSolo;

    public override void Start()
    {
        if (seCierraSolo) AccionCierraAbre();
        else Invoke(nameof(AccionAbreNuevoPopup), tiempoCierra);
    }

    public void AccionCierraAbre() => Invoke(nameof(CerrandoP), tiempoCierra);

    /// <summary>Closes the open copy of <see cref="popupCierra"/>; nothing happens when none is open.</summary>
    public void CerrandoP()
    {
        if (popupCierra == null) return;
        var abierto = GameObject.Find(popupCierra.name + "(Clone)");
        if (abierto == null) return;
        PopupKit.Close(abierto);
    }

    public void AccionAbreNuevoPopup()
    {
        var opener = GetComponent<PopupOpener>();
        if (opener == null)
        {
            Debug.LogWarning("CierraAbrePopup de " + name + ": no tiene PopupOpener que abrir");
            return;
        }
        opener.OpenPopup();
    }
}
