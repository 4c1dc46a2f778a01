namespace Roadworks.Platform.Services.Ads;

/// <summary>The three kinds of advert an ad network serves.</summary>
public enum AdUnit
{
    RewardedVideo,
    Interstitial,
    Banner,
}

/// <summary>The edge a banner sits at; the numbers are the ones a banner request carries.</summary>
public enum AdBannerPosition
{
    Top = 1,
    Bottom = 2,
}

/// <summary>A banner's size: the standard strip, or one that fits the screen's width.</summary>
public enum AdBannerSize
{
    Smart,
    Standard,
}

/// <summary>Why a load or a show failed, as the network reports it.</summary>
public readonly record struct AdError(int Code, string Description)
{
    /// <summary>The network had no advert to give.</summary>
    public static readonly AdError NoFill = new(509, "No ads to show");

    /// <summary>A show was asked for with nothing loaded.</summary>
    public static readonly AdError NotReady = new(520, "No ad is ready to show");
}

/// <summary>What a rewarded video pays: the name and the amount of its placement.</summary>
public readonly record struct AdReward(string Name, int Amount);
