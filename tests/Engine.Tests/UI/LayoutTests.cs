/*
 * Checks where the grid and row layouts put their children, and how a row adapts its own width.
 * The tests add children of known size, switch one off, let a frame run the layout and compare
 * centres with positions worked out by hand. Positions are measured from the screen centre with y
 * pointing up, so rows further down have smaller y.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class LayoutTests
{
    [Fact]
    public void A_grid_fills_rows_from_the_upper_left_and_skips_inactive_children()
    {
        using var ui = new UiScene();
        var page = ui.Add("ViewLevelPage", Vector2.Zero, new Vector2(400, 300));
        page.Transform.Pivot = new Vector2(0f, 1f); // placement must not depend on the pivot
        var grid = page.AddComponent<GridLayout>();
        grid.CellSize = new Vector2(100, 80);
        grid.Spacing = new Vector2(10, 20);
        grid.Columns = 3;
        grid.PaddingLeft = 5;
        grid.PaddingTop = 7;
        var nodes = Enumerable.Range(0, 5).Select(i => ui.Add("node" + i, Vector2.Zero, new Vector2(10, 10), page)).ToArray();
        nodes[1].SetActive(false);

        ui.RunFrames(1);

        // the pivot is the upper-left corner, at the root's origin
        Vector2 Cell(int col, int row) => UiScene.Screen(5 + col * 110 + 50, -7 - row * 100 - 40);
        Assert.Equal(Cell(0, 0), UiGeometry.ScreenCenter(nodes[0]));
        // Node 1 is inactive and takes no cell, so later nodes move up by one and node 4 opens the
        // second row.
        Assert.Equal(Cell(1, 0), UiGeometry.ScreenCenter(nodes[2]));
        Assert.Equal(Cell(2, 0), UiGeometry.ScreenCenter(nodes[3]));
        Assert.Equal(Cell(0, 1), UiGeometry.ScreenCenter(nodes[4]));
        // The grid also resizes its children, from 10 by 10 to the cell size.
        Assert.Equal(new Vector2(100, 80), nodes[4].Transform.Size);
    }

    [Fact]
    public void A_row_places_the_first_child_at_the_left_skips_inactive_children_and_fits_its_width()
    {
        using var ui = new UiScene();
        var content = ui.Add("Content", Vector2.Zero, new Vector2(50, 300));
        // Anchored and pivoted at the left, so a change of width moves only the right edge and the
        // expected positions hold.
        content.Transform.SetAnchorsAndPivot(new Vector2(0f, 0.5f));
        content.Transform.LocalPosition2 = Vector2.Zero; // left edge at the screen centre
        var row = content.AddComponent<HorizontalLayout>();
        row.Spacing = 20;
        row.PaddingLeft = 10;
        row.PaddingRight = 30;
        row.FitWidthToChildren = true;
        var pages = Enumerable.Range(0, 3).Select(i => ui.Add("page" + i, Vector2.Zero, new Vector2(200, 100), content)).ToArray();
        pages[1].SetActive(false);

        ui.RunFrames(1);

        // Two active pages need only one gap, which gives 460 and replaces the initial width of
        // 50.
        Assert.Equal(10 + 200 + 20 + 200 + 30, content.Transform.Size.X);
        Assert.Equal(UiScene.Screen(10 + 100, 0), UiGeometry.ScreenCenter(pages[0]));
        Assert.Equal(UiScene.Screen(10 + 200 + 20 + 100, 0), UiGeometry.ScreenCenter(pages[2]));

        pages[1].SetActive(true);
        // Rebuild applies the layout at once, so no frame is needed before the checks. Three pages
        // and two gaps make 680.
        row.Rebuild();
        Assert.Equal(10 + 3 * 200 + 2 * 20 + 30, content.Transform.Size.X);
        Assert.Equal(UiScene.Screen(10 + 2 * 220 + 100, 0), UiGeometry.ScreenCenter(pages[2]));
    }
}
