using Roadworks.Ads;

namespace Roadworks.Core;

/// <summary>The menu actions that lead out of the game, to the makers' other games and their social pages.</summary>
public sealed partial class GameData
{
    /// <summary>Where the more-games button leads: the publisher's page, which lists the makers' games.</summary>
    public static string MoreGamesLink => GameSettings.Current.Links.PublisherPage;

    public static string FaceBookLink => GameSettings.Current.Links.Facebook;

    public static string TwitterLink => GameSettings.Current.Links.Twitter;

    public static void MoreGames() => VelmarSDKManager.MoreGames();

    public static void ShareFaceBook() => VelmarSDKManager.ShareFaceBook();

    public static void ShareTwitter() => VelmarSDKManager.ShareTwitter();
}
