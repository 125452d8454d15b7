using System.Globalization;
using System.Text.Json.Nodes;
using Engine.Scene;
using FW;

namespace mirvo;

/// <summary>A backend login on its own, without the start-up chain.</summary>
public class TestLogin
{
    /// <summary>Puts a backend client on <paramref name="target"/> and sends the login.</summary>
    public void login(SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var client = target.AddComponent<Mirvo>();
        Mirvo.instance = client;
        FC.log("开始mirvo登录testlogin");
        client.send(MirvoURL.login, [new MirvoGetKV("game_version", MirvoConfig.GameVersion)], logincallback);
    }

    /// <summary>Handles the login reply: shows what went wrong, or stores the login data.</summary>
    public void logincallback(int r, JsonObject? reply)
    {
        FC.log("mirvo登录返回：" + r.ToString(CultureInfo.InvariantCulture));
        if (r != 0 || reply is null)
        {
            FC.log("网络错误");
            show("网络错误");
            return;
        }
        var errno = MirvoReplyReader.Int(reply, "errno");
        if (errno is null)
        {
            broken();
            return;
        }
        if (errno != 1)
        {
            var msg = MirvoReplyReader.Text(reply, "msg") ?? "";
            FC.log(msg);
            show(msg);
            return;
        }
        // A null data counts as none: nothing is stored.
        if (reply["data"] is { } data)
        {
            var login = MirvoLoginData.read(data);
            if (login is null)
            {
                broken();
                return;
            }
            login.store();
        }
        FC.log("完成");
    }

    private static void broken()
    {
        FC.log("返回数据有异常");
        show("登录数据异常");
    }

    private static void show(string text) => MirvoConfig.ShowMessage?.Invoke(text);
}
