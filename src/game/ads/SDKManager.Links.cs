namespace Roadworks.Ads;

/// <summary>The more-games, publisher, social and rating links.</summary>
public sealed partial class SDKManager
{
    /// <summary>The preference that says the player must not be asked to rate again.</summary>
    public const string RatemeDisabledKey = "ratemeDisabled";

    static Platform.Services.LinkSettings Links => GameSettings.Current.Links;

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

    /// <summary>The publisher's page that the promotion server sent, else the one the settings give.</summary>
    public void GoToPublisherPage()
    {
        if (houseAds.AccountUrl.Length > 0 && houseAds.Enabled) houseAds.OpenMoreGames(true);
        else Open(Links.PublisherPage, "the publisher's page");
    }

    public void OpenTwitter()
    {
        AnalyticsEvent.LogEventName("OpenTwitterWebsite");
        Open(Links.Twitter, "Twitter");
    }

    public void OpenFacebook()
    {
        AnalyticsEvent.LogEventName("OpenFacebookWebsite");
        Open(Links.Facebook, "Facebook");
    }

    /// <summary>
    /// This game's store page: the server's when it sent one, else the one the settings give. Either way the player who
    /// went to rate is not asked again.
    /// </summary>
    public void ShowGameRatePage()
    {
        IsRatemeDisabled = true;
        if (houseAds.GameUrl.Length == 0)
        {
            Open(Links.GamePage, "the game's page");
            return;
        }
        houseAds.OpenGameMarketPage();
    }

    public string GetGameMarketUrl() => houseAds.GameUrl.Length > 0 ? houseAds.GameUrl : Links.GamePage;

    /// <summary>The player chose never to be asked to rate the game.</summary>
    public static bool IsRatemeDisabled
    {
        get => Preferences.GetInt(RatemeDisabledKey, 0) == 1;
        set => Preferences.SetInt(RatemeDisabledKey, value ? 1 : 0);
    }

    public void ResetRateme() => IsRatemeDisabled = false;

    static void Open(string link, string what)
    {
        if (link.Length == 0) Log.Warning("No address is set for " + what + ", so nothing opens");
        else Device.OpenUrl(link);
    }
}
