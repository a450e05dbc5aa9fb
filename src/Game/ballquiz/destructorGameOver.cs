namespace CasualQuiz.Game;

/// <summary>
/// The end of a level: after a win or a game over it removes the balls left one by one, each in a puff
/// of smoke (gold for a win, grey for a loss) with a sound, and then opens the win or the game-over
/// pop-up. When there is no ball left to remove, the pop-up opens at once.
/// </summary>
public class destructorGameOver : Behaviour
{
    public GameObject humoBueno;
    public GameObject humoChungo;
    public GameObject? humoTemp;
    public float tiempoDestruirEsferas = 0.12f;
    public string nombreObjetoColisionado = "";
    public AudioClip[] sonidoDestructor = Array.Empty<AudioClip>();
    public GameObject tempSonidoDestructor;
    public GameObject? tempBola;
    public GameObject scoreControll;
    public bool tempLectura;
    public iconBall[] arrayBurbujasParaGameOver = Array.Empty<iconBall>();
    public int numeroDeEsferasSupervivientes;
    public GameObject popUpMojoneris;

    /// <summary>The smoke the level ends with: good after a win, bad after a game over.</summary>
    private GameObject? _humoFinal;
    private bool _cinematico;

    public override void Start()
    {
        NotificationCenter.DefaultCenter.AddObserver(this, "gameOverGenerated");
        NotificationCenter.DefaultCenter.AddObserver(this, "generatedYouWin");
    }

    public void gameOverGenerated(Notification n) => Empieza(humoChungo);

    public void generatedYouWin() => Empieza(humoBueno);

    private void Empieza(GameObject? humo)
    {
        _humoFinal = humo;
        StartCoroutine(Recoge());
    }

    private System.Collections.IEnumerator Recoge()
    {
        yield return new WaitForSeconds(tiempoDestruirEsferas);
        arrayBurbujasParaGameOver = FindObjectsOfType<iconBall>();
        numeroDeEsferasSupervivientes = arrayBurbujasParaGameOver.Length;
        // Nothing to remove: the end pop-up opens at once, so the player is never left without a way on.
        if (numeroDeEsferasSupervivientes == 0)
        {
            humoTemp = _humoFinal;
            Termina();
            yield break;
        }
        Invoke(nameof(destruirEsferasNuevo), tiempoDestruirEsferas);
    }

    public void destruirEsferasNuevo()
    {
        if (numeroDeEsferasSupervivientes <= 0) return;
        var bola = arrayBurbujasParaGameOver[numeroDeEsferasSupervivientes - 1];
        if (bola != null)
        {
            if (bola.estadoParaDestruccion == 2) humoTemp = humoChungo;
            else if (bola.estadoParaDestruccion == 1) humoTemp = humoBueno;
            DestruirBola(bola);
        }
        numeroDeEsferasSupervivientes--;
        if (numeroDeEsferasSupervivientes > 0) Invoke(nameof(destruirEsferasNuevo), tiempoDestruirEsferas);
        else Termina();
    }

    /// <summary>One ball goes: a sound from a copy of the sound object, the smoke where it was, and the ball itself.</summary>
    public void DestruirBola(iconBall bola)
    {
        tempBola = bola.gameObject;
        if (sonidoDestructor.Length > 0 && tempSonidoDestructor != null)
        {
            var clip = sonidoDestructor[Random.Range(0, sonidoDestructor.Length)];
            var sonido = Instantiate(tempSonidoDestructor, transform.position, Quaternion.identity);
            var fuente = sonido.GetComponent<AudioSource>();
            if (fuente != null && clip != null) fuente.PlayOneShot(clip);
        }
        if (humoTemp != null) Instantiate(humoTemp, bola.transform.position, Quaternion.identity);
        Destroy(bola.gameObject);
    }

    private void Termina()
    {
        var score = scoreControll != null ? scoreControll.GetComponent<scoreControll>() : null;
        if (humoTemp != null && humoTemp == humoBueno)
        {
            if (score != null) score.salePop();
        }
        else if (humoTemp != null && humoTemp == humoChungo)
        {
            var gestor = popUpMojoneris != null ? popUpMojoneris.GetComponent<activaPopUpMojonero>() : null;
            if (gestor != null) gestor.salePopupGameOver();
            if (score != null) score.mostrarPopUp();
        }
    }

    public override void Update()
    {
        if (_cinematico || _humoFinal == null || transform.position.y >= -8f) return;
        _cinematico = true;
        var cuerpo = GetComponent<Rigidbody>();
        if (cuerpo != null) cuerpo.isKinematic = true;
    }
}
