namespace Engine.Net;

/// <summary>
/// The HTTP seam under the game's network code. Implementations never throw and never fault the
/// returned task: every failure is a reply kind. The task may complete on any thread; game code waits
/// for it from a frame task (or awaits it on the main-thread context) before touching game state.
/// </summary>
public interface IHttpTransport
{
    /// <summary>Sends a GET and reads the body as UTF-8 text.</summary>
    Task<HttpReply> GetAsync(Uri url, CancellationToken ct = default);

    /// <summary>Downloads a picture's bytes (http or https, 2 MB and 30 s at most).</summary>
    Task<ImageReply> GetImageAsync(Uri url, CancellationToken ct = default);
}
