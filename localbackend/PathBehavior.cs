namespace LocalBackend;

/// <summary>How the stand-in answers one path: an optional delay, then a fault, a fixed body or the normal reply.</summary>
public sealed class PathBehavior
{
    /// <summary>Seconds to wait before answering.</summary>
    public double DelaySeconds { get; set; }

    /// <summary>The failure to answer with; <see cref="BackendFault.None"/> for the normal reply.</summary>
    public BackendFault Fault { get; set; }

    /// <summary>The <c>errno</c> of an <see cref="BackendFault.Errno"/> reply.</summary>
    public int Errno { get; set; }

    /// <summary>The <c>msg</c> of an <see cref="BackendFault.Errno"/> or <see cref="BackendFault.NoErrno"/> reply.</summary>
    public string Msg { get; set; } = "";

    /// <summary>Writes <c>errno</c> as a JSON string ("1") instead of a number.</summary>
    public bool ErrnoAsText { get; set; }

    /// <summary>When set, answered as it is (status 200, JSON content type) in place of the normal reply.</summary>
    public string? Body { get; set; }

    internal PathBehavior Copy() => (PathBehavior)MemberwiseClone();
}
