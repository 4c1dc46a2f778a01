using Roadworks.Ads;

namespace Roadworks.Core;

/// <summary>The menu actions that lead out of the game, to the makers' other games and their social pages.</summary>
public sealed partial class GameData
{
    /// <summary>Where the more-games button leads: the publisher's page, which lists the makers' games.</summary>
    public static string MoreGamesLink => GameSettings.Current.Links.PublisherPage;

    public static string FaceBookLink => GameSettings.Current.Links.Facebook;

    public static string TwitterLink => GameSettings.Current.Links.Twitter;

    public static void MoreGames()
    {
        Log.Info("MoreGame");
        Open(MoreGamesLink, "more games");
    }

    public static void ShareFaceBook()
    {
        Log.Info("ShareFaceBook");
        AnalyticsEvent.LogEventName("OpenFacebookWebsite");
        Open(FaceBookLink, "Facebook");
    }

    public static void ShareTwitter()
    {
        Log.Info("ShareTwitter");
        AnalyticsEvent.LogEventName("OpenTwitterWebsite");
        Open(TwitterLink, "Twitter");
    }

    static void Open(string link, string what)
    {
        if (link.Length == 0) Log.Warning("No address is set for " + what + ", so nothing opens");
        else Device.OpenUrl(link);
    }
}
