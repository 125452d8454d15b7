using Engine.Net;

namespace mirvo;

/// <summary>
/// The backend client's settings and seams, set at start-up from the settings file. The signing key is
/// only ever mixed into signatures: never log it.
/// </summary>
public static class MirvoConfig
{
    private static IHttpTransport? _transport;

    /// <summary>The backend's origin, https (or http on this machine), without a trailing "/".</summary>
    public static string BaseAddress { get; set; } = "";

    /// <summary>The product's package id at the backend.</summary>
    public static string PackageId { get; set; } = "";

    /// <summary>The signing key.</summary>
    public static string SigningKey { get; set; } = "";

    /// <summary>The application's version text, sent as <c>game_version</c> with the login.</summary>
    public static string GameVersion { get; set; } = "1.0.0";

    /// <summary>The HTTP transport; a shared <see cref="HttpClientTransport"/> unless replaced.</summary>
    public static IHttpTransport Transport
    {
        get => _transport ??= new HttpClientTransport();
        set => _transport = value;
    }

    /// <summary>Where the user id and agreement flag are kept.</summary>
    public static IMirvoStore Store { get; set; } = new MirvoMemoryStore();

    /// <summary>Shows a text in the publisher message box; the start-up wires it to the message box view.</summary>
    public static Action<string>? ShowMessage { get; set; }

    /// <summary>Why <see cref="BaseAddress"/> cannot be used, or null when requests may be sent to it.</summary>
    public static string? AddressProblem() =>
        Uri.TryCreate(BaseAddress, UriKind.Absolute, out var uri)
            ? TransportPolicy.RefusalReason(uri)
            : "not an absolute address";
}
