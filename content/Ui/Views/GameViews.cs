/*
 * Builds the play screen, two how-to-play dialogs and two piece templates as node trees, and saves
 * each one under its name through the kit. Write is the entry point and runs the three private
 * builders in turn; they share nothing but the kit, and each finishes its tree before handing it
 * to Save. What is saved is a starting state: counters hold sample text, and nodes such as the
 * pointer and the end buttons are inactive. Node names are plain strings, so code that looks a
 * node up by name depends on the exact spelling.
 */
using System.Numerics;
using Engine.Animation;
using Engine.UI;

namespace Content.Ui.Views;

/// <summary>The play view shared by both modes, its tutorial pictures, and the piece templates.</summary>
public static class GameViews
{
    /// <summary>Writes "ViewGame", "ViewGameTip", "ViewGameTipllk", "GameTile" and "GameTilellk".</summary>
    public static void Write(Kit kit)
    {
        ArgumentNullException.ThrowIfNull(kit);
        Board(kit);
        Tutorial(kit, "ViewGameTip", [("drag", "按住碎片拖动"), ("turn", "点击碎片或右键旋转"), ("snap", "放对位置自动吸附")]);
        Tutorial(kit, "ViewGameTipllk", [("half", "按住半边拖动"), ("halfturn", "点击或右键把半边转正"), ("merge", "两个半边对齐就合成小动物")]);
        // Only GameTile gets the Imagetext tag and the Wobble clip, so code that drives both kinds
        // of piece must not count on either. Each call passes a new list, so the two templates
        // share no clip list.
        Tile(kit, "GameTile", badge: true, [AnimationClip.Pop(), AnimationClip.Settle(), AnimationClip.Wobble()]);
        Tile(kit, "GameTilellk", badge: false, [AnimationClip.Pop(), AnimationClip.Settle()]);
    }

    private static void Board(Kit kit)
    {
        var v = kit.Screen("ViewGame", Backdrop.Table);
        // One centred, unscaled frame for the frame images, the pieces and the effects, in draw order.
        v.Child("GameGroupBack").Fill();
        v.Child("GameGroup").Fill();
        v.Child("EffectGroup").Fill();

        var pause = kit.IconButton(v, "Buttonpause", Icon.Pause, ButtonStyle.Secondary, 170).At(0f, 1f, 130, -120);
        pause.Rect.Pivot = new Vector2(0.5f, 0.5f);
        var progress = v.Child("progress").At(0.5f, 1f, -330, -60).Sized(400, 130);
        progress.Picture(kit.Sprites.Pill(UiPalette.Brown.WithAlpha(190), 400, 130));
        progress.Child("piece", 0, 0, 130, 130).At(0f, 0.5f, -30, 4).Picture(kit.Sprites.Sticker(Icon.Album, 130));
        progress.Child("Text1").Fill(90, 10, 20, 0).Label("0/0", TextRole.Number).FontSize = 62f;

        var time = v.Child("TimeGroup").At(0.5f, 1f, 230, -60).Sized(420, 130);
        time.Picture(kit.Sprites.Pill(UiPalette.Brown.WithAlpha(190), 420, 130));
        time.Child("clock", 0, 0, 130, 130).At(0f, 0.5f, -30, 4).Picture(kit.Sprites.Sticker(Icon.Clock, 130));
        time.Child("Texttime").Fill(90, 10, 20, 0).Label("05:00", TextRole.Number).FontSize = 62f;
        // Anchored to the pill's right edge and pushed 350 beyond it, yet still a child of
        // TimeGroup, so it moves and hides with the clock.
        var endless = kit.Button(time, "Buttontime", "无限", ButtonStyle.Reward, ButtonSize.Small, Icon.Infinity).At(1f, 0.5f, 350, 2);
        kit.VideoMarker(endless, "video").At(1f, 1f, 20, 30).Rect.LocalScale = new Vector3(0.7f, 0.7f, 1f);

        var hint = kit.IconButton(v, "Buttontishi", Icon.Hint, ButtonStyle.Reward, 190).At(1f, 1f, -130, -130);
        hint.Rect.Pivot = new Vector2(0.5f, 0.5f);
        kit.VideoMarker(hint, "video").At(1f, 0f, 20, -10).Rect.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        var pointer = v.Child("ImagetishiTip").At(1f, 1f, -330, -130).Sized(170, 120);
        pointer.Rect.Pivot = new Vector2(0.5f, 0.5f);
        pointer.Picture(ScreenArt.Pointer(kit.Sprites));
        pointer.Object.SetActive(false);

        var album = kit.IconButton(v, "Buttoncollect", Icon.Album, ButtonStyle.Primary, 190).At(1f, 1f, -130, -370);
        album.Rect.Pivot = new Vector2(0.5f, 0.5f);
        kit.NewBadge(album, "Imagecollectnew").At(1f, 1f, 50, 10).Hidden().Rect.LocalScale = new Vector3(0.8f, 0.8f, 1f);

        // Hidden as a group: activating this one node brings up all three buttons, which are not
        // hidden themselves.
        var finished = v.Child("buttonGroup").At(0.5f, 0f, 0, 70).Sized(1800, 200).Hidden();
        kit.Button(finished, "Buttonhome", "主页", ButtonStyle.Secondary, ButtonSize.Large, Icon.Home).At(0.5f, 0.5f, -660, 0);
        kit.Button(finished, "Buttonrestart", "重玩", ButtonStyle.Primary, ButtonSize.Large, Icon.Restart).At(0.5f, 0.5f, 0, 0);
        kit.Button(finished, "Buttonnext", "下一关", ButtonStyle.Confirm, ButtonSize.Large, Icon.Next).At(0.5f, 0.5f, 660, 0);
        kit.Save(v);
    }

    private static void Tutorial(Kit kit, string name, (string Step, string Caption)[] steps)
    {
        var d = kit.Dialog(name, "玩法说明", 2300, 1150);
        for (var i = 0; i < steps.Length; i++)
        {
            // Centres step 2 in the frame: x is -700, 0 and 700 for three steps. Cards 640 wide
            // then leave gaps of 60, and the outer edges at 1020 stay inside the half width of
            // 1150. A fourth card would be centred at 1400, outside the dialog.
            var x = (i - 1) * 700f;
            var card = kit.Panel(d.Frame, $"step{i + 1}", PanelStyle.Card, 640, 620).At(0.5f, 0.5f, x, 100);
            card.Child("picture", 0, 50, 560, 400).Picture(ScreenArt.Tutorial(kit.Sprites, steps[i].Step));
            var number = card.Child("number", -250, 240, 110, 110);
            number.Picture(kit.Sprites.Button(ButtonStyle.Primary, 110, 110, round: true));
            number.Child("digit").Fill(0, 12, 0, 0).Label((i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), TextRole.Number);
            card.Child("caption", 0, -215, 600, 100).Label(steps[i].Caption, TextRole.Caption);
        }
        d.Button("Buttonback", "开始游戏", ButtonStyle.Confirm, ButtonSize.Large);
        kit.Save(d);
    }

    /// <summary>A piece: the root carries the animation player, ImageIcon is centred on it with a drop shadow.</summary>
    private static void Tile(Kit kit, string name, bool badge, List<AnimationClip> clips)
    {
        var root = kit.Root(name, 200, 200);
        root.Add<AnimationPlayer>().Clips = clips;
        var icon = root.Child("ImageIcon", 0, 0, 200, 200);
        // The sprite is left null for later code to supply, and raycast off keeps the square image
        // from catching pointer hits.
        icon.Picture(null, raycast: false);
        var shadow = icon.Add<Shadow>();
        shadow.EffectColor = new Engine.Color(0.25f, 0.14f, 0.05f, 0.45f);
        // Positive y points up here, so 10, -10 drops the shadow to the lower right.
        shadow.EffectDistance = new Vector2(10f, -10f);
        if (badge)
        {
            var tag = root.Child("Imagetext", 0, 0, 120, 90).Hidden();
            tag.Picture(kit.Sprites.Pill(UiPalette.Brown.WithAlpha(210), 120, 90));
            tag.Child("Text1").Fill(6, 8, 6, 0).Label("", TextRole.Number);
        }
        kit.Save(root);
    }
}
