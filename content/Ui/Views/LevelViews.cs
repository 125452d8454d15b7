using System.Numerics;
using Engine.UI;
using SkiaSharp;

namespace Content.Ui.Views;

/// <summary>The level select: a paged scroll view of pages of 6 x 4 level nodes.</summary>
public static class LevelViews
{
    /// <summary>Writes "ViewLevel", "ViewLevelPage" and "ViewLevelNode".</summary>
    public static void Write(Kit kit)
    {
        ArgumentNullException.ThrowIfNull(kit);
        var v = kit.Screen("ViewLevel", Backdrop.Sky);
        var ribbon = v.Child("titleribbon").At(0.5f, 1f, 0, -30).Sized(860, 180);
        ribbon.Picture(kit.Sprites.Ribbon(860, 180));
        ribbon.Child("title").Fill(100, 44, 100, 14).Label("选择关卡", TextRole.Title);
        var exit = kit.BackButton(v, "Buttonexit").At(0f, 1f, 130, -120);
        exit.Rect.Pivot = new Vector2(0.5f, 0.5f);
        Pager(kit, v, "ScrollView1", KitLayout.LevelPageWidth, KitLayout.LevelPageHeight, new Vector2(0, -50));
        kit.Pill(v, "pager", "Textcount", "1/1", 280, 110).At(0.5f, 0f, 0, 40);
        kit.Save(v);

        var page = kit.Root("ViewLevelPage", KitLayout.LevelPageWidth, KitLayout.LevelPageHeight);
        var grid = page.Add<GridLayout>();
        grid.Columns = KitLayout.LevelColumns;
        grid.CellSize = new Vector2(KitLayout.LevelNodeWidth, KitLayout.LevelNodeHeight);
        grid.Spacing = new Vector2(40f, 45f);
        grid.PaddingLeft = (KitLayout.LevelPageWidth - KitLayout.LevelColumns * KitLayout.LevelNodeWidth - (KitLayout.LevelColumns - 1) * 40f) / 2f;
        grid.PaddingTop = 20f;
        kit.Save(page);

        var node = kit.Root("ViewLevelNode", KitLayout.LevelNodeWidth, KitLayout.LevelNodeHeight);
        var card = node.Child("card").Fill().Picture(kit.Sprites.Panel(PanelStyle.Card, (int)KitLayout.LevelNodeWidth, (int)KitLayout.LevelNodeHeight));
        node.Child("ImageIcon").Fill(26, 40, 26, 20).Picture(null, tint: UiPalette.CreamDeep);
        // The picture of a level that is open but not started: a play button, not a padlock.
        node.Child("Imagelock", 0, 8, 150, 150).Picture(kit.Sprites.PlayBadge(150));
        var percent = kit.Text(node, "Text1", "", TextRole.Heading, 300, 110).At(0.5f, 0.5f, 0, 8);
        percent.Object.GetComponent<Text>()!.FontSize = 76f;
        percent.Object.GetComponent<Text>()!.Color = UiPalette.OrangeDark.ToEngine();
        kit.CoverButton(node, "Button1", card);
        kit.Save(node);
    }

    /// <summary>
    /// A horizontal paged scroll view named <paramref name="name"/> showing one page of w x h: a clear
    /// image that takes drags anywhere on it, a masked "Viewport" whose left edge is its origin, and
    /// "Content" there, laying pages side by side and widening to them. Page i sits at content x = -w × i; the game's paging listener on the view snaps to pages.
    /// </summary>
    public static UiNode Pager(Kit kit, UiNode parent, string name, float width, float height, Vector2 at)
    {
        ArgumentNullException.ThrowIfNull(kit);
        ArgumentNullException.ThrowIfNull(parent);
        var view = parent.Child(name, at.X, at.Y, width, height);
        view.Plain(SKColors.Transparent, raycast: true);
        var viewport = view.Child("Viewport");
        viewport.Rect.Pivot = new Vector2(0f, 0.5f);
        viewport.Rect.Stretch();
        viewport.Add<RectMask>();
        var content = viewport.Child("Content");
        content.Rect.AnchorMin = new Vector2(0f, 0.5f);
        content.Rect.AnchorMax = new Vector2(0f, 0.5f);
        content.Rect.Pivot = new Vector2(0f, 0.5f);
        content.Rect.SizeDelta = new Vector2(width, height);
        content.Rect.AnchoredPosition = Vector2.Zero;
        var row = content.Add<HorizontalLayout>();
        row.FitWidthToChildren = true;
        row.ChildAlignment = TextAnchor.MiddleLeft;
        var scroll = view.Add<ScrollRect>();
        scroll.Content = content.Object;
        scroll.Viewport = viewport.Object;
        scroll.Horizontal = true;
        scroll.Vertical = false;
        scroll.Inertia = false;
        scroll.MovementType = MovementType.Elastic;
        var pager = view.Add<FW.ScrollViewListener>();
        pager.SingleItemWidth = width;
        pager.content = content.Rect;
        return view;
    }
}
