using System.Text.Json.Nodes;

namespace mirvo;

/// <summary>
/// The <c>data</c> object of a successful login reply. Every key but <c>platform_conf</c> is required; a
/// present <c>platform_conf</c> needs all four of its keys. A reply missing one, or holding a non-integer
/// where an integer belongs, is broken and stores nothing.
/// </summary>
internal sealed class MirvoLoginData
{
    public string user_id = "";
    public int need_real_name;
    public string information_url = "";
    public string qq = "";
    public int update_type;
    public string update_msg = "";
    public string update_game_version = "";
    public int need_activity;
    public string[]? platform_conf;

    /// <summary>The login data of <paramref name="data"/>, or null when it is broken.</summary>
    public static MirvoLoginData? read(JsonNode? data)
    {
        if (data is not JsonObject d)
        {
            return null;
        }
        var need_real_name = MirvoReplyReader.Int(d, "need_real_name");
        var update_type = MirvoReplyReader.Int(d, "update_type");
        var need_activity = MirvoReplyReader.Int(d, "need_activity");
        string[] texts = ["user_id", "information_url", "qq", "update_msg", "update_game_version"];
        if (need_real_name is null || update_type is null || need_activity is null || !texts.All(d.ContainsKey))
        {
            return null;
        }
        var login = new MirvoLoginData
        {
            user_id = MirvoReplyReader.Text(d, "user_id") ?? "",
            need_real_name = need_real_name.Value,
            information_url = MirvoReplyReader.Text(d, "information_url") ?? "",
            qq = MirvoReplyReader.Text(d, "qq") ?? "",
            update_type = update_type.Value,
            update_msg = MirvoReplyReader.Text(d, "update_msg") ?? "",
            update_game_version = MirvoReplyReader.Text(d, "update_game_version") ?? "",
            need_activity = need_activity.Value,
        };
        if (d.TryGetPropertyValue("platform_conf", out var conf) && conf is not null)
        {
            string[] keys = ["index_url", "comment_url", "forum_url", "share_url"];
            if (conf is not JsonObject c || !keys.All(c.ContainsKey))
            {
                return null;
            }
            login.platform_conf = keys.Select(k => MirvoReplyReader.Text(c, k) ?? "").ToArray();
        }
        return login;
    }

    /// <summary>Saves the user id and fills the login statics of <see cref="Mirvo"/>.</summary>
    public void store()
    {
        Mirvo.seavuserid(user_id);
        Mirvo.need_real_name = need_real_name;
        Mirvo.information_url = information_url;
        Mirvo.qq = qq;
        Mirvo.update_type = update_type;
        Mirvo.update_msg = update_msg;
        Mirvo.update_game_version = update_game_version;
        Mirvo.need_activity = need_activity;
        if (platform_conf is { } conf)
        {
            Mirvo.index_url = conf[0];
            Mirvo.comment_url = conf[1];
            Mirvo.forum_url = conf[2];
            Mirvo.share_url = conf[3];
        }
    }
}
