namespace CasualQuiz.Game;

/// <summary>
/// On a ball: while its icon is the one being asked for, the ball is named "BolaPedida", so tools and
/// scripted runs can find it by name; otherwise it carries its template's name.
/// </summary>
public class BolaPedida : Behaviour
{
    public const string Nombre = "BolaPedida";

    private string _nombre = "";
    private iconBall? _bola;

    public override void Start()
    {
        _bola = GetComponent<iconBall>();
        _nombre = gameObject.name;
        NotificationCenter.DefaultCenter.AddObserver(this, "findBallWithQuestion");
    }

    public void findBallWithQuestion(Notification notification)
    {
        if (_bola == null) return;
        bool pedida = notification.data is int id && id == _bola.ballId;
        gameObject.name = pedida ? Nombre : _nombre;
    }
}
