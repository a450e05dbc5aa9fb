using System.Globalization;

namespace CasualQuiz.Game;

/// <summary>
/// The keys of the wallet every game shares (coins and the three wildcard counts) and small helpers
/// to read them and write them into texts. Every read uses the default 0.
/// </summary>
public static class Cartera
{
    public const string KeyMonedas = "Monedas";
    public const string KeyRelojes = "ComodinesTiempo";
    public const string KeyImanes = "ComodinesVer";
    public const string KeyAlas = "ComodinesPasar";

    public static int Monedas => PlayerPrefs.GetInt(KeyMonedas, 0);
    public static int Relojes => PlayerPrefs.GetInt(KeyRelojes, 0);
    public static int Imanes => PlayerPrefs.GetInt(KeyImanes, 0);
    public static int Alas => PlayerPrefs.GetInt(KeyAlas, 0);

    /// <summary>Adds coins, saturating instead of wrapping round at the largest balance.</summary>
    public static void SumaMonedas(int cantidad) => PlayerPrefs.SetInt(KeyMonedas, Suma(Monedas, cantidad));

    /// <summary>Adds to a count without wrapping round; a negative result is stored as 0.</summary>
    public static int Suma(int a, int b) => (int)Math.Clamp((long)a + b, 0, int.MaxValue);

    /// <summary>Writes a whole number in decimal into the text on <paramref name="objeto"/>, if it has one.</summary>
    public static void Escribe(GameObject? objeto, int valor)
    {
        var texto = objeto != null ? objeto.GetComponent<Text>() : null;
        if (texto == null) return;
        string nuevo = valor.ToString(CultureInfo.InvariantCulture);
        if (texto.text != nuevo) texto.text = nuevo;
    }

    /// <summary>
    /// True when the balance covers <paramref name="precio"/>; otherwise tells the player how many coins
    /// are missing and where free ones are.
    /// </summary>
    public static bool Alcanza(int precio)
    {
        int monedas = Monedas;
        if (precio >= 0 && monedas >= precio) return true;
        if (precio >= 0) AvisoJugador.Muestra("refuse_few_coins", precio - monedas);
        return false;
    }

    /// <summary>The length of a clip in seconds, 0 without one: how long to wait before closing after its sound.</summary>
    public static float Duracion(AudioClip? clip) => clip != null ? clip.length : 0f;

    /// <summary>Plays a clip once on the audio source of <paramref name="objeto"/>, if both exist.</summary>
    public static void Suena(GameObject? objeto, AudioClip? clip)
    {
        var fuente = objeto != null ? objeto.GetComponent<AudioSource>() : null;
        if (fuente != null && clip != null) fuente.PlayOneShot(clip);
    }
}
