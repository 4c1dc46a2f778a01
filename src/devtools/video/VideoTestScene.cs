/*
 * Builds the widgets of a video bench and hands them to one MedaiPlayerTestDemo, which does the
 * work while the scene runs. Build adds that component to the root first, because Player and Files
 * both write the widgets they make into its public fields. The demo's OnStart reads those fields
 * to attach listeners and fill in captions, so they have to be set before it runs. Commands travel
 * from a button, bound by method name, to the demo and on to the engine's player.
 */
using Roadworks.Content.Screens;
using Roadworks.DevTools.Switcher;
using Roadworks.Platform.Video;
using Roadworks.Promotion.App;
using static Roadworks.Content.Screens.ScreenKit;

namespace Roadworks.DevTools.Video;

/// <summary>
/// The video test screen: the player with its state and its controls on the left, and on the right the folder, its
/// video files one a button, the file to play and the mute switch.
/// </summary>
public static class VideoTestScene
{
    public const string Name = "VideoTest";

    /// <summary>
    /// The demo pairs button i with videoFiles[i]. With eight files the last two get no button and
    /// can be reached only by typing their path; with four, the last two buttons read "Null" and do
    /// nothing. A seventh button would sit at -462, on top of the file field at -468.
    /// </summary>
    const int FileButtons = 6;

    public static void Build(Scene scene)
    {
        _ = scene;
        var root = DevBench.Open("VideoTestCanvas", "VIDEO PLAYER");
        var player = DevBench.Section(root, "PLAYER", 24f, 700f);
        var files = DevBench.Section(root, "FILES", 740f, 516f);
        var demo = root.SceneObject.AddComponent<MedaiPlayerTestDemo>();
        Player(player, demo);
        Files(files, demo);
    }

    static void Player(UiRectangle panel, MedaiPlayerTestDemo demo)
    {
        // 544 by 306 is exactly 16:9.
        var screen = Rect("Screen", panel, Top, new Vector2(0f, -210f), new Vector2(544f, 306f));
        Picture(screen, null, Color.Hex("#101318"));
        var picture = Fill("Video", screen);
        var raw = picture.SceneObject.AddComponent<TextureImage>(r => r.raycastTarget = false);
        var hint = Label("NoClip", screen, Centre, Vector2.Zero, new Vector2(520f, 40f), "Pick a clip on the right", 22,
            ScreenColors.Muted.ToColor(), bold: false);
        var states = picture.SceneObject.AddComponent<PromotVideoPlayerStates>(s => s.unAvailableItems = [hint.SceneObject]);
        var sound = picture.SceneObject.AddComponent<SoundSource>(s => s.playOnAwake = false);
        var engine = picture.SceneObject.AddComponent<VideoPlayer>(v =>
        {
            v.audioOutputMode = VideoAudioOutputMode.SoundSource;
            v.audioTrackTargets = [sound];
        });
        // The demo and the PromotVideoPlayer must share this engine: loading goes through the
        // player, while play, pause, stop, loop and speed act on scrMedia directly.
        demo.scrMedia = engine;
        demo.videoPlayer = picture.SceneObject.AddComponent<PromotVideoPlayer>(p =>
        {
            p.videoRawImage = raw;
            p.videoCtrl = engine;
            p.playerState = [states];
        });

        demo.stateInfoText = Label("State", panel, Top, new Vector2(0f, -400f), new Vector2(670f, 64f), "", 13,
            ScreenColors.Muted.ToColor(), TextAlign.Left, bold: false);
        // The demo rewrites this text on each frame, so its size is kept fixed while the numbers
        // change length.
        demo.stateInfoText.resizeTextForBestFit = false;
        demo.stateInfoText.font = DevBench.Mono;

        (string label, string method, bool main)[] transport =
        [
            ("PLAY", nameof(MedaiPlayerTestDemo.Play), true), ("PAUSE", nameof(MedaiPlayerTestDemo.Pause), true),
            ("STOP", nameof(MedaiPlayerTestDemo.Stop), true), ("UNLOAD", nameof(MedaiPlayerTestDemo.UnLoad), false),
            ("LOOP", nameof(MedaiPlayerTestDemo.ToggleInverseLoop), true), ("NEXT SPEED", nameof(MedaiPlayerTestDemo.NextSpeed), true),
            ("NORMAL SPEED", nameof(MedaiPlayerTestDemo.NormalSpeed), false),
        ];
        for (var i = 0; i < transport.Length; i++)
        {
            // Both rows come out 636 wide: four buttons of 150 or three of 204, with gaps of 12.
            // The first row's centres are -243, -81, 81 and 243. The counts are fixed here, so an
            // eighth command would land at x = 432, outside the panel.
            var row = i < 4 ? 0 : 1;
            var column = row == 0 ? i : i - 4;
            var count = row == 0 ? 4 : 3;
            var width = row == 0 ? 150f : 204f;
            var x = (column - (count - 1) / 2f) * (width + 12f);
            DevBench.Button(transport[i].label, panel, new Vector2(x, -462f - row * 52f), width, transport[i].main)
                .onClick.Bind(demo, transport[i].method);
        }
    }

    static void Files(UiRectangle panel, MedaiPlayerTestDemo demo)
    {
        demo.folderInputField = DevBench.Field("FolderField", panel, new Vector2(0f, -80f), 476f, "Folder");
        (string label, string method)[] folders =
        [
            ("CACHE", nameof(MedaiPlayerTestDemo.ChangeToCacheDir)), ("ASSETS", nameof(MedaiPlayerTestDemo.ChangeToStreamFolder)),
            ("SCAN", nameof(MedaiPlayerTestDemo.ScanVideoFile)),
        ];
        for (var i = 0; i < folders.Length; i++)
            DevBench.Button(folders[i].label, panel, new Vector2((i - 1) * 162f, -132f), 150f, main: i < 2).onClick.Bind(demo, folders[i].method);

        for (var i = 0; i < FileButtons; i++)
        {
            // The caption lasts until OnStart, which numbers the buttons and then names them after
            // the files found in the cache folder. OnStart also adds the click listener, so none
            // is bound here.
            var button = DevBench.Button("FILE " + i, panel, new Vector2(0f, -186f - i * 46f), 476f, main: false, fontSize: 18);
            demo.buttons.Add(button);
        }

        demo.videoFileInputField = DevBench.Field("FileField", panel, new Vector2(-70f, -468f), 336f, "File to play");
        DevBench.Button("LOAD", panel, new Vector2(174f, -468f), 128f).onClick.Bind(demo, nameof(MedaiPlayerTestDemo.LoadVideo));
        demo.videoSoundMute = DevBench.Switch("Mute", panel, new Vector2(0f, -522f), 476f, "MUTE");
        demo.infoText = Label("MuteState", panel, Top, new Vector2(-30f, -522f), new Vector2(160f, 30f), "", 16,
            ScreenColors.Muted.ToColor(), TextAlign.Right, bold: false);
    }
}
