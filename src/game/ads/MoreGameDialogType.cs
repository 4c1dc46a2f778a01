namespace Roadworks.Ads;

/// <summary>Which more-games view a control opens.</summary>
public enum MoreGameDialogType
{
    /// <summary>The tabbed more-games window.</summary>
    TapSperatorMoreGame = 0,

    /// <summary>The full-page list that the splash offers.</summary>
    SplashMoreGameList = 1,
}
