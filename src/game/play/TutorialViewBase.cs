using Engine.UI;
using FW;

namespace hotfix;

/// <summary>A tutorial picture shown over a play board once in the life of a save; the board keeps running beneath it.</summary>
public abstract class TutorialViewBase : ViewBase
{
    public Button? Buttonback { get; set; }

    public override void Start() => Buttonback?.OnClick.AddListener(exitclick);

    public void exitclick()
    {
        FSound.playSound(GValue.Sound_Btn);
        close();
    }
}
