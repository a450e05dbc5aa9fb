namespace CasualQuiz.Game;

/// <summary>
/// The level's effects in the world: the burst of a ball, the magnet star and its sparkles, the magnet
/// ray, the wings with their burst and falling feathers, the smoke and sound of the end-of-level
/// removal, and the doors over the container. Each template plays its own short animation and removes
/// itself.
/// </summary>
internal static class BallLevelEffects
{
    private const int Encima = 6;

    /// <summary>The effects' owner on "controlEfectos", starting rays and wings from the given buttons.</summary>
    public static controlEfectos Build(GameObject cuadroIman, GameObject cuadroAlas, GameObject efectoTiempo, Vector3 bajoLaPregunta)
    {
        var e = new GameObject(controlEfectos.NombreObjeto).AddComponent<controlEfectos>();
        e.valorModificableZ = -1f;
        e.efectoTiempoPrefab = efectoTiempo;
        e.cuadroIman = cuadroIman;
        e.cuadroAlas = cuadroAlas;
        e.efectoBolaPulsadaCorrecta = Estallido("Explosion", Color.white, UiStyle.Gold, 1f);
        e.efectoBolaIman = EstrellaIman();
        e.efectoImanPrefab = Rayo();
        e.efectoAlasPrefab = Alas(bajoLaPregunta);
        return e;
    }

    // ==== bursts ====

    /// <summary>A ring that widens and eight sparks that fly out, all fading in under half a second.</summary>
    public static GameObject Estallido(string nombre, Color anillo, Color chispas, float radio, int chispasN = 8)
    {
        var root = GameObject.Template(nombre);
        var clip = new AnimationClip("Estalla", WrapMode.ClampForever);
        Dibujo(root, "Onda", BallHudArt.Anillo(anillo), 0.6f * radio);
        clip.SetScale("Onda", (0f, Vector3.one * 0.6f * radio), (0.4f, Vector3.one * 2.4f * radio));
        clip.SetAlpha("Onda", (0f, 0.9f), (0.4f, 0f));
        for (int i = 0; i < chispasN; i++)
        {
            float a = i * MathF.PI * 2f / chispasN;
            var fin = new Vector3(MathF.Cos(a), MathF.Sin(a), 0f) * 1.4f * radio;
            Dibujo(root, "Chispa" + i, BallHudArt.Disco(chispas), 0.32f * radio);
            clip.SetLocalPosition("Chispa" + i, (0f, Vector3.zero), (0.45f, fin));
            clip.SetAlpha("Chispa" + i, (0f, 1f), (0.3f, 1f), (0.45f, 0f));
        }
        Reproduce(root, clip, 0.6f);
        return root;
    }

    /// <summary>A puff of smoke: a few soft discs that swell and fade where a ball was removed.</summary>
    public static GameObject Humo(string nombre, Color color)
    {
        var root = GameObject.Template(nombre);
        var clip = new AnimationClip("Humo", WrapMode.ClampForever);
        (float x, float y, float s)[] nubes = { (0f, 0f, 1.2f), (-0.45f, 0.2f, 0.8f), (0.45f, 0.25f, 0.85f), (0f, 0.5f, 0.7f) };
        for (int i = 0; i < nubes.Length; i++)
        {
            var (x, y, s) = nubes[i];
            var nube = Dibujo(root, "Nube" + i, BallHudArt.Disco(color), 1f);
            nube.transform.localPosition = new Vector3(x, y, 0f);
            clip.SetScale("Nube" + i, (0f, Vector3.one * s * 0.4f), (0.5f, Vector3.one * s * 1.6f));
            clip.SetLocalPosition("Nube" + i, (0f, new Vector3(x, y, 0f)), (0.5f, new Vector3(x * 1.6f, y + 0.8f, 0f)));
            clip.SetAlpha("Nube" + i, (0f, 0.85f), (0.5f, 0f));
        }
        Reproduce(root, clip, 0.6f);
        return root;
    }

    /// <summary>An object that plays one clip of the removal and goes once it is done.</summary>
    public static GameObject SonidoSuelto()
    {
        var go = GameObject.Template("SonidoDestructor");
        go.AddComponent<AudioSource>().playOnAwake = false;
        go.AddComponent<Destroyer>().lifeTime = 1.5f;
        return go;
    }

    // ==== magnet ====

    /// <summary>The star a pulled ball wears (its copies are "magnetObjetive(Clone)", tagged "magnet").</summary>
    private static GameObject EstrellaIman()
    {
        var root = GameObject.Template("magnetObjetive");
        root.tag = iconBall.TagIman;
        Dibujo(root, "Brillo", BallHudArt.Disco(new Color(1f, 0.93f, 0.55f, 0.55f)), 1.9f);
        var estrella = Dibujo(root, "Estrella", UiAssets.Picture(AssetCatalog.Icon("star")), 1.2f);
        estrella.AddComponent<tazo_rotate>().rotate_z = 140f;
        var iman = root.AddComponent<magnet>();
        iman.estrellitas = Estallido("Estrellitas", UiStyle.Gold, new Color(1f, 0.95f, 0.6f, 1f), 0.8f, 10);
        return root;
    }

    /// <summary>A glowing spark that carries the magnet's pull to the star.</summary>
    private static GameObject Rayo()
    {
        var root = GameObject.Template("RayoIman");
        Dibujo(root, "Halo", BallHudArt.Disco(new Color(0.55f, 0.95f, 1f, 0.6f)), 1.1f);
        var chispa = Dibujo(root, "Chispa", UiAssets.Picture(AssetCatalog.Icon("sparkles")), 0.9f);
        chispa.AddComponent<tazo_rotate>().rotate_z = 360f;
        root.AddComponent<rayMagnet>();
        return root;
    }

    // ==== wings ====

    private static GameObject Alas(Vector3 bajoLaPregunta)
    {
        var root = GameObject.Template("Alas");
        Dibujo(root, "Halo", BallHudArt.Disco(new Color(1f, 1f, 1f, 0.5f)), 1.5f);
        Dibujo(root, "Alas", UiAssets.Picture(AssetCatalog.Icon("wings")), 1.3f);
        var alas = root.AddComponent<alasProyectil>();
        alas.lugarExplosion = bajoLaPregunta;
        alas.explosionAlas = Estallido("ExplosionAlas", Color.white, new Color(0.85f, 0.95f, 1f, 1f), 1.3f, 12);
        alas.plumasCayendo = Plumas();
        return root;
    }

    /// <summary>Feathers that sway down over the container and fade.</summary>
    private static GameObject Plumas()
    {
        var root = GameObject.Template("PlumasCayendo");
        var clip = new AnimationClip("Caen", WrapMode.ClampForever);
        for (int i = 0; i < 7; i++)
        {
            float x = (i - 3) * 0.55f;
            var pluma = Dibujo(root, "Pluma" + i, BallHudArt.Disco(new Color(1f, 1f, 1f, 0.95f)), 1f);
            pluma.transform.localScale = new Vector3(0.18f, 0.42f, 1f);
            float caida = 2.2f + 0.35f * (i % 3);
            clip.SetLocalPosition("Pluma" + i, (0f, new Vector3(x * 0.3f, 0f, 0f)), (0.6f, new Vector3(x, -caida * 0.4f, 0f)),
                (1.8f, new Vector3(x + (i % 2 == 0 ? 0.4f : -0.4f), -caida, 0f)));
            clip.SetEuler("Pluma" + i, (0f, new Vector3(0f, 0f, i * 25f)), (1.8f, new Vector3(0f, 0f, i * 25f + (i % 2 == 0 ? 160f : -160f))));
            clip.SetAlpha("Pluma" + i, (0f, 1f), (1.3f, 1f), (1.8f, 0f));
        }
        Reproduce(root, clip, 1.9f);
        return root;
    }

    // ==== doors ====

    /// <summary>Two doors over the mouth of the container, open to the sides until the sand timer shuts them.</summary>
    public static puertas Puertas()
    {
        var go = new GameObject(puertas.NombreObjeto);
        go.AddComponent<AudioSource>().playOnAwake = false;
        var p = go.AddComponent<puertas>();
        p.sonidoCierra = UiAssets.Clip("doors_close")!;
        p.sonidoAbre = UiAssets.Clip("doors_open")!;
        p.puertaIzquierda = Puerta(go, "PuertaIzquierda", -puertas.Abierta);
        p.puertaDerecha = Puerta(go, "PuertaDerecha", puertas.Abierta);
        return p;
    }

    private static Transform Puerta(GameObject padre, string nombre, float x)
    {
        var puerta = new GameObject(nombre);
        puerta.transform.SetParent(padre.transform, false);
        puerta.transform.position = new Vector3(x, puertas.Altura, 0f);
        var hoja = Dibujo(puerta, "Hoja", BallLevelArt.Blanco, 1f);
        hoja.GetComponent<SpriteRenderer>()!.sortingOrder = Encima - 1;
        hoja.transform.localScale = new Vector3(2f * puertas.Cerrada, 0.5f, 1f);
        hoja.GetComponent<SpriteRenderer>()!.color = UiStyle.Hex("#8D6E63");
        var franja = Dibujo(puerta, "Franja", BallLevelArt.Blanco, 1f);
        franja.transform.localScale = new Vector3(2f * puertas.Cerrada, 0.12f, 1f);
        franja.transform.localPosition = new Vector3(0f, 0f, -0.01f);
        franja.GetComponent<SpriteRenderer>()!.color = UiStyle.Gold;
        franja.GetComponent<SpriteRenderer>()!.sortingOrder = Encima;
        return puerta.transform;
    }

    // ==== kit ====

    private static GameObject Dibujo(GameObject padre, string nombre, Sprite? sprite, float lado)
    {
        var go = new GameObject(nombre);
        go.transform.SetParent(padre.transform, false);
        // Sized in world units whatever the picture's own pixels per unit.
        float ancho = sprite != null && sprite.WorldSize.x > 0f ? sprite.WorldSize.x : 1f;
        go.transform.localScale = new Vector3(lado / ancho, lado / ancho, 1f);
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.sortingOrder = Encima;
        return go;
    }

    private static void Reproduce(GameObject root, AnimationClip clip, float vida)
    {
        var anim = root.AddComponent<Animation>();
        anim.clip = clip;
        anim.playAutomatically = true;
        root.AddComponent<Destroyer>().lifeTime = vida;
    }
}
