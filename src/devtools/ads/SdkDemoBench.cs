/*
 * Lays out the ad layer demo as four panels side by side and a marker at the bottom, all served by
 * one SDKDemoScene component. Buttons call its methods by name, while the fields, the time-scale
 * text and the marker are assigned to it so that it can read or update them. The builder only
 * creates and connects; what happens on a press or in a frame is decided in the component.
 */
using Roadworks.Content.Screens;
using Roadworks.DevTools.Switcher;
using static Roadworks.Content.Screens.ScreenKit;

namespace Roadworks.DevTools.Ads;

/// <summary>
/// The scene of <see cref="SDKDemoScene"/>: an interstitial as it opens, analytics events, the rate-me flow, the time
/// scale and plain scene loads, with a marker that glides to wherever the pointer presses.
/// </summary>
public static class SdkDemoBench
{
    public const string Name = "SdkDemo";

    public static void Build(Scene scene)
    {
        _ = scene;
        var root = DevBench.Open("SdkDemoCanvas", "AD LAYER DEMO");
        var demo = root.SceneObject.AddComponent<SDKDemoScene>(d =>
        {
            // Replaces the component's default of 30 units a second: at 900 the marker crosses 450
            // units in half a second.
            d.speed = 900f;
            d.coverSceneName = StartSurfaceScene.Name;
            // OnCreate looks for this text in the current scene's name, so using the scene's own
            // name brings up the interstitial on opening. It also makes THIS DEMO load this scene
            // again.
            d.gameScenName = Name;
        });

        var ads = DevBench.Section(root, "INTERSTITIAL", 24f, 290f, height: 470f);
        DevBench.Button("SHOW AD", ads, new Vector2(0f, -82f), 250f).onClick.Bind(demo, nameof(SDKDemoScene.ShowAd));
        DevBench.Caption("KIND: 1 HOUSE, ELSE NETWORK", ads, new Vector2(0f, -134f), 250f);
        demo.levelIndexInputField = DevBench.Field("CountField", ads, new Vector2(0f, -170f), 250f, "Count");
        // Typing alone changes nothing, since ShowAd reads the stored count. Enter 1 and press SET
        // COUNT, and SHOW AD asks for the house interstitial; one SEND EVENT then raises the count
        // to 2 and the next request is for the network one.
        DevBench.Button("SET COUNT", ads, new Vector2(0f, -226f), 250f, main: false).onClick.Bind(demo, nameof(SDKDemoScene.LevelIndexChange));

        var events = DevBench.Section(root, "EVENTS AND RATE-ME", 330f, 300f, height: 470f);
        DevBench.Caption("LEVEL ID OR EVENT NAME", events, new Vector2(0f, -76f), 260f);
        // One field serves two buttons: SEND EVENT takes its text as the event name, COMPLETE
        // LEVEL as the level id.
        demo.levelInputField = DevBench.Field("LevelField", events, new Vector2(0f, -112f), 260f, "Level or event", "Level1");
        (string label, string method, bool main)[] eventButtons =
        [
            ("SEND EVENT", nameof(SDKDemoScene.TestAnalytics), true), ("COMPLETE LEVEL", nameof(SDKDemoScene.TriggerComplete), true),
            ("RATE ME", nameof(SDKDemoScene.ShowRateme), true), ("RESET RATE-ME", nameof(SDKDemoScene.ResetShowRateme), false),
            ("CLEAR PREFERENCES", nameof(SDKDemoScene.DeleteAllPreferences), false),
        ];
        var y = -170f;
        foreach (var (label, method, main) in eventButtons)
        {
            DevBench.Button(label, events, new Vector2(0f, y), 260f, main).onClick.Bind(demo, method);
            y -= 56f;
        }

        var time = DevBench.Section(root, "TIME", 646f, 280f, height: 470f);
        Label("ScaleCaption", time, Top, new Vector2(0f, -80f), new Vector2(240f, 30f), "TIME SCALE", 18, ScreenColors.Muted.ToColor(),
            bold: false);
        // Starts blank because OnFrame writes the current scale into it.
        demo.timeScaleText = Label("TimeScale", time, Top, new Vector2(0f, -122f), new Vector2(240f, 56f), "", 44,
            ScreenColors.MachineYellow.ToColor());
        DevBench.Button("FREEZE", time, new Vector2(0f, -184f), 240f).onClick.Bind(demo, nameof(SDKDemoScene.SetTimeScaleFreeze));
        DevBench.Button("NORMAL", time, new Vector2(0f, -240f), 240f, main: false).onClick.Bind(demo, nameof(SDKDemoScene.SetTimeScaleNormal));

        var scenes = DevBench.Section(root, "SCENES", 942f, 314f, height: 470f);
        (string label, string method, string? argument)[] loads =
        [
            ("START SCREEN", nameof(SDKDemoScene.LoadCoverScene), null), ("THIS DEMO", nameof(SDKDemoScene.LoadGameScene), null),
            ("LEVEL 1", nameof(SDKDemoScene.LoadLevel), "Level1"), ("RELOAD", nameof(SDKDemoScene.Reload), null),
            ("QUIT", nameof(SDKDemoScene.QuitGame), null),
        ];
        y = -82f;
        foreach (var (label, method, argument) in loads)
        {
            var button = DevBench.Button(label, scenes, new Vector2(0f, y), 270f, main: label != "QUIT");
            // Only LEVEL 1 carries an argument, the scene name that LoadLevel needs; the other
            // methods take none.
            if (argument is not null) button.onClick.Bind(demo, method, argument);
            else button.onClick.Bind(demo, method);
            y -= 56f;
        }

        Label("DotHint", root, Bottom, new Vector2(0f, 44f), new Vector2(900f, 30f), "Press anywhere: the marker glides there", 18,
            ScreenColors.Muted.ToColor(), bold: false);
        var dot = Rect("Dot", root, Bottom, new Vector2(0f, 82f), new Vector2(26f, 26f));
        Picture(dot, Dot(true));
        // OnFrame watches the pointer itself, so the marker needs no click binding. It stays at
        // this layout position until the first press.
        demo.dot = dot;
    }
}
