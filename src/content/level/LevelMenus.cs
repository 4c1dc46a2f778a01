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
    public const string WinMenuId = "WinMenu", WinButtonsId = "Win", NextButtonId = "winOverButton";
    public const string OverId = "Over", PauseId = "Pause";

    static readonly Vector2 MainButtonSize = new(320f, 84f);

    public static void Build(GameMain level)
    {
        var root = Screen("LevelMenus", sortingOrder: 10);
        level.winMenu = Win(root);
        level.overMenu = Over(root);
        level.stopMenu = Pause(root);
    }

    static GameWinMenu Win(RectTransform root)
    {
        var (menu, panel) = MenuFrame.Build(root, "WinMenu", WinMenuId, new Vector2(660f, 520f));
        var heading = Heading(panel, "");
        panel.SceneObject.AddComponent<MenuCaption>(c => (c.label, c.format) = (heading, "LEVEL {0} COMPLETE!"));
        StarRow(panel, 44f);
        var time = Label("TimeLeft", panel, Centre, new Vector2(0f, -58f), new Vector2(420f, 40f), "", 28,
            ScreenColors.Muted.ToColor());
        panel.SceneObject.AddComponent<MenuCaption>(c => (c.label, c.format) = (time, "TIME LEFT  {1}"));

        var next = MainButton("NextButton", panel, Centre, new Vector2(0f, -130f), MainButtonSize, "NEXT LEVEL",
            ScreenIcons.Play(ScreenColors.Charcoal));
        Pop(next.Transform, NextButtonId, 0f, 0.3f, delay: 0.12f);
        var row = Row(panel, -216f, WayToRetry, WayToLevels, WayToStart);
        for (var k = 0; k < row.Length; k++) Pop(row[k].Transform, WinButtonsId, 0f, 0.28f, delay: 0.05f * k);

        return menu.SceneObject.AddComponent<GameWinMenu>(w =>
        {
            w.starSound = Sound(menu, "StarSound", SoundBank.Star1);
            w.winSound = Sound(menu, "WinSound", SoundBank.Win);
            w.nextButton = next;
            (w.retryButton, w.chooseButton, w.menuButton) = (row[0], row[1], row[2]);
        });
    }

    /// <summary>
    /// Three dark star slots, the middle one larger and higher; each earned star lands on its slot from large with a
    /// burst of light behind it.
    /// </summary>
    static void StarRow(RectTransform panel, float y)
    {
        var burst = HudIcons.Burst();
        for (var k = 0; k < 3; k++)
        {
            var middle = k == 1;
            var size = middle ? 150f : 118f;
            var at = new Vector2((k - 1) * 158f, y + (middle ? 16f : 0f));
            var id = "Star" + (k + 1);
            var glow = Icon("Burst" + (k + 1), panel, Centre, at, size * 1.7f, burst);
            Pop(glow.Transform, id, 0.3f, 0.5f);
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
            Icon("Slot" + (k + 1), panel, Centre, at, size, ScreenIcons.Star(lit: false));
            var star = Icon(id, panel, Centre, at, size, ScreenIcons.Star(lit: true));
            var land = Pop(star.Transform, id, 1.9f, 0.34f);
            land.showEase = Ease.OutBack;
        }
    }

    static GameOverMenu Over(RectTransform root)
    {
        var (menu, panel) = MenuFrame.Build(root, "GameOverMenu", OverId, new Vector2(600f, 400f));
        var heading = Heading(panel, "", ScreenColors.DangerRed.ToColor());
        var detail = Label("Detail", panel, Top, new Vector2(0f, -138f), new Vector2(520f, 40f), "", 26,
            Color.White.WithAlpha(0.85f), bold: false);
        menu.SceneObject.AddComponent<LossReason>(r => (r.heading, r.detail) = (heading, detail));
        var retry = MainButton("RetryButton", panel, Centre, new Vector2(0f, -20f), MainButtonSize, "TRY AGAIN",
            HudIcons.Retry(ScreenColors.Charcoal));
        var row = Row(panel, -120f, WayToLevels, WayToStart);
        return menu.SceneObject.AddComponent<GameOverMenu>(o =>
        {
            o.gameOverSound = Sound(menu, "GameOverSound", SoundBank.Lose);
            o.retryButton = retry;
            (o.chooseButton, o.menuButton) = (row[0], row[1]);
        });
    }

    static StopMenu Pause(RectTransform root)
    {
        var (menu, panel) = MenuFrame.Build(root, "PauseMenu", PauseId, new Vector2(600f, 400f));
        Heading(panel, "PAUSED");
        var caption = Label("Level", panel, Top, new Vector2(0f, -138f), new Vector2(400f, 40f), "", 26,
            Color.White.WithAlpha(0.85f), bold: false);
        panel.SceneObject.AddComponent<MenuCaption>(c => (c.label, c.format) = (caption, "Level {0}  ·  {1} left"));
        var carryOn = MainButton("ContinueButton", panel, Centre, new Vector2(0f, -20f), MainButtonSize, "CONTINUE",
            ScreenIcons.Play(ScreenColors.Charcoal));
        var row = Row(panel, -120f, WayToRetry, WayToLevels, WayToStart);
        return menu.SceneObject.AddComponent<StopMenu>(s =>
        {
            s.continueButton = carryOn;
            (s.retryButton, s.chooseButton, s.menuButton) = (row[0], row[1], row[2]);
        });
    }
}
