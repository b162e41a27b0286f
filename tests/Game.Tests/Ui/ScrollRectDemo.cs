using System.Numerics;
using Mahjong.Engine.Scene;
using Mahjong.Engine.UI;
using Mahjong.Game.UI;

namespace Mahjong.GameTests.Ui;

/// <summary>
/// A small paged view that shows how the paged scroll controller is laid out and set up: full-width pages of
/// item rows under one title, with the page dots below. The paged scroll tests run on it.
/// </summary>
internal static class ScrollRectDemo
{
    public const float PageWidth = 720;
    public const float ItemHeight = 100;
    public const float ItemSpacing = 20;
    private const float ListPadding = 50;
    private const float TitleHeight = 80;
    private const float DotsHeight = 40;
    private const float DotSize = 24;

    private static readonly Color PageColor = new(0.95f, 0.91f, 0.82f);
    private static readonly Color ItemColor = new(0.78f, 0.25f, 0.2f);
    private static readonly Color DotColor = new(0.5f, 0.5f, 0.5f, 0.6f);
    private static readonly Color MarkColor = new(0.98f, 0.8f, 0.3f);

    /// <summary>Builds the view under parent, centred in it, and sets the controller up with its pages.</summary>
    public static UIScrollRectController Build(GameObject parent, int pageCount = 3, int itemsPerPage = 10,
        int itemsPerRow = 2, float viewportHeight = 400)
    {
        var root = Add("PagedScroll", parent, new Vector2(PageWidth, TitleHeight + viewportHeight + DotsHeight));
        var scroll = root.AddComponent<ScrollView>();

        var title = Add("Title", root, new Vector2(PageWidth, TitleHeight), new Vector2(0.5f, 1), new Vector2(0.5f, 1));
        var titleSample = BuildTitle(title);

        var viewport = Add("Viewport", root, new Vector2(PageWidth, viewportHeight), new Vector2(0.5f, 1), new Vector2(0.5f, 1));
        viewport.Transform.AnchoredPosition = new Vector2(0, -TitleHeight);
        viewport.AddComponent(new Image { Color = Color.Clear });
        viewport.AddComponent<RectMask>();
        scroll.Viewport = viewport.Transform;

        var strip = new GameObject("Pages", viewport);
        strip.Transform.Stretch();
        var pageSample = BuildPage(strip, itemsPerPage, itemsPerRow);

        var dots = Add("Dots", root, new Vector2(PageWidth, DotsHeight), new Vector2(0.5f, 0), new Vector2(0.5f, 0));
        // The controller pads the row for dots one and a half wide, so the gap takes the other half.
        var dotsLayout = dots.AddComponent(new HorizontalLayoutGroup { Spacing = 0.7f * DotSize, ChildAlignment = TextAnchor.MiddleLeft });
        var toggleSample = BuildDot(dots);

        var controller = viewport.AddComponent(new UIScrollRectController
        {
            mScrollRect = scroll,
            viewPort = viewport.Transform,
            titleSample = titleSample,
            horizontalScrollArea = strip.Transform,
            pageSample = pageSample.Transform,
            togglesLayout = dotsLayout,
            toggleSample = toggleSample,
            horizontalScrollPage = true,
            verticalItemHeight = ItemHeight,
            verticalitemHeightSpacing = ItemSpacing,
            makePageCopy = p => BuildPage(p, itemsPerPage, itemsPerRow),
            makeTitleCopy = p => BuildTitle(p).GameObject,
            makeToggleCopy = BuildDot,
        });
        controller.Init();
        controller.SetVerticalItemTeamMateCount(itemsPerRow);
        controller.SetMaxPageCount(pageCount);
        controller.SetPageTitle(Enumerable.Range(1, pageCount).Select(i => $"Page {i}").ToList());
        controller.SwitchToPage(0, 0, 0, 0);
        return controller;
    }

    private static GameObject BuildPage(GameObject strip, int itemCount, int itemsPerRow)
    {
        int rows = (itemCount + itemsPerRow - 1) / itemsPerRow;
        float pitch = ItemHeight + ItemSpacing;
        var page = Add("Page", strip, new Vector2(PageWidth, 2 * ListPadding + pitch * rows), new Vector2(0, 1), new Vector2(0, 1));
        float cellWidth = PageWidth / itemsPerRow;
        for (int i = 0; i < itemCount; i++)
        {
            int row = i / itemsPerRow, column = i % itemsPerRow;
            var item = Add($"Item{i}", page, new Vector2(cellWidth - ItemSpacing, ItemHeight), new Vector2(0, 1), new Vector2(0.5f, 0.5f));
            item.Transform.AnchoredPosition = new Vector2((column + 0.5f) * cellWidth, -(ListPadding + row * pitch + ItemHeight / 2));
            item.AddComponent(new Image { Color = ItemColor });
            var label = new GameObject("Label", item);
            label.Transform.Stretch();
            label.AddComponent(new Text { Value = $"Item {i + 1}", FontSize = 36 });
            item.AddComponent(new ScrollRectDemoItem { mContent = label });
        }
        page.AddComponent(new Image { Color = PageColor, RaycastTarget = false });
        return page;
    }

    private static Text BuildTitle(GameObject parent)
    {
        var title = new GameObject("PageTitle", parent);
        title.Transform.Stretch();
        return title.AddComponent(new Text { FontSize = 44, Bold = true, Color = Color.White });
    }

    private static GameObject BuildDot(GameObject parent)
    {
        var dot = Add("Dot", parent, new Vector2(DotSize, DotSize));
        var mark = new GameObject("Current", dot);
        mark.Transform.Stretch();
        mark.AddComponent(new Image { Color = MarkColor });
        dot.AddComponent(new Image { Color = DotColor });
        return dot;
    }

    private static GameObject Add(string name, GameObject parent, Vector2 size, Vector2? anchor = null, Vector2? pivot = null)
    {
        var go = new GameObject(name, parent);
        go.Transform.AnchorMin = go.Transform.AnchorMax = anchor ?? new Vector2(0.5f, 0.5f);
        go.Transform.Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        go.Transform.SizeDelta = size;
        return go;
    }
}
