namespace Lumeno;

/// <summary>
/// A self-refreshing widget that shows one promoted game: it asks the manager whether a game with its resources is
/// ready, shows a random one on its cards, and checks again every 30th frame while it waits and every minute of real
/// time once it shows a game.
/// </summary>
public class PromotItem : Component
{
    public bool waitToShow = true;
    public SceneObject? itemRoot;
    public float updateBanenrTimeInterval = 60;
    public float updateBanenrTimeLeft;
    public PromotDetailFillItem? detailItem;
    public List<PromotDetailFillItem> additionDetailItems = [];

    public virtual bool IsPromotInfoReady() => false;

    public virtual PromotResponseBodyGameInfoAndResource? GetPromotInfo(PromotResponseBodyGameInfoAndResource? cullItem) => null;

    protected override void OnFrame()
    {
        if (waitToShow && Clock.FrameCount % 30 == 0) CheckInfoState();
        else if (updateBanenrTimeLeft <= 0 && updateBanenrTimeInterval > 0) CheckInfoState();
        else if (updateBanenrTimeInterval > 0) updateBanenrTimeLeft -= Clock.UnscaledDeltaTime;
    }

    [InspectorCommand]
    public void CheckInfoState()
    {
        var ready = IsPromotInfoReady();
        if (ready)
        {
            DisplayInfo(GetPromotInfo(detailItem?.gameInfo));
            waitToShow = false;
        }
        else
        {
            waitToShow = true;
            DisplayInfo(null);
        }
        updateBanenrTimeLeft = updateBanenrTimeInterval;
        PromotDetailFillItem.SetActive(itemRoot, ready);
    }

    public void DisplayInfo(PromotResponseBodyGameInfoAndResource? game)
    {
        Fill(detailItem, game);
        foreach (var card in additionDetailItems) Fill(card, game);
    }

    static void Fill(PromotDetailFillItem? card, PromotResponseBodyGameInfoAndResource? game)
    {
        if (card is null || card.IsDestroyed) return;
        if (game is null)
        {
            card.ClearInfo();
            return;
        }
        card.FillInfo(game);
        card.SendDisplayedPromotEvent(true);
    }

    /// <summary>The template a widget of this class is made from: the one named after the class.</summary>
    public static string TemplatePathOf(Type widget) => widget.Name;

    /// <summary>The widget, made from the template named after its class when there is none yet, and shown.</summary>
    public static T? CheckAndCreate<T>(ref T? item) where T : Component, IPromotWidget
    {
        if (item is { IsDestroyed: false })
        {
            if (!item.SceneObject.ActiveSelf) item.SceneObject.SetActive(true);
            return item;
        }
        var made = Engine.Current.Templates.Instantiate(TemplatePathOf(typeof(T)));
        item = made?.GetComponentInChildren<T>(true);
        if (made is null || item is null)
        {
            PromotDebug.LogError("No template " + typeof(T).Name + " with its widget");
            if (made is not null) Objects.Destroy(made);
            item = null;
            return null;
        }
        Objects.KeepAcrossLoads(made);
        made.SetActive(true);
        return item;
    }

    public static T? Display<T>(ref T? item) where T : Component, IPromotWidget
    {
        CheckAndCreate(ref item);
        (item as PromotItem)?.CheckInfoState();
        return item;
    }

    public static void Hide<T>(T? item) where T : Component, IPromotWidget
    {
        if (item is { IsDestroyed: false } && item.SceneObject.ActiveSelf) item.SceneObject.SetActive(false);
    }

    public static void Destroy<T>(ref T? item) where T : Component, IPromotWidget
    {
        if (item is { IsDestroyed: false }) Objects.Destroy(item.SceneObject);
        item = null;
    }
}

/// <summary>What the manager creates, shows, hides and destroys: the four widgets it holds.</summary>
public interface IPromotWidget
{
    SceneObject SceneObject { get; }

    bool IsDestroyed { get; }
}

/// <summary>The house banner: one game card laid out at the top or bottom edge from size presets per orientation.</summary>
public sealed class PromotBanner : PromotItem, IPromotWidget
{
    CanvasSizer? _canvasScaler;
    public PromotBannerType nowType = PromotBannerType.SmartBanner;
    public PromotBannerPosition nowPosition = PromotBannerPosition.Top;
    public List<PromotBannerSizePreset> bannerSizeLandscapePreset = [];
    public List<PromotBannerSizePreset> bannerSizePortraitPreset = [];

    public CanvasSizer? canvasScaler => _canvasScaler ??= GetComponentInParent<CanvasSizer>();

    public List<PromotBannerSizePreset> bannerSizePreset =>
        PromotCanvasOrientation.screenOrientation == ScreenOrientation.LandscapeLeft ? bannerSizeLandscapePreset : bannerSizePortraitPreset;

    public override bool IsPromotInfoReady() => LumenoManagers.Instance?.IsPromotBannerReady() ?? false;

    public override PromotResponseBodyGameInfoAndResource? GetPromotInfo(PromotResponseBodyGameInfoAndResource? cullItem) =>
        LumenoManagers.Instance?.GetPromotBannerInfo(true, cullItem);

    public static void Load(ref PromotBanner? banner, PromotBannerType type, PromotBannerPosition position)
    {
        Display(ref banner);
        banner?.SetToTargetLayout(type, position);
    }

    public void SetToTargetLayout(PromotBannerType type, PromotBannerPosition position)
    {
        nowType = type;
        nowPosition = position;
        FreshLayout();
    }

    [InspectorCommand]
    public void FreshLayout()
    {
        var preset = PromotBannerSizePreset.GetSizePreset(bannerSizePreset, nowType);
        PromotDebug.Log($"Type {nowType}, Position {nowPosition}", SceneObject);
        if (preset is null)
        {
            PromotDebug.Log("Not Such Type Banner:" + nowType);
            return;
        }
        if (detailItem?.rectTransform is not { } card) return;
        var size = preset.GetBannerSize(canvasScaler?.referenceResolution.X ?? Screen.Width);
        card.pivot = new Vector2(0.5f, 0.5f);
        PromotDebug.Log(SceneObject.Name + " -> banner size :" + size, card.SceneObject);
        card.SetSizeWithCurrentAnchors(0, size.X);
        card.SetSizeWithCurrentAnchors(1, size.Y);
        var top = nowPosition == PromotBannerPosition.Top;
        card.anchorMin = card.anchorMax = new Vector2(0.5f, top ? 1 : 0);
        card.anchoredPosition = new Vector2(0, top ? -size.Y / 2 : size.Y / 2);
    }

    /// <summary>A banner size for one size kind: a share of the canvas width and a height in canvas units.</summary>
    public sealed class PromotBannerSizePreset
    {
        public PromotBannerType type = PromotBannerType.Banner;
        public float lengthRation = 0.6f;
        public float heightPreset = 100;

        public static PromotBannerSizePreset? GetSizePreset(List<PromotBannerSizePreset> presets, PromotBannerType type) =>
            presets.FirstOrDefault(p => p.type == type);

        public Vector2 GetBannerSize(float canvasWidth) => new(lengthRation * MathF.Truncate(canvasWidth), heightPreset);
    }
}

/// <summary>The house interstitial: covers the screen with one game until closed.</summary>
public sealed class PromotInterstital : PromotItem, IPromotWidget
{
    public override bool IsPromotInfoReady() => LumenoManagers.Instance?.IsPromotInterstitialReady() ?? false;

    public override PromotResponseBodyGameInfoAndResource? GetPromotInfo(PromotResponseBodyGameInfoAndResource? cullItem) =>
        LumenoManagers.Instance?.GetPromotInterstitialInfo(true, cullItem);
}

/// <summary>The house full-screen interstitial.</summary>
public sealed class PromotFullScreenInterstital : PromotItem, IPromotWidget
{
    public override bool IsPromotInfoReady() => LumenoManagers.Instance?.IsPromotFullScreenInterstitialReady() ?? false;

    public override PromotResponseBodyGameInfoAndResource? GetPromotInfo(PromotResponseBodyGameInfoAndResource? cullItem) =>
        LumenoManagers.Instance?.GetPromotFullScreenInterstitialInfo(true, cullItem);
}

/// <summary>A card that plays a promoted game's short video.</summary>
public sealed class PromotVideo : PromotItem, IPromotWidget
{
    public override bool IsPromotInfoReady() => LumenoManagers.Instance?.IsPromotVideoReady() ?? false;

    public override PromotResponseBodyGameInfoAndResource? GetPromotInfo(PromotResponseBodyGameInfoAndResource? cullItem) =>
        LumenoManagers.Instance?.GetPromotVideoInfo(true, cullItem);
}

/// <summary>An item whose resource kinds are chosen where it is placed.</summary>
public sealed class PromotItem_UnSpecialItem : PromotItem
{
    public PromotResourceType[] resourceTypes = [];
    public PromotResourceReadyInfo? targetGroup;

    public override bool IsPromotInfoReady() =>
        resourceTypes is { Length: > 0 } && (LumenoManagers.Instance?.IsPromotResourceReady(ref targetGroup, resourceTypes) ?? false);

    public override PromotResponseBodyGameInfoAndResource? GetPromotInfo(PromotResponseBodyGameInfoAndResource? cullItem) =>
        LumenoManagers.Instance?.GetPromotResourceInfo(ref targetGroup, true, resourceTypes, cullItem);
}
