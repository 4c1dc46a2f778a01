/*
 * Builds the daily bonus window on a canvas of its own and then leaves it to DailyBonusCtrl. Build
 * lays out the panel, asks Day for one tile per day and hands the tiles and the close button to
 * the controller. Each tile carries a DayItem with its labels, stars and coins, and an Animator
 * whose pop state comes from GetCoinsPop. Nothing is kept in static state, so each call of Build
 * makes a fresh window.
 */
using System.Globalization;
using Roadworks.Ads;
using Roadworks.Content.Sounds;
using Roadworks.Content.Templates;
using Roadworks.Core;
using SkiaSharp;
using static Roadworks.Content.Screens.ScreenKit;

namespace Roadworks.Content.Screens;

/// <summary>
/// The daily bonus over the start screen, until today's is collected: five days in a row, those collected ticked,
/// today's lit and counted up, and a close button that appears once it has.
/// </summary>
internal static class DailyBonusWindow
{
    /// <summary>
    /// Sets the number of tiles, their centring and the controller's day count. Amounts needs at
    /// least this many entries, because Day reads it by the same index.
    /// </summary>
    const int Days = 5;
    static readonly int[] Amounts = [100, 200, 300, 500, 1000];
    /// <summary>
    /// Five tiles with gaps of 20 span 5 * 150 + 4 * 20 = 830 units, which leaves 55 on either side
    /// of the 940 wide panel.
    /// </summary>
    static readonly Vector2 DaySize = new(150f, 190f);

    public static void Build()
    {
        // Leaves before anything is created, so a collected bonus puts no canvas or blocker over
        // the screen.
        if (DailyBonusCtrl.IsGot()) return;
        var root = Screen("DailyBonus", sortingOrder: 800);
        root.SceneObject.AddComponent<BannerToggler>(t => (t.autoLockBanner, t.autoUnLockBanner) = (true, true));
        var window = Fill("Window", root);
        BoxPieces.Blocker(window);
        var panel = BoxPieces.SolidPanel("Panel", window, Centre, Vector2.Zero, new Vector2(940f, 440f));
        HazardBand("Band", panel, top: true, height: 10f).UiRectangle!.sizeDelta = new Vector2(-60f, 10f);
        Label("Title", panel, Top, new Vector2(0f, -58f), new Vector2(700f, 50f), "DAILY BONUS", 38);
        Label("Line", panel, Top, new Vector2(0f, -104f), new Vector2(760f, 34f), "Come back every day to keep your streak going",
            24, ScreenColors.Muted.ToColor(), bold: false);
        var items = new DayItem?[Days];
        for (var k = 0; k < Days; k++) items[k] = Day(panel, k);
        var close = IconButton("CloseButton", panel, TopRight, new Vector2(-46f, -50f), 64f, ScreenIcons.Close(SKColors.White));
        var bonus = window.SceneObject.AddComponent<DailyBonusCtrl>(d =>
        {
            d.list = items;
            d.days = Days;
            d.closeButton = close.SceneObject;
        });
        // Bound last, since the binding needs the controller that was added just above.
        close.onClick.Bind(bonus, nameof(DailyBonusCtrl.Close));
    }

    static DayItem Day(UiRectangle panel, int k)
    {
        // Centres the row on the panel: with a pitch of 170, k = 0 gives -340, k = 2 gives 0 and k
        // = 4 gives 340.
        var x = (k - (Days - 1) / 2f) * (DaySize.X + 20f);
        var tile = Rect("Day" + (k + 1), panel, Centre, new Vector2(x, -40f), DaySize);
        Picture(tile, SlateFace);
        var caption = Label("Caption", tile, Top, new Vector2(0f, -26f), new Vector2(DaySize.X - 16f, 30f),
            "DAY " + (k + 1).ToString(CultureInfo.InvariantCulture), 22);
        var open = Icon("Star", tile, Centre, new Vector2(0f, 6f), 70f, ScreenIcons.Star(lit: false));
        var got = Icon("Got", tile, Centre, new Vector2(0f, 6f), 70f, ScreenIcons.Star(lit: true));
        // Both stars sit on the same spot, so the lit one stays hidden until the day counts as
        // collected.
        got.SceneObject.SetActive(false);
        var money = Label("Amount", tile, Bottom, new Vector2(0f, 28f), new Vector2(DaySize.X - 16f, 32f), "", 24,
            ScreenColors.MachineYellow.ToColor());
        tile.SceneObject.AddComponent<Animator>(a =>
        {
            // Lets the pop play even while game time is stopped.
            a.unscaledTime = true;
            // The pop names "Idle" as its next state, so the two names must stay the same.
            a.states = [new AnimatorState { name = "Idle" }, GetCoinsPop()];
        });
        return tile.SceneObject.AddComponent<DayItem>(d =>
        {
            d.day = caption;
            d.image = open;
            d.hasImage = got;
            d.money = money;
            d.coins = Amounts[k];
            d.sound = SoundBank.Star1;
        });
    }

    /// <summary>The tile of the day just collected jumps up, wobbles and settles, then rests again.</summary>
    static AnimatorState GetCoinsPop() => new()
    {
        name = DayItem.GetCoinsTrigger,
        trigger = DayItem.GetCoinsTrigger,
        scale = new Curve(new CurveKey(0f, 1f), new CurveKey(0.12f, 1.26f), new CurveKey(0.3f, 0.94f), new CurveKey(0.44f, 1.04f),
            new CurveKey(0.58f, 1f)),
        angle = new Curve(new CurveKey(0f, 0f), new CurveKey(0.1f, -6f), new CurveKey(0.22f, 5f), new CurveKey(0.36f, -2f),
            new CurveKey(0.5f, 0f)),
        next = "Idle",
    };
}
