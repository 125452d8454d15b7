using Engine.Scene;
using Engine.UI;
using FW;

namespace hotfix;

/// <summary>
/// The level select: the chosen kind's levels on swipeable pages of 24. The page count grows with the
/// kind's completed levels up to its maximum; every opening rebuilds the pages from the save, and the page
/// shown carries over between openings, clamped to the new page count.
/// </summary>
public class Ctrl_Level : ViewBase
{
    /// <summary>The paged scroll view, carrying the paging component.</summary>
    public SceneObject? ScrollView1 { get; set; }

    /// <summary>Parent of the pages.</summary>
    public SceneObject? Content { get; set; }

    public Button? Buttonexit { get; set; }

    /// <summary>Page indicator, "2/5".</summary>
    public Text? Textcount { get; set; }

    /// <summary>Levels per page.</summary>
    public int pagenodecount = 24;

    /// <summary>Index of the page shown, from 0.</summary>
    public int indexpage;

    public int maxpage = 1;
    public ScrollViewListener? sv;
    public List<Ctrl_LevelPage> pagelist = [];

    public override void init()
    {
        layer = GValue.layer_level;
        name = GValue.Ctrl_Level;
        prefab = "ViewLevel";
    }

    public override void Start()
    {
        sv = ScrollView1?.GetComponent<ScrollViewListener>();
        if (sv is not null)
        {
            sv.OnPageChange = OnPageChange;
        }
        Buttonexit?.OnClick.AddListener(exitclick);
    }

    public override void onOpen()
    {
        createAllPage();
        setData();
        showtext();
    }

    /// <summary>Rebuilds the pages: (completed + 1) levels, at most the kind's maximum, on pages of 24.</summary>
    public void createAllPage()
    {
        foreach (var page in pagelist)
        {
            Ctrl_LevelPage.recycle(page);
        }
        pagelist.Clear();
        var kind = GData.useHomeNode;
        var a = (kind is null ? 0 : GArchive.getlevelNodeComplete(kind.type)) + 1;
        if (kind is not null && a > kind.maxcount)
        {
            a = kind.maxcount;
        }
        var pages = (int)MathF.Ceiling(a / (float)pagenodecount);
        if (indexpage >= pages)
        {
            indexpage = Math.Max(0, pages - 1);
        }
        maxpage = pages;
        if (Content is not null)
        {
            for (var i = 0; i < pages; i++)
            {
                var page = Ctrl_LevelPage.getNode(Content);
                if (page is not null)
                {
                    pagelist.Add(page);
                }
            }
        }
        sv?.SetMaxIndex(pages);
        sv?.SetCurIndex(indexpage);
        sv?.ResetPosition();
    }

    public void setData()
    {
        var kind = GData.useHomeNode;
        for (var i = 0; i < pagelist.Count; i++)
        {
            var levels = kind is null ? [] : GData.levelVOManage.getpagedata(kind.type, i + 1, pagenodecount);
            pagelist[i].setLevelVO(levels);
            pagelist[i].changeData();
        }
    }

    public void showtext()
    {
        if (Textcount is not null)
        {
            Textcount.Content = indexpage + 1 + "/" + maxpage;
        }
    }

    /// <summary>The paging component's report at the end of every slide.</summary>
    public void OnPageChange(int page)
    {
        indexpage = page;
        showtext();
    }

    public void exitclick()
    {
        FSound.playSound(GValue.Sound_Btn);
        FView.close<Ctrl_Level>();
        FView.open<Ctrl_Home>();
    }
}
