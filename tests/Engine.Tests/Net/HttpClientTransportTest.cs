/*
 * Runs the HTTP transport against a local stub server and checks that every outcome, from success
 * to time-out, comes back as a reply with a kind and not as an exception. GetAsync returns text
 * and GetImageAsync returns bytes, each with its own size cap and time limit. Each test starts the
 * server it needs, and the transport is created and disposed anew for each test.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Engine.Net;

namespace Engine.Tests.Net;

public sealed class HttpClientTransportTest : IDisposable
{
    private readonly HttpClientTransport _transport = new();

    public void Dispose() => _transport.Dispose();

    [Fact]
    public async Task A_success_status_gives_the_body_as_utf8_text()
    {
        // The stub sends no Content-Type header, so the transport gets no charset from the reply.
        // The non-ASCII text would come out garbled under any decoding but UTF-8.
        using var stub = LoopbackStub.Answering(200, Encoding.UTF8.GetBytes("""{"msg":"网络"}"""));

        var reply = await _transport.GetAsync(stub.Address);

        Assert.Equal(HttpReplyKind.Ok, reply.Kind);
        Assert.Equal(200, reply.StatusCode);
        Assert.Equal("""{"msg":"网络"}""", reply.Body);
    }

    [Theory]
    [InlineData(500)]
    [InlineData(404)]
    [InlineData(302)]
    public async Task An_error_or_redirect_status_is_an_http_error(int status)
    {
        using var stub = LoopbackStub.Answering(status, "oops"u8.ToArray());

        var reply = await _transport.GetAsync(stub.Address);

        // The body "oops" is dropped: a reply with an error status keeps the code but has an empty
        // Body.
        Assert.Equal((HttpReplyKind.HttpError, status, ""), (reply.Kind, reply.StatusCode, reply.Body));
    }

    /// <summary>
    /// The rows sit on both sides of the cap: 1,048,576 bytes pass and 1,048,577 do not. A chunked
    /// reply announces no total length, so there the excess can only be noticed while reading.
    /// </summary>
    [Theory]
    [InlineData(false, 1024 * 1024, HttpReplyKind.Ok)]
    [InlineData(false, 1024 * 1024 + 1, HttpReplyKind.TooLarge)]
    [InlineData(true, 1024 * 1024, HttpReplyKind.Ok)]
    [InlineData(true, 1024 * 1024 + 1, HttpReplyKind.TooLarge)]
    public async Task Backend_replies_are_capped_at_one_megabyte_with_or_without_a_length(bool chunked, int size, HttpReplyKind kind)
    {
        using var stub = LoopbackStub.Answering(200, new byte[size], chunked);

        var reply = await _transport.GetAsync(stub.Address);

        Assert.Equal(kind, reply.Kind);
    }

    [Theory]
    [InlineData(2 * 1024 * 1024, HttpReplyKind.Ok)]
    [InlineData(2 * 1024 * 1024 + 1, HttpReplyKind.TooLarge)]
    public async Task Pictures_are_capped_at_two_megabytes(int size, HttpReplyKind kind)
    {
        using var stub = LoopbackStub.Answering(200, new byte[size], chunked: true);

        var reply = await _transport.GetImageAsync(stub.Address);

        Assert.Equal(kind, reply.Kind);
        // A picture over the cap yields no bytes at all, not a truncated image.
        Assert.Equal(kind == HttpReplyKind.Ok ? size : 0, reply.Bytes.Length);
    }

    [Fact]
    public async Task A_closed_port_is_a_connection_error()
    {
        // Port 0 lets the system choose a free port. Starting and then stopping the listener
        // leaves a port number on which nothing answers, so the connection is refused.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();

        var reply = await _transport.GetAsync(new Uri("http://127.0.0.1:" + port + "/v1/user/login"));

        Assert.Equal((HttpReplyKind.ConnectionError, 0), (reply.Kind, reply.StatusCode));
        Assert.NotEmpty(reply.Reason);
    }

    [Fact]
    public async Task A_server_that_never_answers_times_out()
    {
        using var stub = LoopbackStub.Silent();
        // Both limits are cut to 200 ms because the defaults, 60 s and 30 s, would make this test
        // wait a minute and a half.
        using var quick = new HttpClientTransport(timeout: TimeSpan.FromMilliseconds(200), imageTimeout: TimeSpan.FromMilliseconds(200));

        Assert.Equal(HttpReplyKind.TimedOut, (await quick.GetAsync(stub.Address)).Kind);
        Assert.Equal(HttpReplyKind.TimedOut, (await quick.GetImageAsync(stub.Address)).Kind);
    }

    [Fact]
    public async Task Addresses_outside_the_policy_are_refused_without_a_connection()
    {
        var backend = await _transport.GetAsync(new Uri("file:///etc/hosts"));
        var picture = await _transport.GetImageAsync(new Uri("file:///etc/hosts"));

        Assert.Equal(HttpReplyKind.ConnectionError, backend.Kind);
        // The kind is the same as for a closed port, so only the Reason tells a refused address
        // from a failed connection.
        Assert.StartsWith("address refused", backend.Reason);
        Assert.Equal(HttpReplyKind.ConnectionError, picture.Kind);
    }

    [Fact]
    public void The_defaults_are_a_60_second_time_out_and_a_1_megabyte_cap()
    {
        Assert.Equal(TimeSpan.FromSeconds(60), _transport.Timeout);
        Assert.Equal(1024 * 1024, _transport.MaxReplyBytes);
        Assert.Equal(TimeSpan.FromSeconds(30), _transport.ImageTimeout);
        Assert.Equal(2 * 1024 * 1024, _transport.MaxImageBytes);
    }
}
