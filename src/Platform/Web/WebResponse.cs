namespace CasualQuiz.Platform;

/// <summary>What a finished request brought back: the body, the status code, or the error text of its failure.</summary>
public sealed record WebResponse(byte[] Body, long StatusCode, string? Error)
{
    public static WebResponse Failed(string error, long statusCode = 0) => new(Array.Empty<byte>(), statusCode, error);

    public static WebResponse Ok(byte[] body, long statusCode = 200) => new(body, statusCode, null);
}
