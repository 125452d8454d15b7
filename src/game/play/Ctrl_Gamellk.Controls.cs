namespace hotfix;

// The hint (every half still to merge turns upright) and the skip's end.
public partial class Ctrl_Gamellk
{
    private const float HintDelaySeconds = 0.2f;

    /// <summary>With the hint taken every half still to merge turns upright 0.2 s later; the hint button shows while it is not taken.</summary>
    public void huizhenAngle()
    {
        if (GData.lookAD)
        {
            tstime = HintDelaySeconds;
        }
        Buttontishi?.SceneObject.SetActive(!GData.lookAD);
    }

    /// <summary>This mode has no outline or badges: the hint's answer refreshes the halves' turn and the hint button.</summary>
    protected override void refreshHint() => huizhenAngle();

    /// <summary>Every pair counts as merged and the level is won.</summary>
    protected override void skipDone()
    {
        // Over a copy, so the loop holds whatever finishing a piece does to the board.
        foreach (var tile in tiles.ToArray())
        {
            tile.adComplete();
        }
        count = 0;
        judgmentWin();
        showcount();
    }

    /// <summary>Every half still to merge turns upright.</summary>
    protected override void hintDone()
    {
        foreach (var tile in tiles)
        {
            tile.huizhenAngle();
        }
    }
}
