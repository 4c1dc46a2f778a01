using Lumeno;

namespace Roadworks.Promotion.App;

/// <summary>This app's own store identity and the switch that stops asking the player for a rating.</summary>
public sealed class AppInfos : Component
{
    public string appMarkDetailUrl = "";
    public string AndroidBundleID = "";
    public string iOSAppID = "";
    public string ratemePrefsKey = "ratemeDisabled";

    public bool IsRatemeDisabled
    {
        get => Preferences.GetInt(ratemePrefsKey, 0) == 1;
        set => Preferences.SetInt(ratemePrefsKey, value ? 1 : 0);
    }

    public void ResetRateme() => Preferences.SetInt(ratemePrefsKey, 0);

    /// <summary>Takes this game's store page from the settings' links.</summary>
    public void FillFrom(LinkSettings links) => appMarkDetailUrl = links.GamePage;

    /// <summary>Marks the rating as done first, so that the player is not asked again even when no page opens.</summary>
    public void ShowGameRatePage()
    {
        IsRatemeDisabled = true;
        PromotPlatForm.OpenMarketPage(GetGameMarketUrl());
    }

    public string GetGameMarketUrl()
    {
        var url = appMarkDetailUrl;
        if (string.IsNullOrEmpty(url))
        {
            AndroidBundleID = GetBundleIdentifier();
            url = "market://details?id=" + AndroidBundleID;
        }
        Log.Info("app Page:" + url);
        return url;
    }

    public static string GetBundleIdentifier() => Device.Identifier;

    public static string GetCurrentSceneName() => Engine.Current.Scenes.ActiveName;
}

/// <summary>The publisher's store identity and social pages.</summary>
public sealed class PublisherInfos : Component
{
    public string publisherSupportEmail = "";
    public string publisherMarkDetailUrl = "";
    public string AndroidPublisherID = "";
    public string AndroidPublisherName = "";
    public string iOSPubliserID = "";
    public string facebookWebsiteLink = "";
    public string twitterWebsiteLink = "";

    /// <summary>Takes the publisher's page and social pages from the settings' links.</summary>
    public void FillFrom(LinkSettings links) =>
        (publisherMarkDetailUrl, facebookWebsiteLink, twitterWebsiteLink) = (links.PublisherPage, links.Facebook, links.Twitter);

    /// <summary>Some address of the publisher's store page is known: the page itself, the publisher's id or its name.</summary>
    public bool HasPublisherPage =>
        !string.IsNullOrEmpty(publisherMarkDetailUrl) || !string.IsNullOrEmpty(AndroidPublisherID) || !string.IsNullOrEmpty(AndroidPublisherName);

    public void GoToPublisherPage()
    {
        var url = publisherMarkDetailUrl;
        if (string.IsNullOrEmpty(url))
            url = string.IsNullOrEmpty(AndroidPublisherID)
                ? "market://search?q=pub:" + AndroidPublisherName
                : (PromotPlatForm.PromotUrlKeys.GetPromotUrlKeys(PromotPlatformType.Android)?.browerUrlStart ?? "") + "dev?id=" + AndroidPublisherID;
        Log.Info("Publisher Page:" + url);
        PromotPlatForm.OpenMarketPage(url);
    }

    public void OpenFacebookWebsite() => Device.OpenUrl(facebookWebsiteLink);

    public void OpenTwitterWebsite() => Device.OpenUrl(twitterWebsiteLink);
}
