using Engine.Runtime;
using Engine.Scene;
using Engine.UI;
using FW;

namespace hotfix;

/// <summary>
/// The stamina panel of the home screen and the one owner of the stamina count: every change goes through
/// <see cref="instance"/>, refreshes the text and writes the configuration record at once. Its
/// <see cref="tili"/> and the record's <c>tili</c> are equal after every operation. The daily rule runs
/// once per run, when the home screen first opens.
/// </summary>
public class Ctrl_HomeTili
{
    /// <summary>The panel made by the home screen; set by <see cref="init"/>.</summary>
    public static Ctrl_HomeTili? instance;

    public Text? Texttilicount { get; set; }

    /// <summary>Always empty.</summary>
    public Text? Texttilitime { get; set; }

    /// <summary>The stamina video offer.</summary>
    public Button? Buttontiliadd { get; set; }

    /// <summary>The unlimited-stamina offer; shown while fewer than three of its videos were watched on the counter's day.</summary>
    public Button? Buttonwujin { get; set; }

    public SceneObject? go;
    public int tili = 5;
    public int maxtili = 5;

    /// <summary>The stamina stamp: renewed when stamina is spent from its maximum or brought up to it.</summary>
    public TiliTime? saveTime;

    public TiliTime? nowTime;
    public float time;

    /// <summary>Takes over the panel root and the stored stamina, then applies the daily stamina rule.</summary>
    public void init(SceneObject? go, int tili, int maxtili, TiliTime? archivetime)
    {
        instance = this;
        this.go = go;
        if (go is not null)
        {
            FC.UIFormat(this, go);
        }
        Buttontiliadd?.OnClick.AddListener(addclick);
        Buttonwujin?.OnClick.AddListener(wujinclick);
        if (Texttilitime is not null)
        {
            Texttilitime.Content = "";
        }
        saveTime = archivetime;
        this.tili = tili;
        this.maxtili = maxtili;
        time = 0;
        if (GData.gamemode == 0)
        {
            formatwuxiantili();
        }
        else
        {
            Buttontiliadd?.SceneObject.SetActive(false);
            Buttonwujin?.SceneObject.SetActive(false);
        }
        saveTime ??= getnewtime();
        setUIData(0);
    }

    /// <summary>One reading of the local clock as a stamp.</summary>
    public static TiliTime getnewtime() =>
        TiliTime.FromDateTime(
            (EngineRuntime.Current ?? throw new InvalidOperationException("no game is running to read the date of")).LocalClock.Now
        );

    /// <summary>"2/3" up to the maximum, the bare count above it.</summary>
    public void setUIData(float cdtime)
    {
        if (Texttilicount is not null)
        {
            Texttilicount.Content = tili <= maxtili ? tili + "/" + maxtili : tili.ToString();
        }
        if (Texttilitime is not null)
        {
            Texttilitime.Content = "";
        }
    }

    /// <summary>Spends stamina, never below 0.</summary>
    public void usetili(int count)
    {
        if (tili >= maxtili)
        {
            saveTime = getnewtime();
        }
        tili = Math.Max(0, tili - count);
        setUIData(0);
        saveTili();
    }

    public void saveTili() => GArchive.saveTiliData(tili, saveTime);

    /// <summary>Adds stamina; there is no upper bound.</summary>
    public void addtili(int count)
    {
        tili += count;
        if (tili >= maxtili)
        {
            saveTime = getnewtime();
        }
        setUIData(0);
        saveTili();
    }

    /// <summary>The share reward: at most one a day; a second share on the same day changes and saves nothing.</summary>
    public void buytili(int count)
    {
        var now = getnewtime();
        var config = GArchive.config;
        TiliTime daystamp;
        int daycount;
        if (config.addtilitime is not null && TiliTime.IsSameDay(config.addtilitime, now))
        {
            if (config.addtilicount > 2)
            {
                return;
            }
            daystamp = config.addtilitime;
            daycount = config.addtilicount;
        }
        else
        {
            daystamp = now;
            daycount = 0;
        }
        tili += count;
        if (tili >= maxtili)
        {
            saveTime = getnewtime();
        }
        setUIData(0);
        GArchive.saveBuyTili(tili, daystamp, GData.gamemode == 0 ? 3 : daycount + 1);
    }

    /// <summary>One video of the unlimited-stamina offer: +3, +6, then +9999.</summary>
    public void buywuxiantili()
    {
        var config = GArchive.config;
        var n = config.wxtlcount;
        config.wxtlcount = n + 1;
        tili += n switch
        {
            0 => 3,
            1 => 6,
            2 => 9999,
            _ => 3,
        };
        setUIData(0);
        GArchive.saveBuyWuxianTili(tili, getnewtime(), config.wxtlcount);
        Buttonwujin?.SceneObject.SetActive(config.wxtlcount < 3);
    }

    /// <summary>
    /// The daily stamina rule. A new day (or no stamp yet) restarts the unlimited-stamina counter, takes
    /// stamina back to the floor after a day that used the offer up, and raises it to the floor when lower.
    /// </summary>
    public void formatwuxiantili()
    {
        var now = getnewtime();
        var config = GArchive.config;
        if (config.wxtltime is not null && TiliTime.IsSameDay(config.wxtltime, now))
        {
            Buttonwujin?.SceneObject.SetActive(config.wxtlcount < 3);
            return;
        }
        config.wxtltime = now;
        if (config.wxtlcount >= 3)
        {
            config.tili = GData.tili;
            tili = GData.tili;
        }
        config.wxtlcount = 0;
        if (config.tili < GData.tili)
        {
            config.tili = GData.tili;
            tili = GData.tili;
        }
        GArchive.saveBuyWuxianTili(tili, now, 0);
        Buttonwujin?.SceneObject.SetActive(true);
    }

    /// <summary>The stamina video offer; the offer itself grants the points before it calls back.</summary>
    public void addclick()
    {
        FSound.playSound(GValue.Sound_Btn);
        GData.adcallback = t =>
        {
            if (t == 0)
            {
                GData.admsg = 101;
                FView.open(GValue.Ctrl_TextMSG);
            }
        };
        GData.adtype = 101;
        FView.open(GValue.Ctrl_AD);
    }

    /// <summary>The unlimited-stamina offer, which calls <see cref="buywuxiantili"/> after each video.</summary>
    public void wujinclick()
    {
        FSound.playSound(GValue.Sound_Btn);
        GData.adcallback = null;
        FView.open(GValue.Ctrl_TiliTip);
    }

    /// <summary>Does nothing: stamina does not refill over time.</summary>
    public void Update(float deltaTime) { }

    public void nextsecond() => setUIData(0);
}
