using System.Globalization;

namespace CasualQuiz.Game;

/// <summary>
/// The menu's gift button: the gift popup opens once a day; until the next day the button is dimmed
/// and its dot (a gift is waiting) is hidden, and a press says when the next gift comes.
/// </summary>
public class RegaloDiario : Behaviour
{
    public const string KeyFecha = "REGALO_DIA";
    private const float AlfaApagado = 0.45f;

    public GameObject objetoDisponible;

    // Read every frame by the button: the text is made again only when the day changes.
    public static string Hoy
    {
        get
        {
            var hoy = DateTime.Now.Date;
            if (hoy != _dia || _hoy is null) { _dia = hoy; _hoy = hoy.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture); }
            return _hoy;
        }
    }

    private static DateTime _dia;
    private static string? _hoy;

    public bool Disponible => PlayerPrefs.GetString(KeyFecha, "") != Hoy;

    /// <summary>The time left until the next gift (local midnight) as hh:mm, rounded up to the minute.</summary>
    public static string HastaManana(DateTime ahora)
    {
        var falta = ahora.Date.AddDays(1) - ahora;
        int minutos = Math.Max(1, (int)Math.Ceiling(falta.TotalMinutes));
        return $"{minutos / 60:00}:{minutos % 60:00}";
    }

    public override void Update()
    {
        bool disponible = Disponible;
        if (objetoDisponible != null && objetoDisponible.activeSelf != disponible) objetoDisponible.SetActive(disponible);
        var imagen = GetComponent<Image>();
        if (imagen == null) return;
        var c = imagen.color;
        float alfa = disponible ? 1f : AlfaApagado;
        if (c.a != alfa) imagen.color = new Color(c.r, c.g, c.b, alfa);
    }

    public void AbreRegalo()
    {
        if (!Disponible)
        {
            AvisoJugador.Muestra("refuse_gift_used", HastaManana(DateTime.Now));
            return;
        }
        PlayerPrefs.SetString(KeyFecha, Hoy);
        GetComponent<PopupOpener>()?.OpenPopup();
    }
}
