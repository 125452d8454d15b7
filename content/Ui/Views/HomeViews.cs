/*
 * Builds the home screen as one node tree and saves it as ViewHome. Write lays out the title,
 * calls Stamina for the top left panel, then adds the corner buttons, the card row and the lower
 * button row. It saves only at the end, so an exception on the way means this run saves no
 * ViewHome. Texts such as 3/3 and 0 / 100 are sample values, and the badges, the red dot and the
 * gift button start hidden.
 */
using Engine.Assets;
using Engine.UI;

namespace Content.Ui.Views;

/// <summary>The home screen: the four kind cards, the stamina panel, and the community, share, album and settings buttons.</summary>
public static class HomeViews
{
    /// <summary>The game's own title on the home screen.</summary>
    public const string GameTitle = "萌宠拼拼";

    /// <summary>Writes "ViewHome"; <paramref name="cards"/> holds "ui13" to "ui16".</summary>
    public static void Write(Kit kit, IReadOnlyDictionary<string, Sprite> cards)
    {
        ArgumentNullException.ThrowIfNull(kit);
        ArgumentNullException.ThrowIfNull(cards);
        var v = kit.Screen("ViewHome", Backdrop.Meadow);
        var ribbon = v.Child("titleribbon").At(0.5f, 1f, 0, -30).Sized(1000, 200);
        ribbon.Picture(kit.Sprites.Ribbon(1000, 200));
        var title = ribbon.Child("title").Fill(110, 50, 110, 14).Label(GameTitle, TextRole.Title);
        title.FontSize = 96f;

        Stamina(kit, v);
        var gift = kit.IconButton(v, "Buttonmiangg", Icon.Gift, ButtonStyle.Danger, 170).At(1f, 1f, -320, -110).Hidden();
        gift.Rect.Pivot = new System.Numerics.Vector2(0.5f, 0.5f);
        var settings = kit.IconButton(v, "Button3", Icon.Settings, ButtonStyle.Secondary, 170).At(1f, 1f, -120, -110);
        settings.Rect.Pivot = new System.Numerics.Vector2(0.5f, 0.5f);

        var content = v.Child("Content", 0, -40, 2400, 700);
        // Both arrays run parallel to the loop below and need four entries; the fourth card has an
        // empty count and, at i == 3, a grey tag.
        string[] names = ["猫咪乐园", "狗狗乐园", "小鸟乐园", "敬请期待"];
        string[] counts = ["0 / 100", "0 / 48", "0 / 48", ""];
        for (var i = 0; i < 4; i++)
        {
            // Spreads four cards evenly about the centre: i - 1.5 gives x = -900, -300, 300 and
            // 900, one 600 slot each in the 2400 wide content.
            var node = content.Child($"HomeNode{i + 1}", (i - 1.5f) * 600f, 0, NamedSprites.CardWidth, NamedSprites.CardHeight);
            var back = node.Child("Imageback").Fill();
            // Card 0 takes ui13 and card 3 takes ui16; a missing key throws here.
            var picture = back.Picture(cards[$"ui{13 + i}"]);
            var tag = kit.Pill(node, "kindtag", "kindname", names[i], 330, 100, i == 3 ? UiPalette.GreyDark : UiPalette.Orange);
            tag.At(0.5f, 1f, 0, 40);
            var count = kit.Text(node, "Textcount", counts[i], TextRole.Heading, 380, 90).At(0.5f, 0.5f, 0, -226);
            count.Object.GetComponent<Text>()!.FontSize = 54f;
            kit.NewBadge(node, "Imagenew").At(1f, 1f, 10, -40).Hidden();
            kit.CoverButton(node, "Buttonnode", picture);
        }

        var buttons = v.Child("btngroup").At(1f, 0f, -60, 50).Sized(700, 290);
        (string Name, Icon Icon, ButtonStyle Style, string Caption)[] row =
        [
            ("Button0", Icon.Community, ButtonStyle.Secondary, "社区"),
            ("Button1", Icon.Share, ButtonStyle.Confirm, "分享"),
            ("Button2", Icon.Album, ButtonStyle.Primary, "图鉴"),
        ];
        for (var i = 0; i < row.Length; i++)
        {
            // x is -230, 0 and 230, so buttons 190 wide stand 40 apart. Button3, the settings
            // button, is a child of the screen and not of this group.
            var b = kit.IconButton(buttons, row[i].Name, row[i].Icon, row[i].Style, 190).At(0.5f, 0.5f, (i - 1) * 230f, 40);
            b.Child("caption").At(0.5f, 0f, 0, -40).Sized(220, 70).Label(row[i].Caption, TextRole.Number).FontSize = 46f;
            if (i == 0)
            {
                kit.RedDot(b, "Imagedtdian").At(1f, 1f, -14, -14).Hidden();
            }
        }
        kit.Save(v);
    }

    private static void Stamina(Kit kit, UiNode v)
    {
        var group = v.Child("tiligroup").At(0f, 1f, 60, -50).Sized(900, 160);
        group.Picture(kit.Sprites.Pill(UiPalette.Brown.WithAlpha(190), 620, 130));
        // Replaces the 900 by 160 size set above with the size the pill is drawn at, so the
        // children's anchors refer to a 620 by 130 rectangle.
        group.Rect.SizeDelta = new System.Numerics.Vector2(620, 130);
        group.Child("heart", 20, 4, 170, 170).At(0f, 0.5f, 0, 4).Picture(kit.Sprites.Sticker(Icon.Stamina, 170));
        kit.Text(group, "Texttilicount", "3/3", TextRole.Number, 220, 100).At(0f, 0.5f, 175, 0).Object.GetComponent<Text>()!.FontSize = 64f;
        kit.Text(group, "Texttilitime", "", TextRole.Small, 200, 50, TextAnchor.MiddleLeft).At(0f, 0f, 175, -30);
        var add = kit.IconButton(group, "Buttontiliadd", Icon.Plus, ButtonStyle.Confirm, 120).At(0f, 0.5f, 400, 2);
        kit.VideoMarker(add, "video").At(1f, 0f, 14, -10).Rect.LocalScale = new System.Numerics.Vector3(0.7f, 0.7f, 1f);
        // At 660 from the left edge this lies beyond the pill's 620 width, beside it and not on
        // it.
        kit.Button(group, "Buttonwujin", "无限", ButtonStyle.Reward, ButtonSize.Small, Icon.Infinity).At(0f, 0.5f, 660, 2);
    }
}
