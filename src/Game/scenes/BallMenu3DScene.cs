namespace CasualQuiz.Game;

/// <summary>
/// The ball quiz's second menu ("scene2Prueba"), reached from the win screen: solid blocks in the world,
/// picked by a ray from the camera, with balls raining behind them. Its big block leads to the theme
/// select, the other to the main menu.
/// </summary>
public static class BallMenu3DScene
{
    public const string SceneName = "scene2Prueba";

    private const float MitadAlto = 9.6f;
    private const float Fondo = 0.6f;

    public static void Build()
    {
        EstadoBolas.Crea();
        BallUi.Musica("music_ball_menu");
        var camara = Camara();
        var menu = new GameObject("mainMenuController1").AddComponent<mainMenuController1>();
        menu.camaraPrincipal = camara;
        menu.escenaSalir = BallMenuScene.SceneName;
        Lluvia();
        Texto("Titulo", "arcade_title", new Vector3(0f, 6.4f, 0f), 1.3f, Color.white);
        Texto("Pista", "arcade_hint", new Vector3(0f, 4.9f, 0f), 0.55f, UiStyle.Hex("#C9C3E6"));
        menu.botonJugar = Bloque("BotonJugar", "theme_select", new Vector3(0f, 1.6f, 0f), new Vector2(7.2f, 2.4f), UiStyle.Yes, 0.85f);
        menu.botonSalir = Bloque("BotonMenu", "menu", new Vector3(0f, -1.8f, 0f), new Vector2(7.2f, 1.8f), UiStyle.Primary, 0.65f);
        // The back key goes to the main menu too; this screen has no panels to close.
        var canvas = UiNode.Root("Canvas");
        canvas.Add<Canvas>();
        BallUi.Atras(canvas, BallMenuScene.SceneName);
    }

    private static Camera Camara()
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        var camara = go.AddComponent<Camera>();
        camara.orthographic = true;
        camara.orthographicSize = MitadAlto;
        camara.backgroundColor = BallUi.Noche;
        go.transform.position = new Vector3(0f, 0f, -10f);
        return camara;
    }

    /// <summary>Spawners above the screen drop a spinning ball every so often; each falls through and is gone.</summary>
    private static void Lluvia()
    {
        var bola = GameObject.Template("BolaCayendo");
        var cuerpo = Solido(bola, "Bola", Vector3.zero, new Vector3(1.1f, 1.1f, 1.1f), BallUi.Turquesa, redondo: true);
        var caida = new AnimationClip("Cae", WrapMode.ClampForever);
        caida.SetLocalPosition("Bola", (0f, Vector3.zero), (5f, new Vector3(0f, -2f * MitadAlto - 3f, 0f)));
        var anim = bola.AddComponent<Animation>();
        anim.clip = caida;
        cuerpo.AddComponent<tazo_rotate>().rotate_z = 90f;
        bola.AddComponent<Destroyer>().lifeTime = 5f;
        float[] xs = { -4.2f, -1.4f, 1.4f, 4.2f };
        for (int i = 0; i < xs.Length; i++)
        {
            var spawner = new GameObject("Spawner" + i);
            spawner.transform.position = new Vector3(xs[i], MitadAlto + 1f, 2f);
            var s = spawner.AddComponent<Spawner>();
            s.spawnablePrefab = bola;
            s.cycleTime = 1.3f + 0.4f * i;
        }
    }

    private static GameObject Bloque(string nombre, string textoId, Vector3 posicion, Vector2 tamano, Color color, float alto)
    {
        var boton = new GameObject(nombre);
        boton.transform.position = posicion;
        boton.AddComponent<BoxCollider>().size = new Vector3(tamano.x, tamano.y, Fondo);
        Solido(boton, "Cuerpo", Vector3.zero, new Vector3(tamano.x, tamano.y, Fondo), color);
        var etiqueta = Texto("Texto", textoId, Vector3.zero, alto, Color.white);
        etiqueta.transform.SetParent(boton.transform, false);
        etiqueta.transform.localPosition = new Vector3(0f, 0f, -Fondo);
        BallUi.Pulsable(boton);
        return boton;
    }

    private static GameObject Solido(GameObject padre, string nombre, Vector3 posicion, Vector3 tamano, Color color, bool redondo = false)
    {
        var go = new GameObject(nombre);
        go.transform.SetParent(padre.transform, false);
        go.transform.localPosition = posicion;
        go.transform.localScale = tamano;
        go.AddComponent<MeshFilter>().sharedMesh = new Mesh(redondo ? PrimitiveType.Sphere : PrimitiveType.Cube);
        go.AddComponent<MeshRenderer>().material.color = color;
        return go;
    }

    /// <summary>A text mesh in the ball quiz's language, <paramref name="alto"/> world units tall.</summary>
    private static GameObject Texto(string nombre, string id, Vector3 posicion, float alto, Color color)
    {
        var go = new GameObject(nombre);
        go.transform.position = posicion;
        var malla = go.AddComponent<TextMesh>();
        malla.text = BallIdioma.T(id);
        malla.fontSize = 64;
        malla.characterSize = alto / 6.4f;
        malla.anchor = TextAnchor.MiddleCenter;
        malla.alignment = TextAlignment.Center;
        malla.color = color;
        return go;
    }
}
