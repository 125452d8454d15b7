using Engine.UI;
using FW;

namespace hotfix;

/// <summary>The publisher message box: one text and a close button, above every other dialog but the toast.</summary>
public class Ctrl_MirvoMSG : ViewBase
{
    public Text? Textmsg { get; set; }

    public Button? Buttonback { get; set; }

    public override void init()
    {
        layer = GValue.layer_mirvomsg;
        name = GValue.Ctrl_MirvoMSG;
        prefab = "ViewMirvoMSG";
    }

    public override void Start() => Buttonback?.OnClick.AddListener(backclick);

    /// <summary>Opens the box (or leaves it open) showing <paramref name="msg"/> as plain text; <paramref name="key"/> is not used.</summary>
    public static void showmsg(string key, string msg)
    {
        FView.open<Ctrl_MirvoMSG>();
        var box = FView.getView<Ctrl_MirvoMSG>();
        if (box?.Textmsg is { } text)
        {
            text.Content = msg ?? "";
        }
    }

    /// <summary>Sets the text of the box.</summary>
    public void setmsg(string key, string msg)
    {
        if (Textmsg is not null)
        {
            Textmsg.Content = msg ?? "";
        }
    }

    public void backclick()
    {
        FSound.playSound(GValue.Sound_Btn);
        close();
    }
}
