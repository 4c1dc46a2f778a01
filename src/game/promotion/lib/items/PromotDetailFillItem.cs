/*
 * Fills a card from one game record and keeps it in step with resources that finish loading later.
 * FillInfo writes the texts, picks the button and gives each slot a loader from the manager;
 * CheckInfos, run by FillInfo, ClearInfo and every frame, then takes sprites and clip paths from
 * those loaders and asks the manager to retry failed ones. gameInfo and the slots' loaders are the
 * state these steps share. Click and display reports pass the card itself to the manager, and are
 * dropped when there is none.
 */
namespace Lumeno;

/// <summary>The card's click event, raised with the card.</summary>
[Serializable]
public sealed class PromotClickEvent : BoundEvent<PromotDetailFillItem>;

/// <summary>Announces the path of a card's video: empty while there is none.</summary>
[Serializable]
public sealed class VideoStateChangeEvent : BoundEvent<string>;

/// <summary>
/// The game card: shows one promoted game's name, rating, installs and price, a free or paid download button, and binds
/// its image and video slots to the manager's loaders so that pictures and video appear as soon as they are loaded.
/// </summary>
public sealed class PromotDetailFillItem : Component
{
    UiRectangle? _rectTransform;
    public PromotClickEvent onClickEvent = new();
    public List<PromotPlatformTypeFlags> platformFlags = [];
    public List<SceneObject> randomShowItems = [];
    public List<ImageInfo> imageInfos = [];
    public List<VideoInfo> videoInfos = [];
    public Image? rating_value;
    public Text? gameName;
    public Text? rating_ValueText;
    public Text? rating_Count;
    public Text? install;
    public Text? price;
    public List<SceneObject> payforDownLoadButtons = [];
    public List<SceneObject> fresFlags = [];
    public List<SceneObject> freeDownLoadButtons = [];
    public List<string> resource_ids = [];
    public PromotResponseBodyGameInfoAndResource? gameInfo;

    public UiRectangle? rectTransform => _rectTransform ??= Transform as UiRectangle;

    /// <summary>
    /// A null game, or one with neither id nor name, logs an error and returns with the slots and
    /// texts unchanged, although gameInfo already holds the new value. ClearInfo is the way to
    /// unbind a card.
    /// </summary>
    public void FillInfo(PromotResponseBodyGameInfoAndResource? game)
    {
        gameInfo = game;
        if (game is null || (string.IsNullOrEmpty(game.game_id) && string.IsNullOrEmpty(game.name)))
        {
            PromotDebug.LogError("Null Game Info");
            return;
        }
        var manager = LumenoManagers.Existing;
        foreach (var slot in imageInfos) slot.infoLoader = manager?.GetResourceLoader(true, game.GetResource(slot.resourceType, false));
        foreach (var slot in videoInfos) slot.infoLoader = manager?.GetResourceLoader(true, game.GetResource(slot.resourceType, false));
        // Must follow the binding above, since the ids are read from the loaders. CheckInfos then
        // shows what is already loaded without waiting for the next frame.
        UpdateResourceIds();
        CheckInfos();

        FillInfo(rating_value, (float)game.rating_value / 5f);
        FillInfo(rating_ValueText, game.GetRatingValueShowString());
        FillInfo(gameName, game.name);
        FillInfo(rating_Count, game.GetRatingCountShowString());
        FillInfo(install, game.GetInstallCountShowString());
        FillInfo(price, game.price);

        // Both lists are hidden first because only one button of one list is shown, and a refill
        // may pick another. An empty list gives null, which SetActive ignores.
        SetActive(payforDownLoadButtons, false);
        SetActive(freeDownLoadButtons, false);
        var free = game.IsFreeDownload();
        SetActive(GetRandomButton(free ? freeDownLoadButtons : payforDownLoadButtons), true);
        // The free-game flags follow the free state.
        SetActive(fresFlags, free);
        SetPlatformType(platformFlags, manager?.platform ?? PromotPlatformType.Android);
        if (randomShowItems.Count > 0)
        {
            // The remainder keeps the index below Count whatever the upper bound of the draw: with
            // 3 items a draw of 200 gives 200 % 3 = 2.
            var pick = RandomNumbers.Range(0, randomShowItems.Count * 100) % randomShowItems.Count;
            for (var i = 0; i < randomShowItems.Count; i++) SetActive(randomShowItems[i], i == pick);
        }
    }

    [InspectorCommand]
    public void ReFillInfo() => FillInfo(gameInfo);

    /// <summary>
    /// Unbinds the slots but leaves texts, buttons and pictures as they are. The check that follows
    /// makes a video slot that had a clip announce an empty path.
    /// </summary>
    public void ClearInfo()
    {
        gameInfo = null;
        foreach (var slot in imageInfos) slot.infoLoader = null;
        foreach (var slot in videoInfos) slot.infoLoader = null;
        CheckInfos();
    }

    protected override void OnFrame() => CheckInfos();

    public void CheckInfos()
    {
        foreach (var slot in imageInfos) slot.CheckInfo();
        foreach (var slot in videoInfos) slot.CheckInfo();
    }

    /// <summary>
    /// Lists image ids before video ids. Slots with no loader or no resource are left out, and two
    /// slots with the same resource add its id twice.
    /// </summary>
    public void UpdateResourceIds()
    {
        resource_ids.Clear();
        foreach (var slot in imageInfos)
            if (slot.infoLoader?.resourceInfo is { } r) resource_ids.Add(r.resource_id);
        foreach (var slot in videoInfos)
            if (slot.infoLoader?.resourceInfo is { } r) resource_ids.Add(r.resource_id);
    }

    public void OpenPromotItem()
    {
        if (gameInfo is not null) PromotPlatForm.OpenMarketPage(gameInfo.url);
    }

    public void SendClickPromotEvent() => LumenoManagers.Existing?.AddClickEvent(this);

    public void InvokeClickEvent() => onClickEvent.Invoke(this);

    public void SendDisplayedPromotEvent() => SendDisplayedPromotEvent(false);

    public void SendDisplayedPromotEvent(bool checkSendCondition) => LumenoManagers.Existing?.AddDisplayedEvent(this, checkSendCondition);

    /// <summary>
    /// Skips null and destroyed objects and calls the engine only on a real change, so callers may
    /// repeat it every frame.
    /// </summary>
    public static void SetActive(SceneObject? item, bool active)
    {
        if (item is { IsDestroyed: false } && item.ActiveSelf != active) item.SetActive(active);
    }

    public static void SetActive(List<SceneObject>? items, bool active)
    {
        if (items is null) return;
        foreach (var item in items) SetActive(item, active);
    }

    public static void SetActive(Component? component, bool active)
    {
        if (component is { IsDestroyed: false }) SetActive(component.SceneObject, active);
    }

    public static void SetEnable(Component? behaviour, bool enabled)
    {
        if (behaviour is { IsDestroyed: false } && behaviour.Enabled != enabled) behaviour.Enabled = enabled;
    }

    public static void SetEnable<T>(List<T>? behaviours, bool enabled) where T : Component
    {
        if (behaviours is null) return;
        foreach (var b in behaviours) SetEnable(b, enabled);
    }

    public static void SetPlatformType(List<PromotPlatformTypeFlags> flags, PromotPlatformType platform)
    {
        foreach (var entry in flags) SetActive(entry.platformFlags, entry.platformType == platform);
    }

    public static void FillInfo(Text? text, string value)
    {
        if (text is not null) text.text = value ?? "";
    }

    public static void FillInfo(Image? image, float fill)
    {
        if (image is not null) image.fillAmount = fill;
    }

    public static SceneObject? GetRandomButton(List<SceneObject>? buttons) =>
        buttons is not { Count: > 0 } ? null : buttons[RandomNumbers.Range(0, buttons.Count * 100) % buttons.Count];

    /// <summary>A slot bound to one of the game's resources.</summary>
    [Serializable]
    public class DetailResourceInfo
    {
        public PromotResourceType resourceType;

        [NonSerialized]
        public PromotResourceInfoLoader? infoLoader;

        /// <summary>
        /// True only while the loader is in the Success state. As long as it stays Failed, every
        /// call asks the manager for a reload again.
        /// </summary>
        public virtual bool CheckInfo()
        {
            if (infoLoader is null) return false;
            if (infoLoader.state == PromotResourceInfoLoaderState.Failed)
            {
                LumenoManagers.Existing?.StartReLoadFailResourceDatas(infoLoader);
                return false;
            }
            return infoLoader.state == PromotResourceInfoLoaderState.Success;
        }
    }

    /// <summary>An image slot: shows the loader's picture once it is loaded.</summary>
    [Serializable]
    public sealed class ImageInfo : DetailResourceInfo
    {
        public Image? image;

        public override bool CheckInfo()
        {
            if (image is null || infoLoader is null) return false;
            if (infoLoader.state == PromotResourceInfoLoaderState.Failed)
            {
                LumenoManagers.Existing?.StartReLoadFailResourceDatas(infoLoader);
                return false;
            }
            // The sprite is taken in any state but Failed, so a null one removes the previous
            // picture. True is returned only by the call that puts up a new picture; later calls
            // with the same sprite return false.
            var sprite = infoLoader.GetSprite();
            if (image.sprite == sprite) return false;
            image.sprite = sprite;
            return sprite is not null;
        }
    }

    /// <summary>A video slot: announces the cached clip's path whenever it changes.</summary>
    [Serializable]
    public sealed class VideoInfo : DetailResourceInfo
    {
        public string preVideo = "";
        public string nowVideo = "";
        public VideoStateChangeEvent stateChangeEvent = new();
        /// <summary>
        /// Makes the first check announce even an empty path, which equals preVideo's starting
        /// value and would otherwise pass as no change.
        /// </summary>
        public bool hasInited;

        public override bool CheckInfo()
        {
            var ready = base.CheckInfo();
            nowVideo = ready ? infoLoader!.GetFilePath() : "";
            if (nowVideo == preVideo && hasInited) return ready;
            hasInited = true;
            // Recorded before the event is raised, so a listener that throws is not called again
            // on the next frame with the same path.
            preVideo = nowVideo;
            try
            {
                // An exception is logged here so that it does not stop CheckInfos before the
                // remaining slots are checked.
                stateChangeEvent.Invoke(nowVideo);
            }
            catch (Exception e)
            {
                PromotDebug.LogError("Invoke VideoStateChageEvent :" + nowVideo + " -> exception :" + e.Message);
            }
            return ready;
        }
    }

    /// <summary>The flag objects shown for one store platform.</summary>
    [Serializable]
    public sealed class PromotPlatformTypeFlags
    {
        public PromotPlatformType platformType;
        public List<SceneObject> platformFlags = [];
    }
}
