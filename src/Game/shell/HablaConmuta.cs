namespace CasualQuiz.Game;

/// <summary>
/// The speech toggle: spoken questions are off until the player switches them on. It tells the
/// ball quiz's question reader, when one is configured, to speak or keep quiet.
/// </summary>
public class HablaConmuta : Behaviour
{
    public const string KeyHablar = "Hablar";

    public bool desactivado;
    public GameObject objetoTachar;
    public GameObject objetoQuestionGenerator;
    public bool estado;

    public override void Awake()
    {
        if (PlayerPrefs.GetInt(KeyHablar, 0) == 1) Activa();
        else Desactiva();
    }

    public void ConmutaSonido()
    {
        if (desactivado)
        {
            Activa();
            PlayerPrefs.SetInt(KeyHablar, 1);
        }
        else
        {
            Desactiva();
            PlayerPrefs.SetInt(KeyHablar, 0);
        }
    }

    private void Activa()
    {
        if (objetoTachar != null) objetoTachar.SetActive(false);
        AvisaLector("ActivarVoz");
        desactivado = false;
    }

    private void Desactiva()
    {
        AvisaLector("DesactivarVoz");
        if (objetoTachar != null) objetoTachar.SetActive(true);
        desactivado = true;
    }

    private void AvisaLector(string operacion)
    {
        if (objetoQuestionGenerator != null) objetoQuestionGenerator.SendMessage(operacion);
    }
}
