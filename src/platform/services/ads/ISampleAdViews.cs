namespace Roadworks.Platform.Services.Ads;

/// <summary>Draws the sample network's adverts; the game's content supplies it, so that they look like the game's own screens.</summary>
public interface ISampleAdViews
{
    /// <summary>Covers the screen with an advert whose close button calls <see cref="SampleAdNetwork.CloseAd"/>.</summary>
    void ShowFullScreen(AdUnit unit, SampleAdNetwork network);

    /// <summary>The rewarded video's countdown; 0 once it has paid.</summary>
    void UpdateFullScreen(double secondsLeft);

    void HideFullScreen();

    void ShowBanner(AdBannerPosition position, AdBannerSize size, SampleAdNetwork network);

    void HideBanner();
}
