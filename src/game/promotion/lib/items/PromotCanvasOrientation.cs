namespace Lumeno;

/// <summary>
/// Keeps a promotion canvas's reference resolution in the screen's orientation and switches portrait-only and
/// landscape-only objects. Its orientation test folds every screen orientation into portrait or landscape.
/// </summary>
public sealed class PromotCanvasOrientation : Component
{
    public bool showDebugLog;
    public BoundEvent _canvasOrientationChangeEvent = new();
    public List<SceneObject> portraitStateItems = [];
    public List<SceneObject> landscapeStateItems = [];
    public bool inChangeCanvasOrientation;
    public bool detectCanvasOrientation = true;
    public float detectCanvasOrientationDelay = 1;
    public float detectCanvasOrientationLeft = 0.5f;
    CanvasScaler? _rootCanvasScaler;
    bool lookedUp;

    /// <summary>Landscape left for either landscape, portrait for anything else.</summary>
    public static ScreenOrientation screenOrientation =>
        Screen.Orientation is ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight ? ScreenOrientation.LandscapeLeft : ScreenOrientation.Portrait;

    public CanvasScaler? rootCanvasScaler
    {
        get
        {
            if (!lookedUp)
            {
                lookedUp = true;
                _rootCanvasScaler = GetComponentInParent<CanvasScaler>();
            }
            return _rootCanvasScaler;
        }
    }

    public ScreenOrientation canvasOrientation =>
        rootCanvasScaler is { } s && s.referenceResolution.X < s.referenceResolution.Y ? ScreenOrientation.Portrait : ScreenOrientation.LandscapeLeft;

    protected override void OnEnabled()
    {
        CheckCanvasOrientation();
        inChangeCanvasOrientation = false;
        detectCanvasOrientationLeft = detectCanvasOrientationDelay;
        if (showDebugLog) PromotDebug.Log($" detect : {detectCanvasOrientation}, delay : {detectCanvasOrientationDelay}");
    }

    protected override void OnFrame()
    {
        if (detectCanvasOrientation && !inChangeCanvasOrientation && detectCanvasOrientationLeft <= 0) CheckCanvasOrientation();
        if (detectCanvasOrientationLeft >= 0) detectCanvasOrientationLeft -= Clock.UnscaledDeltaTime;
        if (!inChangeCanvasOrientation && (portraitStateItems.Count > 0 || landscapeStateItems.Count > 0)) SetScreenStateItems();
    }

    public void SetScreenStateItems() => SetScreenStateItems(rootCanvasScaler is null ? screenOrientation : canvasOrientation);

    public void SetScreenStateItems(ScreenOrientation orientation)
    {
        PromotDetailFillItem.SetActive(portraitStateItems, orientation == ScreenOrientation.Portrait);
        PromotDetailFillItem.SetActive(landscapeStateItems, orientation == ScreenOrientation.LandscapeLeft);
    }

    public void TriggerOrientationChangeEvent() => _canvasOrientationChangeEvent.Invoke();

    public void CheckCanvasOrientation()
    {
        if (rootCanvasScaler is null) return;
        if (screenOrientation != canvasOrientation) SetCanvasToOrientation(screenOrientation);
    }

    public void SetCanvasToOrientation(ScreenOrientation target) => StartRoutine(ChangeCanvas(target));

    System.Collections.IEnumerator ChangeCanvas(ScreenOrientation target)
    {
        inChangeCanvasOrientation = true;
        target = target is ScreenOrientation.LandscapeRight ? ScreenOrientation.LandscapeLeft
            : target is ScreenOrientation.PortraitUpsideDown ? ScreenOrientation.Portrait : target;
        var scaler = rootCanvasScaler!;
        var small = MathF.Min(scaler.referenceResolution.X, scaler.referenceResolution.Y);
        var large = MathF.Max(scaler.referenceResolution.X, scaler.referenceResolution.Y);
        scaler.referenceResolution = target == ScreenOrientation.Portrait ? new Vector2(small, large) : new Vector2(large, small);
        SetScreenStateItems(target);
        yield return Wait.EndOfFrame;
        TriggerOrientationChangeEvent();
        yield return Wait.EndOfFrame;
        inChangeCanvasOrientation = false;
        if (showDebugLog) PromotDebug.Log(" End SetCanvasOrientation : " + target);
    }
}
