/*
 * Builds the album screen and the two templates that go with it, then saves each through the kit
 * once its tree is complete. The tabs stand in a column at the left edge, so the ribbon, frame,
 * pager and page counter are all shifted 150 units right of centre. The loading cover is added
 * last and starts visible over the whole screen.
 */
using System.Numerics;
using Engine.Animation;
using Engine.UI;

namespace Content.Ui.Views;

/// <summary>The album: three kind tabs, a paged row of album pages, the loading cover; and its page and tile templates.</summary>
public static class CollectViews
{
    /// <summary>Writes "ViewCollect", "ViewCollectPage" and "CollectTile".</summary>
    public static void Write(Kit kit)
    {
        ArgumentNullException.ThrowIfNull(kit);
        var v = kit.Screen("ViewCollect", Backdrop.Wallpaper);
        var ribbon = v.Child("titleribbon").At(0.5f, 1f, 150, -30).Sized(760, 180);
        ribbon.Picture(kit.Sprites.Ribbon(760, 180));
        ribbon.Child("title").Fill(100, 44, 100, 14).Label("动物图鉴", TextRole.Title);
        var exit = kit.BackButton(v, "Buttonexit").At(0f, 1f, 130, -120);
        // At moved the pivot to the upper-left corner with the anchors; centring it again makes
        // (130, -120) the place of the button's middle.
        exit.Rect.Pivot = new Vector2(0.5f, 0.5f);
        var count = v.Child("counter").At(1f, 1f, -70, -60).Sized(420, 130);
        count.Picture(kit.Sprites.Pill(UiPalette.Brown.WithAlpha(190), 420, 130));
        // At replaces the centred placement but keeps the 130 x 130 size; the icon sticks out 30
        // units left of the pill and ends at 100, hence the text's left margin of 90.
        count.Child("album", 0, 0, 130, 130).At(0f, 0.5f, -30, 4).Picture(kit.Sprites.Sticker(Icon.Album, 130));
        count.Child("Textcount").Fill(90, 10, 20, 0).Label("0/0", TextRole.Number).FontSize = 60f;

        Icon[] kinds = [Icon.Cat, Icon.Dog, Icon.Bird];
        string[] names = ["猫咪", "狗狗", "小鸟"];
        for (var i = 0; i < 3; i++)
        {
            // Tab centres fall at 330, 0 and -330, which leaves 30 units between tabs 300 high;
            // the names count from 1.
            var tab = v.Child($"CollectStep{i + 1}").At(0f, 0.5f, 80, 330 - i * 330f).Sized(280, 300);
            var face = tab.Child("Image1", 0, 20, 240, 240);
            var faceImage = face.Picture(ScreenArt.TabFace(kit.Sprites, kinds[i]));
            // Each tab's selection picture starts hidden, so no tab is baked as selected.
            tab.Child("Image2", 0, 20, 280, 280).Hidden().Picture(ScreenArt.TabSelected(kit.Sprites));
            tab.Child("name", 0, -125, 240, 70).Label(names[i], TextRole.Number).FontSize = 46f;
            kit.CoverButton(tab, "Buttonstep", faceImage);
        }

        // The frame is 80 units larger than a page and shares the pager's centre, giving a 40 unit
        // border; move both together.
        kit.Panel(v, "albumframe", PanelStyle.Card, (int)KitLayout.AlbumPageWidth + 80, (int)KitLayout.AlbumPageHeight + 80).At(0.5f, 0.5f, 150, -40);
        LevelViews.Pager(kit, v, "ScrollView1", KitLayout.AlbumPageWidth, KitLayout.AlbumPageHeight, new Vector2(150, -40));
        kit.Pill(v, "pager", "Textpage", "1/1", 280, 110).At(0.5f, 0f, 150, 20);

        var cover = v.Child("loadinggroup").Fill();
        // Taking raycasts keeps presses from reaching the tabs and pages beneath.
        cover.Plain(UiPalette.Cream.WithAlpha(245), raycast: true);
        cover.Child("logo", 0, 160, 300, 300).Picture(kit.Sprites.Sticker(Icon.Album, 300));
        kit.Text(cover, "caption", "图鉴加载中…", TextRole.Heading, 1000, 100).At(0.5f, 0.5f, 0, -60);
        kit.ProgressBar(cover, "loadbar", "Imagejdt", 1400, 70, UiPalette.Orange).At(0.5f, 0.5f, 0, -190);
        kit.Save(v);

        kit.Save(kit.Root("ViewCollectPage", KitLayout.AlbumPageWidth, KitLayout.AlbumPageHeight));

        var tile = kit.Root("CollectTile", 100, 100);
        tile.Add<AnimationPlayer>().Clips = [AnimationClip.Pop(), AnimationClip.Wobble()];
        var icon = tile.Child("ImageIcon", 0, 0, 100, 100);
        icon.Picture(null);
        var shadow = icon.Add<Shadow>();
        shadow.EffectColor = new Engine.Color(0.25f, 0.14f, 0.05f, 0.4f);
        shadow.EffectDistance = new Vector2(12f, -12f);
        // Colour and offset are baked in, so showing the shadow only takes enabling it.
        shadow.Enabled = false;
        kit.Save(tile);
    }
}
