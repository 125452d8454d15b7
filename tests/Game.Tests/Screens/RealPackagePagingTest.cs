/*
 * Swipes through the real cat levels with 60 of them won, checking that the page text, the page
 * index and the nodes agree.
 */
namespace Game.Tests.Screens;

public sealed class RealPackagePagingTest : IDisposable
{
    private readonly RealPackageRun _run = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void Swiping_pages_through_the_cat_levels_from_the_first_opening_and_the_page_text_follows()
    {
        _run.RunToHome();
        // 60 levels won, as the play view records a win: a level record and the kind's finished list.
        RealPackageRun.Finish(101, 60);

        _run.ChooseKind(1);
        Assert.Equal("1/3", _run.Level.Textcount!.Content);
        // 60 won levels plus the next one make 61: two full pages of 24 and 13 on the third.
        Assert.Equal([24, 24, 13], [.. Enumerable.Range(0, 3).Select(_run.ShownOn)]);

        // The third swipe finds no further page, so the text stays at 3/3 and the index, counted
        // from 0, at 2.
        string[] forward = ["2/3", "3/3", "3/3"];
        foreach (var text in forward)
        {
            _run.Swipe(next: true);
            Assert.Equal(text, _run.Level.Textcount.Content);
        }
        Assert.Equal(2, _run.Level.indexpage);
        Assert.True(_run.LevelNode(61).Imagelock!.SceneObject.IsActiveInHierarchy);
        Assert.True(_run.LevelNode(60).ImageIcon!.SceneObject.IsActiveInHierarchy);

        _run.Swipe(next: false);
        Assert.Equal("2/3", _run.Level.Textcount.Content);
        Assert.Equal(1, _run.Level.indexpage);
    }
}
