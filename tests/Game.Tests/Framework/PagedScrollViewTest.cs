/*
 * Checks a paged scroll view by building one by hand under the test UI root and reading back where
 * its content ends up. The constructor registers a 200 by 100 page template with a Text child and
 * wires view, scroll and content together. Each test then calls GeneratePages itself before it
 * looks at the pages.
 */
using System.Numerics;
using Engine.Scene;
using Engine.UI;
using FW;

namespace Game.Tests.Framework;

public sealed class PagedScrollViewTest : IDisposable
{
    private readonly FrameworkFixture _game = new();
    private readonly PagedScrollView _paged;
    private readonly SceneObject _content;

    public PagedScrollViewTest()
    {
        _game.Res.Templates["Page"] = () =>
        {
            var page = new SceneObject("Page");
            page.Transform.Size = new Vector2(200, 100);
            new SceneObject("title").SetParent(page);
            page.GetChild(0).AddComponent<Text>();
            return page;
        };
        var view = new SceneObject("view");
        view.SetParent(_game.UiRoot);
        view.Transform.Size = new Vector2(200, 100);
        _content = new SceneObject("content");
        _content.SetParent(view);
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Content = _content;
        _paged = view.AddComponent<PagedScrollView>();
        _paged.scrollRect = scroll;
        _paged.contentParent = _content.Transform;
        _paged.pagePrefab = "Page";
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void GeneratePagesMakesNumberedPagesAndSizesTheContent()
    {
        // No page count is set in this class, so five is what the component makes unasked; five
        // pages of 200 give the content width of 1000.
        _paged.GeneratePages();

        Assert.Equal(5, _content.ChildCount);
        Assert.Equal("Page 1", _content.GetChild(0).GetComponentInChildren<Text>()!.Content);
        Assert.Equal("Page 5", _content.GetChild(4).GetComponentInChildren<Text>()!.Content);
        Assert.Equal(1000, _content.Transform.Size.X);
    }

    [Fact]
    public void GoToPageTakesTheWorldXOfThatPageAndIgnoresOtherIndexes()
    {
        _paged.GeneratePages();
        _content.GetChild(3).Transform.LocalPosition = new Vector3(150, 0, 0);
        // Read before GoToPage runs, because moving the content carries its child pages along and
        // would change this value.
        var expected = _content.GetChild(3).Transform.WorldPosition.X;

        _paged.GoToPage(3);
        Assert.Equal(expected, _content.Transform.LocalPosition.X);

        // With five pages the valid indexes are 0 to 4, so these two lie just past each end.
        _paged.GoToPage(5);
        _paged.GoToPage(-1);
        Assert.Equal(expected, _content.Transform.LocalPosition.X);
    }
}
