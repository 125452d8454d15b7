namespace Engine.Net;

/// <summary>How an HTTP request ended.</summary>
public enum HttpReplyKind
{
    /// <summary>A success status with a body within the cap.</summary>
    Ok,

    /// <summary>No answer: refused, unreachable, no secure channel, or an address the policy refuses.</summary>
    ConnectionError,

    /// <summary>The server answered with a status outside 200-299.</summary>
    HttpError,

    /// <summary>The body was longer than the cap; it was not read further.</summary>
    TooLarge,

    /// <summary>No complete answer within the transport's time-out.</summary>
    TimedOut,
}
