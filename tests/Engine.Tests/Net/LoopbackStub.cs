/*
 * Plays back a fixed HTTP response over a local socket. Answering builds the whole response up
 * front, Silent passes null, and the constructor starts listening and runs the accept loop in the
 * background. Each connection gets its own task, which reads the request headers and then writes
 * the response or waits. The loop and the connection tasks share one cancellation token, which
 * Dispose cancels to end them.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Engine.Tests.Net;

/// <summary>
/// A one-shot HTTP server on 127.0.0.1 for transport tests: it answers every connection with the same
/// raw response bytes, or holds the connection without answering when there are none.
/// </summary>
internal sealed class LoopbackStub : IDisposable
{
    /// <summary>
    /// Port 0 makes the system pick a free port, so tests running at the same time do not collide.
    /// The real number exists only after Start.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly byte[]? _response;

    public LoopbackStub(byte[]? response)
    {
        _response = response;
        // Listening starts before the loop runs, so Address is valid as soon as the constructor
        // returns and an early client waits in the queue instead of being refused.
        _listener.Start();
        _ = Task.Run(AcceptAsync);
    }

    public Uri Address => new("http://127.0.0.1:" + ((IPEndPoint)_listener.LocalEndpoint).Port + "/v1/test?x=1");

    public static LoopbackStub Answering(int status, byte[] body, bool chunked = false)
    {
        // "Connection: close" tells the client not to reuse the connection, which ends after a
        // single response.
        var head = "HTTP/1.1 " + status + " X\r\nConnection: close\r\n"
            + (chunked ? "Transfer-Encoding: chunked\r\n" : "Content-Length: " + body.Length + "\r\n") + "\r\n";
        using var all = new MemoryStream();
        all.Write(Encoding.ASCII.GetBytes(head));
        if (chunked)
        {
            // Each chunk is its length in hex, a line break, the data and another line break. A
            // body of 1,048,577 bytes becomes 256 chunks of 4096 ("1000") and a last one of 1 byte
            // ("1").
            for (var i = 0; i < body.Length; i += 4096)
            {
                var n = Math.Min(4096, body.Length - i);
                all.Write(Encoding.ASCII.GetBytes(n.ToString("x") + "\r\n"));
                all.Write(body, i, n);
                all.Write("\r\n"u8);
            }
            // The zero-length chunk marks the end of the body; without it the client would treat
            // the reply as cut off.
            all.Write("0\r\n\r\n"u8);
        }
        else
        {
            all.Write(body);
        }
        return new LoopbackStub(all.ToArray());
    }

    public static LoopbackStub Silent() => new(null);

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        _stop.Dispose();
    }

    private async Task AcceptAsync()
    {
        // Cancelling the token or stopping the listener makes the pending accept throw, so these
        // exceptions are the normal way out of the loop.
        try
        {
            while (!_stop.IsCancellationRequested)
            {
                var client = await _listener.AcceptTcpClientAsync(_stop.Token);
                _ = Task.Run(() => ServeAsync(client));
            }
        }
        catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException) { }
    }

    private async Task ServeAsync(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var seen = new List<byte>();
                var buffer = new byte[1024];
                // The headers may arrive in several pieces, so bytes are collected until they end
                // in a blank line. A read of 0 means the client has closed the connection.
                while (!EndsWithBlankLine(seen))
                {
                    var n = await stream.ReadAsync(buffer, _stop.Token);
                    if (n == 0)
                    {
                        return;
                    }
                    seen.AddRange(buffer.AsSpan(0, n).ToArray());
                }
                if (_response is null)
                {
                    // Holds the connection open with no answer until Dispose cancels the token, so
                    // the client's own time limit has to end the request.
                    await Task.Delay(Timeout.Infinite, _stop.Token);
                    return;
                }
                await stream.WriteAsync(_response, _stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or IOException or ObjectDisposedException) { }
        }
    }

    private static bool EndsWithBlankLine(List<byte> b) =>
        b.Count >= 4 && b[^4] == '\r' && b[^3] == '\n' && b[^2] == '\r' && b[^1] == '\n';
}
