namespace CasualQuiz.Game;

/// <summary>
/// The level's power-ups: three buttons down the right of the container (sand timer, magnet, wings),
/// each a coloured plate with its picture and a badge with the wildcards left, greyed when they are
/// spent; the large countdown of the sand timer and its glow over the container with a filling ring.
/// </summary>
internal static class BallLevelPowers
{
    public const float Lado = 210f;
    public const float Columna = 830f;
    private static readonly float[] Filas = { 790f, 1040f, 1290f };

    /// <summary>The buttons the effects start from.</summary>
    public sealed record Botones(magics Magia, GameObject CuadroIman, GameObject CuadroAlas, GameObject EfectoTiempo);

    public static Botones Build(UiNode canvas, BallLevelParts level)
    {
        var go = new GameObject(magics.NombreObjeto);
        go.AddComponent<AudioSource>().playOnAwake = false;
        var m = go.AddComponent<magics>();
        m.magicErrorSound = UiAssets.Clip("magic_refuse");
        m.magicEffectSound = UiAssets.Clip("magic_use");
        m.ballsGenerator = level.Balls.gameObject;
        m.questionGenerator = level.Questions.gameObject;
        m.generadorDePreguntas = level.Questions.gameObject;
        m.colorContadorDesactivo = new Color32(255, 255, 255, 235);
        m.colorContadorActivo = new Color32(255, 200, 61, 255);

        var efecto = EfectoTiempo(canvas, level.Config.tiempoPuertaConf);
        m.textoGiganteReloj = canvas.Child("TextoGiganteReloj").Box(0, 1, 540, 360, 270, -950)
            .Text("", 300, Color.white, bold: true).With<Text>(t => t.raycastTarget = false).Shadowed(10f).go.GetComponent<Text>()!;

        var reloj = Boton(canvas, "Reloj", "timer", UiStyle.Hex("#1FB5C9"), Filas[0], m, nameof(magics.ComodinRelojArena));
        (m.objetoCuadroReloj, m.objetoIconoReloj, m.objetoCirculoReloj, m.numberSandsObject) = (reloj.cuadro, reloj.icono, reloj.circulo, reloj.numero);
        (m.cuadroRelojNormal, m.cuadroRelojGris, m.relojArenaNormal, m.relojArenaGris, m.circulitoRojoReloj, m.circulitoGrisReloj) = reloj.sprites;

        var iman = Boton(canvas, "Iman", "magnet", UiStyle.Hex("#FF6FA5"), Filas[1], m, nameof(magics.ComodinIman));
        (m.cuadroIman, m.imanIcon, m.circuloIman, m.numberMagnetsObject) = (iman.cuadro, iman.icono, iman.circulo, iman.numero);
        (m.cuadroImanSpri, m.cuadroImanGris, m.imanNormal, m.imanGris, m.circulitoRojoIman, m.circulitoGrisIman) = iman.sprites;

        var alas = Boton(canvas, "Alas", "wings", UiStyle.Hex("#FF9F43"), Filas[2], m, nameof(magics.ComodinAlas));
        (m.cuadroAla, m.alaIcon, m.circuloAlas, m.numberWingObject) = (alas.cuadro, alas.icono, alas.circulo, alas.numero);
        (m.cuadroAlas, m.cuadroAlasGris, m.alaNormal, m.alaArenaGris, m.circulitoRojoAla, m.circulitoGrisAla) = alas.sprites;

        m.avisoSinComodines = Aviso(canvas, "AvisoSinComodines", "no_wildcards");
        m.avisoEnUso = Aviso(canvas, "AvisoEnUso", "in_use");
        level.Config.objetoControlMagic = go;
        return new Botones(m, iman.cuadro, alas.cuadro, efecto);
    }

    /// <summary>A notice over the foot of the container, shown for a moment when a power-up refuses a tap.</summary>
    private static AvisoBolas Aviso(UiNode canvas, string nombre, string textoId)
    {
        var sitio = canvas.Child(nombre).Box(0, 1, 1000, 120, 40, -1680);
        var aviso = sitio.Child("Aviso").Stretch().Image(new Color(0.24f, 0.2f, 0.32f, 0.92f)).With<Image>(i => i.raycastTarget = false);
        aviso.Child("Texto").Stretch(30, 8, 30, 8).Dice(textoId, 46, Color.white, bold: true).With<Text>(t => t.raycastTarget = false);
        aviso.Active(false);
        var a = sitio.Add<AvisoBolas>();
        a.aviso = aviso.go;
        return a;
    }

    private sealed record Partes(GameObject cuadro, GameObject icono, GameObject circulo, GameObject numero,
        (Sprite?, Sprite?, Sprite?, Sprite?, Sprite?, Sprite?) sprites);

    /// <summary>One power-up button: its plate, its picture, and the badge with the count; normal and grey pictures of each.</summary>
    private static Partes Boton(UiNode canvas, string nombre, string icono, Color color, float y, magics m, string operacion)
    {
        var placaNormal = BallHudArt.Placa(color);
        var placaGris = BallHudArt.Placa(UiStyle.Skip);
        var dibujo = UiAssets.Picture(AssetCatalog.Icon(icono));
        var dibujoGris = BallHudArt.Gris(dibujo);
        var rojo = BallHudArt.Disco(UiStyle.No);
        var gris = BallHudArt.Disco(UiStyle.SoftInk);
        var cuadro = canvas.Child("Cuadro" + nombre).Box(0, 1, Lado, Lado, Columna, -y).Image(Color.white, placaNormal).Shadowed(8f)
            .OnTap(m, operacion);
        var dib = cuadro.Child("Icono" + nombre).Stretch(34, 34, 34, 34).Image(Color.white, dibujo, preserveAspect: true)
            .With<Image>(i => i.raycastTarget = false);
        var circulo = cuadro.Child("Circulo" + nombre).Box(1, 1, 92, 92, 22, 22).Image(Color.white, rojo).With<Image>(i => i.raycastTarget = false);
        var numero = circulo.Child("Numero" + nombre).Stretch(4, 4, 4, 4).Text("0", 50, Color.white, bold: true).With<Text>(t => t.raycastTarget = false);
        return new Partes(cuadro.go, dib.go, circulo.go, numero.go, (placaNormal, placaGris, dibujo, dibujoGris, rojo, gris));
    }

    /// <summary>
    /// The sand timer's glow: a cool tint over the container, the hourglass and a ring that fills while the
    /// balls wait. It is switched on by the sand timer and off when the large countdown ends.
    /// </summary>
    private static GameObject EfectoTiempo(UiNode canvas, float segundos)
    {
        var efecto = canvas.Child("EfectoTiempo").Box(0, 1, 550, 880, 265, -740).Image(new Color(0.55f, 0.85f, 1f, 0.22f))
            .With<Image>(i => i.raycastTarget = false);
        var reloj = efecto.Child("Reloj").Box(0.5f, 0.5f, 420, 420, 0, 30).Image(new Color(1f, 1f, 1f, 0.18f), BallHudArt.Disco(Color.white))
            .With<Image>(i => i.raycastTarget = false);
        var anillo = reloj.Child("Anillo").Stretch().Image(new Color(1f, 0.85f, 0.35f, 0.9f), BallHudArt.Anillo(Color.white))
            .With<Image>(i => { i.raycastTarget = false; i.type = Image.Type.Filled; i.fillMethod = Image.FillMethod.Radial360; i.fillAmount = 0f; });
        var icono = efecto.Child("Arena").Box(0.5f, 0, 120, 120, 0, 40).Picture(AssetCatalog.Icon("timer"), new Color(1f, 1f, 1f, 0.8f))
            .With<Image>(i => i.raycastTarget = false);
        var crono = efecto.Add<CRONO_ORVIK>();
        crono.SegundosEfecto = segundos;
        crono.timerBar = anillo.go.GetComponent<Image>()!;
        crono.timerIcon = icono.go;
        crono.mostrarCirculo = true;
        crono.mostrarTiempo = false;
        efecto.Add<ArrancaCrono>().crono = crono;
        efecto.Active(false);
        return efecto.go;
    }
}
