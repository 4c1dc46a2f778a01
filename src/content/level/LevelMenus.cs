/*
 * Builds the menus on one shared screen root and stores each menu's component in the level
 * controller. A menu starts from the shared frame, which gives a full-screen element and a panel.
 * Texts and buttons go on the panel, then the menu component goes on the full-screen element and
 * is handed its buttons and sounds. Elements and components are tied by tween ids alone, so an id
 * used for an element must be the one its menu plays. Captions and loss texts start empty and are
 * filled by components that read the game's state.
 */
using Roadworks.Content.Screens;
using Roadworks.Content.Sounds;
using Roadworks.Core;
using Roadworks.UI.Components;
using static Roadworks.Content.Level.MenuFrame;
using static Roadworks.Content.Screens.ScreenKit;

namespace Roadworks.Content.Level;

/// <summary>
/// The three menus of a running level, over the driving screen: the win menu with its row of stars, the game-over menu
/// and the pause menu. Each opens by its tween id and stays hidden until then.
/// </summary>
internal static class LevelMenus
{
    const string WinMenuId = GameWinMenu.MenuTweenId, WinButtonsId = GameWinMenu.ButtonsTweenId;
    const string NextButtonId = GameWinMenu.NextTweenId, OverId = GameOverMenu.TweenId, PauseId = StopMenu.TweenId;

    static readonly Vector2 MainButtonSize = new(320f, 84f);

    /// <summary>
    /// Must run before LevelScreen.Build binds the stop button and the pause key, since both take
    /// level.stopMenu, which is set here.
    /// </summary>
    public static void Build(GameMain level)
    {
        var root = Screen("LevelMenus", sortingOrder: 10);
        level.winMenu = Win(root);
        level.overMenu = Over(root);
        level.stopMenu = Pause(root);
        MenuAds.DialogAnchor(root);
    }

    static GameWinMenu Win(UiRectangle root)
    {
        var (menu, panel) = MenuFrame.Build(root, "WinMenu", WinMenuId, new Vector2(660f, 520f));
        var heading = Heading(panel, "");
        panel.SceneObject.AddComponent<MenuCaption>(c => (c.label, c.format) = (heading, "LEVEL {0} COMPLETE!"));
        StarRow(panel, 44f);
        var time = Label("TimeLeft", panel, Centre, new Vector2(0f, -58f), new Vector2(420f, 40f), "", 28,
            ScreenColors.Muted.ToColor());
        // A second MenuCaption on the same panel, with its own label. Its format skips {0}, which
        // string.Format allows; 75.9 seconds left counts as 75.
        panel.SceneObject.AddComponent<MenuCaption>(c => (c.label, c.format) = (time, "TIME LEFT  {1}"));

        var next = MainButton("NextButton", panel, Centre, new Vector2(0f, -130f), MainButtonSize, "NEXT LEVEL",
            ScreenIcons.Play(ScreenColors.Charcoal));
        Pop(next.Transform, NextButtonId, 0f, 0.3f, delay: 0.12f);
        // The order here fixes the indexes read below: row[0] is retry, row[1] levels, row[2]
        // menu. With a step of 192 the buttons stand at x -192, 0 and 192.
        var row = Row(panel, -216f, WayToRetry, WayToLevels, WayToStart);
        // One id starts the whole row, and the delays of 0, 0.05 and 0.1 seconds make the buttons
        // spring in from left to right.
        for (var k = 0; k < row.Length; k++) Pop(row[k].Transform, WinButtonsId, 0f, 0.28f, delay: 0.05f * k);

        return menu.SceneObject.AddComponent<GameWinMenu>(w =>
        {
            w.starSound = LevelScreen.Sound("StarSound", SoundBank.Star1, menu);
            w.winSound = LevelScreen.Sound("WinSound", SoundBank.Win, menu);
            w.nextButton = next;
            (w.retryButton, w.chooseButton, w.menuButton) = (row[0], row[1], row[2]);
            (w.moreGames, w.shareFaceBook, w.shareTwitter) = Links(panel, 660f);
        });
    }

    /// <summary>
    /// Three dark star slots, the middle one larger and higher; each earned star lands on its slot from large with a
    /// burst of light behind it.
    /// </summary>
    static void StarRow(UiRectangle panel, float y)
    {
        var burst = HudIcons.Burst();
        for (var k = 0; k < 3; k++)
        {
            var middle = k == 1;
            var size = middle ? 150f : 118f;
            // With y = 44 the stars stand at (-158, 44), (0, 60) and (158, 44).
            var at = new Vector2((k - 1) * 158f, y + (middle ? 16f : 0f));
            // The burst's scale, its fade and the star's landing share this id, so playing it once
            // runs all three together. StarTweenIds needs an entry for each of the three slots.
            var id = GameWinMenu.StarTweenIds[k];
            var glow = Icon("Burst" + (k + 1), panel, Centre, at, size * 1.7f, burst);
            Pop(glow.Transform, id, 0.3f, 0.5f);
            // A second tween beside the scale one from Pop. It lasts 0.7 seconds against 0.5, and
            // InQuad fades slowly at first, so the burst is still about half visible when it
            // reaches full size.
            glow.SceneObject.AddComponent<UITween>(t =>
            {
                t.tweenName = id;
                t.tweenType = UITweenType.uiColor;
                t.showTime = 0.7f;
                t.showEase = Ease.InQuad;
                t.showStartColor = Color.White;
                t.showTargetColor = Color.White.WithAlpha(0f);
                t.hideColor = Color.White.WithAlpha(0f);
            });
            glow.color = Color.White.WithAlpha(0f);
            // The slot has no tween of its own, so it comes in with the panel and stays dark where
            // no star is earned.
            Icon("Slot" + (k + 1), panel, Centre, at, size, ScreenIcons.Star(lit: false));
            var star = Icon(id, panel, Centre, at, size, ScreenIcons.Star(lit: true));
            // Starting at 1.9, the star shrinks onto its slot; OutBack carries it slightly below
            // full size before it settles.
            Pop(star.Transform, id, 1.9f, 0.34f);
        }
    }

    static GameOverMenu Over(UiRectangle root)
    {
        var (menu, panel, heading, detail, retry) = Sheet(root, "GameOverMenu", OverId, ScreenColors.DangerRed.ToColor(),
            ("RetryButton", "TRY AGAIN"), HudIcons.Retry(ScreenColors.Charcoal));
        // Sheet leaves both texts empty; LossReason writes them whenever it is enabled.
        menu.SceneObject.AddComponent<LossReason>(r => (r.heading, r.detail) = (heading, detail));
        var row = Row(panel, -120f, WayToLevels, WayToStart);
        // Hangs below the panel: its centre is at -262 and its top at -224, while the panel ends
        // at -200.
        SkipLevelButton.Build(panel);
        return menu.SceneObject.AddComponent<GameOverMenu>(o =>
        {
            o.gameOverSound = LevelScreen.Sound("GameOverSound", SoundBank.Lose, menu);
            o.retryButton = retry;
            (o.chooseButton, o.menuButton) = (row[0], row[1]);
            (o.moreGames, o.shareFaceBook, o.shareTwitter) = Links(panel, 600f);
        });
    }

    static StopMenu Pause(UiRectangle root)
    {
        var (menu, panel, heading, caption, carryOn) = Sheet(root, "PauseMenu", PauseId, null, ("ContinueButton", "CONTINUE"),
            ScreenIcons.Play(ScreenColors.Charcoal));
        heading.text = "PAUSED";
        panel.SceneObject.AddComponent<MenuCaption>(c => (c.label, c.format) = (caption, "Level {0}  ·  {1} left"));
        var row = Row(panel, -120f, WayToRetry, WayToLevels, WayToStart);
        return menu.SceneObject.AddComponent<StopMenu>(s =>
        {
            // PauseKey also invokes this button's click when Escape is pressed with the menu open.
            s.continueButton = carryOn;
            (s.retryButton, s.chooseButton, s.menuButton) = (row[0], row[1], row[2]);
            (s.moreGames, s.shareFaceBook, s.shareTwitter) = Links(panel, 600f);
        });
    }

    /// <summary>
    /// The pages out of the game, as a narrow panel of round buttons beside the menu's own, centred on it, so that the
    /// menu's buttons keep their room and the captions read on any scene behind.
    /// </summary>
    static (Button? moreGames, Button? facebook, Button? twitter) Links(UiRectangle panel, float width)
    {
        const float step = 96f;
        var count = LinkButtons.Available().Length;
        // With no page available no side panel is made, and the menu's three link fields stay
        // null.
        if (count == 0) return (null, null, null);
        // The width passed in must match the menu's panel. For 660 the centre is 330 + 16 + 58 =
        // 404, which leaves a gap of 16 beside the panel; two links make it 210 high.
        var side = Panel("LinksPanel", panel, Centre, new Vector2(width / 2f + 16f + 58f, 0f), new Vector2(116f, count * step + 18f));
        var buttons = LinkButtons.Rail(side, Centre, new Vector2(0f, (count - 1) * step / 2f + 12f), new Vector2(0f, -step));
        // A page without a button comes back as null, so some links may be set and others not.
        return (buttons.GetValueOrDefault(LinkButtons.Page.MoreGames), buttons.GetValueOrDefault(LinkButtons.Page.Facebook),
            buttons.GetValueOrDefault(LinkButtons.Page.Twitter));
    }

    /// <summary>The layout of the game-over and pause menus: a heading, a line under it and one main button.</summary>
    static (UiRectangle menu, UiRectangle panel, Text heading, Text line, Button main) Sheet(UiRectangle root,
        string name, string tweenId, Color? headingColor, (string name, string label) mainButton, Sprite mainIcon)
    {
        // Both callers pass this width of 600 to Links again, so change them together.
        var (menu, panel) = MenuFrame.Build(root, name, tweenId, new Vector2(600f, 400f));
        var heading = Heading(panel, "", headingColor);
        var line = Label("Line", panel, Top, new Vector2(0f, -138f), new Vector2(520f, 40f), "", 26,
            Color.White.WithAlpha(0.85f), bold: false);
        var main = MainButton(mainButton.name, panel, Centre, new Vector2(0f, -20f), MainButtonSize, mainButton.label, mainIcon);
        return (menu, panel, heading, line, main);
    }
}
