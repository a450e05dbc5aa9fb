namespace CasualQuiz.Game;

/// <summary>
/// The content server the online and hybrid categories download from. The desktop sets it from
/// <c>--content-url</c>; by default it is the local server of tools/content-server.
/// </summary>
public static class OnlineContent
{
    public const string DefaultBaseUrl = "http://127.0.0.1:8765/";

    /// <summary>The packs the content server holds (assets/online), one per kind of quiz.</summary>
    public const string TriviaPack = "trivia/server_mix.xml";
    public const string TrueFalsePack = "truefalse/server_facts.xml";
    public const string PointsPack = "points/server_points.xml";

    static string _baseUrl = DefaultBaseUrl;

    /// <summary>The server's address, always ending in "/".</summary>
    public static string BaseUrl
    {
        get => _baseUrl;
        set => _baseUrl = string.IsNullOrWhiteSpace(value) ? DefaultBaseUrl : value.EndsWith('/') ? value : value + "/";
    }

    /// <summary>The address of a file of the server, given relative to its root ("trivia/general.xml"); an absolute address stays as it is.</summary>
    public static string Url(string relative) =>
        relative.Contains("://", StringComparison.Ordinal) ? relative : BaseUrl + relative.TrimStart('/');
}
