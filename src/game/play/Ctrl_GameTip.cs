namespace hotfix;

/// <summary>The tutorial picture of the puzzle mode.</summary>
public class Ctrl_GameTip : TutorialViewBase
{
    public override void init()
    {
        layer = GValue.Layer_gametip;
        name = GValue.Ctrl_GameTip;
        prefab = "ViewGameTip";
    }
}
