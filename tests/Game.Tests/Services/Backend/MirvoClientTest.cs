/*
 * Covers when Mirvo's send lets a request out, when its reply is delivered and which code the
 * callback gets: 0 with the parsed object, or 1 with null. The fake transport either has its reply
 * ready or holds the request until Release, and the harness ticks frames and collects callbacks in
 * Replies. Time is the simulated frame clock, so the 30-second rules are tested without real
 * waiting.
 */
using Engine.Net;
using mirvo;

namespace Game.Tests.Services.Backend;

/// <summary>The backend client's own rules, over a scripted transport so every frame is under the test's control.</summary>
public sealed class MirvoClientTest : IDisposable
{
    /// <summary>
    /// An https address passes the client's address policy, and with the fake transport the host is
    /// never looked up.
    /// </summary>
    private const string Base = "https://backend.example";
    private const string Click = "/v1/ad/behavior/click";
    private readonly FakeHttpTransport _fake = new();
    private readonly MirvoHarness _h;

    public MirvoClientTest() => _h = new MirvoHarness(Base, _fake);

    public void Dispose() => _h.Dispose();

    [Fact]
    public void The_reply_comes_in_a_later_frame_even_when_the_transport_answers_at_once()
    {
        _fake.Reply(Click, HttpReply.Success("""{"errno":1}"""));

        // The reply is ready before send is called, yet the callback waits for the next frame, so
        // callers can rely on send returning first.
        _h.Client.send(Click, [new MirvoGetKV("position", "303")], _h.Record);
        Assert.Empty(_h.Replies);
        _h.RunFrames(1);

        Assert.Equal(0, Assert.Single(_h.Replies).Code);
        Assert.Empty(_h.Client.httplist);
    }

    [Fact]
    public void The_time_value_is_the_frame_clock_in_whole_seconds_plus_1000()
    {
        // RunClockTo stops at the first frame at or past 12.7, less than 1/60 s later, so the
        // whole seconds are still 12 and the value is 12 + 1000 = 1012.
        _h.RunClockTo(12.7);
        _h.Client.send(Click, [], null);

        Assert.Equal(1012, _h.Client.httplist[0].time);
        Assert.Contains("time=1012&", _fake.Requests[0].Query);
    }

    [Fact]
    public void A_second_send_within_30_seconds_is_dropped_even_with_other_parameters()
    {
        _fake.Hold(Click);
        _h.Client.send(Click, [new MirvoGetKV("position", "303")], _h.Record);
        // The lock compares whole seconds: the first send has time 1000 and 30.5 s gives 1030, a
        // difference of 30, which still counts as pending. The path alone decides, so position 304
        // does not help.
        _h.RunClockTo(30.5);

        _h.Client.send(Click, [new MirvoGetKV("position", "304")], _h.Record);
        _fake.Release(Click, HttpReply.Success("""{"errno":1}"""));
        _h.RunFrames(2);

        Assert.Single(_fake.Requests);
        Assert.Single(_h.Replies);
    }

    [Fact]
    public void An_abandoned_request_is_neither_parsed_nor_logged_nor_called_back()
    {
        var abandonedCalls = 0;
        _fake.Hold(Click);
        _h.Client.send(Click, [new MirvoGetKV("position", "303")], (_, _) => abandonedCalls++);
        // At 31.5 s the time value is 1031, a difference of 31 from the first send, so the next
        // send replaces the pending request instead of being dropped.
        _h.RunClockTo(31.5);
        _h.Client.send(Click, [new MirvoGetKV("position", "305")], _h.Record);

        // Release answers both held requests, because abandoning one does not take it back from
        // the transport. The client itself has to ignore the first reply.
        Assert.Equal(2, _fake.Release(Click, HttpReply.Success("""{"errno":1,"msg":"one"}""")));
        _h.RunFrames(2);

        Assert.Equal(0, abandonedCalls);
        Assert.Single(_h.Replies);
        // One answered reply: logged once through the facade and once to the engine log.
        Assert.Equal(2, _h.Runtime.Log.Count("""{"errno":1,"msg":"one"}"""));
    }

    [Fact]
    public void Different_paths_may_be_pending_at_once_and_answer_in_any_order()
    {
        // The login is held while the click has its reply ready, so the callbacks follow the order
        // of the answers and not the order of sending.
        _fake.Hold("/v1/user/login");
        _fake.Reply(Click, HttpReply.Success("""{"errno":1}"""));
        var order = new List<string>();

        _h.Client.send("/v1/user/login", [], (_, _) => order.Add("login"));
        _h.Client.send(Click, [], (_, _) => order.Add("click"));
        _h.RunFrames(2);
        _fake.Release("/v1/user/login", HttpReply.Success("""{"errno":1}"""));
        _h.RunFrames(2);

        Assert.Equal(["click", "login"], order);
    }

    [Fact]
    public void A_request_without_a_callback_leaves_its_reply_unread()
    {
        // This body is cut-off JSON. Had the client read it, the text would show up in the log, so
        // its absence below proves that the reply was skipped, while the request still leaves
        // httplist.
        _fake.Reply("/v1/ad/behavior/reward", HttpReply.Success("""{"broken":"""));

        _h.Client.send("/v1/ad/behavior/reward", [new MirvoGetKV("position", "分享")], null);
        _h.RunFrames(2);

        Assert.Empty(_h.Client.httplist);
        Assert.False(_h.Runtime.Log.Contains("broken"));
        Assert.EndsWith("&position=%E5%88%86%E4%BA%AB", _fake.Requests[0].AbsoluteUri);
    }

    /// <summary>
    /// Besides empty text, markup and a cut-off object, this covers valid JSON of another kind
    /// (array, number, string) and an object that repeats a key, which is refused rather than
    /// letting one value win.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("[]")]
    [InlineData("1")]
    [InlineData("\"errno\"")]
    [InlineData("<html></html>")]
    [InlineData("{\"errno\":1")]
    [InlineData("{\"errno\":1,\"errno\":2}")]
    public void A_body_that_is_not_a_json_object_answers_1(string body)
    {
        _fake.Reply(Click, HttpReply.Success(body));

        _h.Client.send(Click, [], _h.Record);
        _h.RunFrames(2);

        Assert.Equal((1, null), Assert.Single(_h.Replies));
        Assert.True(_h.Runtime.Log.Contains("not a JSON object: " + Click));
    }

    [Fact]
    public void Control_characters_in_a_logged_body_are_escaped()
    {
        _fake.Reply(Click, HttpReply.Success("{\n\"errno\":1}"));

        _h.Client.send(Click, [], _h.Record);
        _h.RunFrames(2);

        Assert.True(_h.Runtime.Log.Contains("{\\u000a\"errno\":1}"));
        Assert.DoesNotContain(_h.Runtime.Log.Recent, l => l.Text.Contains('\n'));
    }

    /// <summary>
    /// The cases are plain http to a host that is not loopback, a loopback host with another
    /// scheme, and text that is no address.
    /// </summary>
    [Theory]
    [InlineData("http://192.0.2.10")]
    [InlineData("ftp://127.0.0.1")]
    [InlineData("not an address")]
    public void A_base_address_outside_the_policy_is_never_contacted_and_answers_1(string address)
    {
        // Building a second harness resets Mirvo's statics and overwrites MirvoConfig, which _h
        // shares, so the test uses only h from here on.
        using var h = new MirvoHarness(address, _fake);
        h.Client.send(Click, [], h.Record);
        h.RunFrames(2);

        Assert.Empty(_fake.Requests);
        Assert.Equal((1, null), Assert.Single(h.Replies));
        Assert.True(h.Runtime.Log.Contains("backend address refused"));
    }

    [Fact]
    public void The_signing_key_and_the_signature_are_never_logged()
    {
        _fake.Reply(Click, HttpReply.Failed(HttpReplyKind.HttpError, "HTTP status 502", 502));
        _h.Client.send(Click, [], _h.Record);
        _h.RunFrames(2);

        // Only two frames have passed, so gettime still gives the second used by send and this is
        // the very signature that was sent.
        var sign = _h.Client.getSign(_h.Client.gettime());
        Assert.DoesNotContain(_h.Runtime.Log.Recent, l => l.Text.Contains(MirvoHarness.Key) || l.Text.Contains(sign));
        Assert.True(_h.Runtime.Log.Contains("mirvo request failed: " + Click));
    }
}
