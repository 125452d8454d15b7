/*
 * Builds the publisher's screens and dialogs, from start-up to loading, plus the node template for
 * one activity, and saves each under its own name. Write calls the builders one after another;
 * they share only the kit, so their order has no effect on the trees. The dialogs follow one
 * pattern: open the dialog, add content and named buttons, save. Activity and ActivityNode belong
 * together, since the list is as wide as one node. Texts saved empty wait for their content.
 */
using Engine.UI;
using SkiaSharp;

namespace Content.Ui.Views;

/// <summary>The publisher's screens: start-up, message box, age-rating notice, activities, update, agreement, forms, loading.</summary>
public static class PublisherViews
{
    /// <summary>The made-up publisher this game ships under.</summary>
    public const string PublisherName = "爪莓工作室";

    /// <summary>The publisher's Latin name under the logo.</summary>
    public const string PublisherLatin = "PAWBERRY STUDIO";

    /// <summary>Writes every publisher template.</summary>
    public static void Write(Kit kit)
    {
        ArgumentNullException.ThrowIfNull(kit);
        StartUp(kit);
        MessageBox(kit);
        AgeNotice(kit);
        Activity(kit);
        Update(kit);
        Agreement(kit);
        RealName(kit);
        GiftCode(kit);
        Loading(kit);
        ActivityNode(kit);
    }

    private static void ActivityNode(Kit kit)
    {
        var node = kit.Root("ActivityNode", KitLayout.ActivityWidth, 420);
        var picture = node.Child("Imageback").Fill().Plain(UiPalette.CreamDeep, 30f);
        kit.CoverButton(node, "Buttonnode", picture);
        kit.Save(node);
    }

    private static void StartUp(Kit kit)
    {
        var v = kit.Screen("ViewMirvoHome", Backdrop.Publisher);
        v.Child("logo", 0, 200, 420, 420).Picture(ScreenArt.Logo(kit.Sprites));
        var name = kit.Text(v, "publisher", PublisherName, TextRole.Title, 1400, 130).At(0.5f, 0.5f, 0, -75);
        name.Object.GetComponent<Text>()!.FontSize = 104f;
        kit.Text(v, "publisherlatin", PublisherLatin, TextRole.Heading, 1400, 80).At(0.5f, 0.5f, 0, -165).Object.GetComponent<Text>()!.Color = UiPalette.BrownSoft.ToEngine();
        var age = v.Child("Buttonsl").At(1f, 1f, -150, -60).Sized(170, 170);
        age.Rect.Pivot = new System.Numerics.Vector2(0.5f, 1f);
        kit.MakeButton(age, ScreenArt.AgeBadge(kit.Sprites, 170));
        age.Child("caption").At(0.5f, 0f, 0, -50).Sized(260, 60).Label("适龄提示", TextRole.Caption);
        kit.Text(v, "Textmsg", "", TextRole.Caption, 1600, 80).At(0.5f, 0f, 0, 330);
        kit.ProgressBar(v, "jindutiao", "Imagejdt", 1500, 70).At(0.5f, 0f, 0, 230);
        // Saved hidden, while the message and the progress bar are active from the start.
        kit.Button(v, "ButtonTaptap", "登录游戏", ButtonStyle.Primary, ButtonSize.Large).At(0.5f, 0f, 0, 400).Hidden();
        kit.Text(v, "Textversion", "", TextRole.Small, 500, 60, TextAnchor.MiddleRight).At(1f, 0f, -60, 40);
        kit.Text(v, "advice", "抵制不良游戏，拒绝盗版游戏。注意自我保护，谨防受骗上当。\n适度游戏益脑，沉迷游戏伤身。合理安排时间，享受健康生活。", TextRole.Small, 2200, 110).At(0.5f, 0f, 0, 60);
        kit.Save(v);
    }

    private static void MessageBox(Kit kit)
    {
        var d = kit.Dialog("ViewMirvoMSG", "提示", 1400, 820);
        d.Message("Textmsg");
        d.Button("Buttonback", "确定", ButtonStyle.Primary);
        kit.Save(d);
    }

    private static void AgeNotice(Kit kit)
    {
        var d = kit.Dialog("ViewMirvoNianlin", "适龄提示", 2000, 1250);
        d.Picture("badge", ScreenArt.AgeBadge(kit.Sprites, 260), 260, 260, -700, 240);
        // Centred at x = 170 and 1380 wide, the text runs from -520 to 860. The badge ends at
        // -570, which leaves 50 between them, and 140 remain to the frame's edge at 1000.
        d.Text(
            "notice",
            "1.本游戏适合8周岁及以上的玩家。\n"
                + "2.本游戏是一款休闲益智游戏：拼好可爱的猫咪、狗狗和小鸟拼图，或把两个半边合成完整的小动物。画面为卡通风格，不含暴力、恐怖和不适合儿童的内容。\n"
                + "3.游戏中可以观看视频获得体力或提示，也可以完全不看。游戏内没有付费内容。\n"
                + "4.请合理安排游戏时间，每玩一会儿就起来活动，保护眼睛。",
            TextRole.Body,
            // Clear of the badge on the left, with the dialog's margin on the right.
            170,
            40,
            1380,
            760,
            TextAnchor.MiddleLeft
        );
        d.Button("Buttonback", "我知道了", ButtonStyle.Confirm, ButtonSize.Large);
        kit.Save(d);
    }

    private static void Activity(Kit kit)
    {
        var d = kit.Dialog("ViewMirvoActivity", "精彩活动", 1800, 1200);
        d.Close("Buttonback");
        var view = d.Frame.Child("activityview", 0, -30, KitLayout.ActivityWidth + 60, 880);
        // A clear image that still takes raycasts lets a drag start in the gaps between nodes,
        // where nothing else would catch it.
        view.Plain(SKColors.Transparent, raycast: true);
        view.Add<RectMask>();
        // Starts with no height and hangs from the top edge; the layout below makes it grow
        // downwards as nodes are added.
        var list = view.Child("activitygroup").At(0.5f, 1f, 0, 0).Sized(KitLayout.ActivityWidth, 0);
        var layout = list.Add<VerticalLayout>();
        layout.Spacing = 40f;
        layout.PaddingTop = 20f;
        layout.PaddingBottom = 20f;
        // Two nodes 420 high give 20 + 420 + 40 + 420 + 20 = 920, more than the 880 of the view,
        // so the list scrolls from the second node on; one node gives 460.
        layout.FitHeightToChildren = true;
        layout.ChildAlignment = TextAnchor.UpperCenter;
        var scroll = view.Add<ScrollRect>();
        scroll.Content = list.Object;
        // The view is its own viewport: mask, drag area and scroll component sit on the same node.
        scroll.Viewport = view.Object;
        scroll.Horizontal = false;
        scroll.Vertical = true;
        scroll.MovementType = MovementType.Elastic;
        kit.Save(d);
    }

    private static void Update(Kit kit)
    {
        var d = kit.Dialog("ViewMirvoUpdate", "发现新版本", 1500, 900);
        d.Message("Textmsg");
        // Button1 declines and Button2 accepts, as in the agreement dialog; neither builder adds a
        // close button.
        d.Button("Button1", "暂不更新", ButtonStyle.Neutral);
        d.Button("Button2", "立即更新", ButtonStyle.Confirm);
        kit.Save(d);
    }

    private static void Agreement(Kit kit)
    {
        var d = kit.Dialog("ViewMirvoXieyi", "用户协议与隐私政策", 2000, 1200);
        d.Text(
            "agreement",
            "欢迎来到萌宠拼拼！我们非常重视你的个人信息和隐私保护。在开始游戏之前，请仔细阅读并同意以下协议。我们只会收集游戏运行所必需的信息，用于保存进度和提供服务，不会出售你的个人信息。",
            TextRole.Body,
            0,
            190,
            1700,
            380,
            TextAnchor.MiddleLeft
        );
        // Links 520 wide at -560, 0 and 560 leave gaps of 40. The names start at Button3 because
        // Button1 and Button2 are the answers below.
        foreach (var (name, label, x) in new[] { ("Button3", "《用户协议》", -560f), ("Button4", "《隐私政策》", 0f), ("Button5", "《第三方SDK列表》", 560f) })
        {
            var link = d.Frame.Child(name, x, -90, 520, 110);
            kit.MakeButton(link, kit.Sprites.Panel(PanelStyle.Inset, 520, 110));
            var text = link.Child("label").Fill().Label(label, TextRole.Caption);
            text.Color = UiPalette.BlueDark.ToEngine();
        }
        d.Button("Button1", "不同意", ButtonStyle.Neutral);
        d.Button("Button2", "同意并继续", ButtonStyle.Confirm, ButtonSize.Large);
        kit.Save(d);
    }

    private static void RealName(Kit kit)
    {
        var d = kit.Dialog("ViewMirvoRenzhen", "实名认证", 1600, 1100);
        d.Close("Buttonback");
        d.Text("explain", "根据国家规定，游戏用户需要进行实名认证。", TextRole.Body, 0, 290, 1400, 90);
        kit.Input(d.Frame, "InputField1", "请输入真实姓名", 1200).At(0.5f, 0.5f, 0, 130);
        kit.Input(d.Frame, "InputField2", "请输入身份证号码", 1200).At(0.5f, 0.5f, 0, -40);
        // Lies on the right end of the first field, which reaches x = 600 at the same y; adding it
        // after the field puts it on top.
        var close = d.Frame.Child("Imageclose", 560, 130, 90, 90).Hidden();
        close.Picture(kit.Sprites.Glyph(Icon.Close, 90), tint: UiPalette.GreyDark);
        d.Button("Buttonrz", "提交认证", ButtonStyle.Confirm, ButtonSize.Large);
        kit.Save(d);
    }

    private static void GiftCode(Kit kit)
    {
        var d = kit.Dialog("ViewMianGuanggaoTip", "兑换码", 1500, 900);
        d.Close("Buttonback");
        d.Text("explain", "输入兑换码，领取专属奖励", TextRole.Body, 0, 170, 1300, 90);
        kit.Input(d.Frame, "InputField1", "请输入兑换码", 1100).At(0.5f, 0.5f, 0, 20);
        d.Button("Button1", "兑换", ButtonStyle.Primary, ButtonSize.Large, Icon.Gift);
        kit.Save(d);
    }

    private static void Loading(Kit kit)
    {
        var v = kit.Screen("ViewLoading", Backdrop.Publisher);
        v.Child("logo", 0, 140, 360, 360).Picture(ScreenArt.Logo(kit.Sprites));
        kit.Text(v, "caption", "加载中…", TextRole.Heading, 1000, 100).At(0.5f, 0f, 0, 360);
        // The second name, Imagejdt, matches the bar in ViewMirvoHome, but the first differs, so a
        // lookup by the first name works in only one of them.
        kit.ProgressBar(v, "bar", "Imagejdt", 1500, 70).At(0.5f, 0f, 0, 250);
        kit.Save(v);
    }
}
