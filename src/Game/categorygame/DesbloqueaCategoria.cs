namespace CasualQuiz.Game;

/// <summary>Makes sure the key of a coin-unlocked button exists (created locked) and reads it.</summary>
public class DesbloqueaCategoria : Behaviour
{
    public int estadoCategoria;
    public string keyCategoria = "";
    public int estadoDesbloqueo;

    public override void Awake()
    {
        if (!PlayerPrefs.HasKey(keyCategoria)) PlayerPrefs.SetInt(keyCategoria, 0);
        estadoCategoria = PlayerPrefs.GetInt(keyCategoria, 0);
    }

    /// <summary>Bound to a control; the unlock itself is done by the purchase.</summary>
    public void ActivandoDesbloqueo() { }
}
