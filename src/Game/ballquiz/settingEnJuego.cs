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
            if (campos[i] != null) campos[i].text = e.idioma == BallIdioma.Ingles ? Textos[i].En : Textos[i].Es;
    }

    public void cambiarMusica()
    {
        var fuente = objetoConMusica != null ? objetoConMusica.GetComponent<AudioSource>() : null;
        musica = !musica;
        if (musica) fuente?.Play();
        else fuente?.Pause();
        if (musicaActivado != null) musicaActivado.text = musica ? Activado : Desactivado;
    }

    public void cambiarSonidoFx()
    {
        if (fxActivado != null) fxActivado.text = sonidoFx ? Desactivado : Activado;
        sonidoFx = !sonidoFx;
    }

    private Text[] Campos() => new[]
    {
        idiomaText, idiomaText2, efectosDeSonido, efectosDeSonido2, musicaDeFondo, musicaDeFondo2, textoHablado, textoHablado2,
        politicaDePrivacidad, politicaDePrivacidad2, tutorial, tutorial2, facebookText, facebookText2, googleText, googleText2, nivelText,
    };
}
