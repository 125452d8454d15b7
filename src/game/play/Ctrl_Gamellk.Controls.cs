using FW;

namespace hotfix;

// The countdown, the hint, the skip, the buttons, the next level and the dialogs' results.
public partial class Ctrl_Gamellk
{
    public override void Update(float deltaTime)
    {
        if (tgtime > 0)
        {
            tgtime -= deltaTime;
            if (tgtime <= 0)
            {
                foreach (var tile in tiles.ToArray())
                {
                    tile.adComplete();
                }
                count = 0;
                judgmentWin();
                showcount();
            }
        }
        if (tstime > 0)
        {
            tstime -= deltaTime;
            if (tstime <= 0)
            {
                foreach (var tile in tiles)
                {
                    tile.huizhenAngle();
                }
            }
        }
        if (gameinput is not { isopen: true } || iscomplete || GData.focus || AdFree)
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
            // Input off: the clock stands still until the dialog calls back, so it opens once.
            gameinput.isopen = false;
            GData.wxtimecallback = wxtimecallback;
            FView.open(GValue.Ctrl_TimeOver);
        }
    }

    /// <summary>The clock: hidden after the third unlimited-time video of the day and when ad-free, else whole seconds left.</summary>
    public void showtime()
    {
        if (GArchive.config.wxtimecount > 2)
        {
            TimeGroup?.SetActive(false);
            return;
        }
        TimeGroup?.SetActive(!AdFree);
        if (Texttime is not null)
        {
            Texttime.Content = TimeFormat.getTimeFM((int)time);
        }
    }

    /// <summary>A finished level shows the end-of-level buttons in place of the hint, pause and clock.</summary>
    public void setBtnShow()
    {
        Buttontishi?.SceneObject.SetActive(!iscomplete);
        Buttonpause?.SceneObject.SetActive(!iscomplete);
        buttonGroup?.SetActive(iscomplete);
        TimeGroup?.SetActive(!iscomplete && !AdFree);
        if (Buttonnext is not null)
        {
            Buttonnext.Interactable = GData.useLevel?.next > 0;
        }
    }

    /// <summary>The hint button: the video offer, or at once when ad-free.</summary>
    public void tishiclick()
    {
        inputOff();
        FSound.playSound(GValue.Sound_Btn);
        ImagetishiTip?.SceneObject.SetActive(false);
        if (AdFree)
        {
            GData.lookAD = true;
            setUIShowhide();
            huizhenAngle();
            return;
        }
        GData.adtype = 202;
        GData.adcallback = hintresult;
        FView.open(GValue.Ctrl_AD);
    }

    /// <summary>Input back on; called by the dialogs that switched it off.</summary>
    public void setUIShowhide() => gameinput?.onoff(true);

    /// <summary>With the hint taken every half still to merge turns upright 0.2 s later; the hint button shows while it is not taken.</summary>
    public void huizhenAngle()
    {
        if (GData.lookAD)
        {
            tstime = 0.2f;
        }
        Buttontishi?.SceneObject.SetActive(!GData.lookAD);
    }

    /// <summary>The skip: 0.2 s later every pair counts as merged and the level is won.</summary>
    public void completeallnode() => tgtime = 0.2f;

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

    /// <summary>Restart, without a sound.</summary>
    public void restartclick() => reopenGame();

    /// <summary>The next level: with stamina (or ad-free) at once, else through the unlimited-stamina offer.</summary>
    public void nextclick()
    {
        FSound.playSound(GValue.Sound_Btn);
        if (GArchive.config.tili > 0 || AdFree)
        {
            opennext(0);
            return;
        }
        GData.adcallback = opennext;
        FView.open(GValue.Ctrl_TiliTip);
    }

    /// <summary>With <paramref name="t"/> 0 opens the level after this one in the view of its play mode, spending one stamina point unless ad-free.</summary>
    public void opennext(int t)
    {
        if (t != 0 || GData.useLevel is not { } level)
        {
            return;
        }
        var next = GData.levelVOManage.getnextdata(level.type, level.next);
        if (next is null)
        {
            return;
        }
        if (next.ptype is not (1 or 2))
        {
            FC.log("level " + next.ID + " has no play view for mode " + next.ptype);
            return;
        }
        GData.useLevel = next;
        GData.useLevelData = GArchive.getLevelnodedata(next.ID);
        GData.showcomplete = GData.useLevelData?.complete == true;
        if (!AdFree)
        {
            Ctrl_HomeTili.instance?.usetili(1);
        }
        close();
        FView.open(next.ptype == 2 ? GValue.Ctrl_Gamellk : GValue.Ctrl_Game);
    }

    public void wxtimeclick()
    {
        inputOff();
        FSound.playSound(GValue.Sound_Btn);
        GData.wxtimecallback = wxtimecallback;
        FView.open(GValue.Ctrl_TimeTip);
    }

    /// <summary>The unlimited-time offer or the time-over dialog closed: input back on; with 0 a full clock, saved.</summary>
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

    /// <summary>The extra-time reward: input back on and 1800 s on the clock, shown and saved.</summary>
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

    /// <summary>Restart: the level's record is reset and the board built afresh with new animals; no stamina is spent.</summary>
    public void reopenGame()
    {
        GData.showcomplete = false;
        if (GData.useLevel is { } level)
        {
            GArchive.levelreset(level.ID);
        }
        onOpen();
    }

    private static bool AdFree => GArchive.config.mianguanggao == 1;

    // The video offer's answer for the hint: 0 grants it.
    private void hintresult(int r)
    {
        if (r != 0)
        {
            setUIShowhide();
            huizhenAngle();
            return;
        }
        GData.lookAD = true;
        setUIShowhide();
        huizhenAngle();
        GData.admsg = 202;
        FView.open(GValue.Ctrl_TextMSG);
    }

    private void inputOff()
    {
        if (gameinput is not null)
        {
            gameinput.isopen = false;
        }
    }
}
