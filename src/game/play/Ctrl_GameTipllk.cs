using Engine.UI;
using FW;

namespace hotfix;

/// <summary>The tutorial picture of the pair-merge mode, shown over the board once in the life of a save; the board keeps running beneath it.</summary>
public class Ctrl_GameTipllk : ViewBase
{
    public Button? Buttonback { get; set; }

    public override void init()
    {
        layer = GValue.Layer_gametip;
        name = GValue.Ctrl_GameTipllk;
        prefab = "ViewGameTipllk";
    }

    public override void Start() => Buttonback?.OnClick.AddListener(exitclick);

    public void exitclick()
    {
        FSound.playSound(GValue.Sound_Btn);
        close();
    }
}
