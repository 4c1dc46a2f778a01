using Lumeno;
using Roadworks.Platform.Services.Ads;

namespace Roadworks.Ads;

/// <summary>Where a banner sits and how big it is: a banner request, passed between the screens and the ad wrapper.</summary>
public sealed class BannerShowOptions
{
    /// <summary>The network's position value: top 1, bottom 2.</summary>
    public AdBannerPosition Position = AdBannerPosition.Top;

    public PromotBannerType Size = PromotBannerType.SmartBanner;

    public BannerShowOptions() { }

    public BannerShowOptions(AdBannerPosition position, PromotBannerType size)
    {
        Position = position;
        Size = size;
    }

    public AdBannerSize GetBannerSize() => Size == PromotBannerType.Banner ? AdBannerSize.Standard : AdBannerSize.Smart;
}
