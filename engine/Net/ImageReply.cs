namespace Engine.Net;

/// <summary>The outcome of a picture download: its kind, the status code and the bytes (empty unless Ok).</summary>
public sealed record ImageReply(HttpReplyKind Kind, int StatusCode, byte[] Bytes)
{
    /// <summary>Why the download failed, for the log.</summary>
    public string Reason { get; init; } = "";

    /// <summary>True for a success status with all the bytes.</summary>
    public bool IsOk => Kind == HttpReplyKind.Ok;

    /// <summary>A success reply holding <paramref name="bytes"/>.</summary>
    public static ImageReply Success(byte[] bytes, int statusCode = 200) => new(HttpReplyKind.Ok, statusCode, bytes);

    /// <summary>A reply for a download that did not deliver a picture.</summary>
    public static ImageReply Failed(HttpReplyKind kind, string reason, int statusCode = 0) =>
        new(kind, statusCode, []) { Reason = reason };
}
