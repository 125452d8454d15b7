using System.Net.Sockets;
using System.Security.Authentication;
using System.Text;

namespace Engine.Net;

/// <summary>
/// The real transport over <see cref="HttpClient"/>: normal certificate validation, no redirects for
/// backend requests, a time-out over the whole exchange and a cap on the bytes read.
/// </summary>
/// <remarks>
/// Nothing here touches game state, so its awaits leave the main-thread context; game code waits for
/// the returned task from a frame task.
/// </remarks>
public sealed class HttpClientTransport : IHttpTransport, IDisposable
{
    /// <summary>Default time-out of a backend request.</summary>
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(60);

    /// <summary>Default cap of a backend reply body in bytes.</summary>
    public const int DefaultMaxReplyBytes = 1024 * 1024;

    /// <summary>Default time-out of a picture download.</summary>
    public static readonly TimeSpan DefaultImageTimeout = TimeSpan.FromSeconds(30);

    /// <summary>Default cap of a downloaded picture in bytes.</summary>
    public const int DefaultMaxImageBytes = 2 * 1024 * 1024;

    private readonly HttpClient _client;
    private readonly HttpClient _imageClient;

    /// <summary>Creates a transport; the limits default to the game's (60 s and 1 MB; pictures 30 s and 2 MB).</summary>
    public HttpClientTransport(
        TimeSpan? timeout = null,
        int maxReplyBytes = DefaultMaxReplyBytes,
        TimeSpan? imageTimeout = null,
        int maxImageBytes = DefaultMaxImageBytes
    )
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxReplyBytes);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxImageBytes);
        Timeout = timeout ?? DefaultTimeout;
        ImageTimeout = imageTimeout ?? DefaultImageTimeout;
        MaxReplyBytes = maxReplyBytes;
        MaxImageBytes = maxImageBytes;
        // A redirect could lead a backend request off the allowed addresses, so none is followed.
        _client = new HttpClient(new SocketsHttpHandler { AllowAutoRedirect = false, UseCookies = false })
        {
            Timeout = System.Threading.Timeout.InfiniteTimeSpan,
        };
        _imageClient = new HttpClient(new SocketsHttpHandler { MaxAutomaticRedirections = 5, UseCookies = false })
        {
            Timeout = System.Threading.Timeout.InfiniteTimeSpan,
        };
    }

    /// <summary>Time-out of a backend request, from sending to the last body byte.</summary>
    public TimeSpan Timeout { get; }

    /// <summary>Cap of a backend reply body in bytes.</summary>
    public int MaxReplyBytes { get; }

    /// <summary>Time-out of a picture download.</summary>
    public TimeSpan ImageTimeout { get; }

    /// <summary>Cap of a downloaded picture in bytes.</summary>
    public int MaxImageBytes { get; }

    /// <inheritdoc />
    public async Task<HttpReply> GetAsync(Uri url, CancellationToken ct = default)
    {
        var refusal = TransportPolicy.RefusalReason(url);
        if (refusal is not null)
        {
            return HttpReply.Failed(HttpReplyKind.ConnectionError, "address refused: " + refusal);
        }
        var result = await FetchAsync(_client, url, Timeout, MaxReplyBytes, ct).ConfigureAwait(false);
        if (result.Kind != HttpReplyKind.Ok)
        {
            return HttpReply.Failed(result.Kind, result.Reason, result.StatusCode);
        }
        return HttpReply.Success(Decode(result.Bytes), result.StatusCode);
    }

    /// <inheritdoc />
    public async Task<ImageReply> GetImageAsync(Uri url, CancellationToken ct = default)
    {
        if (!TransportPolicy.IsAllowedImage(url))
        {
            return ImageReply.Failed(HttpReplyKind.ConnectionError, "address refused: not an http or https address");
        }
        var result = await FetchAsync(_imageClient, url, ImageTimeout, MaxImageBytes, ct).ConfigureAwait(false);
        return result.Kind == HttpReplyKind.Ok
            ? ImageReply.Success(result.Bytes, result.StatusCode)
            : ImageReply.Failed(result.Kind, result.Reason, result.StatusCode);
    }

    /// <summary>Releases both HTTP clients; requests still running end as connection errors.</summary>
    public void Dispose()
    {
        _client.Dispose();
        _imageClient.Dispose();
    }

    private static async Task<FetchResult> FetchAsync(
        HttpClient client,
        Uri url,
        TimeSpan timeout,
        int maxBytes,
        CancellationToken ct
    )
    {
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(ct);
        limit.CancelAfter(timeout);
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, url);
            using var response = await client
                .SendAsync(request, HttpCompletionOption.ResponseHeadersRead, limit.Token)
                .ConfigureAwait(false);
            var status = (int)response.StatusCode;
            if (!response.IsSuccessStatusCode)
            {
                return new FetchResult(HttpReplyKind.HttpError, status, [], "HTTP status " + status);
            }
            if (response.Content.Headers.ContentLength is long declared && declared > maxBytes)
            {
                return new FetchResult(HttpReplyKind.TooLarge, status, [], "reply longer than " + maxBytes + " bytes");
            }
            var stream = await response.Content.ReadAsStreamAsync(limit.Token).ConfigureAwait(false);
            await using (stream.ConfigureAwait(false))
            {
                var bytes = await ReadCappedAsync(stream, maxBytes, limit.Token).ConfigureAwait(false);
                return bytes is null
                    ? new FetchResult(HttpReplyKind.TooLarge, status, [], "reply longer than " + maxBytes + " bytes")
                    : new FetchResult(HttpReplyKind.Ok, status, bytes, "");
            }
        }
        catch (OperationCanceledException) when (!ct.IsCancellationRequested)
        {
            return new FetchResult(HttpReplyKind.TimedOut, 0, [], "no answer within " + timeout.TotalSeconds + " s");
        }
        catch (OperationCanceledException)
        {
            return new FetchResult(HttpReplyKind.ConnectionError, 0, [], "cancelled");
        }
        catch (Exception e) when (e is HttpRequestException or IOException or SocketException or AuthenticationException)
        {
            return new FetchResult(HttpReplyKind.ConnectionError, 0, [], Describe(e));
        }
        catch (Exception e)
        {
            // Never fault the task: whatever went wrong, the caller sees a failed request.
            return new FetchResult(HttpReplyKind.ConnectionError, 0, [], Describe(e));
        }
    }

    /// <summary>Reads at most <paramref name="maxBytes"/>; null when the stream holds more.</summary>
    private static async Task<byte[]?> ReadCappedAsync(Stream stream, int maxBytes, CancellationToken ct)
    {
        using var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        while (true)
        {
            var n = await stream.ReadAsync(chunk, ct).ConfigureAwait(false);
            if (n == 0)
            {
                return buffer.ToArray();
            }
            if (buffer.Length + n > maxBytes)
            {
                return null;
            }
            buffer.Write(chunk, 0, n);
        }
    }

    private static string Decode(byte[] bytes)
    {
        var span = bytes.AsSpan();
        var bom = Encoding.UTF8.Preamble;
        if (span.StartsWith(bom))
        {
            span = span[bom.Length..];
        }
        return Encoding.UTF8.GetString(span);
    }

    // The message only: an exception's text names the host and port, never the query.
    private static string Describe(Exception e) =>
        e.InnerException is { } inner ? e.Message + " (" + inner.Message + ")" : e.Message;

    private sealed record FetchResult(HttpReplyKind Kind, int StatusCode, byte[] Bytes, string Reason);
}
