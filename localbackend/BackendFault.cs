namespace LocalBackend;

/// <summary>A failure the stand-in answers with instead of its normal reply.</summary>
public enum BackendFault
{
    /// <summary>The normal reply.</summary>
    None,

    /// <summary>A JSON reply with the path's <c>errno</c> and <c>msg</c> (errno other than 1 is a failure).</summary>
    Errno,

    /// <summary>A JSON object without <c>errno</c>.</summary>
    NoErrno,

    /// <summary>HTTP status 500.</summary>
    Http500,

    /// <summary>A body that is not JSON.</summary>
    NotJson,

    /// <summary>The request is held and never answered (the connection is dropped when the server stops).</summary>
    NeverAnswer,
}
