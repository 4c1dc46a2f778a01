/*
 * Compares the screen's folded orientation with the shape of the parent CanvasSizer's reference
 * resolution and, when they differ, starts a routine that reorders the resolution's sides,
 * switches the two object lists and raises the change event. OnEnabled compares at once; OnFrame
 * does so again after a countdown, and inChangeCanvasOrientation holds its work back while the
 * routine runs. Apart from that, enabling applies targetScreenOrientation to the device and
 * disabling applies oldScreenOrientation, both only if setDeviceOrientation is on.
 * ScreenOrientationConfig carries those settings and judges whether an orientation is permitted.
 */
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
    /// <summary>
    /// Unscaled seconds until OnFrame may compare orientations. OnEnabled sets it to the delay;
    /// once it drops below zero it stays there, so from then on the comparison runs every frame
    /// rather than once per delay.
    /// </summary>
    public float detectCanvasOrientationLeft = 0.5f;
    public bool setDeviceOrientation;
    CanvasSizer? _rootCanvasScaler;
    bool lookedUp;
    public ScreenOrientationConfig oldScreenOrientation = new();
    public ScreenOrientationConfig targetScreenOrientation = new();

    /// <summary>Landscape left for either landscape, portrait for anything else.</summary>
    public static ScreenOrientation screenOrientation =>
        Screen.Orientation is ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight ? ScreenOrientation.LandscapeLeft : ScreenOrientation.Portrait;

    public CanvasSizer? rootCanvasScaler
    {
        get
        {
            if (!lookedUp)
            {
                // Set before the search so that a missing parent is remembered too and the
                // hierarchy is searched only once. A canvas parented later is not noticed.
                lookedUp = true;
                _rootCanvasScaler = GetComponentInParent<CanvasSizer>();
            }
            return _rootCanvasScaler;
        }
    }

    /// <summary>
    /// Judged by shape: 1080 x 1920 is portrait. A square resolution, or no scaler, counts as
    /// landscape.
    /// </summary>
    public ScreenOrientation canvasOrientation =>
        rootCanvasScaler is { } s && s.referenceResolution.X < s.referenceResolution.Y ? ScreenOrientation.Portrait : ScreenOrientation.LandscapeLeft;

    protected override void OnEnabled()
    {
        CheckCanvasOrientation();
        inChangeCanvasOrientation = false;
        detectCanvasOrientationLeft = detectCanvasOrientationDelay;
        if (showDebugLog) PromotDebug.Log($" detect : {detectCanvasOrientation}, delay : {detectCanvasOrientationDelay}");
        SetDeviceToScreenOrientation(targetScreenOrientation);
    }

    protected override void OnDisabled() => SetDeviceToScreenOrientation(oldScreenOrientation);

    /// <summary>The device's hold: on a desktop the window's shape, else the screen's own orientation.</summary>
    public static ScreenOrientation deviceOrientation => Screen.Orientation;

    public void ChangeDeviceToTargetScreenOrientation() => SetDeviceToScreenOrientation(targetScreenOrientation);

    public void ChangeDeviceBackToScreenOrientation() => SetDeviceToScreenOrientation(oldScreenOrientation);

    /// <summary>Applies a config to the device; an auto-rotation config that rules out the present hold turns the screen once.</summary>
    public void SetDeviceToScreenOrientation(ScreenOrientationConfig config)
    {
        // A desktop window does not turn: its shape alone decides, so there is nothing to apply.
        if (!setDeviceOrientation || rootCanvasScaler is null || config.orientation == ScreenOrientation.Undefined || Device.IsDesktopLike) return;
        // Both sides are folded, so a request for LandscapeRight does not turn a screen already in
        // LandscapeLeft. AutoRotation folds to itself and never equals the screen's folded value,
        // so it is assigned each time.
        if (ScreenOrientationConfig.ClampScreenOrientationType(config.orientation) != screenOrientation) Screen.Orientation = config.orientation;
        Screen.AutorotateToPortrait = config.autorotateToPortrait;
        Screen.AutorotateToPortraitUpsideDown = config.autorotateToPortraitUpsideDown;
        Screen.AutorotateToLandscapeLeft = config.autorotateToLandscapeLeft;
        Screen.AutorotateToLandscapeRight = config.autorotateToLandscapeRight;
        // A fixed orientation is finished here, and so is auto-rotation when the present shape has
        // a permission.
        if (config.orientation != ScreenOrientation.AutoRotation || config.IsAvailableOrientation(screenOrientation)) return;
        var held = deviceOrientation;
        // Reached only when the present shape has neither permission, so the other shape is
        // chosen. With the screen in landscape and only autorotateToPortrait on, this sets
        // Portrait.
        Screen.Orientation = screenOrientation == ScreenOrientation.LandscapeLeft
            ? config.autorotateToPortraitUpsideDown && held == ScreenOrientation.PortraitUpsideDown ? ScreenOrientation.PortraitUpsideDown : ScreenOrientation.Portrait
            : config.autorotateToLandscapeRight && held == ScreenOrientation.LandscapeRight ? ScreenOrientation.LandscapeRight : ScreenOrientation.LandscapeLeft;
        // Without this the screen would stay fixed at the orientation just assigned instead of
        // rotating within the permissions.
        Screen.Orientation = ScreenOrientation.AutoRotation;
    }

    protected override void OnFrame()
    {
        if (detectCanvasOrientation && !inChangeCanvasOrientation && detectCanvasOrientationLeft <= 0) CheckCanvasOrientation();
        if (detectCanvasOrientationLeft >= 0) detectCanvasOrientationLeft -= Clock.UnscaledDeltaTime;
        if (!inChangeCanvasOrientation && (portraitStateItems.Count > 0 || landscapeStateItems.Count > 0)) SetScreenStateItems();
    }

    public void SetScreenStateItems() => SetScreenStateItems(rootCanvasScaler is null ? screenOrientation : canvasOrientation);

    /// <summary>
    /// Expects a folded value: LandscapeRight or PortraitUpsideDown would hide both lists.
    /// </summary>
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
        // Sorting the sides first makes the result independent of the current shape: 1920 x 1080
        // becomes 1080 x 1920 for portrait, and a second run changes nothing.
        scaler.referenceResolution = target == ScreenOrientation.Portrait ? new Vector2(small, large) : new Vector2(large, small);
        SetScreenStateItems(target);
        yield return Wait.EndOfFrame;
        // Raised one end-of-frame wait after the resize, so listeners find the new resolution and
        // lists in place. The flag clears only after a further wait, which keeps OnFrame from
        // starting another change meanwhile.
        TriggerOrientationChangeEvent();
        yield return Wait.EndOfFrame;
        inChangeCanvasOrientation = false;
        if (showDebugLog) PromotDebug.Log(" End SetCanvasOrientation : " + target);
    }
}

/// <summary>An orientation and the auto-rotation permissions to apply to the device.</summary>
[Serializable]
public sealed class ScreenOrientationConfig
{
    public string tempName = "";
    public ScreenOrientation orientation = ScreenOrientation.AutoRotation;
    public bool autorotateToPortrait;
    public bool autorotateToPortraitUpsideDown;
    public bool autorotateToLandscapeRight;
    public bool autorotateToLandscapeLeft;

    public override string ToString() => string.Format(System.Globalization.CultureInfo.InvariantCulture, "{5} Config {0}:{1},{2},{3},{4}",
        orientation, autorotateToLandscapeLeft, autorotateToLandscapeRight, autorotateToPortrait, autorotateToPortraitUpsideDown, tempName);

    public static ScreenOrientation ClampScreenOrientationType(ScreenOrientation o) => o switch
    {
        ScreenOrientation.LandscapeRight => ScreenOrientation.LandscapeLeft,
        ScreenOrientation.PortraitUpsideDown => ScreenOrientation.Portrait,
        _ => o,
    };

    /// <summary>
    /// A fixed config needs both the same folded orientation and a permission for that shape.
    /// Either side is enough: with AutoRotation and only autorotateToLandscapeRight on,
    /// LandscapeLeft passes and Portrait does not.
    /// </summary>
    public bool IsAvailableOrientation(ScreenOrientation t)
    {
        var folded = ClampScreenOrientationType(t);
        var matches = orientation == ScreenOrientation.AutoRotation || folded == ClampScreenOrientationType(orientation);
        return folded switch
        {
            ScreenOrientation.LandscapeLeft => matches && (autorotateToLandscapeLeft || autorotateToLandscapeRight),
            ScreenOrientation.Portrait => matches && (autorotateToPortrait || autorotateToPortraitUpsideDown),
            _ => matches,
        };
    }
}
