namespace CasualQuiz.Game;

/// <summary>
/// The building blocks the ball quiz's screens share: their palette, texts in the ball quiz's language,
/// the canvas with its background, the music, the back key, and the slide of the menu panels.
/// </summary>
internal static class BallUi
{
    public static readonly Color Cielo = UiStyle.Hex("#4B3FB8");
    public static readonly Color CieloClaro = UiStyle.Hex("#6C5CE7");
    public static readonly Color Noche = UiStyle.Hex("#2D2A4A");
    public static readonly Color Turquesa = UiStyle.Hex("#1FB5C9");
    public static readonly Color Naranja = UiStyle.Hex("#FF9F43");
    public static readonly Color Rosa = UiStyle.Hex("#FF6FA5");

    /// <summary>A text of balltexts.json that follows the ball quiz's language.</summary>
    public static UiNode Dice(this UiNode n, string id, int size, Color color, TextAnchor align = TextAnchor.MiddleCenter, bool bold = false)
    {
        var (es, en) = BallIdioma.Par(id);
        return n.Bilingue(es, en, size, color, align, bold);
    }

    /// <summary>A text given in Spanish and English that follows the ball quiz's language.</summary>
    public static UiNode Bilingue(this UiNode n, string es, string en, int size, Color color, TextAnchor align = TextAnchor.MiddleCenter, bool bold = false)
    {
        n.Text(es, size, color, align, bold);
        n.With<TextoBolas>(t => t.Pon(es, en));
        return n;
    }

    /// <summary>The canvas of a ball-quiz screen over a two-tone sky with a few balls drifting in it.</summary>
    public static UiNode Lienzo(string nombre = "Canvas")
    {
        var canvas = UiNode.Root(nombre);
        canvas.Add<Canvas>();
        var fondo = canvas.Child("Fondo").Image(Cielo);
        fondo.Child("Horizonte").Stretch(0, 1100, 0, 0).Image(CieloClaro).With<Image>(i => i.raycastTarget = false);
        string[] bolas = { "balls/1f34e.png", "balls/1f31f.png", "balls/1f3c0.png", "balls/1f388.png", "balls/1f36d.png", "balls/1f680.png" };
        (float x, float y, float s)[] sitios = { (90, 1500, 120), (980, 1320, 150), (140, 640, 100), (960, 560, 110), (520, 1780, 90), (60, 1050, 80) };
        for (int i = 0; i < bolas.Length; i++)
        {
            var bola = fondo.Child("Bola" + i).Box(0, 0, sitios[i].s, sitios[i].s, sitios[i].x - sitios[i].s / 2, sitios[i].y).Image(new Color(1, 1, 1, 0.22f), BallLevelArt.Bola);
            bola.Child("Icono").Stretch(sitios[i].s * 0.2f, sitios[i].s * 0.2f, sitios[i].s * 0.2f, sitios[i].s * 0.2f).Picture(bolas[i], new Color(1, 1, 1, 0.55f)).With<Image>(im => im.raycastTarget = false);
            bola.With<Image>(im => im.raycastTarget = false);
            bola.Add<tazo_rotate>().rotate_z = i % 2 == 0 ? 12f : -9f;
        }
        return canvas;
    }

    /// <summary>The looping music of a screen, following the app's music switch.</summary>
    public static AudioSource Musica(string id)
    {
        var go = new GameObject("Musica") { tag = EstadoMusica.TagMusica };
        var fuente = go.AddComponent<AudioSource>();
        fuente.clip = UiAssets.Clip(id)!;
        fuente.loop = true;
        fuente.playOnAwake = true;
        go.AddComponent<EstadoMusica>();
        // Applies the stored switch (music on when nothing is stored), as the first scene's toggle does.
        go.AddComponent<MusicaConmutador>();
        return fuente;
    }

    /// <summary>The back key of a screen: closes popups and panels first, then leaves for <paramref name="escena"/>.</summary>
    public static AtrasBolas Atras(UiNode canvas, string escena, MenuPrincipalBolas? menu = null)
    {
        var atras = canvas.Add<AtrasBolas>();
        atras.escena = escena;
        atras.canvasPopups = canvas.go.transform;
        atras.menu = menu!;
        return atras;
    }

    /// <summary>A round white plate with an icon, for the corner controls.</summary>
    public static UiNode Placa(this UiNode n, string icono, Color fondo, float margen = 26f)
    {
        n.Image(fondo).Shadowed(6f).With<Image>(i => i.raycastTarget = false);
        n.Child("Icono").Stretch(margen, margen, margen, margen).Picture(AssetCatalog.Icon(icono), Color.white).With<Image>(i => i.raycastTarget = false);
        return n;
    }

    /// <summary>A push-in-and-back animation for a drawn button (its legacy animation's default clip).</summary>
    public static void Pulsable(GameObject boton)
    {
        var clip = new AnimationClip("Pulsa", WrapMode.Once);
        clip.SetScale("", (0f, Vector3.one), (0.1f, new Vector3(0.88f, 0.88f, 1f)), (0.25f, new Vector3(1.05f, 1.05f, 1f)), (0.35f, Vector3.one));
        var anim = boton.AddComponent<Animation>();
        anim.playAutomatically = false;
        anim.clip = clip;
    }

    /// <summary>
    /// The slide of a menu panel: it rests off the page to the right, slides in while "entrarSetting"
    /// is set and out while "salirSetting" is set, over a quarter of a second.
    /// </summary>
    public static AnimatorController Deslizante()
    {
        const float t = PanelMenuBolas.Deslizamiento;
        var fuera = new AnimationClip("Fuera", WrapMode.ClampForever);
        fuera.SetAnchoredPosition("", (0f, new Vector2(Screen.ReferenceWidth, 0)));
        fuera.SetAlpha("", (0f, 0f));
        var entra = new AnimationClip("Entra", WrapMode.ClampForever);
        entra.SetAnchoredPosition("", (0f, new Vector2(Screen.ReferenceWidth, 0)), (t, Vector2.zero));
        entra.SetAlpha("", (0f, 1f));
        var sale = new AnimationClip("Sale", WrapMode.ClampForever);
        sale.SetAnchoredPosition("", (0f, Vector2.zero), (t, new Vector2(Screen.ReferenceWidth, 0)));
        sale.SetAlpha("", (0f, 1f), (t * 0.99f, 1f), (t, 0f));
        var controller = new AnimatorController("PanelDeslizante");
        var reposo = controller.AddState("Fuera", fuera);
        var dentro = controller.AddState("Entra", entra);
        var saliendo = controller.AddState("Sale", sale);
        controller.defaultState = reposo;
        controller.AddParameter(PanelMenuBolas.Entrar, AnimatorControllerParameterType.Bool);
        controller.AddParameter(PanelMenuBolas.Salir, AnimatorControllerParameterType.Bool);
        controller.AddAnyStateTransition(dentro).AddCondition(AnimatorConditionMode.If, 0f, PanelMenuBolas.Entrar);
        controller.AddAnyStateTransition(saliendo).AddCondition(AnimatorConditionMode.If, 0f, PanelMenuBolas.Salir);
        return controller;
    }
}
