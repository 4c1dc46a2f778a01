/*
 * Holds the manager's state, its single instance and the small rules that read that state.
 * Instance finds or makes the object; its start keeps it across scene loads, applies the debug
 * flag, initialises, and puts back the requests that were already waiting. Each frame it restores
 * the static reference if that was lost, then runs the scene and refresh checks. Bundle and
 * platform are worked out on first read and remembered. The promotion switch lives inside
 * promotFlag, so replacing that object also changes what enablePromot and the game count answer.
 */
namespace Lumeno;

/// <summary>
/// The promotion manager: asks the server whether this app may promote other games, keeps the lists of promoted and
/// other games with installed ones replaced, downloads their resources through one queue, answers which widgets can
/// show, and batches display and click events. One object that survives scene loads; its concerns live in the partial
/// files beside this one.
/// </summary>
public sealed partial class LumenoManagers : Component
{
    /// <summary>Calls a pick of a widget kind, leaving one game out.</summary>
    public delegate PromotResponseBodyGameInfoAndResource? GetPromotGameFunc(PromotResponseBodyGameInfoAndResource? cullItem);

    /// <summary>Calls the pick of a custom kind group, leaving one game out.</summary>
    public delegate PromotResponseBodyGameInfoAndResource? GetPromotGameFunc2(ref PromotResourceReadyInfo? group,
        PromotResourceType[] types, PromotResponseBodyGameInfoAndResource? cullItem);

    /// <summary>
    /// Can still point at a destroyed object, so readers test IsDestroyed as well as null.
    /// </summary>
    static LumenoManagers? _instance;
    /// <summary>
    /// Turns false once a manager has been found or a creation tried, even if the template gave
    /// nothing.
    /// </summary>
    static bool firstInit = true;

    public string nowLoadScene = "";
    public string _bundle = "";
    /// <summary>
    /// Unknown means not worked out yet; the platform property then detects a value and stores it
    /// here.
    /// </summary>
    public PromotPlatformType _platform = PromotPlatformType.Unknown;
    public bool debugFlag;
    public bool simulateInstallInEditor;
    public bool _cullInstalledGames = true;
    public int failReconnectDelay = 10;
    public float autoFreshResourceTypeTimeInterval = 10;
    public float autoFreshResourceTypeTimeLeft;
    public List<PromotResourceType> requireAutoFreshResourceTypes = [];
    public PromotBanner? currentPromotBannerItem;
    public PromotInterstital? currentPromotInterstital;
    public PromotFullScreenInterstital? currentPromotFullScreenInterstital;
    public PromotMoregames? currentPromotMoregames;
    public PromotResponseBodyPromotFlag promotFlag = new();
    public bool hasRetryRequestPromotFlag;
    public PromotResourceType[] promotListResourceTypes = [];
    public bool hasRetryRequestPromotList;
    public List<PromotResponseBodyGameInfoAndResource> promotGames = [];
    public List<PromotResourceReadyInfo> unSpeicalItemResourceReadyInfoList = [];
    public PromotResourceType[] promotBannerResourceTypes = [PromotResourceType.Icon];
    public List<PromotResponseBodyGameInfoAndResource> promotBannerResourceReadyGames = [];
    public PromotResourceType[] promotInterstitialResourceTypes = [];
    public List<PromotResponseBodyGameInfoAndResource> promotInterstitialGames = [];
    public List<PromotResponseBodyGameInfoAndResource> promotInterstitialResourceReadyGames = [];
    public PromotResourceType[] promotFullScreenInterstitialResourceTypes = [];
    public List<PromotResponseBodyGameInfoAndResource> promotFullScreenInterstitialGames = [];
    public List<PromotResponseBodyGameInfoAndResource> promotFullScreenInterstitialResourceReadyGames = [];
    public PromotResourceType[] promotVideoResourceTypes = [];
    public List<PromotResponseBodyGameInfoAndResource> promotVideoGames = [];
    public List<PromotResponseBodyGameInfoAndResource> promotVideoResourceReadyGames = [];
    public List<PromotResponseBodyGameInfoAndResource> promotGames_Installed = [];
    public List<PromotResponseBodyGameInfoAndResource> promotGames_Addition = [];
    /// <summary>
    /// Starts at 1; the value -1 is read by HasReachUnPromotListEnd as no further pages.
    /// </summary>
    public int unPromotGamesCurrentPage = 1;
    public int unPromotGamesPageElementCount = -1;
    public List<PromotResponseBodyGameInfoAndResource> unPromotGames = [];
    public PromotResourceType[] unPromotResourceTypes = [PromotResourceType.Icon];
    public int maxVideoCacheResourceCount = 10;
    public int maxImageCacheResourceCount = 200;
    public int preLoadPromotInterstitialResourceCount = 5;
    public int maxResourceLoading = 5;
    static readonly Lock loaderListLockObj = new();
    public List<PromotResourceInfoLoader> inRequestingInfoLoaderList = [];
    public List<PromotResourceInfoLoader> waitingInfoLoaderList = [];
    public List<PromotResourceInfoLoaderArray> items = [];
    public string expireErrorCode = "403";
    public string expireErrorKeyWord = "<Expires>";
    public int maxExpiresResourceUrlCount;
    public List<PromotResourceInfoLoader> expiresUrlInfoLoaderList = [];
    /// <summary>
    /// Objects currently keeping the banner hidden, one entry each; the banner may return when this
    /// is empty.
    /// </summary>
    public List<SceneObject> lockBannerItems = [];
    /// <summary>
    /// Records what was last asked for, not what is on screen: showing sets it, hiding and
    /// destroying clear it, locking leaves it alone. Being static, it outlives a manager object.
    /// </summary>
    static bool isBannerWantShowNow;
    /// <summary>
    /// The options of the last banner load. A new request is compared with them to decide whether
    /// the existing banner can be reused.
    /// </summary>
    static PromotBannerShowOptions preBannerShowOptions = new();
    public float minSendEventOffsetTime = 60;
    public float preSendClickEventTime;
    public float preSendDisplayEventTime;
    public List<PromotEventBodyPromotIDs> currentClickEventIds = [];
    public List<PromotEventBodyPromotIDs> inSendingClickEventIds = [];
    public List<PromotEventBodyPromotIDs> currentDisplayedEventIds = [];
    public List<PromotEventBodyPromotIDs> inSendingDisplayedEventIds = [];
    public List<GetGameInfoRequest> cacheGetPromotGameInfosCallbacks = [];
    public List<GetGameInfoRequest> cacheGetUnPromotGameInfosCallbacks = [];
    static readonly List<PromotResponseBodyGameInfoAndResource> temp_Cache_randomGamesList = [];

    const int MaxExpiredReinits = 2;
    int expiredReinitsLeft = MaxExpiredReinits;

    // Said once per process, so a game without a server does not repeat it at every initialisation.
    static bool saidNoServer;

    /// <summary>The manager, found in the loaded scenes or made once from its template.</summary>
    public static LumenoManagers? Instance
    {
        // Creation is tried once. After that a lost manager is only searched for, so the getter
        // can return null and callers must allow for it.
        get
        {
            if (_instance is null || _instance.IsDestroyed)
            {
                _instance = Objects.FindFirst<LumenoManagers>();
                if (_instance is not null)
                {
                    // Finding a manager uses up the one creation as well: if it is later
                    // destroyed, no replacement is made from the template.
                    firstInit = false;
                    RenameInstance();
                }
            }
            if (_instance is null && firstInit)
            {
                // Cleared before instantiating, so code that reads Instance while the template is
                // being built cannot start a second creation.
                firstInit = false;
                _instance = Engine.Current.Templates.Instantiate(GetTargetName())?.GetComponent<LumenoManagers>();
                RenameInstance();
            }
            return _instance;
        }
    }

    /// <summary>The manager when one exists, without making one.</summary>
    public static LumenoManagers? Existing => _instance is { IsDestroyed: false } ? _instance : null;

    /// <summary>
    /// Serves as both the template's name and the scene object's name, so renaming the class also
    /// changes which template Instance asks for.
    /// </summary>
    public static string GetTargetName() => nameof(LumenoManagers);

    public static void RenameInstance()
    {
        if (_instance is not null) _instance.SceneObject.Name = GetTargetName();
    }

    protected override void OnStart()
    {
        Objects.KeepAcrossLoads(SceneObject);
        // Comes before Init, so messages logged during initialisation already follow the debug
        // flag.
        SetDebug();
        // A list may ask in the frame the manager was made, before this start: its ask waits for the lists to come.
        var promotedAsks = cacheGetPromotGameInfosCallbacks.ToList();
        // ToList makes a copy, so clearing the live list during Init leaves these requests intact.
        var otherAsks = cacheGetUnPromotGameInfosCallbacks.ToList();
        Init(true);
        // Added to the end rather than assigned, so requests queued during Init are kept too.
        cacheGetPromotGameInfosCallbacks.AddRange(promotedAsks);
        cacheGetUnPromotGameInfosCallbacks.AddRange(otherAsks);
    }

    protected override void OnFrame()
    {
        // Takes over only when the reference is missing or destroyed; another live manager keeps
        // its place.
        if (_instance is null || _instance.IsDestroyed) _instance = this;
        CheckSceneChange();
        CheckAutoFreshResourceReadyGameList();
    }

    [InspectorCommand]
    public void SetDebug() => SetDebug(debugFlag);

    public static void SetDebug(bool flag) => PromotDebug.SetDebug(flag);

    [InspectorCommand]
    public void ClampCacheResourceCount() => PromotCache.ClaimCachesDirFiles(maxVideoCacheResourceCount, maxImageCacheResourceCount);

    /// <summary>
    /// An empty value is filled from the device identifier on first read and kept. Setting it to
    /// null or empty makes the next read fetch it again.
    /// </summary>
    public string bundle
    {
        get
        {
            if (string.IsNullOrEmpty(_bundle)) _bundle = Device.Identifier;
            return _bundle;
        }
        set => _bundle = value;
    }

    public PromotPlatformType platform
    {
        get => _platform == PromotPlatformType.Unknown ? DetectPromotPlayformType() : _platform;
        set => _platform = value;
    }

    /// <summary>
    /// IPhonePlayer gives IOS and any other platform gives Android, so Android_TapTap has to be set
    /// explicitly. A direct call overwrites such a choice; reading the platform property keeps it.
    /// </summary>
    public PromotPlatformType DetectPromotPlayformType()
    {
        _platform = Device.Platform == AppPlatform.IPhonePlayer ? PromotPlatformType.IOS : PromotPlatformType.Android;
        return _platform;
    }

    /// <summary>
    /// The setter only logs and stores the flag; it does not filter the lists already held.
    /// </summary>
    public bool cullInstalledGames
    {
        get => _cullInstalledGames;
        set
        {
            PromotDebug.PrintMessage("Change cullInstalledGames from :" + _cullInstalledGames + " -> To " + value);
            _cullInstalledGames = value;
        }
    }

    public void SetCullInstallFlag(bool flag) => cullInstalledGames = flag;

    public bool enablePromot
    {
        get => promotFlag.enable_promote_other;
        set => promotFlag.enable_promote_other = value;
    }

    /// <summary>
    /// Answers 0 while promotion is off, whatever the list holds: with 12 games and the switch off,
    /// the count is 0 and hasLoadPromotGameList is false.
    /// </summary>
    public int promotGamesCount => enablePromot ? promotGames.Count : 0;

    public bool hasLoadPromotGameList => promotGamesCount > 0;

    public bool inActioning() => ServerConnector.inActioning;

    public bool HasReachUnPromotListEnd() => unPromotGamesCurrentPage == -1;

    public static string GetCurrentSceneName() => Engine.Current.Scenes.ActiveName;

    /// <summary>Whether a game is on the device; inside the editor, optionally a pretend answer for a quarter of them.</summary>
    public bool IsInstalled(PromotResponseBodyGameInfoAndResource game)
    {
        if (Device.IsEditor && simulateInstallInEditor)
        {
            // A value of 0.1 passes as installed and 0.25 does not. The value is read again on
            // each call, so the same game may get different answers.
            if (RandomNumbers.Value >= 0.25f) return false;
            PromotDebug.PrintMessage("Simulate " + game.name + " is Installed");
            return true;
        }
        return PromotPlatForm.IsInstalled(game);
    }

    /// <summary>
    /// All the types must be present: asked for Icon and ShortVideo, a game with only an icon
    /// fails. An empty array passes any game, so culling by no types removes nothing.
    /// </summary>
    public static bool ContainTargetResourceTypes(PromotResponseBodyGameInfoAndResource game, PromotResourceType[] types)
    {
        var all = true;
        foreach (var t in types)
            if (game.GetResource(t, true) is null) all = false;
        return all;
    }

    public static void CullUnMatchResourceTypesGameList(List<PromotResponseBodyGameInfoAndResource> list, PromotResourceType[] types) =>
        list.RemoveAll(g => !ContainTargetResourceTypes(g, types));

    /// <summary>
    /// Removes every entry with this id from the caller's own list. It does not check whether the
    /// game is installed; that is for the caller to settle first.
    /// </summary>
    public static void RemoveInstallGameFromList(List<PromotResponseBodyGameInfoAndResource> list, string gameId) =>
        list.RemoveAll(g => g.game_id == gameId);

    /// <summary>
    /// Gives -1 when no added game has this id. The index holds only until the list changes.
    /// </summary>
    public int GetAdditionGameIndex(string gameId) => promotGames_Addition.FindIndex(g => g.game_id == gameId);
}
