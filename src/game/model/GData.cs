using System.Text.Json.Nodes;

namespace hotfix;

/// <summary>
/// The game's shared state for the run: tuning values, values copied from the save at start-up, and the
/// fields through which views hand each other the chosen kind, level, reward and continuation.
/// Main thread only; nothing here is saved.
/// </summary>
public static class GData
{
    /// <summary>Variant switch; stays 0 in this game.</summary>
    public static int gamemode;

    /// <summary>Which variant of the share-offer dialog opens.</summary>
    public static int msgtype = 1;

    /// <summary>Upward shift in screen pixels added to a touch before an alpha hit test; 0 on the desktop.</summary>
    public static float inputy = 50.0f;

    /// <summary>The settings dialog was opened from a play view.</summary>
    public static bool playing;

    /// <summary>While true the play views' countdown stands still.</summary>
    public static bool focus;

    /// <summary>Vibration: above 0 = on.</summary>
    public static int shake = 1;

    /// <summary>Above 0 = unplaced puzzle pieces show their text label.</summary>
    public static int showtext;

    /// <summary>Daily stamina floor of the new-day rule.</summary>
    public static int tili = 3;

    /// <summary>Stamina maximum.</summary>
    public static int maxtili = 3;

    /// <summary>Stamina granted by one rewarded video.</summary>
    public static int adtilicount = 3;

    /// <summary>Stamina granted by one share.</summary>
    public static int fxtilicount = 1;

    public static int adtimegap = 900;

    /// <summary>1 = the puzzle-mode tutorial has been shown.</summary>
    public static int gametishi;

    /// <summary>1 = the pair-merge tutorial has been shown.</summary>
    public static int llktishi;

    /// <summary>Countdown of a new or reset level, in seconds.</summary>
    public static int gameleveltime = 300;

    /// <summary>Seconds on the clock after the extra-time reward.</summary>
    public static int addaddleveltime = 1800;

    public static List<VO_HomeNode> homenodelist = new();

    /// <summary>The animal kind chosen on the home screen (the home node's own record).</summary>
    public static VO_HomeNode? useHomeNode;

    /// <summary>The level table.</summary>
    public static LevelVOManage levelVOManage = new();

    /// <summary>Album tab to open: a kind, or 0 to keep the last shown.</summary>
    public static int collectopentype;

    /// <summary>Album item to show: the first album key of the level just played.</summary>
    public static int collectopenid;

    /// <summary>The level being played.</summary>
    public static LevelVO? useLevel;

    /// <summary>The level's cached save record when it was opened; null when it had none.</summary>
    public static ArchiveMapData? useLevelData;

    /// <summary>The level was finished when it was opened.</summary>
    public static bool showcomplete;

    /// <summary>The hint has been granted in the current level.</summary>
    public static bool lookAD;

    /// <summary>Reward code on offer in the ad offer dialog.</summary>
    public static int adtype = 101;

    /// <summary>Continuation of the ad and stamina offers, called with 0 on success; never cleared.</summary>
    public static Action<int>? adcallback;

    /// <summary>Code of the toast to show.</summary>
    public static int admsg;

    /// <summary>Continuation of the unlimited-time offer and the time-over dialog, called with 0 on success.</summary>
    public static Action<int>? wxtimecallback;

    /// <summary>The activity list from the backend's reply.</summary>
    public static JsonNode? mirvoactivity;

    /// <summary>Does nothing.</summary>
    public static void run(float deltaTime) { }

    /// <summary>Puts every field back to its program-start value (a fresh run in tests).</summary>
    internal static void Reset()
    {
        gamemode = 0;
        msgtype = 1;
        inputy = 50.0f;
        playing = false;
        focus = false;
        shake = 1;
        showtext = 0;
        tili = 3;
        maxtili = 3;
        adtilicount = 3;
        fxtilicount = 1;
        adtimegap = 900;
        gametishi = 0;
        llktishi = 0;
        gameleveltime = 300;
        addaddleveltime = 1800;
        homenodelist = new();
        useHomeNode = null;
        levelVOManage = new();
        collectopentype = 0;
        collectopenid = 0;
        useLevel = null;
        useLevelData = null;
        showcomplete = false;
        lookAD = false;
        adtype = 101;
        adcallback = null;
        admsg = 0;
        wxtimecallback = null;
        mirvoactivity = null;
    }
}
