using Engine.Scene;
using Engine.UI;
using FW;

namespace hotfix;

/// <summary>
/// The hub: four animal-kind nodes with their completed counts, the stamina panel and the community,
/// share, album and settings buttons. Its first opening in a run does the day's housekeeping (the daily
/// stamina and unlimited-time counters), starts the music and preloads a video; later openings only
/// refresh the ad-free visibility and the counts.
/// </summary>
public class Ctrl_Home : ViewBase
{
    public SceneObject? btngroup { get; set; }

    /// <summary>Root of the stamina panel; hidden while the game is ad-free.</summary>
    public SceneObject? tiligroup { get; set; }

    public SceneObject? Content { get; set; }

    /// <summary>Red dot on the community button while the platform reports unread notifications.</summary>
    public SceneObject? Imagedtdian { get; set; }

    /// <summary>Gift-code dialog; hidden at the first opening and never shown again.</summary>
    public Button? Buttonmiangg { get; set; }

    /// <summary>Community page.</summary>
    public Button? Button0 { get; set; }

    /// <summary>Share offer; hidden while the game is ad-free.</summary>
    public Button? Button1 { get; set; }

    /// <summary>Album.</summary>
    public Button? Button2 { get; set; }

    /// <summary>Settings.</summary>
    public Button? Button3 { get; set; }

    public SceneObject? HomeNode1 { get; set; }
    public SceneObject? HomeNode2 { get; set; }
    public SceneObject? HomeNode3 { get; set; }
    public SceneObject? HomeNode4 { get; set; }

    public Ctrl_HomeTili? tili;
    public List<Ctrl_HomeNode> nodelist = [];

    public override void init()
    {
        layer = GValue.Layer_scene;
        name = GValue.Ctrl_Home;
        prefab = "ViewHome";
    }

    public override void Start()
    {
        Buttonmiangg?.OnClick.AddListener(mianggclick);
        Button0?.OnClick.AddListener(dongtaiclick);
        Button1?.OnClick.AddListener(fenxiangclick);
        Button2?.OnClick.AddListener(collectclick);
        Button3?.OnClick.AddListener(setclick);
        Buttonmiangg?.SceneObject.SetActive(false);
        tili = new Ctrl_HomeTili();
        tili.init(tiligroup, GArchive.config.tili, GData.maxtili, GArchive.config.time);
        setwxtime();
        initgame();
        createAllNode();
        RewardLink.loadad();
    }

    public override void onOpen()
    {
        var adfree = GArchive.config.mianguanggao != 0;
        Button1?.SceneObject.SetActive(!adfree);
        tiligroup?.SetActive(!adfree);
        foreach (var node in nodelist)
        {
            node.changeCount();
        }
    }

    public override void onClose() { }

    public override void Update(float deltaTime)
    {
        tili?.Update(deltaTime);
        Imagedtdian?.SetActive(PlatformLink.exists && PlatformLink.msgcount > 0);
    }

    /// <summary>The daily reset of the unlimited-time counter; runs at the first opening of a run only.</summary>
    public void setwxtime()
    {
        var now = Ctrl_HomeTili.getnewtime();
        var stored = GArchive.config.wxtime;
        if (stored is not null && TiliTime.IsSameDay(stored, now))
        {
            return;
        }
        GArchive.saveWuxianTime(now, 0);
    }

    public void initgame() => FSound.playBackMusic();

    public void createAllNode()
    {
        SceneObject?[] roots = [HomeNode1, HomeNode2, HomeNode3, HomeNode4];
        var kinds = VO_HomeNode.Kinds();
        for (var i = 0; i < kinds.Count; i++)
        {
            var k = kinds[i];
            createNode(roots[i], k.type, k.icon, k.key, k.llkcount, k.isopen, k.hasnew, k.count, k.maxcount);
        }
    }

    public void createNode(
        SceneObject? go,
        int type,
        string icon,
        string key,
        int llkcount,
        bool isopen,
        bool hasnew,
        int count,
        int maxcount
    )
    {
        var vo = new VO_HomeNode
        {
            type = type,
            icon = icon,
            key = key,
            llkcount = llkcount,
            isopen = isopen,
            hasnew = hasnew,
            count = count,
            maxcount = maxcount,
        };
        var node = new Ctrl_HomeNode();
        node.init(go);
        node.setData(vo);
        nodelist.Add(node);
    }

    public void dongtaiclick()
    {
        FSound.playSound(GValue.Sound_Btn);
        if (PlatformLink.exists)
        {
            PlatformLink.MementOpen();
        }
    }

    public void fenxiangclick()
    {
        FSound.playSound(GValue.Sound_Btn);
        GData.msgtype = GData.gamemode == 0 ? 7 : 4;
        FView.open(GValue.Ctrl_MSG);
    }

    public void collectclick()
    {
        FSound.playSound(GValue.Sound_Btn);
        if (GData.gamemode != 0)
        {
            GData.msgtype = 1;
            FView.open(GValue.Ctrl_MSG);
            return;
        }
        GData.collectopentype = 0;
        FView.open(GValue.Ctrl_Collect);
    }

    public void setclick()
    {
        FSound.playSound(GValue.Sound_Btn);
        GData.playing = false;
        FView.open(GValue.Ctrl_Setting);
    }

    public void mianggclick()
    {
        FSound.playSound(GValue.Sound_Btn);
        FView.open(GValue.Ctrl_MianguanggaoTip);
    }
}
