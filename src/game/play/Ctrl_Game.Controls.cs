using FW;

namespace hotfix;

// The countdown, the hint, the skip, the buttons, the next level, and what the dialogs call back.
public partial class Ctrl_Game
{
    private const float HintDelaySeconds = 0.2f;
    private const float SkipDelaySeconds = 0.2f;

    public override void Update(float deltaTime)
    {
        if (tgtime > 0)
        {
            tgtime -= deltaTime;
            if (tgtime <= 0)
            {
                foreach (var tile in tiles)
                {
                    tile.adComplete();
                }
                judgmentWin();
            }
        }
        if (tstime > 0)
        {
            tstime -= deltaTime;
            if (tstime <= 0)
            {
                tilebacktip?.setTishiSHow(GData.lookAD);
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
            // Input off first, so the dialog opens once per expiry.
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

    /// <summary>The countdown display; hidden on a day of unlimited time and while ad-free.</summary>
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

    /// <summary>Input back on, the hint outline and hint button refreshed, the number badges refreshed.</summary>
    public void setUIShowhide()
    {
        gameinput?.onoff(true);
        setbacktip();
        setshowtext();
    }

    /// <summary>A granted hint fades the outline in shortly; otherwise the outline is hidden and the hint button offered.</summary>
    public void setbacktip()
    {
        if (GData.lookAD)
        {
            tstime = HintDelaySeconds;
        }
        else
        {
            tstime = 0;
            tilebacktip?.setTishiSHow(false);
        }
        if (!iscomplete)
        {
            Buttontishi?.SceneObject.SetActive(!GData.lookAD);
        }
    }

    /// <summary>Every piece refreshes its number badge.</summary>
    public void setshowtext()
    {
        foreach (var tile in tiles)
        {
            tile.setShowText();
        }
    }

    /// <summary>The play buttons and countdown, or the finished-level buttons.</summary>
    public void setBtnShow()
    {
        if (iscomplete)
        {
            Buttontishi?.SceneObject.SetActive(false);
            Buttonpause?.SceneObject.SetActive(false);
            buttonGroup?.SetActive(true);
            TimeGroup?.SetActive(false);
        }
        else
        {
            Buttontishi?.SceneObject.SetActive(true);
            Buttonpause?.SceneObject.SetActive(true);
            buttonGroup?.SetActive(false);
            TimeGroup?.SetActive(!adFree);
        }
        if (Buttonnext is not null)
        {
            Buttonnext.Interactable = GData.useLevel is { next: > 0 };
        }
    }

    /// <summary>The skip: 0.2 s later every unplaced piece flies home and the level is won.</summary>
    public void completeallnode() => tgtime = SkipDelaySeconds;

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

    /// <summary>Restart: the level record is reset and the level built afresh; no stamina is spent.</summary>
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

    /// <summary>With <paramref name="t"/> 0, opens the level that follows this one in its kind.</summary>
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
        if (next.ptype != 1 && next.ptype != 2)
        {
            FC.log("next level " + next.ID + " has an unknown play mode " + next.ptype + "; staying on this level");
            return;
        }
        GData.useLevel = next;
        GData.useLevelData = GArchive.getLevelnodedata(next.ID);
        GData.showcomplete = GData.useLevelData is { complete: true };
        if (!adFree)
        {
            GameStamina.usetili(1);
        }
        close();
        if (next.ptype == 2)
        {
            FView.open(GValue.Ctrl_Gamellk);
        }
        else
        {
            open();
        }
    }

    public void tishiclick()
    {
        if (gameinput is not null)
        {
            gameinput.isopen = false;
        }
        FSound.playSound(GValue.Sound_Btn);
        ImagetishiTip?.SceneObject.SetActive(false);
        if (adFree)
        {
            GData.lookAD = true;
            setUIShowhide();
            return;
        }
        if (GData.gamemode == 1)
        {
            GData.msgtype = 3;
            FView.open(GValue.Ctrl_MSG);
            return;
        }
        GData.adtype = 201;
        GData.adcallback = tishicallback;
        FView.open(GValue.Ctrl_AD);
    }

    public void pauseclick()
    {
        if (gameinput is not null)
        {
            gameinput.isopen = false;
        }
        FSound.playSound(GValue.Sound_Btn);
        GData.playing = true;
        FView.open(GValue.Ctrl_Setting);
    }

    public void collectclick()
    {
        FSound.playSound(GValue.Sound_Btn);
        GData.collectopentype = GData.useLevel?.type ?? 0;
        GData.collectopenid = map is { keylist.Count: > 0 } ? map.keylist[0] : 0;
        FView.open(GValue.Ctrl_Collect);
    }

    public void homeclick()
    {
        FSound.playSound(GValue.Sound_Btn);
        close();
        FView.open(GValue.Ctrl_Home);
    }

    /// <summary>Restart; plays no sound.</summary>
    public void restartclick() => reopenGame();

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
        if (gameinput is not null)
        {
            gameinput.isopen = false;
        }
        FSound.playSound(GValue.Sound_Btn);
        GData.wxtimecallback = wxtimecallback;
        FView.open(GValue.Ctrl_TimeTip);
    }

    /// <summary>The hint video's result: 0 grants the outline and shows the toast; anything else only gives the input back.</summary>
    private void tishicallback(int r)
    {
        if (r != 0)
        {
            setUIShowhide();
            return;
        }
        GData.lookAD = true;
        setUIShowhide();
        GData.admsg = 201;
        FView.open(GValue.Ctrl_TextMSG);
    }
}
