namespace CasualQuiz.Game;

/// <summary>
/// The in-game settings panel on "controladorSetting": Spanish or English (saved in the state file; the
/// question on screen and the next questions follow), music paused or playing, sound effects on or off.
/// Every effect sound of the level asks <see cref="sonidoFx"/> first.
/// </summary>
public class settingEnJuego : Behaviour
{
    public const string NombreObjeto = "controladorSetting";
    public const string Activado = "Activado";
    public const string Desactivado = "Desactivado";

    /// <summary>The panel's texts in Spanish and English, in the order of its text fields.</summary>
    public static readonly (string Es, string En)[] Textos =
    {
        ("Idioma", "Language"),
        ("Idioma actual Español", "Actual language English"),
        ("Efectos de Sonido", "Sound effects"),
        ("Activado", "Enabled"),
        ("Música de fondo", "Music"),
        ("Activado", "Enabled"),
        ("Texto hablado", "Speech text"),
        ("Activado", "Enabled"),
        ("Política de privacidad", "Privacy politics"),
        ("Leer política de privacidad", "Read privacy politics"),
        ("Tutorial", "Tutorial"),
        ("Volver a ver tutorial", "Watch tutorial again"),
        ("Facebook", "Facebook"),
        ("Actualmente conectado", "Conected"),
        ("GooglePlay", "GooglePlay"),
        ("Actualmente Conectado", "Conected"),
        ("Nivel", "Level"),
    };

    public int idioma;
    public Text preguntaTemporalActual;
    public GameObject questionGeneratorObject;
    public Text idiomaText, idiomaText2, efectosDeSonido, efectosDeSonido2, musicaDeFondo, musicaDeFondo2, textoHablado, textoHablado2;
    public Text politicaDePrivacidad, politicaDePrivacidad2, tutorial, tutorial2, facebookText, facebookText2, googleText, googleText2;
    public Text nivelText;
    public bool sonidoFx = true;
    public Text fxActivado;
    public GameObject objetoConMusica;
    public bool musica = true;
    public Text musicaActivado;

    public void cambiarIdioma()
    {
        BallIdioma.Cambia();
        cambiarPreguntaActualParche();
        cambiarTextosSetting();
    }

    /// <summary>
    /// The question on screen, in the language just chosen: the same wording, from the generator's record
    /// of the variant it showed.
    /// </summary>
    public void cambiarPreguntaActualParche()
    {
        var generador = questionGeneratorObject != null ? questionGeneratorObject.GetComponent<questionGenerator>() : null;
        var pregunta = generador != null && generador.tempQuestion != null ? generador.tempQuestion.GetComponent<question>() : null;
        if (pregunta == null || preguntaTemporalActual == null) return;
        int n = generador!.tempNumeroPregunta;
        if (n < 0 || n > 7) return;
        int variante = n % 4;
        var texto = BallIdioma.Actual == BallIdioma.Ingles ? pregunta.English(variante + 4) : pregunta.Spanish(variante);
        if (texto != null) preguntaTemporalActual.text = texto;
    }

    public void cambiarTextosSetting()
    {
        var e = estadoJuego.estadojuego;
        if (e == null || (e.idioma != BallIdioma.Espanol && e.idioma != BallIdioma.Ingles)) return;
        var campos = Campos();
        for (int i = 0; i < campos.Length; i++)
            Escribe(campos[i], e.idioma == BallIdioma.Ingles ? Textos[i].En : Textos[i].Es);
        // A switch that is off still says so after the captions change language.
        if (!sonidoFx) Escribe(fxActivado, Desactivado);
        if (!musica) Escribe(musicaActivado, Desactivado);
        if (!HablaActivo) Escribe(textoHablado2, Desactivado);
    }

    /// <summary>Spoken questions on or off: stored, told to the question generator, shown on the row.</summary>
    public void cambiarTextoHablado()
    {
        bool activo = !HablaActivo;
        PlayerPrefs.SetInt(HablaConmuta.KeyHablar, activo ? 1 : 0);
        var generador = questionGeneratorObject != null ? questionGeneratorObject.GetComponent<questionGenerator>() : null;
        if (generador != null)
        {
            if (activo) generador.ActivarVoz();
            else generador.DesactivarVoz();
        }
        Escribe(textoHablado2, activo ? Activado : Desactivado);
    }

    private static bool HablaActivo => PlayerPrefs.GetInt(HablaConmuta.KeyHablar, 0) == 1;

    private static void Escribe(Text? texto, string valor)
    {
        if (texto != null) texto.text = valor;
    }

    public void cambiarMusica()
    {
        var fuente = objetoConMusica != null ? objetoConMusica.GetComponent<AudioSource>() : null;
        musica = !musica;
        if (musica) fuente?.Play();
        else fuente?.Pause();
        Escribe(musicaActivado, musica ? Activado : Desactivado);
    }

    public void cambiarSonidoFx()
    {
        Escribe(fxActivado, sonidoFx ? Desactivado : Activado);
        sonidoFx = !sonidoFx;
    }

    private Text?[]? _campos;

    private Text?[] Campos() => _campos ??= new Text?[]
    {
        idiomaText, idiomaText2, efectosDeSonido, efectosDeSonido2, musicaDeFondo, musicaDeFondo2, textoHablado, textoHablado2,
        politicaDePrivacidad, politicaDePrivacidad2, tutorial, tutorial2, facebookText, facebookText2, googleText, googleText2, nivelText,
    };
}
