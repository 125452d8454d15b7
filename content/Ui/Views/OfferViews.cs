/*
 * Builds the reward offers, the time-over dialog, the share dialog, the toast and the settings,
 * saving each as its own template. Write builds the simple ones inline and hands the rest to
 * Streak, TimeOver and Settings; Streak and TimeOver both call Marks for the row of three daily
 * marks. The templates do not depend on each other, but an exception in one stops those after it.
 * Button names have meaning only within one template: Button1 is the close button of a Streak
 * dialog but the home button in ViewTimeOver.
 */
using Engine.Assets;

namespace Content.Ui.Views;

/// <summary>The dialogs that offer rewards, the share dialog, the toast and the settings.</summary>
public static class OfferViews
{
    /// <summary>Writes the offer, share, toast and settings templates; <paramref name="named"/> holds the named sprites.</summary>
    public static void Write(Kit kit, IReadOnlyDictionary<string, Sprite> named)
    {
        ArgumentNullException.ThrowIfNull(kit);
        ArgumentNullException.ThrowIfNull(named);
        Streak(kit, "ViewTiliTip", "无限体力", "今天看满3次视频，就能获得无限体力！", Icon.Stamina);
        Streak(kit, "ViewTimeTip", "无限时间", "今天看满3次视频，本关时间不再限制！", Icon.Clock);
        TimeOver(kit);

        var tishi = kit.Dialog("ViewTishiTip", "提示", 1400, 950);
        tishi.Close("Buttonback");
        // The indexer throws when a key is missing; by then the two streak dialogs and
        // ViewTimeOver are already saved.
        tishi.Picture("picture", named["ui88"], NamedSprites.RewardWidth, NamedSprites.RewardHeight, 0, 110);
        tishi.Caption("caption", "观看视频，显示拼图的线框提示", -170);
        tishi.Button("ButtonAD", "观看视频", ButtonStyle.Primary, ButtonSize.Large, Icon.Video);
        kit.Save(tishi);

        var ad = kit.Dialog("ViewAD", "免费领取", 1400, 950);
        ad.Close("Buttonback");
        ad.Picture("Imagetile", named["ui91"], NamedSprites.RewardWidth, NamedSprites.RewardHeight, 0, 110);
        ad.Caption("caption", "观看一段短视频，即可领取奖励", -170);
        ad.Button("ButtonAD", "观看视频", ButtonStyle.Primary, ButtonSize.Large, Icon.Video);
        kit.Save(ad);

        var share = kit.Dialog("ViewMSG", "分享有礼", 1400, 1050);
        share.Close("Buttonback");
        share.Picture("Imagetile", named["ui96"], 900, 420, 0, 170);
        share.Picture("Imagead", named["ui101"], 560, 150, 0, -140);
        share.Button("ButtonAD", "分享", ButtonStyle.Confirm, ButtonSize.Large, Icon.Share);
        kit.Save(share);

        var toast = kit.Root("ViewTextMSG");
        var banner = kit.Panel(toast, "toast", PanelStyle.Dark, 1400, 150).At(0.5f, 1f, 0, -260);
        banner.Child("Textmsg").Fill(40, 14, 40, 0).Label("", TextRole.Number).FontSize = 56f;
        kit.Save(toast);

        Settings(kit);
    }

    /// <summary>Three daily marks joined by two connectors, drawn in order, each over its empty socket.</summary>
    private static void Marks(Kit kit, UiNode frame, float y)
    {
        var row = frame.Child("marks", 0, y, 1100, 170);
        for (var i = 0; i < 3; i++)
        {
            // Sockets sit at x = -380, 0 and 380 and rails halfway between, at -190 and 190. The
            // gap between two 150 wide sockets is 230, so a 170 wide rail leaves 30 at each end.
            row.Child($"socket{i + 1}", (i - 1) * 380f, 0, 150, 150).Picture(ScreenArt.Mark(kit.Sprites, lit: false));
            if (i < 2)
            {
                row.Child($"rail{i + 1}", (i - 0.5f) * 380f, 0, 170, 34).Picture(ScreenArt.Connector(kit.Sprites, lit: false));
            }
        }
        // A second pass puts the lit pictures after all the unlit ones, at the same positions.
        // They start hidden, so the saved row shows no progress until nodes are activated by name.
        for (var i = 0; i < 3; i++)
        {
            row.Child($"Imaged{i + 1}", (i - 1) * 380f, 0, 150, 150).Hidden().Picture(ScreenArt.Mark(kit.Sprites, lit: true));
            if (i < 2)
            {
                row.Child($"Imagex{i + 1}", (i - 0.5f) * 380f, 0, 170, 34).Hidden().Picture(ScreenArt.Connector(kit.Sprites, lit: true));
            }
            // Centred 110 below the row's middle, so the text hangs below the 170 high row; keep
            // that space free under it.
            row.Child($"day{i + 1}", (i - 1) * 380f, -110, 200, 60).Label($"第{i + 1}次", TextRole.Caption);
        }
    }

    /// <summary>
    /// Serves both video-streak dialogs, which differ only in name, title, message and icon. The 3
    /// in the message is plain text and must be kept equal to the number of marks drawn by Marks.
    /// </summary>
    private static void Streak(Kit kit, string name, string title, string message, Icon icon)
    {
        var d = kit.Dialog(name, title, 1500, 1000);
        kit.CloseButton(d.Frame, "Button1").At(1f, 1f, -40, -40).Rect.Pivot = new System.Numerics.Vector2(0.5f, 0.5f);
        d.Picture("icon", kit.Sprites.Sticker(icon, 200), 200, 200, 0, 250);
        d.Caption("caption", message, 110, TextRole.Body);
        Marks(kit, d.Frame, -80);
        d.Button("Button2", "观看视频", ButtonStyle.Primary, ButtonSize.Large, Icon.Video);
        kit.Save(d);
    }

    private static void TimeOver(Kit kit)
    {
        var d = kit.Dialog("ViewTimeOver", "时间到！", 1800, 1100);
        d.Picture("icon", kit.Sprites.Sticker(Icon.Clock, 200), 200, 200, 0, 300);
        d.Caption("caption", "时间用完啦！再来一次，或者看视频延长时间吧", 170, TextRole.Body);
        d.Caption("streak", "今天看满3次视频，可获得无限时间", 80, TextRole.Small);
        Marks(kit, d.Frame, -80);
        // Names run 1, 4, 3, 2 in call order, so tie actions to the name and not to the position.
        d.Button("Button1", "主页", ButtonStyle.Secondary, ButtonSize.Small, Icon.Home);
        d.Button("Button4", "重玩", ButtonStyle.Primary, ButtonSize.Small, Icon.Restart);
        var extra = d.Button("Button3", "加时", ButtonStyle.Reward, ButtonSize.Small, Icon.Clock);
        kit.VideoMarker(extra, "video").At(1f, 1f, 20, 30).Rect.LocalScale = new System.Numerics.Vector3(0.7f, 0.7f, 1f);
        var endless = d.Button("Button2", "无限", ButtonStyle.Confirm, ButtonSize.Small, Icon.Infinity);
        kit.VideoMarker(endless, "video").At(1f, 1f, 20, 30).Rect.LocalScale = new System.Numerics.Vector3(0.7f, 0.7f, 1f);
        kit.Save(d);
    }

    private static void Settings(Kit kit)
    {
        var d = kit.Dialog("ViewSetting", "设置", 1500, 1150);
        d.Close("Buttonexit");
        var rows = d.Frame.Child("setgroup", 0, 140, 1300, 560);
        (string Label, Icon Icon, float Y)[] lines = [("音乐", Icon.Music, 190), ("音效", Icon.Sound, 10), ("震动", Icon.Vibrate, -170)];
        foreach (var (label, icon, y) in lines)
        {
            // The label is part of the node names, so translating or rewording it renames the
            // nodes too.
            rows.Child("icon" + label, -560, y, 130, 130).Picture(kit.Sprites.Sticker(icon, 130));
            rows.Child("label" + label, -380, y, 200, 100).Label(label, TextRole.Heading);
        }
        // The y values 190, 10 and -170 repeat those of the label rows above; change them together
        // or a control leaves its label.
        kit.Slider(rows, "Slider1", 760).At(0.5f, 0.5f, 200, 190);
        kit.Slider(rows, "Slider2", 760, UiPalette.Blue).At(0.5f, 0.5f, 200, 10);
        kit.Toggle(rows, "Toggle1").At(0.5f, 0.5f, 480, -170);
        var group = d.Frame.Child("btngroup", 0, -330, 1300, 200);
        kit.Button(group, "Buttonhome", "回到主页", ButtonStyle.Secondary, ButtonSize.Medium, Icon.Home).At(0.5f, 0.5f, -300, 0);
        var skip = kit.Button(group, "Buttonskip", "跳过本关", ButtonStyle.Reward, ButtonSize.Medium, Icon.Skip).At(0.5f, 0.5f, 300, 0);
        kit.VideoMarker(skip, "Imagead").At(1f, 1f, 20, 30).Rect.LocalScale = new System.Numerics.Vector3(0.8f, 0.8f, 1f);
        kit.Save(d);
    }
}
