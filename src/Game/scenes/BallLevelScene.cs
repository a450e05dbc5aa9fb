namespace CasualQuiz.Game;

/// <summary>
/// Builds any level of the ball quiz from assets/content/ballthemes.json: the camera, the background, the
/// container (floor and walls the balls pile against), the level's configuration with its 60 pictures and
/// their Spanish and English questions, the ball generator with one ball template per picture, the
/// question generator with one question per picture, the question board and the music. The HUD (score,
/// power-ups, settings, pop-ups) is added last by <see cref="BallLevelHud"/>.
///
/// Level scenes are named after the theme's id and the level number: "Iconos1" … "Iconos9", and
/// "Animacion1", "Animales1", "Personajes1", "Actores1", "Logotipos1", "Banderas1", "Deportes1",
/// "Numeros1", "CineTv1", "Aplicaciones1", "Juegos1", "Tronos1", "Nintendo1", "Trafico1".
///
/// World units: the camera shows 10.8 × 19.2 of them (100 reference pixels each), centred on the origin.
/// Balls live between x −2.1 and 2.1, fall from the generator's height and overflow above 1.25 … 2.28.
/// </summary>
public static class BallLevelScene
{
    public const float MitadAlto = 9.6f;
    public const float MitadAncho = 5.4f;
    /// <summary>Inner faces of the container's walls and top of its floor.</summary>
    public const float ParedInterior = 2.75f;
    public const float Suelo = -6.6f;
    public const float GrosorPared = 0.5f;
    /// <summary>The walls reach well above the highest ball of the first drop.</summary>
    public const float TechoParedes = 11f;
    /// <summary>Height of the ball generator; the first drop's rows start here.</summary>
    public const float AlturaGenerador = 3.3f;
    public const int BolasPorNivel = 60;
    public const float VolumenMusica = 0.6f;

    private static readonly Color[] ColoresBola =
    {
        UiStyle.Hex("#FFE3E3"), UiStyle.Hex("#FFF1C9"), UiStyle.Hex("#DDF7E3"), UiStyle.Hex("#DCEBFF"),
        UiStyle.Hex("#EDE3FF"), UiStyle.Hex("#FFE6F4"), UiStyle.Hex("#E0F7F7"), UiStyle.Hex("#FFFFFF"),
    };

    /// <summary>The scene name of a level: theme id followed by the level number ("Iconos3").</summary>
    public static string SceneName(string theme, int level) => theme + level;

    /// <summary>
    /// Registers one scene per level of the content. The menus' builder calls this too; registering twice
    /// only replaces the same builders.
    /// </summary>
    public static void Register()
    {
        foreach (var nivel in AssetCatalog.BallLevels)
        {
            var (tema, numero) = (nivel.Theme, nivel.Level);
            SceneManager.Register(SceneName(tema, numero), () => Build(tema, numero));
            var dibujos = nivel.Pictures;
            SceneManager.RegisterPictures(SceneName(tema, numero), () => dibujos.Select(d => AssetCatalog.ResourcePath(d.File)).ToArray());
        }
    }

    /// <summary>Builds the level; an unknown theme or level logs an error and builds the theme's first level.</summary>
    public static void Build(string theme, int level) => BuildLevel(theme, level);

    /// <summary>Builds the level and returns its parts; without <paramref name="hud"/> only the play field (tests).</summary>
    internal static BallLevelParts BuildLevel(string theme, int level, bool hud = true)
    {
        var (tema, nivel) = Busca(theme, level);
        IdiomaBolas.Asegura();
        var camara = BuildCamera();
        var fondo = BuildFondo();
        var contenedor = BuildContenedor();
        var canvas = UiNode.Root("Canvas");
        canvas.Add<Canvas>();
        var tablero = BuildTablero(canvas, out var texto);
        var musica = BuildMusica();
        var generador = BuildGenerador(nivel);
        var preguntas = BuildPreguntas(nivel, texto, tablero);
        var config = BuildConfiguracion(tema, nivel, generador, preguntas, fondo, musica);
        var parts = new BallLevelParts(canvas, camara, config, tema, nivel, preguntas, generador, tablero, contenedor, musica.GetComponent<AudioSource>()!);
        if (hud) BallLevelHud.Build(parts);
        return parts;
    }

    private static (AssetCatalog.BallTheme, AssetCatalog.BallLevel) Busca(string theme, int level)
    {
        var temas = AssetCatalog.BallThemes;
        var niveles = AssetCatalog.BallLevels;
        if (temas.Count == 0 || niveles.Count == 0) throw new InvalidOperationException("The ball quiz has no themes in assets/content/ballthemes.json");
        var tema = temas.FirstOrDefault(t => t.Id == theme);
        var nivel = niveles.FirstOrDefault(l => l.Theme == theme && l.Level == level);
        if (tema is null || nivel is null)
        {
            Debug.LogError($"The ball quiz has no level {level} of '{theme}'; building its first level instead");
            tema ??= temas[0];
            nivel = niveles.First(l => l.Theme == tema.Id);
        }
        return (tema, nivel);
    }

    // ==== the world ====

    private static Camera BuildCamera()
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        var camera = go.AddComponent<Camera>();
        camera.orthographic = true;
        camera.orthographicSize = MitadAlto;
        camera.backgroundColor = UiStyle.Ink;
        go.transform.position = new Vector3(0f, 0f, -10f);
        return camera;
    }

    private static GameObject BuildFondo()
    {
        var go = new GameObject("Fondo");
        go.transform.position = new Vector3(0f, 0f, 5f);
        go.transform.localScale = new Vector3(2f * MitadAncho, 2f * MitadAlto, 1f);
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.sortingOrder = -10;
        return go;
    }

    /// <summary>A glass box: floor and two walls that the balls rest against, and a faint line at the lowest limit.</summary>
    private static GameObject BuildContenedor()
    {
        var root = new GameObject("Contenedor");
        float alto = TechoParedes - Suelo + GrosorPared;
        float centroY = (TechoParedes + Suelo - GrosorPared) / 2f;
        float x = ParedInterior + GrosorPared / 2f;
        var vidrio = new Color(1f, 1f, 1f, 0.55f);
        Bloque(root, "ParedIzquierda", new Vector3(-x, centroY, 0f), new Vector3(GrosorPared, alto, 1f), vidrio);
        Bloque(root, "ParedDerecha", new Vector3(x, centroY, 0f), new Vector3(GrosorPared, alto, 1f), vidrio);
        Bloque(root, "Suelo", new Vector3(0f, Suelo - GrosorPared / 2f, 0f), new Vector3(2f * (ParedInterior + GrosorPared), GrosorPared, 1f), vidrio);
        var interior = Bloque(root, "Interior", new Vector3(0f, (iconBall.Limites[0] + Suelo) / 2f, 0.5f), new Vector3(2f * ParedInterior, iconBall.Limites[0] - Suelo, 1f), new Color(1f, 1f, 1f, 0.12f), collide: false);
        interior.GetComponent<SpriteRenderer>()!.sortingOrder = -5;
        Bloque(root, "LineaLimite", new Vector3(0f, iconBall.Limites[0], 0.4f), new Vector3(2f * ParedInterior, 0.04f, 1f), new Color(1f, 0.42f, 0.42f, 0.6f), collide: false);
        return root;
    }

    /// <summary>A tinted rectangle the size of its scale; a static box the balls collide with unless told otherwise.</summary>
    private static GameObject Bloque(GameObject parent, string name, Vector3 position, Vector3 scale, Color color, bool collide = true)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        go.transform.localPosition = position;
        go.transform.localScale = scale;
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.sprite = BallLevelArt.Blanco;
        sprite.color = color;
        if (collide) go.AddComponent<BoxCollider>().size = Vector3.one;
        return go;
    }

    // ==== question board and music ====

    private static GameObject BuildTablero(UiNode canvas, out Text texto)
    {
        var marco = canvas.Child("MarcoPregunta").Top(150f, 230f, 60f).Image(UiStyle.Card).Shadowed(8f);
        var animacion = marco.Add<Animation>();
        animacion.playAutomatically = false;
        animacion.clip = VueltaMarco();
        var linea = marco.Child("TextoPregunta").Stretch(40f, 20f, 40f, 20f).Text("", UiStyle.HeadingSize, UiStyle.Ink, bold: true, minSize: 34);
        texto = linea.go.GetComponent<Text>()!;
        return marco.go;
    }

    /// <summary>The board flips about its horizontal axis before a new question.</summary>
    internal static AnimationClip VueltaMarco()
    {
        var clip = new AnimationClip("VueltaMarco", WrapMode.Once);
        clip.SetScale("", (0f, Vector3.one), (0.15f, new Vector3(1f, 0.05f, 1f)), (0.3f, Vector3.one));
        return clip;
    }

    private static GameObject BuildMusica()
    {
        var go = new GameObject("MusicaFondo") { tag = EstadoMusica.TagMusica };
        var fuente = go.AddComponent<AudioSource>();
        fuente.loop = true;
        fuente.playOnAwake = false;
        go.AddComponent<EstadoMusica>().volumenMaximo = VolumenMusica;
        return go;
    }

    // ==== generators ====

    private static ballsGenerator BuildGenerador(AssetCatalog.BallLevel nivel)
    {
        var go = new GameObject(ballsGenerator.NombreObjeto);
        go.transform.position = new Vector3(0f, AlturaGenerador, 0f);
        go.AddComponent<AudioSource>().playOnAwake = false;
        var generador = go.AddComponent<ballsGenerator>();
        generador.bubbleCorrect = UiAssets.Clip("ball_pop");
        var error = UiAssets.Clip("ball_wrong");
        var golpe = UiAssets.Clip("marble_hit");
        generador.ballsArray = new GameObject[BolasPorNivel];
        for (int i = 0; i < BolasPorNivel; i++) generador.ballsArray[i] = PlantillaBola(i, error, golpe);
        go.SetActive(false);
        return generador;
    }

    /// <summary>
    /// Ball template i: the icon (the first sprite of the template, which the configuration fills), the ball
    /// behind it, a body, a collider and the ball's behaviour carrying identity i.
    /// </summary>
    private static GameObject PlantillaBola(int i, AudioClip? error, AudioClip? golpe)
    {
        var bola = GameObject.Template("Bola" + i);
        var icono = new GameObject("Icono");
        icono.transform.SetParent(bola.transform, false);
        icono.transform.localPosition = new Vector3(0f, 0f, -0.01f);
        icono.transform.localScale = new Vector3(2f, 2f, 1f);
        icono.AddComponent<SpriteRenderer>().sortingOrder = 2;
        var esfera = new GameObject("Esfera");
        esfera.transform.SetParent(bola.transform, false);
        var fondo = esfera.AddComponent<SpriteRenderer>();
        fondo.sprite = BallLevelArt.Bola;
        fondo.color = ColoresBola[i % ColoresBola.Length];
        fondo.sortingOrder = 1;
        esfera.SetActive(false);
        bola.AddComponent<Rigidbody>();
        bola.AddComponent<SphereCollider>();
        bola.AddComponent<AudioSource>().playOnAwake = false;
        var ball = bola.AddComponent<iconBall>();
        ball.ballId = i;
        ball.bubbleError = error;
        ball.marbleColision = golpe;
        ball.activarEsferaDeAtras = true;
        ball.esferaDeAtrasGameObject = esfera;
        return bola;
    }

    private static questionGenerator BuildPreguntas(AssetCatalog.BallLevel nivel, Text texto, GameObject tablero)
    {
        var go = new GameObject(questionGenerator.NombreObjeto);
        go.AddComponent<AudioSource>().playOnAwake = false;
        var preguntas = go.AddComponent<questionGenerator>();
        preguntas.displayText = texto;
        preguntas.marcoPregunta = tablero;
        preguntas.animacionVueltaMarco = tablero.GetComponent<Animation>()!.clip ?? VueltaMarco();
        preguntas.sonidoPregunta = UiAssets.Clip("question_show");
        preguntas.idiomaTextoHablado = IdiomaBolas.EsIngles ? 1 : 0;
        preguntas.testQuestion1 = new GameObject[BolasPorNivel];
        for (int i = 0; i < BolasPorNivel; i++)
        {
            var q = new GameObject("Pregunta" + i);
            q.transform.SetParent(go.transform, false);
            q.AddComponent<question>().questionId = i;
            preguntas.testQuestion1[i] = q;
        }
        // Asleep until the level really starts, like the ball generator.
        go.SetActive(false);
        return preguntas;
    }

    // ==== configuration ====

    private static ConfiEscena BuildConfiguracion(AssetCatalog.BallTheme tema, AssetCatalog.BallLevel nivel, ballsGenerator generador,
        questionGenerator preguntas, GameObject fondo, GameObject musica)
    {
        var go = new GameObject(ConfiEscena.NombreObjeto);
        var config = go.AddComponent<ConfiEscena>();
        var (id, n) = (tema.Id, nivel.Level);
        bool ultimo = !AssetCatalog.BallLevels.Any(l => l.Theme == id && l.Level == n + 1);
        config.nombreCategoria = IdiomaBolas.EsIngles ? tema.En : tema.Es;
        config.nombreEscena = SceneName(id, n);
        config.nombreEscenaSiguiente = ultimo ? config.nombreEscena : SceneName(id, n + 1);
        config.numeroNivel = n;
        config.KeyNivel = BallLevelKeys.Nivel(id, n);
        config.KeyNivelSiguienteDesbloquea = BallLevelKeys.Desbloqueado(id, n + 1);
        config.KeyCompletadoNiveles = BallLevelKeys.NivelesTema(id);
        config.KeyCompletadoEstrellas = BallLevelKeys.EstrellasTema(id);
        config.KeyEstrellasNivel = BallLevelKeys.Estrellas(id, n);
        config.keyScore = BallLevelKeys.Puntuacion(id, n);
        config.keyHighScore = BallLevelKeys.MejorPuntuacion(id, n);
        config.texturaFondo = FondoDelTema(tema);
        config.ContenidoNivel = BuildContenido(go, nivel);
        Ajusta(config, id, n);
        config.musicaFondo = UiAssets.Clip(n % 2 == 1 ? "music_ball_level" : "music_ball_level_2");
        config.musicaGameOver = UiAssets.Clip("music_game_over");
        config.musicaGanador = UiAssets.Clip("music_win");
        config.MensajesCuandoPierdes = IdiomaBolas.EsIngles ? MensajesEn : MensajesEs;
        config.objetoControladorVelocidad = generador.gameObject;
        config.objetoQueContieneArrayIconos = generador.gameObject;
        config.objetoQueContieneArrayPreguntas = preguntas.gameObject;
        config.objetoMusicaFondo = musica;
        config.objetoFondo = fondo;
        return config;
    }

    /// <summary>
    /// The level's pace. The icons theme gets harder level by level: more balls to find, smaller balls,
    /// a fuller first drop and less time between balls; the other themes play like its middle level.
    /// </summary>
    private static void Ajusta(ConfiEscena config, string tema, int nivel)
    {
        int paso = tema == BallLevelKeys.TemaIconos ? Math.Clamp(nivel, 1, 9) - 1 : 4;
        config.numeroBubbles = 10 + 2 * paso;
        config.tamanoDeLasBolas = paso < 3 ? 3 : paso < 6 ? 2 : 1;
        config.numeroBolasCaenComienza = 10 + paso / 2;
        config.velocidadEntreIconos = 2.6f - 0.15f * paso;
        config.tiempoRotacionBolas = 0.5f;
        config.ponerIconosDerechos = true;
        config.volumenMusicaFondo = VolumenMusica;
        config.tiempoPuertaConf = 10f;
    }

    internal static readonly string[] MensajesEs =
    {
        "¡Casi lo tienes! Inténtalo otra vez.",
        "Las bolas ganaron esta vez.",
        "¡Un poco más rápido y es tuyo!",
        "No pasa nada: a la próxima.",
    };

    internal static readonly string[] MensajesEn =
    {
        "So close! Try again.",
        "The balls won this time.",
        "A little faster and it's yours!",
        "Never mind: next time.",
    };

    private static GameObject BuildContenido(GameObject parent, AssetCatalog.BallLevel nivel)
    {
        var go = new GameObject("ContenidoNivel");
        go.transform.SetParent(parent.transform, false);
        var contenido = go.AddComponent<ContenidoNivel>();
        int n = nivel.Pictures.Count;
        contenido.nombreContenido = nivel.Theme + nivel.Level;
        contenido.texturaDeLosIconos = new Sprite?[n];
        contenido.preguntasDeLosIconos1Esp = new string[n];
        contenido.preguntasDeLosIconos1Ing = new string[n];
        for (int i = 0; i < n; i++)
        {
            var p = nivel.Pictures[i];
            contenido.texturaDeLosIconos[i] = UiAssets.Picture(p.File);
            contenido.preguntasDeLosIconos1Esp[i] = p.QuestionEs;
            contenido.preguntasDeLosIconos1Ing[i] = p.QuestionEn;
        }
        return go;
    }

    /// <summary>Each theme gets its own soft gradient, picked by its place in the list.</summary>
    private static Sprite FondoDelTema(AssetCatalog.BallTheme tema)
    {
        int i = 0;
        var temas = AssetCatalog.BallThemes;
        while (i < temas.Count && temas[i].Id != tema.Id) i++;
        float tono = (i * 0.137f + 0.55f) % 1f;
        return BallLevelArt.Degradado(Color.HSVToRGB(tono, 0.35f, 0.95f), Color.HSVToRGB((tono + 0.08f) % 1f, 0.55f, 0.55f));
    }
}
