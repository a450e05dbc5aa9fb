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
        // A ball that arrives in the frame its icon is asked for misses that message: it reads the question.
        var preguntas = GameObject.Find(questionGenerator.NombreObjeto)?.GetComponent<questionGenerator>();
        if (_bola != null && preguntas != null && preguntas.tempQuestion != null && preguntas.tempQuestionId == _bola.ballId)
            gameObject.name = Nombre;
    }

    public void findBallWithQuestion(Notification notification)
    {
        if (_bola == null) return;
        bool pedida = notification.data is int id && id == _bola.ballId;
        gameObject.name = pedida ? Nombre : _nombre;
    }
}
