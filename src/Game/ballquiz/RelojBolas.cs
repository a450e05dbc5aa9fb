using System.Globalization;

namespace CasualQuiz.Game;

/// <summary>
/// The play clock's text, minutes " : " seconds with two digits each (65 s reads "01 : 05"). Each
/// shown value is built once and kept, so the clock makes no new string when it ticks over.
/// </summary>
public static class RelojBolas
{
    /// <summary>Values kept: the first hundred minutes; a longer game builds its texts as it goes.</summary>
    public const int MinutosGuardados = 100;

    private static readonly NumberTextCache Textos = new(MinutosGuardados * 60, static i => Construye(i / 60, i % 60));

    /// <summary>The text for <paramref name="t"/> seconds.</summary>
    public static string Texto(float t)
    {
        int m = (int)MathF.Floor(t / 60f);
        int s = (int)MathF.Floor(t % 60f);
        if (m < 0 || m >= MinutosGuardados || s < 0 || s >= 60) return Construye(m, s);
        return Textos.Text(m * 60 + s);
    }

    private static string Construye(int m, int s) =>
        m.ToString("00", CultureInfo.InvariantCulture) + " : " + s.ToString("00", CultureInfo.InvariantCulture);
}
