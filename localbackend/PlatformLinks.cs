/*
 * Four link strings that start out empty; Copy's shallow clone is independent of its source
 * because strings are immutable.
 */
namespace LocalBackend;

/// <summary>The optional <c>platform_conf</c> of the login reply.</summary>
public sealed class PlatformLinks
{
    public string IndexUrl { get; set; } = "";
    public string CommentUrl { get; set; } = "";
    public string ForumUrl { get; set; } = "";
    public string ShareUrl { get; set; } = "";

    internal PlatformLinks Copy() => (PlatformLinks)MemberwiseClone();
}
