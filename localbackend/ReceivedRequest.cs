namespace LocalBackend;

/// <summary>A request the stand-in received: its path, raw query (with the leading "?") and whether its signature held.</summary>
public sealed record ReceivedRequest(string Path, string Query, bool SignatureValid);
