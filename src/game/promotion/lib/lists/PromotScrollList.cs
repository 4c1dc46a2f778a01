/*
 * Shows game records as pooled cards and keeps the scroll content as long as those cards need.
 * Records enter through SetInfos or AddInfos, FillInfos binds them to cards made by MakeItems, and
 * UpdateScrollSizeState then switches the hint objects and measures the content. The base class
 * displays what infos already holds; the two derived lists also ask LumenoManagers for records,
 * passing SetInfos or AddInfos as the callback. The shared request tells whether a load is still
 * running and holds back a second one, and hasLoadAllContent stops further paging.
 */
using System.Globalization;

namespace Lumeno;

/// <summary>Which end of its scrollbar a list starts at.</summary>
public enum ScrollbarValueType
{
    ZeroToOne = 0,
    OneToZero = 1,
}

/// <summary>
/// A scrollable list of game cards: one pooled copy of the card template per record, filled in order, with the display
/// events of one fill sent as one batch, and the scroll content sized to exactly the cards and any extra elements.
/// </summary>
public class PromotScrollList : Component
{
    public ScrollView? scrollRect;
    public ScrollbarValueType scrollbarValueType = ScrollbarValueType.OneToZero;
    public UiRectangle? itemParent;
    public LayoutGroup? layoutGroup;
    public PromotDetailFillItem? itemPrefab;
    /// <summary>
    /// Upper bound on the records held; zero or less means no bound.
    /// </summary>
    public int maxCountLimit = -1;
    public bool showDebugLog;
    public bool limitMinShowAreaSize;
    public LayoutElement? layoutElementPreset;
    public List<PromotResponseBodyGameInfoAndResource> infos = [];
    public List<PromotDetailFillItem> items = [];
    public List<SceneObject> emptyItemFlags = [];
    public List<SceneObject> hasItemsFlags = [];
    public List<SceneObject> loadingMoreContentFlags = [];
    public bool hasLoadAllContent;
    public List<SceneObject> dragToLoadMoreContentFlags = [];
    public List<SceneObject> hasLoadAllContentFlags = [];
    public List<LayoutElement?> additionElements = [];
    /// <summary>
    /// Starts as an instance rather than null, so InRequesting can be read before anything has been
    /// requested.
    /// </summary>
    public GetGameInfoRequest request = new();

    protected override void OnStart() => Init();

    /// <summary>The editor's reset: finds the scroll view, the item parent and the layout group.</summary>
    public void Reset() => GetItems();

    [InspectorCommand]
    public virtual void Init()
    {
        FillInfos(0, -1);
        UpdateScrollSizeState();
    }

    public virtual void LoadNextPage() => UpdateScrollSizeState();

    public void SetInfos(List<PromotResponseBodyGameInfoAndResource>? list)
    {
        infos.Clear();
        AddInfos(list);
    }

    public void AddInfos(List<PromotResponseBodyGameInfoAndResource>? list)
    {
        // A null or empty batch is taken as the end of the data, which stops LoadNextPage from
        // asking again.
        if (list is not { Count: > 0 }) hasLoadAllContent = true;
        else
        {
            var startIndex = infos.Count;
            // With a limit of 10, 8 records held and 5 arriving, 2 are taken and the list counts
            // as complete. The lower bound of 0 covers a list already past its limit.
            if (maxCountLimit > 0 && infos.Count + list.Count > maxCountLimit)
            {
                infos.AddRange(list.Take(Math.Max(0, maxCountLimit - infos.Count)));
                hasLoadAllContent = true;
            }
            else infos.AddRange(list);
            // Fills from the first new record on, so cards already shown are not filled again and
            // send no second display event.
            FillInfos(startIndex, -1);
        }
        UpdateScrollSizeState();
    }

    /// <summary>
    /// Both indexes are inclusive, and a negative endIndex means up to the last record. An endIndex
    /// past the end is cut to the last record, and a startIndex beyond that leaves both loops idle.
    /// </summary>
    public void FillInfos(int startIndex, int endIndex)
    {
        if (itemPrefab is null) return;
        // Has to run before the loops, as it guarantees a live card at each index below
        // infos.Count.
        MakeItems(ref items, itemPrefab, infos.Count);
        var last = endIndex >= 0 ? Math.Min(endIndex, infos.Count - 1) : infos.Count - 1;
        for (var i = startIndex; i <= last; i++)
        {
            var card = items[i];
            // MakeItems places copies beside the template, so they are moved under itemParent here
            // when that is a different object.
            if (itemParent is not null && card.Transform.Parent != itemParent) card.Transform.SetParent(itemParent, false);
            card.Transform.LocalScale = itemPrefab.Transform.LocalScale;
            card.FillInfo(infos[i]);
        }
        // A separate pass, so the events go out once the whole range is filled; the flag is true
        // for the last card and marks the end of the batch.
        for (var i = startIndex; i <= last; i++) items[i].SendDisplayedPromotEvent(i == last);
    }

    /// <summary>
    /// The hints follow the cards that are active, not the record count. Loading and drag-for-more
    /// exclude each other and need at least one card, while the all-loaded hint can show on an
    /// empty list too.
    /// </summary>
    public void UpdateScrollSizeState()
    {
        var any = items.Count(i => i is { IsDestroyed: false } && i.SceneObject.ActiveSelf) > 0;
        PromotDetailFillItem.SetActive(emptyItemFlags, !any);
        PromotDetailFillItem.SetActive(hasItemsFlags, any);
        PromotDetailFillItem.SetActive(loadingMoreContentFlags, any && request.InRequesting && !hasLoadAllContent);
        PromotDetailFillItem.SetActive(dragToLoadMoreContentFlags, any && !request.InRequesting && !hasLoadAllContent);
        PromotDetailFillItem.SetActive(hasLoadAllContentFlags, hasLoadAllContent);
        CaculateScrollContentSize();
        // Measures again half a second later, to pick up rectangles that changed in between.
        // Unscaled time lets this happen while the game's clock stands, and the check covers a
        // list destroyed during the wait.
        Tweening.DelayedCall(0.5f, () =>
        {
            if (!IsDestroyed) CaculateScrollContentSize();
        }, unscaled: true);
    }

    [InspectorCommand]
    public void CaculateScrollContentSize()
    {
        if (itemPrefab is not null && layoutElementPreset is null) layoutElementPreset = itemPrefab.GetComponent<LayoutElement>();
        if (scrollRect?.content is null || layoutGroup is null || layoutElementPreset is null) return;
        var area = (scrollRect.Transform as UiRectangle)?.Size ?? Vector2.Zero;
        var n = infos.Count;
        var cell = new Vector2(layoutElementPreset.minWidth, layoutElementPreset.minHeight);
        var padding = layoutGroup.padding;
        float result;
        switch (layoutGroup)
        {
            // Five cards 100 wide with spacing 10 and padding 20 need 500 + 40 + 20 = 560, plus
            // any extra elements.
            case RowLayout row:
                result = CaculateAdditionLayoutSize(0) + GetMinLayoutSize(n, cell.X, row.spacing, padding.Horizontal);
                if (limitMinShowAreaSize) result = MathF.Max(result, area.X);
                SetSizeWithCurrentAnchors(0, result);
                break;
            case ColumnLayout column:
                result = CaculateAdditionLayoutSize(1) + GetMinLayoutSize(n, cell.Y, column.spacing, padding.Vertical);
                if (limitMinShowAreaSize) result = MathF.Max(result, area.Y);
                SetSizeWithCurrentAnchors(1, result);
                break;
            // A grid can be measured only when exactly one direction scrolls, since the other one
            // fixes how many cells fit side by side. With both or neither, the default case leaves
            // the size alone.
            case GridLayout grid when scrollRect.vertical != scrollRect.horizontal:
                grid.cellSize = cell;
                var available = itemParent?.Size ?? area;
                if (scrollRect.vertical)
                {
                    var columns = Math.Max(1, GetMaxElementCount(available.X, cell.X, grid.spacing.X, padding.Horizontal));
                    // Rounds up, so a partly filled row gets its full height: 7 records in 3
                    // columns give (7 + 2) / 3 = 3 rows. The minimum of one column above keeps
                    // this from dividing by zero.
                    var rows = (n + columns - 1) / columns;
                    result = CaculateAdditionLayoutSize(1) + GetMinLayoutSize(rows, cell.Y, grid.spacing.Y, padding.Vertical);
                    if (limitMinShowAreaSize) result = MathF.Max(result, area.Y);
                    SetSizeWithCurrentAnchors(1, result);
                }
                else
                {
                    var rows = Math.Max(1, GetMaxElementCount(available.Y, cell.Y, grid.spacing.Y, padding.Vertical));
                    var columns = (n + rows - 1) / rows;
                    result = CaculateAdditionLayoutSize(0) + GetMinLayoutSize(columns, cell.X, grid.spacing.X, padding.Horizontal);
                    if (limitMinShowAreaSize) result = MathF.Max(result, area.X);
                    SetSizeWithCurrentAnchors(0, result);
                }
                break;
            default:
                return;
        }
        if (showDebugLog)
            PromotDebug.Log(string.Format(CultureInfo.InvariantCulture, "{0} records {1}, area {2}, size {3}, element {4}", SceneObject.Name, n, area, result, cell));
    }

    /// <summary>
    /// Axis 0 adds up widths and axis 1 heights. Elements inactive in the hierarchy take no space
    /// and are left out; a null or destroyed entry is logged with its index and skipped.
    /// </summary>
    public float CaculateAdditionLayoutSize(int axis)
    {
        var sum = 0f;
        for (var i = 0; i < additionElements.Count; i++)
        {
            var element = additionElements[i];
            if (element is null || element.IsDestroyed)
            {
                PromotDebug.LogError(SceneObject.Name + string.Format(CultureInfo.InvariantCulture, " additionElements[{0}] is null!", i), SceneObject);
                continue;
            }
            if (element.SceneObject.ActiveInHierarchy && element.Transform is UiRectangle rect) sum += axis == 0 ? rect.Size.X : rect.Size.Y;
        }
        return sum;
    }

    /// <summary>
    /// Needs scrollRect and its content to be set, which CaculateScrollContentSize checks first.
    /// </summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var content = scrollRect!.content!;
        content.SetSizeWithCurrentAnchors(axis, size);
        if (itemParent is null || itemParent == content) return;
        // Anchors from zero to one tie a separate itemParent to the corners of the content, so it
        // resizes along with it.
        itemParent.anchorMin = Vector2.Zero;
        itemParent.anchorMax = Vector2.One;
        itemParent.pivot = new Vector2(0.5f, 0.5f);
        itemParent.offsetMin = Vector2.Zero;
        itemParent.offsetMax = Vector2.One;
    }

    public static float GetMinLayoutSize(int count, float size, float spacing, float padding) => count * size + (count - 1) * spacing + padding;

    /// <summary>How many elements fit; a space with no room for one gives 0, never a negative or endless count.</summary>
    public static int GetMaxElementCount(float layoutSize, float size, float spacing, float padding)
    {
        var step = size + spacing;
        if (step <= 0 || float.IsNaN(step)) return 0;
        // One spacing is added because n elements have n - 1 gaps. With 350 available, cells of
        // 100, spacing 10 and padding 20, (350 - 20 + 10) / 110 is 3.09, so 3 fit.
        return Math.Max(0, (int)MathF.Floor((layoutSize - padding + spacing) / step));
    }

    /// <summary>
    /// Reuses live entries, copies the template for the shortfall and switches surplus entries off
    /// instead of destroying them. With 5 cards and a count of 3, the cards at 3 and 4 go inactive
    /// and wait for a later fill.
    /// </summary>
    public static void MakeItems<T>(ref List<T> list, T template, int count) where T : Component
    {
        list ??= [];
        list.RemoveAll(i => i is null || i.IsDestroyed);
        if (list.Count < count)
        {
            template.SceneObject.SetActive(true);
            while (list.Count < count) list.Add(Objects.Instantiate(template, template.Transform.Parent));
        }
        // Hides a template that sits under a parent, so it does not appear as an extra card beside
        // its copies.
        if (template.Transform.Parent is not null && template.SceneObject.ActiveSelf) template.SceneObject.SetActive(false);
        for (var i = 0; i < list.Count; i++) PromotDetailFillItem.SetActive(list[i].SceneObject, i < count);
    }

    /// <summary>
    /// Fills in unset references only. The order matters, since itemParent comes from the scroll
    /// view and layoutGroup from itemParent.
    /// </summary>
    public void GetItems()
    {
        scrollRect ??= GetComponentInChildren<ScrollView>(true);
        itemParent ??= scrollRect?.content;
        layoutGroup ??= itemParent?.SceneObject.GetComponent<LayoutGroup>();
    }

    /// <summary>
    /// The vertical bar wins when both directions scroll; null when there is no scroll view.
    /// </summary>
    public Scrollbar? scrollbar => scrollRect is null ? null : scrollRect.vertical ? scrollRect.verticalScrollbar : scrollRect.horizontalScrollbar;

    public void ScrollToStart() => ScrollToPosition(scrollbarValueType == ScrollbarValueType.OneToZero ? 1 : 0);

    public void ScrollToEnd() => ScrollToPosition(scrollbarValueType == ScrollbarValueType.OneToZero ? 0 : 1);

    /// <summary>Moves by whole visible pages; a bar whose handle fills it has nowhere to go.</summary>
    public void ScrollPageOffset(int pageStep)
    {
        if (scrollbar is not { } bar) return;
        var s = bar.size;
        if (s >= 1f) return;
        var sign = scrollbarValueType == ScrollbarValueType.OneToZero ? -1 : 1;
        // The bar's value spans the content minus one view, so a page is s / (1 - s) of it. With s
        // = 0.25 a page is one third, and one step forward from 1 in OneToZero order lands near
        // 0.67.
        ScrollToPosition(Math.Clamp(bar.Value + s / (1 - s) * pageStep * sign, 0f, 1f));
    }

    public void ScrollToPosition(float value)
    {
        if (scrollbar is not { } bar) return;
        // Glides for half a second in real time, so scrolling also works while the game's clock
        // stands.
        Tweening.To(() => bar.Value, v => bar.Value = v, value, 0.5f, bar).InRealTime();
    }
}

/// <summary>A list of the whole promoted list, replaced when it arrives.</summary>
public sealed class PromotScrollList_PromotGames : PromotScrollList
{
    public override void Init()
    {
        base.Init();
        if (request.InRequesting)
        {
            PromotDebug.Log("In Requesting");
            return;
        }
        // SetInfos is the callback, so the arriving list takes the place of the records shown by
        // base.Init.
        if (LumenoManagers.Instance is { } manager) request = manager.GetPromotGameInfos(SceneObject, SetInfos);
    }
}

/// <summary>A list that pages through the other games as it is scrolled to its end.</summary>
public sealed class PromotScrollList_UnPromotGames : PromotScrollList
{
    public override void Init()
    {
        base.Init();
        if (request.InRequesting)
        {
            PromotDebug.Log("In Requesting");
            return;
        }
        // AddInfos appends, so old records must go before the first page is requested. The return
        // above leaves them in place while a request is running.
        infos.Clear();
        if (LumenoManagers.Instance is { } manager) request = manager.GetUnPromotGameInfos(SceneObject, AddInfos, 0);
    }

    public override void LoadNextPage()
    {
        if (!hasLoadAllContent)
        {
            // The third argument is the number of records already held, so it grows with each page
            // that arrives.
            if (request.InRequesting) PromotDebug.Log("In Requesting");
            else if (LumenoManagers.Instance is { } manager) request = manager.GetUnPromotGameInfos(SceneObject, AddInfos, infos.Count);
        }
        // Called after the request is replaced, so the loading hint reflects the new request.
        base.LoadNextPage();
    }
}
