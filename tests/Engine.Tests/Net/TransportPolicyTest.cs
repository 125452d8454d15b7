/*
 * Tabulates which addresses the transport policy accepts, without opening a connection. Backend
 * requests need https, or plain http to a loopback host, while pictures may use http or https to a
 * remote host.
 */
using Engine.Net;

namespace Engine.Tests.Net;

public sealed class TransportPolicyTest
{
    [Theory]
    [InlineData("https://backend.example.com", true)]
    [InlineData("https://203.0.113.5:8443/v1", true)]
    [InlineData("http://127.0.0.1:5000", true)]
    [InlineData("http://127.12.0.9", true)]
    [InlineData("http://localhost:8080", true)]
    [InlineData("http://LOCALHOST", true)]
    [InlineData("http://[::1]:9000", true)]
    [InlineData("http://backend.example.com", false)]
    [InlineData("http://10.0.0.1", false)]
    [InlineData("http://192.168.1.2", false)]
    [InlineData("http://128.0.0.1", false)]
    [InlineData("http://localhost.example.com", false)]
    [InlineData("http://127.0.0.1.example.com", false)]
    [InlineData("http://[::2]", false)]
    [InlineData("ftp://127.0.0.1", false)]
    [InlineData("file:///etc/hosts", false)]
    public void Backend_requests_go_over_https_or_plain_http_to_this_machine_only(string address, bool allowed)
    {
        Assert.Equal(allowed, TransportPolicy.IsAllowed(new Uri(address)));
        Assert.Equal(allowed, TransportPolicy.RefusalReason(new Uri(address)) is null);
    }

    [Fact]
    public void A_relative_or_missing_address_is_refused()
    {
        Assert.False(TransportPolicy.IsAllowed(null));
        // Reading the scheme or host of a relative Uri throws, so the policy has to rule such
        // addresses out first.
        Assert.False(TransportPolicy.IsAllowed(new Uri("/v1/user/login", UriKind.Relative)));
    }

    [Theory]
    [InlineData("http://cdn.example.com/a.png", true)]
    [InlineData("https://cdn.example.com/a.png", true)]
    [InlineData("ftp://cdn.example.com/a.png", false)]
    [InlineData("file:///tmp/a.png", false)]
    [InlineData("data:image/png;base64,AAAA", false)]
    public void Pictures_come_over_http_or_https(string address, bool allowed) =>
        Assert.Equal(allowed, TransportPolicy.IsAllowedImage(new Uri(address)));
}
