using System.Numerics;
using Engine.Runtime;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using FW;

namespace hotfix;

/// <summary>
/// What the two play views have in common: the bound elements of "ViewGame", the countdown and its display,
/// the skip and hint delays, the buttons, the next level, the tutorial delay, and the operations the dialogs
/// call back. A mode supplies its board (<see cref="openBoard"/>), what the two delays do when they run out,
/// and its hint's reward code; everything else here runs the same in both modes.
/// </summary>
public abstract class PlayViewBase : ViewBase, IGameInputView
{
    private const float DelaySeconds = 0.2f;
    private const float TipDelaySeconds = 1f;

    public SceneObject? GameGroupBack { get; set; }
    public SceneObject? GameGroup { get; set; }
    public SceneObject? EffectGroup { get; set; }
    public SceneObject? TimeGroup { get; set; }
    public Text? Text1 { get; set; }
    public Text? Texttime { get; set; }
    public Button? Buttontime { get; set; }
    public Button? Buttontishi { get; set; }
    public Button? Buttonpause { get; set; }
    public Image? ImagetishiTip { get; set; }
    public SceneObject? buttonGroup { get; set; }
    public Button? Buttoncollect { get; set; }
    public Button? Buttonhome { get; set; }
    public Button? Buttonrestart { get; set; }
    public Button? Buttonnext { get; set; }

    /// <summary>The level map in use; null when the level has no usable map.</summary>
    public Map? map;

    /// <summary>The level is finished on this board (won now, or opened finished).</summary>
    public bool iscomplete;

    /// <summary>Seconds left on the level's clock.</summary>
    public float time;

    /// <summary>Delay of the skip; the board takes no input while it is above 0.</summary>
    public float tgtime;

    /// <summary>Delay of the hint's effect.</summary>
    public float tstime;

    public GameInput? gameinput;

    // The pending step that opens the tutorial; cancelled when the view closes or rebuilds.
    private Tween? _tipDelay;

    /// <summary>The hint's reward code, also the code of the toast shown when it is granted.</summary>
    protected abstract int hintRewardCode { get; }

    /// <summary>The share dialog's message for the hint in the share build.</summary>
    protected abstract int hintShareCode { get; }

    /// <summary>The log line's opening when the level map cannot be used; the file name follows.</summary>
    protected virtual string mapMissingNote => "level map missing or unreadable, the board stays empty: ";

    protected static bool adFree => GArchive.config.mianguanggao == 1;

    public abstract bool downnode(Vector3 position);

    public abstract void upnode(Vector3 position);

    public abstract void spinnode();

    public abstract void movenode(Vector3 delta);

    /// <summary>Builds the level's board; runs inside every opening after the play state is reset and the map read.</summary>
    protected abstract void openBoard();

    /// <summary>The skip delay ran out: the mode finishes every piece and wins.</summary>
    protected abstract void skipDone();

    /// <summary>The hint delay ran out: the mode shows the hint's effect.</summary>
    protected abstract void hintDone();

    /// <summary>After the input comes back from the hint: what the mode refreshes beyond <see cref="setUIShowhide"/>.</summary>
    protected virtual void refreshHint() { }

    public sealed override void onOpen()
    {
        // A tutorial delay from an earlier opening must not fire on this board.
        cancelTip();
        tgtime = 0;
        tstime = 0;
        iscomplete = false;
        time = GData.gameleveltime;
        GData.lookAD = false;
        ImagetishiTip?.SceneObject.SetActive(false);
        TimeGroup?.SetActive(!adFree);
        createMapdata();
        openBoard();
        gameinput?.onoff(true);
    }

    public override void onClose()
    {
        inputOff();
        cancelTip();
    }

    /// <summary>Wires the buttons both modes have and makes the input facade; a mode adds its own after calling this.</summary>
    public override void Start()
    {
        Buttontishi?.OnClick.AddListener(tishiclick);
        Buttonpause?.OnClick.AddListener(pauseclick);
        Buttonhome?.OnClick.AddListener(homeclick);
        Buttonrestart?.OnClick.AddListener(restartclick);
        Buttonnext?.OnClick.AddListener(nextclick);
        Buttontime?.OnClick.AddListener(wxtimeclick);
        gameinput = new GameInput(this);
    }

    public override void FixedUpdate(float deltaTime)
    {
        // No input while a skip is pending.
        if (tgtime > 0)
        {
            return;
        }
        gameinput?.Update(deltaTime);
    }

    public override void Update(float deltaTime)
    {
        if (tgtime > 0)
        {
            tgtime -= deltaTime;
            if (tgtime <= 0)
            {
                skipDone();
            }
        }
        if (tstime > 0)
        {
            tstime -= deltaTime;
            if (tstime <= 0)
            {
                hintDone();
            }
        }
        if (gameinput is not { isopen: true } || iscomplete || GData.focus || adFree)
        {
            return;
        }
        if (GArchive.config.wxtimecount <= 2)
        {
            time -= deltaTime;
        }
        showtime();
        if (time <= 0)
        {
            // Input off first: the clock stands still until a dialog calls back, so it opens once per expiry.
            gameinput.isopen = false;
            GData.wxtimecallback = wxtimecallback;
            if (GData.gamemode != 0)
            {
                GData.msgtype = 6;
                FView.open(GValue.Ctrl_MSG);
            }
            else
            {
                FView.open(GValue.Ctrl_TimeOver);
            }
        }
    }

    /// <summary>Reads the level's map afresh; a missing or unreadable one leaves the board without a map (logged).</summary>
    public void createMapdata()
    {
        // Never play a level on the previous level's map.
        map = null;
        var file = GData.useLevel?.file ?? "";
        map = Map.load(file);
        if (map is null)
        {
            FC.log(mapMissingNote + file);
        }
    }

    /// <summary>The countdown display; hidden on a day of unlimited time and while ad-free, else whole seconds left.</summary>
    public void showtime()
    {
        if (GArchive.config.wxtimecount > 2)
        {
            TimeGroup?.SetActive(false);
            return;
        }
        TimeGroup?.SetActive(!adFree);
        if (Texttime is not null)
        {
            Texttime.Content = TimeFormat.getTimeFM((int)time);
        }
    }

    /// <summary>The play buttons and countdown, or the finished-level buttons.</summary>
    public void setBtnShow()
    {
        Buttontishi?.SceneObject.SetActive(!iscomplete);
        Buttonpause?.SceneObject.SetActive(!iscomplete);
        buttonGroup?.SetActive(iscomplete);
        TimeGroup?.SetActive(!iscomplete && !adFree);
        if (Buttonnext is not null)
        {
            Buttonnext.Interactable = GData.useLevel is { next: > 0 };
        }
    }

    /// <summary>Input back on; called by the dialogs that switched it off.</summary>
    public virtual void setUIShowhide() => gameinput?.onoff(true);

    /// <summary>The skip: 0.2 s later every piece is finished and the level is won.</summary>
    public void completeallnode() => tgtime = DelaySeconds;

    /// <summary>After a successful extra-time video: 1800 s on the clock, shown and saved.</summary>
    public void andGameTime()
    {
        gameinput?.onoff(true);
        time = GData.addaddleveltime;
        showtime();
        if (GData.useLevel is { } level)
        {
            GArchive.levelresettime(level.ID, GData.addaddleveltime);
        }
    }

    /// <summary>Restart: the level record is reset and the board built afresh; no stamina is spent.</summary>
    public void reopenGame()
    {
        GData.showcomplete = false;
        if (GData.useLevel is { } level)
        {
            GArchive.levelreset(level.ID);
        }
        onOpen();
    }

    /// <summary>The unlimited-time offer or the time-over dialog is done; 0 = the clock is set to 300 s and saved.</summary>
    public void wxtimecallback(int type)
    {
        gameinput?.onoff(true);
        if (type != 0)
        {
            return;
        }
        time = GData.gameleveltime;
        if (GData.useLevel is { } level)
        {
            GArchive.levelresettime(level.ID, GData.gameleveltime);
        }
    }

    /// <summary>
    /// With <paramref name="t"/> 0, opens the level that follows this one in its kind in the view of its play
    /// mode, spending one stamina point unless ad-free.
    /// </summary>
    public void opennext(int t)
    {
        if (t != 0 || GData.useLevel is not { } current)
        {
            return;
        }
        var next = GData.levelVOManage.getnextdata(current.type, current.next);
        if (next is null)
        {
            return;
        }
        // Check the play mode before anything is spent or closed.
        if (next.ptype is not (1 or 2))
        {
            FC.log("next level " + next.ID + " has an unknown play mode " + next.ptype + "; staying on this level");
            return;
        }
        GData.useLevel = next;
        GData.useLevelData = GArchive.getLevelnodedata(next.ID);
        GData.showcomplete = GData.useLevelData is { complete: true };
        if (!adFree)
        {
            spendStamina();
        }
        close();
        var view = next.ptype == 2 ? GValue.Ctrl_Gamellk : GValue.Ctrl_Game;
        if (view == name)
        {
            open();
        }
        else
        {
            FView.open(view);
        }
    }

    public void tishiclick()
    {
        inputOff();
        FSound.playSound(GValue.Sound_Btn);
        ImagetishiTip?.SceneObject.SetActive(false);
        if (adFree)
        {
            GData.lookAD = true;
            setUIShowhide();
            refreshHint();
            return;
        }
        if (GData.gamemode == 1)
        {
            GData.msgtype = hintShareCode;
            FView.open(GValue.Ctrl_MSG);
            return;
        }
        GData.adtype = hintRewardCode;
        GData.adcallback = hintresult;
        FView.open(GValue.Ctrl_AD);
    }

    public void pauseclick()
    {
        inputOff();
        FSound.playSound(GValue.Sound_Btn);
        GData.playing = true;
        FView.open(GValue.Ctrl_Setting);
    }

    public void homeclick()
    {
        FSound.playSound(GValue.Sound_Btn);
        close();
        FView.open(GValue.Ctrl_Home);
    }

    /// <summary>Restart; plays no sound.</summary>
    public void restartclick() => reopenGame();

    /// <summary>The next level: with stamina (or ad-free) at once, else through the unlimited-stamina offer.</summary>
    public void nextclick()
    {
        FSound.playSound(GValue.Sound_Btn);
        if (GArchive.config.tili > 0 || adFree)
        {
            opennext(0);
            return;
        }
        if (GData.gamemode == 1)
        {
            GData.msgtype = 2;
            FView.open(GValue.Ctrl_MSG);
            return;
        }
        GData.adcallback = opennext;
        FView.open(GValue.Ctrl_TiliTip);
    }

    public void wxtimeclick()
    {
        inputOff();
        FSound.playSound(GValue.Sound_Btn);
        GData.wxtimecallback = wxtimecallback;
        FView.open(GValue.Ctrl_TimeTip);
    }

    /// <summary>
    /// Opens tutorial view <paramref name="tipView"/> one second from now unless <paramref name="shown"/>;
    /// <paramref name="markShown"/> then records it in the save, so it shows once in the life of a save.
    /// </summary>
    protected void openTip(bool shown, string tipView, Action markShown)
    {
        if (shown)
        {
            return;
        }
        var tweens = (go?.Runtime ?? EngineRuntime.Current)?.Tweens;
        _tipDelay = tweens?.After(
            TipDelaySeconds,
            () =>
            {
                _tipDelay = null;
                FView.open(tipView);
                markShown();
                ImagetishiTip?.SceneObject.SetActive(true);
            },
            go
        );
    }

    private void cancelTip()
    {
        _tipDelay?.Kill();
        _tipDelay = null;
    }

    private void inputOff()
    {
        if (gameinput is not null)
        {
            gameinput.isopen = false;
        }
    }

    // The stamina panel owns the count while the home screen has made it; without it the record is spent directly.
    private static void spendStamina()
    {
        if (Ctrl_HomeTili.instance is { } panel)
        {
            panel.usetili(1);
        }
        else
        {
            GameStamina.usetili(1);
        }
    }

    // The hint video's result: 0 grants the hint and shows the toast; anything else only gives the input back.
    private void hintresult(int r)
    {
        if (r != 0)
        {
            setUIShowhide();
            refreshHint();
            return;
        }
        GData.lookAD = true;
        setUIShowhide();
        refreshHint();
        GData.admsg = hintRewardCode;
        FView.open(GValue.Ctrl_TextMSG);
    }
}
