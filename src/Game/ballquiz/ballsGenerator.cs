namespace CasualQuiz.Game;

/// <summary>
/// Fills the container: sizes and shuffles the level's ball templates, drops a first group in staggered rows
/// when the level starts, then releases one ball at a random x every <see cref="generationTime"/> seconds
/// (the first one always 5 seconds after the start) until the templates run out or something stops it.
/// Every template is used at most once.
/// </summary>
public class ballsGenerator : Behaviour
{
    public const string NombreObjeto = "ballsGenerator";
    public const int MaximoPrimeraTanda = 14;
    public const float EsperaPrimeraBola = 5f;
    public const float MitadAnchoCaida = 2f;

    /// <summary>The first drop: x (absolute) and height above the generator of ball k = 1 … 14.</summary>
    public static readonly (float x, float dy)[] PrimeraTanda =
    {
        (0.71f, 0f), (-2.06f, 0f), (1.5f, 1.5f), (-1.5f, 1.5f), (2.1f, 0f), (0f, 1.5f), (0.71f, 3f),
        (-0.68f, 0f), (-2.06f, 3f), (-0.68f, 3f), (2.1f, 3f), (-1.5f, 4.5f), (0f, 4.5f), (1.5f, 4.5f),
    };

    public GameObject? controladorSettingEnJuego;
    public AudioSource? source;
    public AudioClip? bubbleCorrect;
    public int tamanoBola;
    public float tamanoBolaFinal = 0.47f;
    public int numeroQueCaenAlPrincipio;
    public Vector3 scalaBola;
    public List<GameObject> tempCorrectBalls = new();
    public GameObject[] ballsArray = new GameObject[20];
    public float generationTime = 2f;
    public bool isInGeneration = true;
    public int batutaGeneracion;
    public int correctCounterArray = 49;

    /// <summary>Scale (and drawn radius) of size classes 1, 2 and 3.</summary>
    public static float TamanoDeClase(int clase, float configurado) => clase switch
    {
        1 => 0.47f,
        2 => 0.54f,
        3 => 0.65f,
        _ => configurado,
    };

    public override void Awake()
    {
        tamanoBolaFinal = TamanoDeClase(tamanoBola, tamanoBolaFinal);
        scalaBola = new Vector3(tamanoBolaFinal, tamanoBolaFinal, 1f);
        foreach (var plantilla in ballsArray)
        {
            if (plantilla == null) continue;
            plantilla.transform.localScale = scalaBola;
            if (plantilla.GetComponent<SphereCollider>() is { } esfera) esfera.radius = iconBall.RadioColisor(tamanoBolaFinal, tamanoBolaFinal);
        }
        source = GetComponent<AudioSource>();
        createBubbleArrays();
    }

    public override void Start()
    {
        generateInitialBalls();
        Invoke(nameof(generateBalls), EsperaPrimeraBola);
        controladorSettingEnJuego = GameObject.Find(settingEnJuego.NombreObjeto);
    }

    /// <summary>Fisher–Yates: a template keeps its picture and identity, only the order of release changes.</summary>
    public void createBubbleArrays()
    {
        for (int i = 0; i < ballsArray.Length; i++)
        {
            int r = Random.Range(i, ballsArray.Length);
            (ballsArray[i], ballsArray[r]) = (ballsArray[r], ballsArray[i]);
        }
    }

    public void generateInitialBalls()
    {
        int n = numeroQueCaenAlPrincipio;
        if (n < 1 || n > MaximoPrimeraTanda) return;
        correctCounterArray = 59 - n;
        var origen = transform.position;
        for (int k = 1; k <= n; k++)
        {
            var (x, dy) = n == 1 ? (0f, 0f) : PrimeraTanda[k - 1];
            Suelta(60 - k, new Vector3(x, origen.y + dy, origen.z));
        }
    }

    public void generateBalls()
    {
        if (!isInGeneration || correctCounterArray < 0) return;
        batutaGeneracion++;
        var origen = transform.position;
        Suelta(correctCounterArray, new Vector3(Random.Range(-MitadAnchoCaida, MitadAnchoCaida), origen.y, origen.z));
        correctCounterArray--;
        Invoke(nameof(generateBalls), generationTime);
    }

    public void correctSound()
    {
        if (source != null && bubbleCorrect != null && SonidoActivo(controladorSettingEnJuego))
            source.PlayOneShot(bubbleCorrect, 0.5f);
    }

    /// <summary>Sound effects are on unless the level's settings panel says otherwise.</summary>
    public static bool SonidoActivo(GameObject? controladorSetting)
    {
        var ajustes = controladorSetting != null ? controladorSetting.GetComponent<settingEnJuego>() : null;
        return ajustes == null || ajustes.sonidoFx;
    }

    private void Suelta(int indice, Vector3 posicion)
    {
        if (indice < 0 || indice >= ballsArray.Length || ballsArray[indice] == null)
        {
            Debug.LogWarning($"ballsGenerator: no ball template {indice} (the level has {ballsArray.Length})");
            return;
        }
        Instantiate(ballsArray[indice], posicion, Quaternion.identity);
    }
}
