namespace Engine.StandIns;

/// <summary>
/// The answer of an account request of the game platform: an account (its union id), no account,
/// a cancellation, or an error with its message and stack trace.
/// </summary>
public sealed record PlatformAccountResult(string? UnionId, bool Cancelled, string? ErrorMessage, string? ErrorStackTrace)
{
    /// <summary>An account with the union id <paramref name="unionId"/>.</summary>
    public static PlatformAccountResult Account(string unionId) => new(unionId, false, null, null);

    /// <summary>No account is logged in on the device.</summary>
    public static PlatformAccountResult None { get; } = new(null, false, null, null);

    /// <summary>The player cancelled.</summary>
    public static PlatformAccountResult Cancellation { get; } = new(null, true, null, null);

    /// <summary>The request failed with <paramref name="message"/>.</summary>
    public static PlatformAccountResult Failure(string message, string stackTrace) => new(null, false, message, stackTrace);

    /// <summary>True when the answer carries an account.</summary>
    public bool HasAccount => !string.IsNullOrEmpty(UnionId);

    /// <summary>True when the answer is an error.</summary>
    public bool IsError => ErrorMessage is not null;
}
