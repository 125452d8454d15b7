/*
 * Runs the start-up as a chain of callbacks: a step sends a request, and its callback picks the
 * next step or ends the run through stop. Three flags keep the chain single: loading blocks a
 * second start, _waitcompliance accepts one result per check, and _played lets the loading step
 * run once. The backend login fills statics on Mirvo, which next reads to choose the update
 * prompt, the activity request or playgame. Failures up to the backend login bring back the login
 * button, while later ones go on to playgame. playgame sets startgame, after which Update fills
 * the bar and opens the home screen.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Engine.Runtime;
using Engine.Scene;
using Engine.UI;
using FW;
using mirvo;

namespace hotfix;

/// <summary>
/// The start-up screen: creates the services object, then runs the chain platform login → compliance →
/// backend login → update prompt or activity popup when asked → loading step → bar → home screen.
/// Every stop of the chain clears <see cref="loading"/> and shows the login button, which runs the chain
/// again from the platform login.
/// </summary>
public class Ctrl_MirvoHome : ViewBase
{
    /// <summary>
    /// Set by taptaplogin and not cleared by a successful login, so further clicks start no second
    /// chain while the first goes on.
    /// </summary>
    public bool loading;
    public float jindu;
    /// <summary>
    /// 0 on opening, 1 once the platform login gives an id, 2 once the backend login is accepted.
    /// </summary>
    public int step;
    public bool startgame;

    // The services object is made once per run, whatever opens the screen again.
    private SceneObject? _sdk;
    // Compliance results count only between the start of a check and its first result.
    private bool _waitcompliance;
    // The loading step runs at most once per run.
    private bool _played;

    /// <summary>
    /// This and the controls below may be null; their uses check first, so the chain runs even when
    /// a control is missing.
    /// </summary>
    public SceneObject? jindutiao { get; set; }

    public Image? Imagejdt { get; set; }

    public Text? Textversion { get; set; }

    public Button? ButtonTaptap { get; set; }

    public Button? Buttonsl { get; set; }

    public Text? Textmsg { get; set; }

    public override void init()
    {
        layer = GValue.Layer_scene;
        name = GValue.Ctrl_MirvoHome;
        prefab = "ViewMirvoHome";
    }

    public override void Start()
    {
        ButtonTaptap?.OnClick.AddListener(taptaplogin);
        Buttonsl?.OnClick.AddListener(slclick);
        jindutiao?.SetActive(false);
        if (Textversion is not null)
        {
            Textversion.Content = version();
        }
        status("");
        Mirvo.loadconfig();
    }

    /// <summary>
    /// Starts the chain on opening without waiting for a click; the login button stays hidden until
    /// stop shows it.
    /// </summary>
    public override void onOpen()
    {
        step = 0;
        showlogin(false);
        addsdk();
    }

    public override void Update(float deltaTime)
    {
        if (!startgame)
        {
            return;
        }
        // The bar is timed, not tied to loading: with a deltaTime of 0.02 each frame adds 0.04, so
        // about 25 frames, or half a second, fill it.
        jindu += 2 * deltaTime;
        setjdt();
        if (jindu >= 1)
        {
            jindu = 0;
            close();
            FView.open(GValue.Ctrl_Home);
        }
    }

    /// <summary>Creates "mirvosdk" with the backend client, the platform manager and the ad manager (once per run), then the platform login.</summary>
    public void addsdk()
    {
        // A destroyed object still leaves a non-null reference, so IsDestroyed is checked too and
        // a new object is made in that case.
        if (_sdk is null || _sdk.IsDestroyed)
        {
            _sdk = new SceneObject("mirvosdk");
            var client = _sdk.AddComponent<Mirvo>();
            var platform = _sdk.AddComponent<TaptapManage>();
            var ads = _sdk.AddComponent<ToBidManage>();
            Mirvo.instance = client;
            TaptapManage.instance = platform;
            ToBidManage.instance = ads;
        }
        taptaplogin();
    }

    public void taptaplogin()
    {
        if (loading)
        {
            return;
        }
        // Set before the request, because a callback that answers inside platform.login may call
        // stop; setting it afterwards would leave it true and block the login button.
        loading = true;
        FC.log("开始taptap登录");
        status("login taptap");
        if (TaptapManage.instance is not { } platform)
        {
            stop();
            return;
        }
        platform.login(taptaplodingcallback);
    }

    /// <summary>
    /// An empty key is how TaptapManage.login reports a cancel or a failure; null is treated the
    /// same way.
    /// </summary>
    public void taptaplodingcallback(string key)
    {
        key ??= "";
        status("login taptap callback：" + key);
        FC.log("taptap登录返回：" + key);
        if (key.Length > 0)
        {
            step = 1;
            taptapCompliance();
            return;
        }
        stop();
        FC.log("taptap登录失败");
        Ctrl_MirvoMSG.showmsg("ui63", "taptap登录失败");
    }

    public void taptapCompliance()
    {
        status("taptapCompliance");
        // Set before the check starts, so that a result delivered inside GetCurrentTapAccount
        // already counts.
        _waitcompliance = true;
        TaptapManage.instance?.GetCurrentTapAccount(compliancecallback);
    }

    /// <summary>The compliance result handler: only 1000, 1001 and 9002 stop the chain.</summary>
    public void compliancecallback(int code, string errorMsg)
    {
        errorMsg ??= "";
        // The handler stays registered after the check, so a later result can still arrive here;
        // without this test it could send a second backend login.
        if (!_waitcompliance)
        {
            FC.log("compliance result " + code.ToString(CultureInfo.InvariantCulture) + " outside the start-up chain is ignored");
            return;
        }
        // Cleared before the switch, so a further result raised during the logout or login below
        // is ignored.
        _waitcompliance = false;
        switch (code)
        {
            case 500:
                login();
                break;
            case 1000:
            case 1001:
            case 9002:
                if (TaptapManage.instance is { } platform)
                {
                    // The logout calls back before it returns, so the login button is back before
                    // the two log lines are written.
                    platform.logout(_ => stop());
                }
                else
                {
                    stop();
                }
                FC.log("退出登录");
                FC.log(errorMsg);
                break;
            case 1100:
                FC.log("其他可选回调1100");
                FC.log(errorMsg);
                login();
                break;
            case 1200:
                FC.log("其他可选回调1200");
                FC.log("错误信息：" + errorMsg);
                login();
                break;
            // An unlisted code continues just as 500 does; only the log lines differ.
            default:
                FC.log("其他可选回调");
                FC.log(errorMsg);
                login();
                break;
        }
    }

    public void login()
    {
        FC.log("开始mirvo登录");
        status("login mirvo");
        if (Mirvo.instance is not { } client)
        {
            // A missing client is reported as code 1 with no reply, which takes the same network
            // error path as a failed request.
            logincallback(1, null);
            return;
        }
        client.send("/v1/user/login", [new MirvoGetKV("game_version", version())], logincallback);
    }

    /// <summary>
    /// Checks in order: r other than 0 means no usable reply, errno must read as an integer, and
    /// only errno 1 is success. Both 1 and "1" pass, 1.5 reads as null and goes to broken, and 2
    /// stops the chain and shows the reply's msg.
    /// </summary>
    public void logincallback(int r, JsonObject? jsondata)
    {
        FC.log("mirvo登录返回：" + r.ToString(CultureInfo.InvariantCulture));
        status("login mirvo complete");
        if (r != 0 || jsondata is null)
        {
            stop();
            FC.log("网络错误");
            Ctrl_MirvoMSG.showmsg("ui63", "网络错误");
            return;
        }
        var errno = MirvoReplyReader.Int(jsondata, "errno");
        if (errno is null)
        {
            broken();
            return;
        }
        if (errno != 1)
        {
            stop();
            var msg = MirvoReplyReader.Text(jsondata, "msg") ?? "";
            FC.log(msg);
            Ctrl_MirvoMSG.showmsg("ui63", msg);
            return;
        }
        // A null data counts as none: the statics keep their values.
        if (jsondata["data"] is { } data)
        {
            var login = MirvoLoginData.read(data);
            if (login is null)
            {
                broken();
                return;
            }
            // Reached only when read returned a result, so data that cannot be read ends in broken
            // without being stored.
            login.store();
        }
        step = 2;
        next();
    }

    /// <summary>
    /// The update prompt comes before the activity: with update_type 1 and need_activity 1 the
    /// prompt opens first, and needupdatenect then requests the activity.
    /// </summary>
    public void next()
    {
        FC.log("继续执行");
        status("next");
        if (Mirvo.update_type != 0)
        {
            needupdate();
        }
        else if (Mirvo.need_activity == 1)
        {
            needactivity();
        }
        else
        {
            playgame();
        }
    }

    public void needupdate()
    {
        FView.open(GValue.Ctrl_MirvoUpdate);
        // A view that was not found gives null here, which also differs from true, so it takes the
        // same fallback as a closed one.
        if (FView.getView(GValue.Ctrl_MirvoUpdate)?.isOpen != true)
        {
            // A prompt that cannot be shown must not strand the player.
            needupdatenect();
        }
    }

    /// <summary>
    /// Makes the choice of next without testing update_type again; calling next here would reopen
    /// the prompt, since the value has not changed.
    /// </summary>
    public void needupdatenect()
    {
        if (Mirvo.need_activity == 1)
        {
            needactivity();
        }
        else
        {
            playgame();
        }
    }

    public void needactivity()
    {
        if (Mirvo.instance is not { } client)
        {
            playgame();
            return;
        }
        client.send("/v1/activity", null, activitycallback);
    }

    /// <summary>
    /// The activity is optional, so each failure here goes on to playgame instead of stop.
    /// </summary>
    public void activitycallback(int r, JsonObject? jsondata)
    {
        if (r != 0 || jsondata is null)
        {
            loading = false;
            FC.log("弹出活动网络错误");
            playgame();
            return;
        }
        var errno = MirvoReplyReader.Int(jsondata, "errno");
        if (errno is null)
        {
            playgame();
            return;
        }
        if (errno != 1)
        {
            loading = false;
            FC.log(MirvoReplyReader.Text(jsondata, "msg") ?? "");
            playgame();
            return;
        }
        // An absent, null or non-array data ends here; an empty array passes and is handled below.
        if (jsondata["data"] is not JsonArray list)
        {
            loading = false;
            FC.log("the activity reply has no list; going on");
            playgame();
            return;
        }
        step = 2;
        // Stored before the popup opens, and also when empty, so a list from an earlier reply does
        // not remain.
        GData.mirvoactivity = list;
        if (list.Count == 0)
        {
            playgame();
            return;
        }
        FView.open(GValue.Ctrl_MirvoActivity);
        if (FView.getView(GValue.Ctrl_MirvoActivity)?.isOpen != true)
        {
            // A popup that cannot be shown must not strand the player.
            playgame();
        }
    }

    /// <summary>The loading step: the save, the volumes and flags, the level table, <c>inputy</c>; then the bar runs.</summary>
    public void playgame()
    {
        // Several paths lead here, such as a failed popup or activitynext; a second arrival must
        // not read the save again or restart the bar.
        if (_played)
        {
            return;
        }
        _played = true;
        jindutiao?.SetActive(true);
        showlogin(false);
        if (Imagejdt is not null)
        {
            Imagejdt.FillAmount = 0;
        }
        loadArchiveData();
        loadLevelData();
        setinputy();
        // Set last, so Update moves the bar only after the loads above have returned.
        startgame = true;
    }

    public void loadArchiveData()
    {
        // Must come before config is read, since the values copied below are meant to be those of
        // the save.
        GArchive.readallArchive();
        var config = GArchive.config;
        FSound.volume1 = config.sound1;
        FSound.volume2 = config.sound2;
        GData.shake = config.shake;
        GData.gametishi = config.gametishi;
        GData.llktishi = config.llktishi;
    }

    public void loadLevelData() => GData.levelVOManage = LevelVOManage.load(FC.Res);

    public void setinputy()
    {
        var platform = EngineRuntime.Current?.Platform;
        // Gives 0 in the editor or the Windows player and 50 otherwise, including when there is no
        // running engine.
        GData.inputy = platform is not null && (platform.IsEditor || platform.IsWindowsPlayer) ? 0 : 50;
    }

    public void setjdt()
    {
        if (Imagejdt is not null)
        {
            // The value is passed on unclamped: 0.98 plus a step of 0.04 sends 1.02 in the last
            // frame.
            Imagejdt.FillAmount = jindu;
        }
    }

    public void slclick()
    {
        FSound.playSound(GValue.Sound_Btn);
        FView.open<Ctrl_MirvoNianlin>();
    }

    /// <summary>
    /// Records the agreement first, then enters the chain through addsdk, which starts nothing new
    /// while loading is true.
    /// </summary>
    public void xieyicomplete()
    {
        Mirvo.savexieyi();
        addsdk();
    }

    public void needrealname() => FView.open(GValue.Ctrl_MirvoRenzhen);

    public void activitynext() => playgame();

    public void realnamenext() => playgame();

    /// <summary>
    /// Both steps belong together: with loading still true, a click on the visible button would
    /// return at once.
    /// </summary>
    private void stop()
    {
        loading = false;
        showlogin(true);
    }

    private void broken()
    {
        stop();
        FC.log("返回数据有异常");
        Ctrl_MirvoMSG.showmsg("ui63", "登录数据异常");
    }

    private void showlogin(bool shown) => ButtonTaptap?.SceneObject.SetActive(shown);

    private void status(string text)
    {
        if (Textmsg is not null)
        {
            Textmsg.Content = text;
        }
    }

    /// <summary>
    /// Falls back to the configured version when no engine is running.
    /// </summary>
    private static string version() => EngineRuntime.Current?.Platform.AppVersion ?? MirvoConfig.GameVersion;
}
