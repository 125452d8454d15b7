/*
 * Drives a paging scroll view with simulated drags and checks which page it settles on, where the
 * content stops and what it reports. The constructor builds the view and collects the page numbers
 * passed to OnPageChange in _pages. Most tests call GoTo for a known start page, then Swipe, then
 * run the host long enough for the slide to finish. Slides advance with the host's time, so the
 * seconds run between two steps are part of what is tested.
 */
using System.Numerics;
using Engine.Scene;
using Engine.UI;
using FW;

namespace Game.Tests.Framework;

public sealed class ScrollViewListenerTest : IDisposable
{
    private const float PageWidth = 1000f;

    private readonly FrameworkFixture _game = new();
    private readonly ScrollViewListener _listener;
    private readonly SceneObject _content;
    private readonly List<int> _pages = [];

    public ScrollViewListenerTest()
    {
        // Five pages side by side; the content's pivot is the first page's centre, so page i sits at x = -1000 i.
        var view = new SceneObject("ScrollView1");
        view.SetParent(_game.UiRoot, keepWorldPlacement: false);
        view.Transform.Size = new Vector2(PageWidth, 600);
        view.AddComponent<Image>();
        _content = new SceneObject("content");
        _content.SetParent(view);
        _content.Transform.Size = new Vector2(5 * PageWidth, 600);
        _content.Transform.Pivot = new Vector2(0.1f, 0.5f);
        _content.Transform.LocalPosition = Vector3.Zero;
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Content = _content;
        _listener = view.AddComponent<ScrollViewListener>();
        _listener.SingleItemWidth = PageWidth;
        _listener.content = _content.Transform;
        _listener.OnPageChange = _pages.Add;
    }

    public void Dispose() => _game.Dispose();

    private float ContentX => _content.Transform.LocalPosition.X;

    /// <summary>
    /// Either speed or distance is enough to turn. 300 over 60 frames is 5 a frame and slides back;
    /// 100 over 6 frames is about 17 a frame and turns; 800 over 240 frames is only 3.3 a frame but
    /// turns by its length. A negative dx leads to the next page.
    /// </summary>
    [Theory]
    [InlineData(1, -300, 60, 1)] // slow and short: slides back
    [InlineData(1, 300, 60, 1)]
    [InlineData(1, -100, 6, 2)] // a fast flick turns
    [InlineData(1, 100, 6, 0)]
    [InlineData(1, -800, 240, 2)] // slow but long turns
    [InlineData(2, 800, 240, 1)]
    [InlineData(3, -100, 6, 4)] // onto the last page
    public void ADragTurnsOrSlidesBackAndReportsThePage(int start, float dx, int frames, int page)
    {
        GoTo(start);

        Swipe(dx, frames);
        _game.Host.RunSeconds(0.6f);

        Assert.Equal(page, _listener.CurIndex);
        // A slide back to the start page is reported as well, exactly once, just like a turn.
        Assert.Equal([page], _pages);
        Assert.Equal(-PageWidth * page, ContentX, 0.01f);
        Assert.True(_listener.canMove);
    }

    [Theory]
    [InlineData(0, 800)]
    [InlineData(0, 100)]
    [InlineData(4, -800)]
    [InlineData(4, -100)]
    public void ATurnPastEitherEndStartsNoSlideAndTheContentSpringsBack(int end, float dx)
    {
        GoTo(end);

        Swipe(dx, dx is 800 or -800 ? 240 : 6);
        _game.Host.RunSeconds(1f);

        Assert.Equal(end, _listener.CurIndex);
        Assert.Empty(_pages);
        Assert.Equal(-PageWidth * end, ContentX, 0.5f);
    }

    [Fact]
    public void ThePageIsReportedWhenTheSlideEnds()
    {
        GoTo(1);

        Swipe(-100, 6);
        // canMove is false while the slide runs. The two steps of 0.3 seconds show that the slide
        // ends after the first and by the end of the second.
        Assert.False(_listener.canMove);
        _game.Host.RunSeconds(0.3f);
        Assert.Empty(_pages);
        _game.Host.RunSeconds(0.3f);

        Assert.Equal([2], _pages);
        Assert.True(_game.Logged("OnBeginDrag"));
        Assert.True(_game.Logged("OnEndDrag"));
    }

    [Fact]
    public void ADragEndingDuringASlideSlidesToTheCurrentPageAgain()
    {
        GoTo(1);

        Swipe(-100, 6);
        // This drag ends before the first slide is over, so it does not advance to page 3, yet
        // page 2 is reported a second time.
        Swipe(-100, 6);
        _game.Host.RunSeconds(1f);

        Assert.Equal(2, _listener.CurIndex);
        Assert.Equal([2, 2], _pages);
        Assert.Equal(-2 * PageWidth, ContentX, 0.01f);
    }

    [Fact]
    public void PagesCorrectlyAtTheVeryFirstUse()
    {
        // The opener sets the pages before the listener's first frame.
        _listener.SetMaxIndex(3);
        _listener.SetCurIndex(1);
        _listener.ResetPosition();

        Swipe(-100, 6);
        _game.Host.RunSeconds(0.6f);
        Assert.Equal(-2 * PageWidth, ContentX, 0.01f);
        // Three pages: the third is the last.
        Swipe(-100, 6);
        _game.Host.RunSeconds(1f);

        Assert.Equal(2, _listener.MaxIndex);
        Assert.Equal(2, _listener.CurIndex);
        Assert.Equal([2], _pages);
        // ResetPosition returns to the page last given to SetCurIndex, here 1, although swiping
        // has since moved CurIndex to 2.
        _listener.ResetPosition();
        Assert.Equal(-PageWidth, ContentX);
    }

    [Fact]
    public void SetCurIndexThenResetPositionLeavesTheContentOnThatPage()
    {
        _game.Host.RunFrames();
        _content.Transform.LocalPosition = new Vector3(0, 7, 0);

        _listener.SetCurIndex(2);
        _content.Transform.LocalPosition = new Vector3(-123, 7, 0);
        _listener.ResetPosition();

        // The stray x of -123 has no influence, since x is set outright from the page, while y
        // keeps its 7.
        Assert.Equal(new Vector3(-2 * PageWidth, 7, 0), _content.Transform.LocalPosition);
    }

    private void GoTo(int page)
    {
        // SetMaxIndex takes a page count, so 5 makes index 4 the last. The page has to be set
        // before ResetPosition, which places the content by it.
        _listener.SetMaxIndex(5);
        _listener.SetCurIndex(page);
        _listener.ResetPosition();
        _game.Host.RunFrames();
    }

    private void Swipe(float dx, int frames)
    {
        // The start side depends on the direction, so that the longest drag, 800, runs between 240
        // and 1040 either way.
        var from = new Vector2(dx < 0 ? 1040 : 240, 360);
        _game.Host.Drag(from, from + new Vector2(dx, 0), frames);
    }
}
