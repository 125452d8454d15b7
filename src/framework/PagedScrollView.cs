using System.Numerics;
using Engine.Scene;
using Engine.UI;

namespace FW;

/// <summary>A second paging component over a scroll view: goes to a page by index and makes numbered pages.</summary>
public sealed class PagedScrollView : Component
{
    private const float PageWidth = 200f;

    public ScrollRect? scrollRect { get; set; }
    public RectTransform? contentParent { get; set; }

    /// <summary>The page template's name, loaded through the resource service.</summary>
    public string pagePrefab { get; set; } = "";

    public int pagesCount { get; set; } = 5;

    /// <inheritdoc />
    protected override void Start() => GoToPage(0);

    /// <summary>Moves the content's local x to the world x of its child number <paramref name="index"/>; other indexes do nothing.</summary>
    public void GoToPage(int index)
    {
        if (contentParent is null || index < 0 || index >= pagesCount || index >= contentParent.SceneObject.ChildCount)
        {
            return;
        }
        var page = contentParent.SceneObject.GetChild(index);
        var p = contentParent.LocalPosition;
        contentParent.LocalPosition = new Vector3(page.Transform.WorldPosition.X, p.Y, 0f);
    }

    /// <summary>Makes <see cref="pagesCount"/> pages under the content, titled "Page 1" onwards.</summary>
    public void GeneratePages()
    {
        if (contentParent is null)
        {
            return;
        }
        for (var k = 1; k <= pagesCount; k++)
        {
            var page = FC.Res.getGameObjectSync(pagePrefab);
            if (page is null)
            {
                FC.log("页面模板未找到：" + pagePrefab);
                return;
            }
            page.SetParent(contentParent.SceneObject, keepWorldPlacement: true);
            var text = page.GetComponentInChildren<Text>();
            if (text is not null)
            {
                text.Content = "Page " + k;
            }
        }
        contentParent.Size = new Vector2(pagesCount * PageWidth, contentParent.Size.Y);
    }

    /// <summary>The page nearest the scroll position (halves to the even neighbour).</summary>
    public int GetCurrentPageIndex() =>
        scrollRect is null ? 0 : (int)Math.Round(scrollRect.NormalizedPosition * (pagesCount - 1), MidpointRounding.ToEven);

    public void GoToNextPage() => GoToPage(Math.Min(GetCurrentPageIndex() + 1, pagesCount - 1));

    public void GoToPreviousPage() => GoToPage(Math.Max(GetCurrentPageIndex() - 1, 0));
}
