using System.Text.RegularExpressions;

namespace CasualQuiz.Desktop;

/// <summary>Turns the locale a game asks for into the name of an espeak-ng voice.</summary>
internal static partial class EspeakVoice
{
    private static readonly Dictionary<string, string> Known = new(StringComparer.OrdinalIgnoreCase)
    {
        ["es-ES"] = "es",
        ["es"] = "es",
        ["en-GB"] = "en-gb",
        ["en"] = "en-gb",
        ["en-US"] = "en-us",
        ["fr-FR"] = "fr",
        ["de-DE"] = "de",
        ["it-IT"] = "it",
        ["zh-CN"] = "cmn",
    };

    /// <summary>
    /// The voice for the locale, or null when the locale is not a plain language tag (so nothing a
    /// caller passes can ever be read by espeak-ng as an option).
    /// </summary>
    public static string? FromLocale(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale)) return null;
        locale = locale.Trim().Replace('_', '-');
        if (Known.TryGetValue(locale, out var voice)) return voice;
        return LanguageTag().IsMatch(locale) ? locale.ToLowerInvariant() : null;
    }

    [GeneratedRegex("^[A-Za-z]{2,3}(-[A-Za-z0-9]{1,8})*$")]
    private static partial Regex LanguageTag();
}
