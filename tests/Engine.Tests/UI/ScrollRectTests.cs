/*
 * Tests how a scroll view limits its content: the spring back after a release, the normalized
 * position, and how the spring gives way to code that moves the content itself. PagedView builds
 * the shared setup, and the tests then drag with the pointer or write the position, run frames and
 * read the content's x. Three 400-wide pages in a 400-wide view leave 1200 - 400 = 800 of travel,
 * so x is in bounds from 0 down to -800.
 */
using System.Numerics;
using Engine.Scene;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class ScrollRectTests
{
    // A 400-wide masked view over three 400-wide pages laid side by side; page 0 shows at content x = 0.
    private static (ScrollRect Scroll, SceneObject Content) PagedView(UiScene ui)
    {
        var view = ui.AddImage("ScrollView1", Vector2.Zero, new Vector2(400, 300)).SceneObject;
        view.AddComponent<RectMask>();
        var scroll = view.AddComponent<ScrollRect>();
        var content = ui.Add("Content", Vector2.Zero, new Vector2(0, 300), view);
        // Anchors and pivot on the left edge make the anchored x equal to the scroll distance,
        // with 0 at the first page.
        content.Transform.AnchorMin = content.Transform.AnchorMax = new Vector2(0f, 0.5f);
        content.Transform.Pivot = new Vector2(0f, 0.5f);
        content.Transform.AnchoredPosition = Vector2.Zero;
        content.AddComponent<HorizontalLayout>().FitWidthToChildren = true;
        for (var i = 0; i < 3; i++)
        {
            ui.Add("page" + i, Vector2.Zero, new Vector2(400, 300), content);
        }
        scroll.Content = content;
        // The content starts with no width; this frame lets the layout fit it to 1200, which the
        // scroll limits depend on.
        ui.RunFrames(1);
        return (scroll, content);
    }

    [Theory]
    [InlineData(150f, 0f)] // past the first page: back to it
    [InlineData(-1000f, -800f)] // past the last page: back to it
    [InlineData(-300f, -300f)] // inside the bounds: stays
    public void Released_content_springs_back_inside_the_bounds(float dragBy, float restX)
    {
        using var ui = new UiScene();
        var (scroll, content) = PagedView(ui);
        var start = UiScene.Screen(0, 0);

        ui.Drag(start, start + new Vector2(dragBy, 0));
        // Content follows the pointer one to one even past the bounds; the correction comes only
        // in the frames after the release.
        Assert.Equal(dragBy, content.Transform.AnchoredPosition.X, 3);
        ui.RunFrames(60);

        Assert.Equal(restX, content.Transform.AnchoredPosition.X, 1);
        Assert.Equal(Vector2.Zero, scroll.OutOfBoundsOffset());
    }

    [Fact]
    public void Normalized_position_runs_from_the_first_page_to_the_last()
    {
        using var ui = new UiScene();
        var (scroll, content) = PagedView(ui);

        scroll.NormalizedPosition = 0.5f;
        // Half of the 800 of travel, with x falling as the position rises.
        Assert.Equal(-400f, content.Transform.AnchoredPosition.X, 3);
        content.Transform.AnchoredPosition = new Vector2(-800, 0);
        Assert.Equal(1f, scroll.NormalizedPosition, 4);
    }

    [Fact]
    public void A_paging_move_after_the_release_is_not_pulled_off_its_path_by_the_spring()
    {
        using var ui = new UiScene();
        var (_, content) = PagedView(ui);
        var start = UiScene.Screen(0, 0);
        ui.Drag(start, start + new Vector2(150, 0)); // out of bounds past the first page
        // like a paging tween: frame calls after the scroll view's, walking the content to page 1
        var walker = content.AddComponent<ContentWalker>();
        walker.From = 150;
        walker.To = -400;

        // The first 8 steps are still out of bounds: each covers 550 / 30, about 18.3, so step 8
        // is at 3.3 and step 9 at -15. There a competing spring would show up as a difference from
        // Placed. The last 10 frames check that the content then rests.
        for (var i = 0; i < 40; i++)
        {
            ui.RunFrames(1);
            Assert.Equal(walker.Placed, content.Transform.AnchoredPosition.X, 3);
        }
        Assert.Equal(-400f, content.Transform.AnchoredPosition.X, 3);
    }

    private sealed class ContentWalker : Component
    {
        private int _frame;

        public float From { get; set; }

        public float To { get; set; }

        public float Placed { get; private set; }

        protected override void Update()
        {
            // The cap at 30 makes the walker keep writing the end position once it has arrived,
            // instead of running past it.
            _frame = Math.Min(_frame + 1, 30);
            // Kept apart from the transform, so the test can compare what was written with what is
            // there at the end of the frame.
            Placed = From + (To - From) * _frame / 30f;
            Transform.AnchoredPosition = new Vector2(Placed, 0);
        }
    }
}
