using System.Collections;
using System.Numerics;
using Mahjong.Engine.Routines;
using Mahjong.Engine.Scene;
using Mahjong.Engine.UI;

namespace Mahjong.Game.UI;

/// <summary>
/// Turns a scroll view into a horizontal strip of pages, one in view at a time, each with a vertical list of
/// its own. A drag that starts sideways snaps to the next or previous page; any other drag scrolls the page's
/// list. Titles and page dots follow the current page, and an optional walk goes through the pages and back.
/// </summary>
/// <remarks>
/// Place it nearer the pages than the scroll view (on the viewport, say), so that it receives the drags
/// first and hands them on once it knows their direction.
/// </remarks>
public class UIScrollRectController : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>The layout's reference width, against which pages are centred.</summary>
    private const float ReferenceWidth = 720;
    private const float PageSnapSeconds = 0.12f;
    private const float AutoScrollMoveSeconds = 0.2f;

    // Layout-set references are assigned before Init by the layout that owns the view.
    public ScrollView mScrollRect = null!;
    public float decelerationRate = 0.168f;
    public RectTransform viewPort = null!;
    public float viewPortX;
    public float viewPortY;
    public Text titleSample = null!;
    public List<Text> titles = [];
    public RectTransform horizontalScrollArea = null!;
    public RectTransform pageSample = null!;
    public int pageSampleX;
    public int pageSampleY;
    public List<RectTransform> pages = [];
    public int pageCount;
    public HorizontalLayoutGroup togglesLayout = null!;
    public GameObject toggleSample = null!;
    public List<GameObject> toggles = [];
    public bool horizontalScrollPage;
    public float verticalItemHeight;
    public float verticalitemHeightSpacing;
    public Routine? verticalItemVisibleCoroutine;
    public int currentPageIndex;
    public bool autoScroll;
    public float autoScrollTime;
    public bool autoScrollOrder;
    public Routine? autoScrollCoroutine;
    public bool isReady;
    public Vector2 beginDragPosition;
    public Vector2 currentDragPosition;
    public int scrollType = -1;
    public int verticalItemTeamMate = 1;

    /// <summary>
    /// Build a copy of the page, title and dot samples under the given parent. The engine has no general
    /// object copy, so the layout that built the samples supplies these.
    /// </summary>
    public Func<GameObject, GameObject> makePageCopy = null!;
    public Func<GameObject, GameObject> makeTitleCopy = null!;
    public Func<GameObject, GameObject> makeToggleCopy = null!;

    // A new move of the strip replaces one still running, so two moves never pull it apart.
    private Routine? horizontalMove;

    public void Init()
    {
        viewPortX = viewPort.Size.X;
        viewPortY = viewPort.Size.Y;
        pageSampleX = (int)pageSample.Size.X;
        pageSampleY = (int)pageSample.Size.Y;
        mScrollRect.OnValueChanged += SetPageVerticalItemsVisible;
    }

    public void SetMaxPageCount(int count)
    {
        pageCount = count;
        pages.Add(pageSample);
        pageSample.AnchoredPosition = PagePosition(0);
        var pageParent = pageSample.GameObject.Parent!;
        for (int i = 1; i < count; i++)
        {
            var page = makePageCopy(pageParent).Transform;
            pages.Add(page);
            page.AnchoredPosition = PagePosition(i);
        }
        SetStripWidth(count);

        titles.Add(titleSample);
        var titleParent = titleSample.GameObject.Parent!;
        for (int i = 1; i < count; i++) titles.Add(makeTitleCopy(titleParent).GetComponent<Text>()!);

        toggles.Add(toggleSample);
        var toggleParent = toggleSample.Parent!;
        for (int i = 1; i < count; i++) toggles.Add(makeToggleCopy(toggleParent));

        UpdateTogglesLayout(count);
        UpdateTitlesAndToggles();
    }

    public void SetPageCount(int count)
    {
        pageCount = Math.Clamp(count, 0, pages.Count);
        for (int i = 0; i < pages.Count; i++) pages[i].GameObject.SetActive(i < pageCount);
        SetStripWidth(pageCount);
        UpdateTogglesLayout(pageCount);
        // Pages taken away from under the view: show the last page left instead of empty strip.
        if (pageCount > 0 && currentPageIndex >= pageCount)
        {
            currentPageIndex = pageCount - 1;
            LocateTargetHorizontalPage(currentPageIndex, 0, 0);
        }
        UpdateTitlesAndToggles();
    }

    public void RemovePage(RectTransform page)
    {
        if (!pages.Remove(page)) return;
        page.GameObject.SetActive(false);
        pages.Add(page);
        for (int i = 0; i < pages.Count; i++) pages[i].AnchoredPosition = PagePosition(i);
        SetPageCount(pageCount - 1);
        UpdateTitlesAndToggles();
    }

    public void SetVerticalItemTeamMateCount(int mateCount) => verticalItemTeamMate = mateCount;

    public void SetPageTitle(IReadOnlyList<string> pageTitles)
    {
        for (int i = 0; i < titles.Count && i < pageTitles.Count; i++) titles[i].Value = pageTitles[i];
    }

    public RectTransform GetCurrentPage() => pages[currentPageIndex];

    public List<RectTransform> GetPages() => pages;

    public void SwitchToPage(int pageIndex, int pageVerticalItemIndex, int pagePreVerticalItemCount, float seconds)
    {
        int page = ClampToPages(pageIndex);
        if (seconds == 0 || page != currentPageIndex)
        {
            currentPageIndex = page;
            LocateTargetPageVerticalPosition(page, pageVerticalItemIndex, pagePreVerticalItemCount, 0);
        }
        LocateTargetHorizontalPage(page, 0, seconds);
    }

    public void StartAutoScroll(float time)
    {
        autoScrollOrder = true;
        autoScrollTime = time;
        autoScroll = true;
        autoScrollCoroutine = StartCoroutine(AutoScrollWalk());
    }

    /// <summary>Starts another walk when auto scroll is on; a walk already running goes on too.</summary>
    public void RestartAutoScroll()
    {
        if (autoScroll) autoScrollCoroutine = StartCoroutine(AutoScrollWalk());
    }

    /// <summary>Stops the walk but leaves auto scroll on, so the next page snap starts it again.</summary>
    public void StopAutoScroll() => StopCoroutine(autoScrollCoroutine);

    /// <summary>Shows the pages the strip overlaps by less than one page width; the others are hidden.</summary>
    public void RefreshHorizontalPagesVisible()
    {
        if (pageCount <= 0) return;
        int w = pageSampleX;
        int h = (pageCount - 1) * (w / 2);
        float x = horizontalScrollArea.AnchoredPosition.X;
        for (int i = 0; i < pageCount && i < pages.Count; i++)
            pages[i].GameObject.SetActive(h - w * (i + 1) < x && x < h - w * (i - 1));
    }

    public void RefreshVerticalItemsVisible()
    {
        StopCoroutine(verticalItemVisibleCoroutine);
        verticalItemVisibleCoroutine = StartCoroutine(UpdateItemsVisible());
    }

    public void SetPageVerticalItemsVisible(Vector2 pos) => RefreshVerticalItemsVisible();

    public void OnBeginDrag(PointerEventData e)
    {
        isReady = false;
        beginDragPosition = e.Position;
        scrollType = -1;
        mScrollRect.Horizontal = false;
        mScrollRect.Vertical = false;
    }

    public void OnDrag(PointerEventData e)
    {
        currentDragPosition = e.Position;
        if (!isReady)
        {
            var moved = currentDragPosition - beginDragPosition;
            if (moved.LengthSquared() < 1e-10f) return;
            if (MathF.Abs(moved.X) > MathF.Abs(moved.Y))
            {
                if (!mScrollRect.Horizontal) ScrollHorizontally();
                scrollType = 0;
            }
            else
            {
                if (!mScrollRect.Vertical) ScrollVertically(GetCurrentPage());
                scrollType = 1;
            }
            isReady = true;
            mScrollRect.DecelerationRate = decelerationRate;
            mScrollRect.OnBeginDrag(e);
            StopCoroutine(autoScrollCoroutine);
        }
        if (scrollType == 0)
        {
            int candidate = currentPageIndex + DragDirection();
            // The first and last pages cannot be dragged past.
            mScrollRect.Horizontal = candidate >= 0 && candidate < pageCount;
            RefreshHorizontalPagesVisible();
        }
        mScrollRect.OnDrag(e);
    }

    /// <summary>A sideways drag moves one page at most, whatever its length or speed: only its direction counts.</summary>
    public void OnEndDrag(PointerEventData e)
    {
        if (isReady)
        {
            mScrollRect.OnEndDrag(e);
            if (mScrollRect.Horizontal && horizontalScrollPage)
            {
                mScrollRect.DecelerationRate = 0;
                int target = ClampToPages(currentPageIndex + DragDirection());
                if (target != currentPageIndex)
                {
                    currentPageIndex = target;
                    LocateTargetPageVerticalPosition(target, 0, 0, 0);
                }
                LocateTargetHorizontalPage(target, 0, PageSnapSeconds);
                if (autoScroll) autoScrollCoroutine = StartCoroutine(AutoScrollWalk());
            }
        }
        beginDragPosition = Vector2.Zero;
        currentDragPosition = Vector2.Zero;
    }

    /// <summary>
    /// Moves the strip to show a page; with prePageCount k, up to k pages before it stay in view. Seconds 0
    /// places it at once.
    /// </summary>
    public void LocateTargetHorizontalPage(int pageIndex, int prePageCount, float seconds)
    {
        if (!mScrollRect.Horizontal) ScrollHorizontally();
        int kept = prePageCount < 0 ? 0 : Math.Min(prePageCount, pageIndex);
        float target = StripX(pageIndex, kept);
        if (seconds != 0)
        {
            StopCoroutine(horizontalMove);
            horizontalMove = StartCoroutine(MoveStrip(horizontalScrollArea.AnchoredPosition.X, target, seconds));
            return;
        }
        SetX(horizontalScrollArea, target);
        RefreshHorizontalPagesVisible();
        UpdateTitlesAndToggles();
    }

    /// <summary>
    /// Scrolls a page's list to an item; with pagePreVerticalItemCount k, up to k items before it stay in view.
    /// The item index is multiplied by the row pitch as it is, whatever the items per row.
    /// </summary>
    public void LocateTargetPageVerticalPosition(int pageIndex, int pageVerticalItemIndex, int pagePreVerticalItemCount, float seconds)
    {
        if (pageIndex < 0 || pageIndex >= pages.Count) return;
        var page = pages[pageIndex];
        if (!mScrollRect.Vertical) ScrollVertically(page);
        int rows = page.ChildCount / Math.Max(1, verticalItemTeamMate);
        float pitch = verticalItemHeight + verticalitemHeightSpacing;
        float limit = 100 + pitch * rows - viewPortY;
        float target = 0;
        if (limit >= 0)
        {
            int m = Math.Max(pageVerticalItemIndex, 0);
            int kept = pagePreVerticalItemCount < 0 ? 0 : Math.Min(m, pagePreVerticalItemCount);
            int j = m < 1 || kept == 0 ? m : m - kept;
            target = MathF.Min(pitch * j, limit);
        }
        if (seconds != 0)
        {
            StartCoroutine(MovePage(page, page.AnchoredPosition.Y, target, seconds));
            return;
        }
        SetY(page, target);
        RefreshVerticalItemsVisible();
    }

    /// <summary>Spreads the dots' spare width evenly on both sides, so the row stays centred.</summary>
    protected void UpdateTogglesLayout(int count)
    {
        float d = toggleSample.Transform.Size.X;
        float width = togglesLayout.Transform.Size.X;
        float spare = width - (0.2f * d * (count - 1) + 1.5f * d * count);
        int side = (int)spare / 2;
        togglesLayout.Padding = togglesLayout.Padding with { Left = side, Right = side };
    }

    protected void UpdateTitlesAndToggles()
    {
        if (titles.Count > 0)
        {
            foreach (var title in titles) title.GameObject.SetActive(false);
            if (currentPageIndex < titles.Count) titles[currentPageIndex].GameObject.SetActive(true);
        }
        foreach (var toggle in toggles)
        {
            toggle.SetActive(false);
            CurrentMark(toggle)?.SetActive(false);
        }
        for (int i = 0; i < pageCount && i < toggles.Count; i++) toggles[i].SetActive(true);
        if (currentPageIndex < toggles.Count) CurrentMark(toggles[currentPageIndex])?.SetActive(true);
    }

    private static GameObject? CurrentMark(GameObject toggle) => toggle.Children.Count > 0 ? toggle.Children[0] : null;

    private Vector2 PagePosition(int index) => new(index * pageSampleX + (pageSampleX - ReferenceWidth) * 0.5f, 0);

    /// <summary>The strip's x that shows a page, never running past the strip's far end.</summary>
    private float StripX(int page, int kept)
    {
        int w = pageSampleX;
        int shown = kept != 0 && page > 0 ? page - kept : page;
        return 0.5f * w * (pageCount - 1) - MathF.Min(w * shown, MathF.Max(0, w * pageCount - viewPortX));
    }

    private void SetStripWidth(int count) =>
        horizontalScrollArea.SetSize(new Vector2(count * pageSampleX, horizontalScrollArea.Size.Y));

    private int ClampToPages(int page) => Math.Max(0, Math.Min(page, pageCount - 1));

    /// <summary>+1 (next page) when the pointer is left of where the drag began, −1 when right, 0 when level.</summary>
    private int DragDirection() =>
        currentDragPosition.X < beginDragPosition.X ? 1 : currentDragPosition.X > beginDragPosition.X ? -1 : 0;

    private void ScrollHorizontally()
    {
        mScrollRect.Horizontal = true;
        mScrollRect.Vertical = false;
        mScrollRect.Content = horizontalScrollArea;
    }

    private void ScrollVertically(RectTransform page)
    {
        mScrollRect.Horizontal = false;
        mScrollRect.Vertical = true;
        mScrollRect.Content = page;
    }

    private static void SetX(RectTransform rect, float x) => rect.AnchoredPosition = rect.AnchoredPosition with { X = x };

    private static void SetY(RectTransform rect, float y) => rect.AnchoredPosition = rect.AnchoredPosition with { Y = y };

    // Counted in single precision, so 0.12 s is six steps and 0.2 s ten.
    private static int FixedSteps(float seconds) => (int)(seconds / GameTime.FixedDeltaTime);

    private IEnumerator MoveStrip(float from, float to, float seconds)
    {
        int steps = FixedSteps(seconds);
        if (steps > 0)
        {
            float unit = (to - from) / steps;
            for (int i = 1; i <= steps; i++)
            {
                yield return WaitForFixedStep.Instance;
                SetX(horizontalScrollArea, from + unit * i);
                RefreshHorizontalPagesVisible();
            }
        }
        UpdateTitlesAndToggles();
    }

    private IEnumerator MovePage(RectTransform page, float from, float to, float seconds)
    {
        int steps = FixedSteps(seconds);
        if (steps <= 0) yield break;
        float unit = (to - from) / steps;
        for (int i = 1; i <= steps; i++)
        {
            yield return WaitForFixedStep.Instance;
            SetY(page, from + unit * i);
        }
    }

    private IEnumerator UpdateItemsVisible()
    {
        yield return null;
        if (currentPageIndex < 0 || currentPageIndex >= pages.Count) yield break;
        var page = GetCurrentPage();
        float top = 0.5f * verticalItemHeight;
        float bottom = -(0.5f * verticalItemHeight + viewPortY + verticalitemHeightSpacing);
        foreach (var child in page.GameObject.Children)
        {
            if (child.GetComponent<UIItem>() is not { } item) continue;
            float y = child.Transform.AnchoredPosition.Y + page.AnchoredPosition.Y;
            item.UpdateState(y < top && y > bottom);
        }
    }

    /// <summary>Walks up to the last page, back down to the first, and so on, one page every autoScrollTime.</summary>
    private IEnumerator AutoScrollWalk()
    {
        while (true)
        {
            yield return new WaitForSeconds(autoScrollTime);
            int current = currentPageIndex;
            int target;
            if (autoScrollOrder)
            {
                target = current + 1;
                if (target >= pageCount) { autoScrollOrder = false; target = current - 1; }
            }
            else
            {
                target = current - 1;
                if (target < 0) { autoScrollOrder = true; target = current + 1; }
            }
            mScrollRect.DecelerationRate = 0;
            target = ClampToPages(target);
            if (target != current)
            {
                currentPageIndex = target;
                LocateTargetPageVerticalPosition(target, 0, 0, 0);
            }
            LocateTargetHorizontalPage(target, 0, AutoScrollMoveSeconds);
        }
    }
}
