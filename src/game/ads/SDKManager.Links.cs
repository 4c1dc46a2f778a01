using Roadworks.Promotion.App;

namespace Roadworks.Ads;

/// <summary>The more-games, publisher, social and rating links.</summary>
public sealed partial class SDKManager
{
    /// <summary>The preference that says the player must not be asked to rate again.</summary>
    public const string RatemeDisabledKey = "ratemeDisabled";

    /// <summary>The publisher's store page and social pages; filled from the settings at start when the template has none.</summary>
    public PublisherInfos? publisherInfos;

    /// <summary>This game's store page and the rate-me switch; filled from the settings at start when the template has none.</summary>
    public AppInfos? appInfos;

    /// <summary>
    /// Gives the facade its two link records: the ones its template carries, else new ones on its own object, each
    /// filled from the settings' links.
    /// </summary>
    void TakeLinkInfos()
    {
        publisherInfos ??= GetComponent<PublisherInfos>() ?? SceneObject.AddComponent<PublisherInfos>(p => p.FillFrom(GameSettings.Current.Links));
        appInfos ??= GetComponent<AppInfos>() ?? SceneObject.AddComponent<AppInfos>(a => a.FillFrom(GameSettings.Current.Links));
    }

    PublisherInfos Publisher
    {
        get
        {
            TakeLinkInfos();
            return publisherInfos!;
        }
    }

    AppInfos App
    {
        get
        {
            TakeLinkInfos();
            return appInfos!;
        }
    }

    /// <summary>For the full-page list, whether it can show; for the tabbed window, whether the game list has come.</summary>
    public static bool CheckMoreGameHadLoadPromot(MoreGameDialogType dialogType) =>
        dialogType == MoreGameDialogType.SplashMoreGameList ? houseAds.MoreGamesPageReady : houseAds.HasGameList;

    public void OpenMoreGames(bool publisherPageFlag, MoreGameDialogType dialogType, string keyWrod)
    {
        if (!string.IsNullOrEmpty(keyWrod)) AnalyticsEvent.LogEventCount(keyWrod + " tap times {0}");
        if (publisherPageFlag || !houseAds.HasGameList) GoToPublisherPage();
        else OpenGameList(dialogType);
    }

    public void OpenGameList(MoreGameDialogType moreGameDialogType)
    {
        Log.Info("OpenGameList");
        if (!houseAds.Enabled) return;
        if (moreGameDialogType == MoreGameDialogType.SplashMoreGameList) houseAds.ShowMoreGamesPage(null, GoToPublisherPage);
        else houseAds.OpenMoreGames(false);
    }

    /// <summary>The publisher's page that the promotion server sent, else the locally configured one.</summary>
    public void GoToPublisherPage()
    {
        if (houseAds.AccountUrl.Length > 0 && houseAds.Enabled) houseAds.OpenMoreGames(true);
        else if (Publisher.HasPublisherPage) Publisher.GoToPublisherPage();
        else Unset("the publisher's page");
    }

    public void OpenTwitter()
    {
        AnalyticsEvent.LogEventName("OpenTwitterWebsite");
        if (Publisher.twitterWebsiteLink.Length > 0) Publisher.OpenTwitterWebsite();
        else Unset("Twitter");
    }

    public void OpenFacebook()
    {
        AnalyticsEvent.LogEventName("OpenFacebookWebsite");
        if (Publisher.facebookWebsiteLink.Length > 0) Publisher.OpenFacebookWebsite();
        else Unset("Facebook");
    }

    /// <summary>
    /// This game's store page: the server's when it sent one, else the locally configured one. Either way the player who
    /// went to rate is not asked again.
    /// </summary>
    public void ShowGameRatePage()
    {
        if (houseAds.GameUrl.Length == 0)
        {
            App.ShowGameRatePage();
            return;
        }
        App.IsRatemeDisabled = true;
        houseAds.OpenGameMarketPage();
    }

    public string GetGameMarketUrl() => houseAds.GameUrl.Length > 0 ? houseAds.GameUrl : App.GetGameMarketUrl();

    /// <summary>The player chose never to be asked to rate the game, or already went to rate it.</summary>
    public bool IsRatemeDisabled() => App.IsRatemeDisabled;

    public void ResetRateme() => App.ResetRateme();

    static void Unset(string what) => Log.Warning("No address is set for " + what + ", so nothing opens");
}
