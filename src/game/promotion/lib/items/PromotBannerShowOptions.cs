namespace Lumeno;

/// <summary>The size kind of a house banner.</summary>
public enum PromotBannerType
{
    SmartBanner = 0,
    Banner = 1,
}

/// <summary>The edge of the screen a house banner sits at.</summary>
public enum PromotBannerPosition
{
    Top = 0,
    Botton = 1,
}

/// <summary>Where and how large the house banner is shown.</summary>
public sealed class PromotBannerShowOptions
{
    public PromotBannerPosition Position = PromotBannerPosition.Top;
    public PromotBannerType Size = PromotBannerType.Banner;

    public PromotBannerShowOptions() { }

    public PromotBannerShowOptions(PromotBannerPosition targetPosition, PromotBannerType targetSize)
    {
        Position = targetPosition;
        Size = targetSize;
    }
}
