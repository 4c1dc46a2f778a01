namespace Lumeno;

/// <summary>The kind of a promoted game's resource.</summary>
public enum PromotResourceType
{
    Icon = 0,
    InterstitialHouseAd = 1,
    RectangleHouseAd = 2,
    FullScreenHouseAd = 3,
    ShortVideo = 4,
}

/// <summary>The store platform an app asks as.</summary>
public enum PromotPlatformType
{
    Unknown = -1,
    Android = 0,
    IOS = 1,
    Android_TapTap = 2,
}

/// <summary>The three kinds of event post: display, click, game start.</summary>
public enum PromotEventType
{
    Impression = 0,
    Click = 1,
    StartUp = 2,
}

/// <summary>Where a resource loader, or a wait for a game list, has got to.</summary>
public enum PromotResourceInfoLoaderState
{
    None = 0,
    InRequesting = 1,
    Success = 2,
    Failed = 3,
    DelayInRequesting = 4,
}
