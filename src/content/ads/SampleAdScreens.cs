/*
 * Builds the sample adverts from ScreenKit pieces and holds at most one full-screen advert and one
 * banner, each by its root. Showing either first hides the one before it, so a repeated call
 * replaces it. Clicks and closing go back to the network passed in, and a press on the close
 * button does not itself remove the screen here. No clock runs here either: a rewarded advert
 * moves only when UpdateFullScreen is given the seconds left.
 */
using System.Globalization;
using Roadworks.Content.Screens;
using Roadworks.Content.Templates;
using Roadworks.Platform.Services.Ads;
using SkiaSharp;
using static Roadworks.Content.Screens.ScreenKit;

namespace Roadworks.Content.Ads;

/// <summary>
/// How the sample ad network's adverts look: plainly marked as samples, in the game's own kit. A full-screen advert
/// covers everything with a close button that works at once; a rewarded one counts its five seconds down on a bar. The
/// banner is a slim strip at the edge it was asked for.
/// </summary>
internal sealed class SampleAdScreens : ISampleAdViews
{
    public const int FullScreenOrder = 3000;
    public const int BannerOrder = 950;

    /// <summary>Banner sizes on the 1280 x 720 layout: the standard strip and the wider one that fits the screen.</summary>
    public static readonly Vector2 StandardBanner = new(468f, 60f);
    public static readonly Vector2 SmartBanner = new(640f, 64f);

    UiRectangle? fullScreen;
    /// <summary>
    /// These three are set only for a rewarded advert, and UpdateFullScreen relies on that to tell
    /// the kinds apart.
    /// </summary>
    Text? countdown;
    UiRectangle? bar;
    Text? closeHint;
    UiRectangle? banner;

    public void ShowFullScreen(AdUnit unit, SampleAdNetwork network)
    {
        HideFullScreen();
        var root = Screen("SampleAd", FullScreenOrder);
        // The advert outlives a scene load, so it stays until HideFullScreen destroys it.
        Objects.KeepAcrossLoads(root.SceneObject);
        fullScreen = root;
        BoxPieces.Blocker(root, alpha: 0.92f);
        var rewarded = unit == AdUnit.RewardedVideo;
        var panel = BoxPieces.SolidPanel("Advert", root, Centre, Vector2.Zero, new Vector2(900f, 520f));
        HazardBand("Band", panel, top: true, height: 12f).UiRectangle!.sizeDelta = new Vector2(-60f, 12f);
        Chip(panel, rewarded ? "SAMPLE REWARDED AD" : "SAMPLE AD");
        Picture(Rect("Logo", panel, Centre, new Vector2(0f, 80f), LogoArt.Size * 0.62f), LogoArt.Logo());
        Label("Headline", panel, Centre, new Vector2(0f, -70f), new Vector2(780f, 56f), "This is where an advert would play", 36);
        Label("Note", panel, Centre, new Vector2(0f, -120f), new Vector2(780f, 40f),
            "A stand-in of the game's own: nothing is loaded and nothing is sent.", 24, ScreenColors.Muted.ToColor(), bold: false);
        var body = panel.SceneObject.AddComponent<Button>();
        body.onClick.AddListener(network.ClickAd);
        var close = IconButton("CloseAd", panel, TopRight, new Vector2(-48f, -52f), 68f, ScreenIcons.Close(SKColors.White));
        close.onClick.AddListener(network.CloseAd);
        // Clears what an earlier rewarded advert left in the fields, so that UpdateFullScreen
        // returns at once for a plain one.
        if (!rewarded)
        {
            (countdown, bar, closeHint) = (null, null, null);
            return;
        }
        var track = Rect("Track", panel, Bottom, new Vector2(0f, 70f), new Vector2(700f, 18f));
        Picture(track, null, ScreenColors.Track.ToColor());
        // Both anchors start on the track's left edge, which gives zero width; UpdateFullScreen
        // fills the bar by moving the right anchor.
        bar = Rect("Bar", track, Vector2.Zero, new Vector2(0f, 1f), Vector2.Zero, Vector2.Zero);
        bar.pivot = new Vector2(0f, 0.5f);
        Picture(bar, null, ScreenColors.MachineYellow.ToColor());
        countdown = Label("Countdown", panel, Bottom, new Vector2(0f, 112f), new Vector2(700f, 40f), "", 28);
        closeHint = Label("CloseHint", panel, Bottom, new Vector2(0f, 30f), new Vector2(700f, 30f),
            "Closing early gives no reward.", 20, ScreenColors.Muted.ToColor(), bold: false);
    }

    public void UpdateFullScreen(double secondsLeft)
    {
        if (!countdown.Exists() || !bar.Exists()) return;
        // Rounding up keeps the count at 1 until the time is really over: 4.2 shows 5 and 0.1
        // shows 1, so the reward text appears only at zero or below.
        var seconds = (int)Math.Ceiling(secondsLeft);
        countdown.text = seconds > 0
            ? "Reward in " + seconds.ToString(CultureInfo.InvariantCulture) + " s"
            : "Reward earned - close to collect it";
        countdown.color = (seconds > 0 ? ScreenColors.White : ScreenColors.TargetGreen).ToColor();
        // The share of five seconds that has passed: 5 left gives 0, 2 gives 0.6 and 0 gives 1.
        // The clamp keeps the bar inside its track, so a longer countdown would leave it empty
        // until five seconds remain.
        var done = 1f - (float)Math.Clamp(secondsLeft / 5.0, 0.0, 1.0);
        bar.anchorMax = new Vector2(done, 1f);
        if (closeHint.Exists()) closeHint.SceneObject.SetActive(seconds > 0);
    }

    /// <summary>
    /// Leaves the countdown, bar and hint fields as they are, which is why UpdateFullScreen checks
    /// that they exist before it uses them.
    /// </summary>
    public void HideFullScreen()
    {
        if (fullScreen.Exists()) Objects.Destroy(fullScreen.SceneObject);
        fullScreen = null;
    }

    public void ShowBanner(AdBannerPosition position, AdBannerSize size, SampleAdNetwork network)
    {
        HideBanner();
        var root = Screen("SampleBanner", BannerOrder);
        Objects.KeepAcrossLoads(root.SceneObject);
        var top = position == AdBannerPosition.Top;
        // Every size other than Standard gets the wider strip.
        var extent = size == AdBannerSize.Standard ? StandardBanner : SmartBanner;
        var anchor = top ? Top : Bottom;
        // Half the strip's height moves it inward from the screen edge: the standard strip, 60
        // high, sits at -30 from the top or +30 from the bottom.
        var strip = Rect("Banner", root, anchor, new Vector2(0f, top ? -extent.Y / 2f : extent.Y / 2f), extent);
        Picture(strip, PanelSprite(), Color.White, catchesPointer: true);
        var button = strip.SceneObject.AddComponent<Button>();
        button.onClick.AddListener(network.ClickAd);
        var chip = Rect("Chip", strip, new Vector2(0f, 0.5f), new Vector2(38f, 0f), new Vector2(56f, 30f));
        Picture(chip, YellowFace);
        Label("Ad", chip, Centre, new Vector2(0f, 1f), new Vector2(50f, 26f), "AD", 18, ScreenColors.Charcoal.ToColor());
        // The text is narrowed and shifted right to clear the chip: on the 468 wide strip it spans
        // 80 to 448, and the chip ends at 66.
        Label("Text", strip, Centre, new Vector2(30f, 0f), extent - new Vector2(100f, 16f), "Sample banner - the game's own stand-in",
            22, bold: false);
        banner = root;
    }

    public void HideBanner()
    {
        if (banner.Exists()) Objects.Destroy(banner.SceneObject);
        banner = null;
    }

    static Sprite PanelSprite() => DarkFace;

    static void Chip(UiRectangle panel, string text)
    {
        var chip = Rect("Chip", panel, TopLeft, new Vector2(150f, -52f), new Vector2(240f, 44f));
        Picture(chip, YellowFace);
        Label("Label", chip, Centre, new Vector2(0f, 1f), new Vector2(224f, 34f), text, 22, ScreenColors.Charcoal.ToColor());
    }
}
