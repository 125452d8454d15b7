using FW;

namespace hotfix;

// The hint outline, the skip's end, the number badges and the album button.
public partial class Ctrl_Game
{
    private const float HintDelaySeconds = 0.2f;

    /// <summary>Input back on, the hint outline and hint button refreshed, the number badges refreshed.</summary>
    public override void setUIShowhide()
    {
        base.setUIShowhide();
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

    public void collectclick()
    {
        FSound.playSound(GValue.Sound_Btn);
        GData.collectopentype = GData.useLevel?.type ?? 0;
        GData.collectopenid = map is { keylist.Count: > 0 } ? map.keylist[0] : 0;
        FView.open(GValue.Ctrl_Collect);
    }

    /// <summary>Every unplaced piece flies home and the level is won.</summary>
    protected override void skipDone()
    {
        foreach (var tile in tiles)
        {
            tile.adComplete();
        }
        judgmentWin();
    }

    /// <summary>The outline is shown or hidden as the hint says.</summary>
    protected override void hintDone() => tilebacktip?.setTishiSHow(GData.lookAD);
}
