using Roadworks.Core;
using Roadworks.UI.Components;
using SkiaSharp;
using static Roadworks.Content.Screens.ScreenKit;

namespace Roadworks.Content.Screens;

/// <summary>
/// The start screen: the work site in 3D behind the title, a start button, and help and settings in the corner. The
/// settings panel slides in from the right with a sound switch and a music switch. The bottom left holds a button for
/// each page that the settings give an address for: the makers' other games, Facebook, Twitter and the game's own page
/// to rate it on. The bottom middle is kept free for a banner, and the daily bonus opens over it all until collected.
/// </summary>
internal static class StartSurfaceScene
{
    public const string Name = "StartSurface";

    public static void Build(Scene scene)
    {
        _ = scene;
        WorkSite.Build();
        var music = MenuMusic();
        var root = Screen("StartSurfaceCanvas");
        Shade("TopShade", root, new Vector2(0f, 1f), Vector2.One, new Vector2(0f, -150f), new Vector2(0f, 300f), fromTop: true);
        Shade("BottomShade", root, Vector2.Zero, new Vector2(1f, 0f), new Vector2(0f, 110f), new Vector2(0f, 220f),
            fromTop: false);
        Title(root);
        var control = new SceneObject("StartSurface").AddComponent<StartSurfaceControl>();
        var start = MainButton("StartButton", root, Bottom, new Vector2(0f, 128f), new Vector2(340f, 96f), "START",
            ScreenIcons.Play(ScreenColors.Charcoal), 40);
        start.onClick.Bind(control, nameof(StartSurfaceControl.StartGame));
        start.SceneObject.AddComponent<StartSurfaceButtonControl>(b =>
        {
            b.t_Pic = start.Transform.Find("Icon")?.SceneObject.GetComponent<Image>();
            b.t_txt = start.Transform.Find("Label")?.SceneObject.GetComponent<Text>();
        });
        LinkColumn(root, control);
        var help = IconButton("HelpButton", root, TopRight, new Vector2(-172f, -62f), 76f, ScreenIcons.Question(SKColors.White));
        var gear = IconButton("SettingsButton", root, TopRight, new Vector2(-70f, -62f), 76f, ScreenIcons.Gear(SKColors.White));
        var setting = Settings(root, music);
        gear.onClick.Bind(setting, nameof(SettingControl.Toggle));
        control.b_Help = help;
        control.setting = setting;
        MenuAds.Build();
        NewGamesCorner.Build(root);
        DailyBonusWindow.Build();
        MenuAds.DialogAnchor(root);
    }

    static void Title(UiRectangle root)
    {
        var block = Rect("Title", root, TopLeft, new Vector2(380f, -150f), new Vector2(640f, 220f));
        Label("Name", block, Centre, new Vector2(0f, 30f), new Vector2(640f, 120f), "ROADWORKS", 104, null, TextAlign.Left);
        var band = HazardBand("Stripe", block, top: false, height: 16f);
        var stripe = band.UiRectangle!;
        stripe.anchorMin = stripe.anchorMax = new Vector2(0f, 0.5f);
        stripe.sizeDelta = new Vector2(300f, 16f);
        stripe.anchoredPosition = new Vector2(152f, -38f);
        Label("Tagline", block, Centre, new Vector2(0f, -80f), new Vector2(640f, 40f),
            "Heavy machines. Tight streets. Beat the clock.", 28, Color.White.WithAlpha(0.9f), TextAlign.Left, bold: false);
    }

    /// <summary>A column of dark buttons at the bottom left, one for each page with an address, packed from the bottom.</summary>
    static void LinkColumn(UiRectangle root, StartSurfaceControl control)
    {
        var links = LinkButtons.Available();
        var size = new Vector2(236f, 60f);
        for (var k = 0; k < links.Length; k++)
        {
            var (page, name, label, icon) = links[k];
            var position = new Vector2(40f + size.X / 2f, 52f + size.Y / 2f + (links.Length - 1 - k) * (size.Y + 12f));
            var (rect, button) = ButtonBase(name, root, Vector2.Zero, position, size, DarkFace);
            Icon("Icon", rect, Centre, new Vector2(-size.X / 2f + 34f, 2.5f), 30f, icon);
            Label("Label", rect, Centre, new Vector2(24f, 2.5f), new Vector2(size.X - 84f, size.Y - 16f), label, 24);
            switch (page)
            {
                case LinkButtons.Page.MoreGames: control.b_MoreGame = button; break;
                case LinkButtons.Page.Facebook: control.b_shareFacebook = button; break;
                case LinkButtons.Page.Twitter: control.b_ShareTwitter = button; break;
                default: button.onClick.AddListener(RatemeButton.ShowGameRatePage); break;
            }
        }
    }

    /// <summary>The settings panel, off screen to the right until the gear slides it in.</summary>
    static SettingControl Settings(UiRectangle root, SoundSource music)
    {
        var onScreen = new Vector3(-230f, -330f, 0f);
        var offScreen = new Vector3(260f, -330f, 0f);
        var panel = Panel("SettingsPanel", root, TopRight, new Vector2(offScreen.X, offScreen.Y), new Vector2(400f, 330f));
        panel.SceneObject.AddComponent<UITween>(t =>
        {
            t.tweenName = SettingControl.TweenId;
            t.tweenType = UITweenType.uiPosition;
            t.showTime = 0.3f;
            t.hideTime = 0.22f;
            t.showEase = Ease.OutBack;
            t.hideEase = Ease.InCubic;
            t.showStartPosition = offScreen;
            t.showTargetPosition = onScreen;
            t.hidePosition = offScreen;
        });
        Label("Heading", panel, Top, new Vector2(0f, -48f), new Vector2(340f, 50f), "SETTINGS", 34);
        var band = HazardBand("Stripe", panel, top: true, height: 10f).UiRectangle!;
        band.anchorMin = band.anchorMax = Top;
        band.sizeDelta = new Vector2(120f, 10f);
        band.anchoredPosition = new Vector2(0f, -84f);

        var setting = panel.SceneObject.AddComponent<SettingControl>(s => s.bgMusic = music);
        var (soundOn, soundOff) = SwitchRow(panel, "Sound", -140f, ScreenIcons.Speaker(SKColors.White, true), setting,
            nameof(SettingControl.SetSoundStateOff), nameof(SettingControl.SetSoundStateOn));
        var (musicOn, musicOff) = SwitchRow(panel, "Music", -230f, ScreenIcons.Music(SKColors.White, true), setting,
            nameof(SettingControl.SetBGMStateOff), nameof(SettingControl.SetBGMStateOn));
        setting.soundOn = soundOn;
        setting.soundOff = soundOff;
        setting.BgmOn = musicOn;
        setting.BgmOff = musicOff;
        return setting;
    }

    /// <summary>A row with an icon, a name and a switch whose two states are buttons that turn it the other way.</summary>
    static (UiRectangle on, UiRectangle off) SwitchRow(UiRectangle panel, string name, float y, Sprite icon,
        SettingControl setting, string turnOff, string turnOn)
    {
        Icon(name + "Icon", panel, Top, new Vector2(-150f, y), 40f, icon);
        Label(name + "Label", panel, Top, new Vector2(-40f, y), new Vector2(160f, 44f), name, 30, null, TextAlign.Left);
        var holder = Rect(name + "Switch", panel, Top, new Vector2(120f, y), new Vector2(120f, 54f));
        var (on, onButton) = ButtonBase("On", holder, Centre, Vector2.Zero, new Vector2(120f, 54f), SwitchArt.Switch(true));
        Label("State", on, Centre, new Vector2(-20f, 1f), new Vector2(60f, 40f), "ON", 22, ScreenColors.Charcoal.ToColor());
        onButton.onClick.Bind(setting, turnOff);
        var (off, offButton) = ButtonBase("Off", holder, Centre, Vector2.Zero, new Vector2(120f, 54f), SwitchArt.Switch(false));
        Label("State", off, Centre, new Vector2(20f, 1f), new Vector2(60f, 40f), "OFF", 22, ScreenColors.Muted.ToColor());
        offButton.onClick.Bind(setting, turnOn);
        return (on, off);
    }
}
