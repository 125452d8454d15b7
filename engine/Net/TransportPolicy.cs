using System.Net;

namespace Engine.Net;

/// <summary>
/// Which addresses the game may talk to. Backend requests go only over https, or plain http to this
/// machine (127.0.0.0/8, ::1, localhost) for the local stand-in; pictures may come over http or https.
/// </summary>
public static class TransportPolicy
{
    /// <summary>True when a backend request may be sent to <paramref name="url"/>.</summary>
    public static bool IsAllowed(Uri? url) => RefusalReason(url) is null;

    /// <summary>Why a backend request to <paramref name="url"/> is refused, or null when it is allowed.</summary>
    public static string? RefusalReason(Uri? url)
    {
        if (url is null || !url.IsAbsoluteUri)
        {
            return "not an absolute address";
        }
        if (url.Scheme == Uri.UriSchemeHttps)
        {
            return string.IsNullOrEmpty(url.Host) ? "no host" : null;
        }
        if (url.Scheme == Uri.UriSchemeHttp)
        {
            return IsLoopback(url) ? null : "plain http is allowed only to this machine: " + url.Host;
        }
        return "unsupported scheme: " + url.Scheme;
    }

    /// <summary>True when a picture may be downloaded from <paramref name="url"/>.</summary>
    public static bool IsAllowedImage(Uri? url) =>
        url is { IsAbsoluteUri: true }
        && (url.Scheme == Uri.UriSchemeHttps || url.Scheme == Uri.UriSchemeHttp)
        && !string.IsNullOrEmpty(url.Host);

    /// <summary>True when <paramref name="url"/> names this machine.</summary>
    public static bool IsLoopback(Uri url)
    {
        ArgumentNullException.ThrowIfNull(url);
        if (url.Host.Equals("localhost", StringComparison.OrdinalIgnoreCase))
        {
            return true;
        }
        // DnsSafeHost strips the brackets of an IPv6 literal.
        return IPAddress.TryParse(url.DnsSafeHost, out var ip) && IPAddress.IsLoopback(ip);
    }
}
