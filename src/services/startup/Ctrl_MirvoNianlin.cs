/*
 * Shows the age-rating notice that slclick in Ctrl_MirvoHome opens; its one button plays the click
 * sound and closes it, leaving the start-up chain untouched.
 */
using Engine.UI;
using FW;

namespace hotfix;

/// <summary>The age-rating notice; its whole content is in its template.</summary>
public class Ctrl_MirvoNianlin : ViewBase
{
    public Button? Buttonback { get; set; }

    public override void init()
    {
        layer = GValue.Layer_gametip;
        name = GValue.Ctrl_MirvoNianlin;
        prefab = "ViewMirvoNianlin";
    }

    public override void Start() => Buttonback?.OnClick.AddListener(backclick);

    public void backclick()
    {
        FSound.playSound(GValue.Sound_Btn);
        close();
    }
}
