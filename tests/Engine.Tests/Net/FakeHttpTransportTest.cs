/*
 * Scripts a fake transport and checks that replies are matched by path alone, without host or
 * query. A one-time reply is used before the standing one, a held path stays pending until
 * released, and a path with no script gives a connection error.
 */
using Engine.Net;

namespace Engine.Tests.Net;

public sealed class FakeHttpTransportTest
{
    [Fact]
    public async Task Held_paths_wait_until_released_and_other_paths_answer_as_scripted()
    {
        var fake = new FakeHttpTransport();
        fake.Reply("/a", HttpReply.Success("A"));
        fake.ReplyOnce("/a", HttpReply.Success("first"));
        fake.Hold("/b");

        var held = fake.GetAsync(new Uri("https://x.example/b?q=1"));
        Assert.Equal("first", (await fake.GetAsync(new Uri("https://x.example/a"))).Body);
        Assert.Equal("A", (await fake.GetAsync(new Uri("https://x.example/a"))).Body);
        Assert.False(held.IsCompleted);
        Assert.Equal(1, fake.Release("/b", HttpReply.Success("B")));

        Assert.Equal("B", (await held).Body);
        Assert.Equal(HttpReplyKind.ConnectionError, (await fake.GetAsync(new Uri("https://x.example/c"))).Kind);
        // The held request counts too: one for /b, two for /a and one for /c.
        Assert.Equal(4, fake.Requests.Count);
    }
}
