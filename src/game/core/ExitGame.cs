/*
 * Logs an analytics event when the dialog starts and another for each choice, then either quits
 * the game or destroys the dialog's scene object, opening the more-games view first if that was
 * chosen.
 */
using Roadworks.Ads;

namespace Roadworks.Core;

/// <summary>The exit dialog: quit, stay, or see the makers' other games.</summary>
public sealed class ExitGame : Component
{
    public string menuAnalyticsName = "exit page";

    /// <summary>Open the publisher's page instead of the more-games view.</summary>
    public bool moreGamesPublisherPageFlag;

    public MoreGameDialogType dialogType = MoreGameDialogType.SplashMoreGameList;

    protected override void OnStart() => AnalyticsEvent.LogEventCount(menuAnalyticsName + " display times {0}");

    /// <summary>
    /// With the default prefix, Yes sends "exit page exit tap times {0}"; the {0} is passed on
    /// unfilled.
    /// </summary>
    public void LogButtonClickEvent(string buttonType) =>
        AnalyticsEvent.LogEventCount(menuAnalyticsName + " " + buttonType + " tap times {0}");

    public void Yes()
    {
        LogButtonClickEvent("exit");
        QuitGame();
    }

    /// <summary>
    /// Static, so it also works with no dialog open, but then no tap event is logged.
    /// </summary>
    public static void QuitGame()
    {
        Log.Info("Quit the game");
        Device.Quit();
    }

    public void No()
    {
        LogButtonClickEvent("close");
        Objects.Destroy(SceneObject);
    }

    public void ShowMoreGame()
    {
        LogButtonClickEvent("moregames");
        Promotion.App.MoreGameButton.OpenMoreGames(moreGamesPublisherPageFlag, dialogType, "");
        Objects.Destroy(SceneObject);
    }
}
