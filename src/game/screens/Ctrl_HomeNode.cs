using Engine.Scene;
using Engine.UI;
using FW;

namespace hotfix;

/// <summary>One animal-kind node of the home screen: its picture, its completed count and the way into its levels.</summary>
public class Ctrl_HomeNode
{
    /// <summary>The kind's picture.</summary>
    public Image? Imageback { get; set; }

    /// <summary>The "new" badge.</summary>
    public Image? Imagenew { get; set; }

    /// <summary>"completed / maximum"; empty on a node that cannot be chosen.</summary>
    public Text? Textcount { get; set; }

    public Button? Buttonnode { get; set; }

    public SceneObject? go;

    /// <summary>The kind's record; the chosen node's own record becomes <c>GData.useHomeNode</c>.</summary>
    public VO_HomeNode? vo;

    public void init(SceneObject? go)
    {
        this.go = go;
        if (go is not null)
        {
            FC.UIFormat(this, go);
        }
        Imagenew?.SceneObject.SetActive(false);
        Buttonnode?.OnClick.AddListener(nodeclick);
    }

    public void setData(VO_HomeNode vo)
    {
        this.vo = vo;
        Imagenew?.SceneObject.SetActive(vo.hasnew);
        if (Imageback is not null)
        {
            Imageback.Sprite = FC.Res.getAloneSpriteSync(vo.icon);
        }
        changeCount();
    }

    /// <summary>Recounts the kind's completed levels; the count is shown as it is, not capped at the maximum.</summary>
    public void changeCount()
    {
        if (vo is null)
        {
            return;
        }
        vo.count = GArchive.getlevelNodeComplete(vo.type);
        if (Textcount is not null)
        {
            Textcount.Content = vo.isopen ? vo.count + " / " + vo.maxcount : "";
        }
    }

    public void nodeclick()
    {
        FSound.playSound(GValue.Sound_Btn);
        if (vo is null || !vo.isopen)
        {
            return;
        }
        if (GData.gamemode != 0 && vo.type is 102 or 103)
        {
            GData.msgtype = 1;
            FView.open(GValue.Ctrl_MSG);
            return;
        }
        GData.useHomeNode = vo;
        FView.close<Ctrl_Home>();
        FView.open<Ctrl_Level>();
    }
}
