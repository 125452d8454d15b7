/*
 * Exercises signing, login, faults and the path lock with both ends running. Each test gets its
 * own server, sets faults through Update, then ticks the harness until a reply, message or log
 * line appears and compares what the server received with what the client stored. Two clocks are
 * at work: the simulated frame clock decides time values and the 30-second lock, while network
 * answers take real time, which RunUntil allows for. Mirvo's login state is static and is reset
 * whenever a harness is built.
 */
using Engine.Net;
using LocalBackend;
using mirvo;

namespace Game.Tests.Services.Backend;

/// <summary>The backend client over real loopback HTTP against the local backend.</summary>
public sealed class MirvoLoopbackTest : IAsyncLifetime
{
    /// <summary>
    /// Shared by the harnesses of a test and used directly for the picture, so this class disposes
    /// it and not the harness.
    /// </summary>
    private readonly HttpClientTransport _transport = new();
    /// <summary>
    /// Set in InitializeAsync, which xUnit awaits before the test body, so tests do not see the
    /// null.
    /// </summary>
    private LocalBackendServer _server = null!;
    private readonly string _users = Path.Combine(Path.GetTempPath(), "mirvo-users-" + Guid.NewGuid().ToString("N") + ".json");

    /// <summary>
    /// Package id and key have to equal the harness defaults, or the server would refuse the
    /// requests as badly signed.
    /// </summary>
    public async Task InitializeAsync() =>
        _server = await LocalBackendServer.StartAsync(
            new LocalBackendOptions { PackageId = MirvoHarness.PackageId, SigningKey = MirvoHarness.Key, UsersFile = _users }
        );

    public async Task DisposeAsync()
    {
        // The server goes first so that it has finished with the users file before the file is
        // deleted. One test has already called StopAsync, so disposal must also work on a stopped
        // server.
        await _server.DisposeAsync();
        _transport.Dispose();
        File.Delete(_users);
    }

    /// <summary>
    /// Null picks the value the server was started with; passing another key is how a test makes
    /// the two sides disagree.
    /// </summary>
    private MirvoHarness Harness(string? key = null, string? packageId = null) =>
        new(_server.BaseAddress, _transport, key ?? MirvoHarness.Key, packageId ?? MirvoHarness.PackageId);

    [Fact]
    public void Click_report_of_303_in_the_first_second_is_signed_with_time_1000_and_ordered()
    {
        using var h = Harness();
        // Has to come after Harness(), whose constructor resets the statics and would wipe the id.
        Mirvo.user_id = "100007";
        // One frame puts the clock at about 0.017 s, still in the first whole second, so the time
        // sent is 0 + 1000.
        h.Runtime.Tick(1 / 60.0);

        h.Client.send("/v1/ad/behavior/click", [new MirvoGetKV("position", "303")], h.Record);
        h.RunUntil("the click reply", () => h.Replies.Count > 0);

        var received = Assert.Single(_server.Received);
        Assert.True(received.SignatureValid);
        Assert.Equal("/v1/ad/behavior/click", received.Path);
        // The list comparison also fixes the order: the common parameters first, then the caller's
        // position. The sign is the digest of "100", "1000" and the key joined together.
        Assert.Equal(
            [
                ("package_id", "100"),
                ("time", "1000"),
                ("sign", MirvoMD5.CalculateMD5("100" + "1000" + MirvoHarness.Key)),
                ("user_id", "100007"),
                ("position", "303"),
            ],
            MirvoHarness.Pairs(received.Query)
        );
        var (code, reply) = Assert.Single(h.Replies);
        Assert.Equal(0, code);
        Assert.Equal("1", MirvoValueFormat.getString("errno", reply));
    }

    [Fact]
    public void First_login_sends_an_empty_user_id_and_later_requests_carry_the_id_from_the_reply()
    {
        using var h = Harness();
        // Reads the still empty store, which turns the user id into an empty string; without this
        // call it would be "0", as the failed logins below show.
        Mirvo.loadconfig();
        Assert.Equal("", Mirvo.user_id);

        new TestLogin().login(h.Service);
        // The log line 完成 marks the end of the login, so the id from the reply is stored by the
        // time the wait returns.
        h.RunUntil("the login to finish", () => h.Runtime.Log.Contains("完成"));
        var id = Assert.Single(_server.UserIds);
        Assert.Equal(id, Mirvo.user_id);
        Assert.Equal(id, h.Store.username);

        h.Client.send("/v1/activity", null, h.Record);
        h.RunUntil("the activity reply", () => h.Replies.Count > 0);

        // Index 3 is the user id, after package_id, time and sign; index 4 is the first parameter
        // of the caller. Received[0] is the login and Received[1] the activity request.
        Assert.Equal(("user_id", ""), MirvoHarness.Pairs(_server.Received[0].Query)[3]);
        Assert.Equal(("game_version", "1.2.3"), MirvoHarness.Pairs(_server.Received[0].Query)[4]);
        Assert.Equal(("user_id", id), MirvoHarness.Pairs(_server.Received[1].Query)[3]);
        Assert.True(h.Runtime.Log.Contains("开始mirvo登录testlogin"));
        Assert.Empty(h.Messages);
    }

    [Fact]
    public void Errno_given_as_text_counts_as_success_and_the_login_data_is_stored()
    {
        _server.Update(o =>
        {
            o.For("/v1/user/login").ErrnoAsText = true;
            o.UpdateType = 2;
            o.UpdateMsg = "请更新";
            o.NeedActivity = 1;
            o.PlatformConf = new PlatformLinks { ShareUrl = "https://example.com/share" };
        });
        using var h = Harness();

        new TestLogin().login(h.Service);
        // The wait also ends on a message box, so a failed login shows up at once in the next
        // assertion instead of as a time-out.
        h.RunUntil("the login to finish", () => h.Runtime.Log.Contains("完成") || h.Messages.Count > 0);

        Assert.Empty(h.Messages);
        Assert.Equal(2, Mirvo.update_type);
        Assert.Equal("请更新", Mirvo.update_msg);
        Assert.Equal(1, Mirvo.need_activity);
        Assert.Equal("https://example.com/share", Mirvo.share_url);
        Assert.Equal(Assert.Single(_server.UserIds), Mirvo.user_id);
    }

    [Theory]
    [InlineData(BackendFault.Http500)]
    [InlineData(BackendFault.NotJson)]
    public void Http_500_and_a_non_json_body_answer_1_without_a_reply(BackendFault fault)
    {
        _server.Update(o => o.For("/v1/user/login").Fault = fault);
        using var h = Harness();

        h.Client.send("/v1/user/login", [new MirvoGetKV("game_version", "1")], h.Record);
        h.RunUntil("the failed reply", () => h.Replies.Count > 0);

        Assert.Equal((1, null), Assert.Single(h.Replies));
        // A failed request leaves the list as well, so its path is not locked for the next send.
        Assert.Empty(h.Client.httplist);
    }

    [Fact]
    public async Task Connection_refused_answers_1_and_the_test_login_shows_the_network_error()
    {
        // Taken while the server runs: after the stop nothing listens on that port and the
        // connection is refused.
        var closed = _server.BaseAddress;
        await _server.StopAsync();
        using var h = new MirvoHarness(closed, _transport);

        new TestLogin().login(h.Service);
        h.RunUntil("the message box", () => h.Messages.Count > 0);

        Assert.Equal(["网络错误"], h.Messages);
        Assert.True(h.Runtime.Log.Contains("mirvo登录返回：1"));
        Assert.Equal("0", Mirvo.user_id);
    }

    /// <summary>
    /// An errno of 0 is a failure just like 7, the reverse of the callback code, where 0 means
    /// success. The server's own msg is shown when errno was given; without errno the general text
    /// appears.
    /// </summary>
    [Theory]
    [InlineData(BackendFault.NoErrno, 0, "", "登录数据异常")]
    [InlineData(BackendFault.Errno, 0, "服务器维护中", "服务器维护中")]
    [InlineData(BackendFault.Errno, 7, "账号已封禁", "账号已封禁")]
    public void Failed_logins_show_their_message_and_store_nothing(BackendFault fault, int errno, string msg, string shown)
    {
        _server.Update(o =>
        {
            var login = o.For("/v1/user/login");
            login.Fault = fault;
            login.Errno = errno;
            login.Msg = msg;
        });
        using var h = Harness();

        new TestLogin().login(h.Service);
        h.RunUntil("the message box", () => h.Messages.Count > 0);

        Assert.Equal([shown], h.Messages);
        Assert.Equal("0", Mirvo.user_id);
        Assert.False(h.Runtime.Log.Contains("完成"));
    }

    /// <summary>
    /// The bodies break in different places: update_type is not a number, need_activity is missing,
    /// platform_conf has only one of its links, and errno is not an integer.
    /// </summary>
    [Theory]
    [InlineData("""{"errno":1,"data":{"user_id":"5","need_real_name":0,"information_url":"","qq":"","update_type":"soon","update_msg":"","update_game_version":"","need_activity":0}}""")]
    [InlineData("""{"errno":1,"data":{"user_id":"5","need_real_name":0,"information_url":"","qq":"","update_type":1,"update_msg":"","update_game_version":""}}""")]
    [InlineData("""{"errno":1,"data":{"user_id":"5","need_real_name":0,"information_url":"","qq":"","update_type":1,"update_msg":"","update_game_version":"","need_activity":0,"platform_conf":{"index_url":""}}}""")]
    [InlineData("""{"errno":"yes","data":{}}""")]
    public void A_broken_login_reply_is_handled_like_one_without_errno(string body)
    {
        _server.Update(o => o.For("/v1/user/login").Body = body);
        using var h = Harness();

        new TestLogin().login(h.Service);
        h.RunUntil("the message box", () => h.Messages.Count > 0);

        Assert.Equal(["登录数据异常"], h.Messages);
        Assert.Equal("0", Mirvo.user_id);
        // The second and third bodies carry a valid update_type of 1, so 0 here shows that a reply
        // is checked as a whole before any of it is stored.
        Assert.Equal(0, Mirvo.update_type);
    }

    [Fact]
    public void A_badly_signed_request_is_refused_by_the_backend()
    {
        using var h = Harness(key: "ffffffffffffffffffffffffffffffff");

        new TestLogin().login(h.Service);
        h.RunUntil("the message box", () => h.Messages.Count > 0);

        Assert.False(Assert.Single(_server.Received).SignatureValid);
        Assert.Equal(["签名错误"], h.Messages);
        // The refusal comes before an account is made, although the login sent no known user id.
        Assert.Empty(_server.UserIds);
    }

    [Fact]
    public void A_reply_that_never_comes_locks_its_path_for_30_seconds_then_is_abandoned()
    {
        _server.Update(o => o.For("/v1/ad/behavior/click").Fault = BackendFault.NeverAnswer);
        using var h = Harness();
        var first = new List<int>();

        h.Client.send("/v1/ad/behavior/click", [new MirvoGetKV("position", "303")], (r, _) => first.Add(r));
        // The time value is the frame clock's whole seconds plus 1000, so t - 1000 gives back the
        // second of the send for the waits below.
        var t = h.Client.httplist[0].time;
        // The first request must reach the server while NeverAnswer is still set; if the fault
        // were lifted earlier, it would be answered and the lock would end.
        h.RunUntil("the request to reach the backend", () => _server.Received.Count == 1);
        h.RunClockTo(t - 1000 + 30);

        h.Client.send("/v1/ad/behavior/click", [new MirvoGetKV("position", "304")], h.Record);
        // Exactly 30 seconds on, the second send is dropped: the list still holds the first
        // request with its old time.
        Assert.Single(h.Client.httplist);
        Assert.Equal(t, h.Client.httplist[0].time);

        _server.Update(o => o.For("/v1/ad/behavior/click").Fault = BackendFault.None);
        h.RunClockTo(t - 1000 + 31);
        // Kept before the next send, which at a difference of 31 seconds marks this node invalid
        // and puts a new one in its place.
        var abandoned = h.Client.httplist[0];
        h.Client.send("/v1/ad/behavior/click", [new MirvoGetKV("position", "305")], h.Record);
        h.RunUntil("the third request's reply", () => h.Replies.Count > 0);

        Assert.True(abandoned.invalid);
        Assert.Empty(first);
        Assert.Equal(0, Assert.Single(h.Replies).Code);
        // Index 4 is the position. 304 is missing because the dropped send never reached the
        // network.
        Assert.Equal(["303", "305"], _server.Received.Select(r => MirvoHarness.Pairs(r.Query)[4].Value));
    }

    [Fact]
    public void The_transport_time_out_answers_1_for_a_request_still_pending()
    {
        _server.Update(o => o.For("/v1/user/login").Fault = BackendFault.NeverAnswer);
        // The limit is 200 ms of real time, far below the 15 s RunUntil allows, so the transport
        // gives up first. It is declared before the harness and therefore disposed after it.
        using var quick = new HttpClientTransport(timeout: TimeSpan.FromMilliseconds(200));
        using var h = new MirvoHarness(_server.BaseAddress, quick);

        h.Client.send("/v1/user/login", [], h.Record);
        h.RunUntil("the time-out", () => h.Replies.Count > 0);

        Assert.Equal((1, null), Assert.Single(h.Replies));
        // The callback gets the same 1 as for other failures; only the log tells a time-out apart.
        Assert.True(h.Runtime.Log.Contains("TimedOut"));
    }

    [Fact]
    public async Task The_activity_list_points_at_pictures_the_backend_serves()
    {
        System.Text.Json.Nodes.JsonArray data;
        // The harness is closed once the list is read. The picture is fetched through the
        // transport itself and needs no frames.
        using (var h = Harness())
        {
            h.Client.send("/v1/activity", null, h.Record);
            h.RunUntil("the activity reply", () => h.Replies.Count > 0);
            data = Assert.IsType<System.Text.Json.Nodes.JsonArray>(h.Replies[0].Reply!["data"]);
        }

        var picture = await _transport.GetImageAsync(new Uri(MirvoValueFormat.getString("img_url", data[0])));

        Assert.Equal(2, data.Count);
        Assert.True(picture.IsOk);
        // These four bytes open the PNG signature, so a real picture came back and not an error
        // page.
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], picture.Bytes.Take(4));
    }
}
