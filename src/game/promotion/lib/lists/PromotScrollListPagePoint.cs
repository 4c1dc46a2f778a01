/*
 * Keeps a row of dots in step with the page count and current page of a
 * PromotScrollListPageSelect; without one, nothing is drawn. FreshPointIndex is the main path:
 * CheckPointCount adds missing dots through MakePoints and places them with FreshPositions, then
 * SetPointState lights the dot whose index equals nowPage. It runs once at start, on call, and per
 * frame when alwayFreshPointState is set.
 */
namespace Lumeno;

/// <summary>Where a row of page dots sits against its anchor point.</summary>
public enum PointAlignment
{
    /// <summary>
    /// The order of these values is load-bearing: FreshPositions takes the row as value / 3 and the
    /// column as value % 3.
    /// </summary>
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

/// <summary>One dot per page of a paged list, the current page's lit by sprite or colour, laid out in an aligned row.</summary>
public sealed class PromotScrollListPagePoint : Component
{
    public PromotScrollListPageSelect? scrollPageSelect;
    public bool alwayFreshPointState;
    public bool spriteChangeState = true;
    public bool useNativeSize = true;
    public Sprite? spriteOn;
    public Sprite? spriteOff;
    public bool colorChangeState;
    public Color colorOn = Color.White;
    public Color colorOff = Color.White;
    public bool setPointPosiiton = true;
    public bool alwaySetPointPosition;
    /// <summary>
    /// Overwritten by FreshPositions with the place of the first dot, so a value set by hand does
    /// not last while setPointPosiiton is on.
    /// </summary>
    public Vector2 pointInitPosition;
    public Vector2 pointOffset = new(50, 0);
    public PointAlignment positionAlignment = PointAlignment.MiddleCenter;
    public Image? pointPrefab;
    public UiRectangle? pointParent;
    public List<Image> pointList = [];

    protected override void OnStart()
    {
        // A template can be built here only when dots show sprites at native size, because its
        // size then comes from spriteOn.
        if (pointPrefab is null && spriteChangeState && useNativeSize)
        {
            var made = new SceneObject("pointPrefab", new UiRectangle());
            made.Transform.SetParent(Transform, false);
            pointPrefab = made.AddComponent<Image>(i => i.sprite = spriteOn);
            pointPrefab.SetNativeSize();
        }
        pointParent ??= Transform as UiRectangle;
        FreshPointIndex(true);
    }

    protected override void OnFrame()
    {
        if (alwayFreshPointState) FreshPointIndex(false);
        if (alwaySetPointPosition) FreshPositions();
    }

    [InspectorCommand]
    public void FreshPointIndex() => FreshPointIndex(false);

    /// <summary>
    /// With ignorePreState the dots are rewritten even if they already look right; otherwise only
    /// differences are applied.
    /// </summary>
    public void FreshPointIndex(bool ignorePreState)
    {
        if (scrollPageSelect is null) return;
        CheckPointCount(ignorePreState);
        var missing = false;
        for (var i = 0; i < pointList.Count; i++)
        {
            if (pointList[i] is not { IsDestroyed: false } dot)
            {
                missing = true;
                continue;
            }
            SetPointState(dot, i == scrollPageSelect.nowPage, ignorePreState);
        }
        // Rebuilding drops destroyed dots from pointList, so it waits until the loop over that
        // list is done.
        if (missing) CheckPointCount(true);
    }

    public void CheckPointCount(bool ignorePreState)
    {
        if (scrollPageSelect is null || pointPrefab is null) return;
        var needed = scrollPageSelect.maxPage == 1 ? 0 : scrollPageSelect.maxPage;
        // Unless forced, stops here while enough live dots exist, which keeps the per-frame
        // refresh cheap.
        if (!ignorePreState && pointList.Count(p => p is { IsDestroyed: false }) >= needed) return;
        MakePoints(ref pointList, pointPrefab, pointParent ?? (UiRectangle)Transform, scrollPageSelect.maxPage);
        FreshPositions();
    }

    public void SetPointState(Image dot, bool on, bool ignorePreState)
    {
        if (spriteChangeState)
        {
            var sprite = on ? spriteOn : spriteOff;
            if (ignorePreState || dot.sprite != sprite)
            {
                dot.sprite = sprite;
                // The two sprites may differ in size, so the dot is resized after a swap.
                if (useNativeSize) dot.SetNativeSize();
            }
        }
        if (colorChangeState)
        {
            var colour = on ? colorOn : colorOff;
            if (ignorePreState || dot.color != colour) dot.color = colour;
        }
    }

    /// <summary>
    /// Five pages with an offset of (50, 0) span 200. MiddleCenter is 4, giving row 1 and column 1,
    /// so the first dot sits at -100 and the last at 100. A left column starts at 0 and a right one
    /// at -200.
    /// </summary>
    [InspectorCommand]
    public void FreshPositions()
    {
        if (scrollPageSelect is null || !setPointPosiiton) return;
        var span = pointOffset * (scrollPageSelect.maxPage - 1);
        var row = (int)positionAlignment / 3;
        var column = (int)positionAlignment % 3;
        pointInitPosition = new Vector2(column switch { 0 => 0, 1 => -span.X / 2f, _ => -span.X }, row switch { 0 => -span.Y, 1 => -span.Y / 2f, _ => 0 });
        for (var i = 0; i < pointList.Count; i++)
            if (pointList[i] is { IsDestroyed: false } dot && dot.Transform is UiRectangle rect)
                rect.anchoredPosition = pointInitPosition + pointOffset * i;
    }

    /// <summary>
    /// Like the card pool of the scroll list, but copies go straight under the given parent and
    /// take the template's scale. Surplus dots are switched off and kept for reuse.
    /// </summary>
    public static void MakePoints<T>(ref List<T> list, T template, Transform parent, int count) where T : Component
    {
        list ??= [];
        list.RemoveAll(p => p is null || p.IsDestroyed);
        if (list.Count < count)
        {
            template.SceneObject.SetActive(true);
            while (list.Count < count)
            {
                var made = Objects.Instantiate(template, parent);
                made.Transform.LocalScale = template.Transform.LocalScale;
                list.Add(made);
            }
        }
        if (template.Transform.Parent is not null && template.SceneObject.ActiveSelf) template.SceneObject.SetActive(false);
        for (var i = 0; i < list.Count; i++) PromotDetailFillItem.SetActive(list[i].SceneObject, i < count);
    }
}
