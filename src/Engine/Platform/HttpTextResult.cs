namespace Engine.Platform;

/// <summary>The outcome of a GET for text: the body on success, else why it failed.</summary>
/// <param name="StatusCode">The HTTP status, or 0 when no answer came.</param>
/// <param name="Error">Null on success; otherwise a one-line description for the log.</param>
public sealed record HttpTextResult(int StatusCode, string Text, string? Error)
{
    public bool Succeeded => Error is null;

    public static HttpTextResult Failed(string error, int statusCode = 0) => new(statusCode, string.Empty, error);
}
