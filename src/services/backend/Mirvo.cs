using System.Collections;
using System.Globalization;
using System.Text.Json.Nodes;
using Engine.Net;
using Engine.Scene;
using FW;

namespace mirvo;

/// <summary>
/// The client of the publisher backend: signed GET requests, at most one pending per path, each run as
/// a frame task of this component, replies handed to the caller's callback on the main thread in a
/// later frame. Also holds the player's backend user id and the fields of the last login reply.
/// </summary>
public sealed class Mirvo : Component
{
    public static Mirvo? instance;
    public static int xieyi = 0;
    public static string user_id = "0";
    public static int need_real_name = 0;
    public static string index_url = "";
    public static string comment_url = "";
    public static string forum_url = "";
    public static string share_url = "";
    public static string information_url = "";
    public static string qq = "";
    public static int update_type = 0;
    public static string update_msg = "";
    public static string update_game_version = "";
    public static int need_activity = 0;

    public string package_id = "";
    public string key = "";
    public string url = "";
    public List<MirvoHttpNode> httplist = [];
    public float timeout = 30;

    /// <summary>Sends a signed GET to <paramref name="url"/>; the reply reaches <paramref name="call"/> at most once, in a later frame.</summary>
    public void send(string url, List<MirvoGetKV>? data, Action<int, JsonObject?>? call)
    {
        url ??= "";
        var t = gettime();
        var old = httplist.Find(n => string.Equals(n.url, url, StringComparison.Ordinal));
        if (old is not null)
        {
            if (old.time + timeout >= t)
            {
                // A request to this path is pending and at most 30 s old: this one is dropped.
                return;
            }
            // Abandoned, not cancelled: it runs on and its reply is ignored.
            old.invalid = true;
            httplist.Remove(old);
        }
        var node = new MirvoHttpNode(url, t, data ?? [], call);
        node.data.Insert(0, new MirvoGetKV("user_id", user_id ?? ""));
        node.data.Insert(0, new MirvoGetKV("sign", getSign(t)));
        node.data.Insert(0, new MirvoGetKV("time", t.ToString(CultureInfo.InvariantCulture)));
        node.data.Insert(0, new MirvoGetKV("package_id", package_id));
        httplist.Add(node);
        StartTask(request(node));
    }

    /// <summary>The signature for the time value <paramref name="time"/>.</summary>
    public string getSign(int time) =>
        MirvoMD5.GenerateSignature(package_id, time.ToString(CultureInfo.InvariantCulture), key);

    /// <summary>The time value: the frame's engine clock in whole seconds, plus 1000.</summary>
    public int gettime() => (int)Math.Truncate(Runtime.Time.FrameClock) + 1000;

    /// <summary>Reads the saved backend user id ("" on a device that never logged in).</summary>
    public static void loadconfig() => user_id = MirvoConfig.Store.readusername() ?? "";

    /// <summary>Saves the backend user id and uses it from now on.</summary>
    public static void seavuserid(string userid)
    {
        userid ??= "";
        MirvoConfig.Store.saveusername(userid);
        user_id = userid;
    }

    /// <summary>Stores the agreement preference.</summary>
    public static void savexieyi() => MirvoConfig.Store.savexieyi();

    /// <summary>Shows the id kept in the device key-value store.</summary>
    public static void readuseridforever()
    {
        var id = GameCommon.datamanage?.LoadData("pxwtrkdata.txt") ?? "";
        GameCommon.showmsg("永久账号信息：" + id);
    }

    /// <summary>Keeps <paramref name="userid"/> in the device key-value store.</summary>
    public static void saveuseridforever(string userid)
    {
        GameCommon.datamanage?.SaveData("pxwtrkdata.txt", userid ?? "");
        GameCommon.showmsg("保存好了：" + userid);
    }

    /// <summary>Puts every static back to its start value (a new run).</summary>
    internal static void resetstatics()
    {
        instance = null;
        xieyi = 0;
        user_id = "0";
        need_real_name = 0;
        index_url = comment_url = forum_url = share_url = information_url = qq = "";
        update_type = 0;
        update_msg = update_game_version = "";
        need_activity = 0;
    }

    protected override void OnCreated()
    {
        instance = this;
        package_id = MirvoConfig.PackageId ?? "";
        key = MirvoConfig.SigningKey ?? "";
        url = (MirvoConfig.BaseAddress ?? "").TrimEnd('/');
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }

    private IEnumerator request(MirvoHttpNode node)
    {
        var pending = begin(node);
        // The answer always comes in a later frame, even when the transport answers at once.
        yield return null;
        yield return pending;
        var reply = pending.IsCompletedSuccessfully
            ? pending.GetAwaiter().GetResult()
            : HttpReply.Failed(HttpReplyKind.ConnectionError, "transport failed");
        finish(node, reply);
    }

    private Task<HttpReply> begin(MirvoHttpNode node)
    {
        // The query holds the signature: log the path only, never the address sent.
        var problem = MirvoConfig.AddressProblem();
        if (problem is null && Uri.TryCreate(url + node.geturl(), UriKind.Absolute, out var address))
        {
            try
            {
                return MirvoConfig.Transport.GetAsync(address) ?? failed("no transport");
            }
            catch (Exception e)
            {
                return failed(e.Message);
            }
        }
        var reason = "backend address refused: " + (problem ?? "bad request address") + " (" + node.url + ")";
        Runtime.Log.Error(reason);
        return failed(reason);

        static Task<HttpReply> failed(string reason) =>
            Task.FromResult(HttpReply.Failed(HttpReplyKind.ConnectionError, reason));
    }

    private void finish(MirvoHttpNode node, HttpReply reply)
    {
        if (node.invalid)
        {
            return;
        }
        httplist.Remove(node);
        if (node.call is null)
        {
            return;
        }
        if (!reply.IsOk)
        {
            Runtime.Log.Error("mirvo request failed: " + node.url + ": " + reply.Kind + " " + MirvoReplyReader.ForLog(reply.Reason));
            node.call(1, null);
            return;
        }
        var json = MirvoReplyReader.ParseObject(reply.Body);
        if (json is null)
        {
            Runtime.Log.Error("mirvo reply is not a JSON object: " + node.url);
            node.call(1, null);
            return;
        }
        var shown = MirvoReplyReader.ForLog(reply.Body);
        FC.log(shown);
        Runtime.Log.Info(shown);
        node.call(0, json);
    }
}
