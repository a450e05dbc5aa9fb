namespace CasualQuiz.Game;

/// <summary>Reports on the log when the coin-unlocked button on its object is still locked.</summary>
public class abreMensajeVideo : Behaviour
{
    public string estadoDeLaCategoriaR = "";

    public override void Start()
    {
        var estado = GetComponent<CategoriaEstado>();
        if (estado != null) estadoDeLaCategoriaR = estado.keyCategoria;
    }

    public void AbriendoMnesaje()
    {
        if (PlayerPrefs.GetInt(estadoDeLaCategoriaR, 0) == 0) Debug.Log("Hemos Llegado");
    }
}
