/*
 * Drives one panel through a static instance: Show forwards to the panel created last, which asks
 * SDKManager for a preloaded picture and link, then either opens itself or hands over to the
 * more-games view. The link taken on opening is kept for a later click, and the close callback for
 * CloseNewGamesPanel. Opening, closing and toggling each clear initHide, so an OnStart that comes
 * later does not hide the panel again.
 */
using System.Globalization;
using Roadworks.Core;

namespace Roadworks.Ads;

/// <summary>A house-ad panel that presents one new game of the makers', or the more-games view when it has no picture.</summary>
public sealed class InterstitalHouseAdPanel : AnalyticsEvent
{
    public static InterstitalHouseAdPanel? instance;

    public SceneObject? itemRoot;
    public Image? newGamePanelImage;
    public bool setNativeSize = true;
    public Sprite? newGamePanelImageSprite;
    public string newGamePanelGameLink = "";
    public List<SceneObject?> newGameReadyItems = [];
    public List<SceneObject?> newGameNoReadyItems = [];

    [NotCopied]
    public Action? onCloseCallback;

    public bool initHide = true;

    static string Now => Clock.Time.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// A newer panel replaces the older one, and the field is not cleared on destruction, so Show
    /// checks it with Exists before use.
    /// </summary>
    protected override void OnCreate() => instance = this;

    protected override void OnStart()
    {
        if (!initHide) return;
        initHide = false;
        ToggleOjectActive(itemRoot, false);
    }

    public static void Show(string analyticsKeyWord, Action? actionAfterClose, bool showMoreGamesWhileNoReady, bool showPublisherPage)
    {
        if (!instance.Exists())
        {
            Log.Error("Null InterstitalHouseAdPanel" + Now);
            return;
        }
        // An empty keyword leaves the panel's own in place; any other stays on the panel and also
        // marks later clicks.
        if (!string.IsNullOrEmpty(analyticsKeyWord)) instance.analyticsKeyWord = analyticsKeyWord;
        instance.ShowNewGamesPanel(actionAfterClose, showMoreGamesWhileNoReady, showPublisherPage);
    }

    public void ShowNewGamesPanel(Action? actionAfterClose, bool showMoreGamesWhileNoReady, bool showPublisherPage)
    {
        onCloseCallback = actionAfterClose;
        var ready = SDKManager.GetPreLoadInterstitialAdsInfo(out var sprite, out var link);
        if (ready)
        {
            newGamePanelImageSprite = sprite;
            newGamePanelGameLink = link;
            if (newGamePanelImage.Exists())
            {
                newGamePanelImage.sprite = sprite;
                if (setNativeSize) newGamePanelImage.SetNativeSize();
            }
        }
        else if (showMoreGamesWhileNoReady)
        {
            // Returns before the root or the item lists are touched, so the panel itself stays as
            // it was and logs no opening event.
            Promotion.App.MoreGameButton.OpenMoreGames(showPublisherPage, MoreGameDialogType.SplashMoreGameList, analyticsKeyWord);
            return;
        }
        // The two lists are opposites. With nothing ready and no fallback asked for, the panel
        // still opens, showing the second list.
        ToggleOjectActive(newGameReadyItems, ready);
        ToggleOjectActive(newGameNoReadyItems, !ready);
        initHide = false;
        ToggleOjectActive(itemRoot, true);
        // The parts are joined without separators: keyword "Win" with a ready link "L" gives
        // "Winready:TrueGameLink:L".
        if (sendAnalyticsEvnet)
            LogItemClickEvent(_houseAdNewsPanel, analyticsKeyWord + "ready:" + (ready ? "True" : "False") + "GameLink:" + link);
    }

    public void OnClickNewGame()
    {
        if (sendAnalyticsEvnet) LogItemClickEvent(_houseAdNewsPanel, analyticsKeyWord + "_OnClickNewGame:" + newGamePanelGameLink);
        // The click event has been sent by now, so a click with no link is still counted although
        // nothing opens.
        if (newGamePanelGameLink.Length == 0)
        {
            Log.Info("New Game Panel Game Link : is empty . Should not have this event --> Time " + Now);
            return;
        }
        Log.Info("New Game Panel Game Link :(" + newGamePanelGameLink + ") --> Time " + Now);
        Device.OpenUrl(newGamePanelGameLink);
    }

    public void CloseNewGamesPanel()
    {
        initHide = false;
        ToggleOjectActive(itemRoot, false);
        // Runs after the hide, so a callback that opens the panel again is not undone by it.
        onCloseCallback?.Invoke();
    }

    /// <summary>
    /// Changes visibility alone; unlike CloseNewGamesPanel, it does not run the close callback.
    /// </summary>
    public void TogglePanel(bool flag)
    {
        initHide = false;
        ToggleOjectActive(itemRoot, flag);
    }

    public static void ToggleOjectActive(SceneObject? item, bool flag) => UnlockTypePanel.ToggleOjectActive(item, flag);

    public static void ToggleOjectActive(List<SceneObject?> items, bool flag) => UnlockTypePanel.ToggleOjectActive(items, flag);
}
