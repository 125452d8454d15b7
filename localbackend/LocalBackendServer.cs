/*
 * Hosts a loopback Kestrel server whose GET routes imitate a backend's replies. StartAsync clones
 * the options, maps the routes, binds the port and hands back a running server; StopAsync or
 * DisposeAsync ends it. An API request passes through AnswerAsync, which records it, applies the
 * path's delay and fault, then a fixed body, then the signature result, and only then builds the
 * normal reply. Requests run concurrently and share the settings, the user store, the request
 * queue and the card cache. Settings are replaced as a whole under a lock, so a request works from
 * one snapshot from start to finish.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Text;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;

namespace LocalBackend;

/// <summary>
/// A stand-in of the publisher backend on 127.0.0.1: the six GET paths with the signature check, users
/// kept in a file, and replies driven by its settings (update prompt, activity list with pictures it
/// serves, gift codes, real-name answers, forced errors and delays). The query is never logged: it
/// carries the signature.
/// </summary>
public sealed class LocalBackendServer : IAsyncDisposable
{
    /// <summary>The paths the stand-in answers.</summary>
    public static readonly IReadOnlyList<string> ApiPaths =
    [
        "/v1/user/login",
        "/v1/activity",
        "/v1/user/setidcard",
        "/v1/user/giftcode",
        "/v1/ad/behavior/click",
        "/v1/ad/behavior/reward",
    ];

    /// <summary>
    /// Used both for the picture route and for the addresses Activity hands out, so the two stay in
    /// step: entry 0 is "/img/activity0.png".
    /// </summary>
    private const string PicturePrefix = "/img/activity";

    /// <summary>
    /// Guards the _options reference. The object behind it is not edited here once published, so
    /// readers may use it after leaving the lock.
    /// </summary>
    private readonly object _gate = new();
    private readonly WebApplication _app;
    private readonly UserStore _users;
    private readonly ConcurrentQueue<ReceivedRequest> _received = new();
    /// <summary>
    /// Drawn cards by colour text; ignoring case lets "#ff9933" and "#FF9933" share one image.
    /// </summary>
    private readonly ConcurrentDictionary<string, byte[]> _cards = new(StringComparer.OrdinalIgnoreCase);
    private LocalBackendOptions _options;
    /// <summary>
    /// 0 while running, 1 once a stop was asked for; an int so that Interlocked can swap it.
    /// </summary>
    private int _stopped;

    private LocalBackendServer(WebApplication app, LocalBackendOptions options)
    {
        _app = app;
        _options = options;
        // Must follow the _options assignment: the Log delegate given to the store reads _options.
        _users = new UserStore(options.UsersFile, Log);
    }

    /// <summary>The origin requests go to, "http://127.0.0.1:PORT" (no trailing "/").</summary>
    public string BaseAddress { get; private set; } = "";

    /// <summary>The port listened on.</summary>
    public int Port { get; private set; }

    /// <summary>Cancelled when the server begins to stop, also when the host stops it on a termination signal.</summary>
    public CancellationToken Stopping => _app.Lifetime.ApplicationStopping;

    /// <summary>A copy of the settings in force.</summary>
    public LocalBackendOptions Options
    {
        get
        {
            lock (_gate)
            {
                return _options.Clone();
            }
        }
    }

    /// <summary>Every request to the six paths, oldest first.</summary>
    public IReadOnlyList<ReceivedRequest> Received => [.. _received];

    /// <summary>The ids of the users known.</summary>
    public IReadOnlyCollection<string> UserIds => _users.Ids;

    /// <summary>Starts a server; port 0 in the options takes a free port.</summary>
    public static async Task<LocalBackendServer> StartAsync(LocalBackendOptions? options = null, CancellationToken ct = default)
    {
        // The clone cuts the tie to the caller's object, so later edits to it do not reach the
        // server.
        options = (options ?? new LocalBackendOptions()).Clone();
        // The empty builder brings no defaults, which is why Kestrel and routing are added by hand
        // below.
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore();
        builder.WebHost.ConfigureKestrel(k => k.Listen(IPAddress.Loopback, options.Port));
        builder.Services.AddRoutingCore();
        var app = builder.Build();
        var server = new LocalBackendServer(app, options);
        foreach (var path in ApiPaths)
        {
            app.MapGet(path, context => server.AnswerAsync(context, path));
        }
        app.MapGet(PicturePrefix + "{index:int}.png", server.AnswerPicture);
        await app.StartAsync(ct);
        // Read only after StartAsync: with port 0 the real port is known once the socket is bound.
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!
            .Addresses.First();
        server.Port = new Uri(address).Port;
        server.BaseAddress = "http://127.0.0.1:" + server.Port;
        server.Log("local backend listening on " + server.BaseAddress);
        return server;
    }

    /// <summary>Changes the settings in force; requests already past their start keep the old ones.</summary>
    public void Update(Action<LocalBackendOptions> change)
    {
        ArgumentNullException.ThrowIfNull(change);
        // Copy, change, swap: if the callback throws, the old settings stay in force, and
        // concurrent updates run one after another, so neither loses the other's change. Port and
        // UsersFile are read only at start, so changing them here does not affect a running
        // server.
        lock (_gate)
        {
            var next = _options.Clone();
            change(next);
            _options = next;
        }
    }

    /// <summary>Stops listening; held requests are dropped without an answer.</summary>
    public async Task StopAsync()
    {
        // Only the first caller does the work, so a StopAsync followed by DisposeAsync is fine. A
        // later caller returns at once, without waiting for the first to finish.
        if (Interlocked.Exchange(ref _stopped, 1) != 0)
        {
            return;
        }
        // Caps the graceful stop at five seconds; delayed and held requests end sooner, because
        // AnswerAsync also waits on ApplicationStopping.
        using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(5));
        await _app.StopAsync(limit.Token);
        await _app.DisposeAsync();
    }

    public async ValueTask DisposeAsync() => await StopAsync();

    /// <summary>
    /// Hands out the live object rather than a copy, so callers must treat it as read-only; changes
    /// go through Update.
    /// </summary>
    private LocalBackendOptions Snapshot()
    {
        lock (_gate)
        {
            return _options;
        }
    }

    /// <summary>
    /// The callback runs after the lock is released, so a slow log does not block settings changes.
    /// </summary>
    private void Log(string line) => Snapshot().Log?.Invoke(line);

    private async Task AnswerAsync(HttpContext context, string path)
    {
        var o = Snapshot();
        var query = context.Request.Query;
        // Only computed here and acted on further down, so forced faults and fixed bodies also
        // reach requests with a bad signature. With the check off, every request counts as signed.
        var signed =
            !o.CheckSignature
            || RequestSignature.IsValid(query["package_id"], query["time"], query["sign"], o.PackageId, o.SigningKey);
        // Queued before any delay, so held and dropped requests show up in Received too.
        _received.Enqueue(new ReceivedRequest(path, context.Request.QueryString.Value ?? "", signed));
        // A plain lookup, not For(), which would add an entry to the dictionary that concurrent
        // requests share.
        var behavior = o.Paths.TryGetValue(path, out var b) ? b : new PathBehavior();
        var stopping = CancellationTokenSource.CreateLinkedTokenSource(
            context.RequestAborted,
            _app.Lifetime.ApplicationStopping
        );
        try
        {
            if (behavior.DelaySeconds > 0)
            {
                await Task.Delay(TimeSpan.FromSeconds(behavior.DelaySeconds), stopping.Token);
            }
            if (behavior.Fault == BackendFault.NeverAnswer)
            {
                Log(path + ": held, never answered");
                // Ends only by cancellation, so control goes to the catch and does not reach the
                // fault switch.
                await Task.Delay(Timeout.Infinite, stopping.Token);
            }
        }
        catch (OperationCanceledException)
        {
            // Drops the connection, so a client still waiting sees a transport failure instead of
            // an empty 200 reply.
            context.Abort();
            return;
        }
        finally
        {
            stopping.Dispose();
        }

        switch (behavior.Fault)
        {
            case BackendFault.Http500:
                Log(path + ": forced HTTP 500");
                context.Response.StatusCode = 500;
                await context.Response.WriteAsync("internal server error");
                return;
            case BackendFault.NotJson:
                Log(path + ": forced non-JSON body");
                context.Response.ContentType = "text/html; charset=utf-8";
                await context.Response.WriteAsync("<html><body>502 Bad Gateway</body></html>");
                return;
            case BackendFault.NoErrno:
                Log(path + ": forced reply without errno");
                // Built by hand because Reply would add errno.
                await WriteJson(context, new JsonObject { ["msg"] = behavior.Msg });
                return;
            case BackendFault.Errno:
                Log(path + ": forced errno " + behavior.Errno);
                await WriteJson(context, Reply(behavior, behavior.Errno, behavior.Msg));
                return;
        }
        if (behavior.Body is not null)
        {
            Log(path + ": fixed body");
            context.Response.ContentType = "application/json; charset=utf-8";
            await context.Response.WriteAsync(behavior.Body);
            return;
        }
        if (!signed)
        {
            Log(path + ": refused, bad package id or signature");
            // A refusal is still HTTP 200; the client learns of it from errno 0.
            await WriteJson(context, Reply(behavior, 0, "签名错误"));
            return;
        }
        var userId = (string?)query["user_id"] ?? "";
        // The default arm serves the two "/v1/ad/behavior" paths, which get a bare success.
        JsonObject reply = path switch
        {
            "/v1/user/login" => Login(o, behavior, userId),
            "/v1/activity" => Activity(o, behavior, context),
            "/v1/user/setidcard" => RealName(o, behavior, query["true_name"], query["id_card"]),
            "/v1/user/giftcode" => GiftCode(o, behavior, userId, query["code"]),
            _ => Reply(behavior, 1, ""),
        };
        Log(path + ": answered");
        await WriteJson(context, reply);
    }

    private JsonObject Login(LocalBackendOptions o, PathBehavior behavior, string userId)
    {
        var data = new JsonObject
        {
            ["user_id"] = _users.Login(userId),
            ["need_real_name"] = o.NeedRealName,
            ["information_url"] = o.InformationUrl,
            ["qq"] = o.Qq,
            ["update_type"] = o.UpdateType,
            ["update_msg"] = o.UpdateMsg,
            ["update_game_version"] = o.UpdateGameVersion,
            ["need_activity"] = o.NeedActivity,
        };
        // Without links the key is left out altogether rather than sent as null.
        if (o.PlatformConf is { } links)
        {
            data["platform_conf"] = new JsonObject
            {
                ["index_url"] = links.IndexUrl,
                ["comment_url"] = links.CommentUrl,
                ["forum_url"] = links.ForumUrl,
                ["share_url"] = links.ShareUrl,
            };
        }
        var reply = Reply(behavior, 1, "");
        reply["data"] = data;
        return reply;
    }

    private static JsonObject Activity(LocalBackendOptions o, PathBehavior behavior, HttpContext context)
    {
        var origin = context.Request.Scheme + "://" + context.Request.Host.Value;
        var list = new JsonArray();
        for (var i = 0; i < o.Activities.Count; i++)
        {
            var entry = o.Activities[i];
            list.Add(
                new JsonObject
                {
                    ["img_url"] = entry.ImgUrl ?? origin + PicturePrefix + i + ".png",
                    ["jump_url"] = entry.JumpUrl,
                }
            );
        }
        var reply = Reply(behavior, 1, "");
        reply["data"] = list;
        return reply;
    }

    // The name and number are checked for presence only and never logged.
    private static JsonObject RealName(LocalBackendOptions o, PathBehavior behavior, string? name, string? idCard)
    {
        if (string.IsNullOrWhiteSpace(name) || string.IsNullOrWhiteSpace(idCard))
        {
            return Reply(behavior, 0, "请填写姓名和身份证号");
        }
        var reply = Reply(behavior, 1, "");
        // errno 1 means only that the form was accepted; the verdict travels in can_entry_game.
        reply["data"] = new JsonObject { ["can_entry_game"] = o.RealNameCanEntry, ["msg"] = o.RealNameMsg };
        return reply;
    }

    private JsonObject GiftCode(LocalBackendOptions o, PathBehavior behavior, string userId, string? code)
    {
        // Normalised so that the store sees one spelling: " Welcome " and "WELCOME" both become
        // "welcome" and count as the same code for the once-per-user rule.
        code = (code ?? "").Trim().ToLowerInvariant();
        if (!o.GiftCodes.Any(c => string.Equals(c, code, StringComparison.OrdinalIgnoreCase)))
        {
            return Reply(behavior, 0, "兑换码无效");
        }
        if (!_users.Exists(userId))
        {
            return Reply(behavior, 0, "请先登录");
        }
        return _users.Redeem(userId, code) ? Reply(behavior, 1, "") : Reply(behavior, 0, "兑换码已使用");
    }

    private async Task AnswerPicture(HttpContext context)
    {
        var o = Snapshot();
        // The number is a position in the current list, so after an Update the same address can
        // give another picture, or 404 when the list got shorter.
        var index = int.TryParse((string?)context.Request.RouteValues["index"], out var i) ? i : -1;
        byte[]? bytes = null;
        if (index >= 0 && index < o.Activities.Count)
        {
            var picture = o.Activities[index].Picture ?? "";
            if (PngCard.TryParseColour(picture, out var r, out var g, out var b))
            {
                // Cards are kept for later requests, while picture files are read again each time,
                // so an edited file shows at once.
                bytes = _cards.GetOrAdd(picture, _ => PngCard.Make(640, 320, r, g, b));
            }
            else if (File.Exists(picture))
            {
                bytes = await File.ReadAllBytesAsync(picture, context.RequestAborted);
            }
        }
        if (bytes is null)
        {
            Log("picture " + index + ": not found");
            context.Response.StatusCode = 404;
            return;
        }
        context.Response.ContentType = "image/png";
        context.Response.ContentLength = bytes.Length;
        await context.Response.Body.WriteAsync(bytes, context.RequestAborted);
    }

    /// <summary>
    /// Common envelope of the JSON replies. ErrnoAsText turns 1 into "1", to try a client against
    /// both forms.
    /// </summary>
    private static JsonObject Reply(PathBehavior behavior, int errno, string msg) =>
        new()
        {
            ["errno"] = behavior.ErrnoAsText ? JsonValue.Create(errno.ToString(System.Globalization.CultureInfo.InvariantCulture)) : JsonValue.Create(errno),
            ["msg"] = msg,
        };

    private static Task WriteJson(HttpContext context, JsonObject reply)
    {
        context.Response.ContentType = "application/json; charset=utf-8";
        return context.Response.WriteAsync(reply.ToJsonString(), Encoding.UTF8);
    }
}
