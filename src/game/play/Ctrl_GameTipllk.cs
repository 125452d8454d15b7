namespace hotfix;

/// <summary>The tutorial picture of the pair-merge mode.</summary>
public class Ctrl_GameTipllk : TutorialViewBase
{
    public override void init()
    {
        layer = GValue.Layer_gametip;
        name = GValue.Ctrl_GameTipllk;
        prefab = "ViewGameTipllk";
    }
}
