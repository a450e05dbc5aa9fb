using System.Reflection;

namespace CasualQuiz.Game;

/// <summary>
/// The 24 answer messages: the menu controller holds them as "textoPul…" and every game panel as
/// "textoPulsa…" with the same rest of the name (outcome, then language suffix).
/// </summary>
internal static class MensajesRespuesta
{
    private const string PrefijoMenu = "textoPul";
    private const string PrefijoPanel = "textoPulsa";

    private static readonly (FieldInfo Desde, FieldInfo Hacia)[] Pares = BuscaPares();

    private static (FieldInfo, FieldInfo)[] BuscaPares()
    {
        var pares = new List<(FieldInfo, FieldInfo)>();
        foreach (var desde in typeof(ControlaJuego).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (desde.FieldType != typeof(string) || !desde.Name.StartsWith(PrefijoMenu, StringComparison.Ordinal)) continue;
            var hacia = typeof(ControladorJuegoVerdades).GetField(PrefijoPanel + desde.Name[PrefijoMenu.Length..]);
            if (hacia is not null) pares.Add((desde, hacia));
        }
        return pares.ToArray();
    }

    /// <summary>Number of messages copied by <see cref="Copia"/> (24 when both sides declare them all).</summary>
    internal static int Cantidad => Pares.Length;

    internal static void Copia(ControlaJuego desde, ControladorJuegoVerdades hacia)
    {
        foreach (var (d, h) in Pares) h.SetValue(hacia, d.GetValue(desde) ?? "");
    }
}
