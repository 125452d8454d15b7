namespace Engine.Net;

/// <summary>The outcome of a text GET: its kind, the status code (0 without an answer) and the body text (empty unless Ok).</summary>
public sealed record HttpReply(HttpReplyKind Kind, int StatusCode, string Body)
{
    /// <summary>Why the request failed, for the log; never holds the request's query.</summary>
    public string Reason { get; init; } = "";

    /// <summary>True for a success status with the whole body.</summary>
    public bool IsOk => Kind == HttpReplyKind.Ok;

    /// <summary>A success reply with <paramref name="body"/>.</summary>
    public static HttpReply Success(string body, int statusCode = 200) => new(HttpReplyKind.Ok, statusCode, body);

    /// <summary>A reply for a request that got no answer.</summary>
    public static HttpReply Failed(HttpReplyKind kind, string reason, int statusCode = 0) =>
        new(kind, statusCode, "") { Reason = reason };
}
