using Roadworks.Core;
using SkiaSharp;
using static Roadworks.Content.Screens.ScreenKit;

namespace Roadworks.Content.Screens;

/// <summary>
/// The buttons that lead out of the game: the makers' other games, their two social pages and this game's page to rate
/// it on. A page whose address the settings leave empty gets no button, so nothing on screen leads nowhere.
/// </summary>
internal static class LinkButtons
{
    public enum Page
    {
        MoreGames,
        Facebook,
        Twitter,
        Rate,
    }

    /// <summary>The pages that have an address, in the order the screens list them, with a button name, a caption and an icon.</summary>
    public static (Page page, string name, string label, Sprite icon)[] Available() =>
        new (Page page, string name, string label, Sprite icon, string address)[]
        {
            (Page.MoreGames, "MoreGamesButton", "MORE GAMES", ScreenIcons.Tiles(SKColors.White), GameData.MoreGamesLink),
            (Page.Facebook, "FacebookButton", "FACEBOOK", ScreenIcons.Share(SKColors.White), GameData.FaceBookLink),
            (Page.Twitter, "TwitterButton", "TWITTER", ScreenIcons.Bubble(SKColors.White), GameData.TwitterLink),
            (Page.Rate, "RateButton", "RATE US", ScreenIcons.RateStar(SKColors.White), GameSettings.Current.Links.GamePage),
        }.Where(l => l.address.Length > 0).Select(l => (l.page, l.name, l.label, l.icon)).ToArray();

    /// <summary>
    /// Round buttons with a small caption under each, the first centred at <paramref name="first"/> and each next one
    /// <paramref name="step"/> further on. The rate button opens the store page by itself; the others are the caller's
    /// to wire, by page.
    /// </summary>
    public static Dictionary<Page, Button> Rail(UiRectangle parent, Vector2 anchor, Vector2 first, Vector2 step)
    {
        var buttons = new Dictionary<Page, Button>();
        var pages = Available();
        for (var k = 0; k < pages.Length; k++)
        {
            var (page, name, label, icon) = pages[k];
            var at = first + step * k;
            var button = IconButton(name, parent, anchor, at, ButtonSize, icon);
            Label("Caption", button.Transform, Bottom, new Vector2(0f, -14f), new Vector2(96f, 22f), label, 14,
                Color.White.WithAlpha(0.8f));
            if (page == Page.Rate) button.SceneObject.AddComponent<RatemeButton>();
            buttons[page] = button;
        }
        return buttons;
    }

    public const float ButtonSize = 62f;
}
