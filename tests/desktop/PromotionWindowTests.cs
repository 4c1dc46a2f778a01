/*
 * Leads the promotion bench through seven steps with a frame callback that works as a state
 * machine. Stage 0 waits until the promotions are ready and finds the window, stages 1 to 7 each
 * pair a click target with the state it should bring about, and the stage after them ends the run.
 * The local functions share the stage, the frame of the last click and the window's id, and no
 * click may be sent before stage 0 has set that id. Finished steps are noted by name and compared
 * at the end.
 */
using Lumeno;
using Roadworks.App;
using Roadworks.Content;
using Roadworks.Desktop.Tests.Support;
using Roadworks.DevTools.Promotion;
using Roadworks.Platform.Hosting;
using Roadworks.Platform.Scenes;
using Roadworks.Platform.UI;

namespace Roadworks.Desktop.Tests;

/// <summary>The promotion bench in a real window against the sample server, driven by real clicks.</summary>
public sealed class PromotionWindowTests
{
    [Fact]
    public async Task On_the_bench_the_banner_an_interstitial_and_the_more_games_window_show_and_close_by_clicks()
    {
        await using var server = await SampleServer.SampleServer.StartAsync(new SampleServer.SampleServerOptions { Port = 0, MakeClip = false });
        // The test finds its manager through a static property, so static state left by an earlier
        // test is cleared before the run begins.
        StaticState.Reset([typeof(LumenoManagers).Assembly, typeof(ContentCatalog).Assembly]);
        using var run = new WindowRun();
        var log = new MemoryLog();
        // Added before the content is installed, so that the error check at the end covers that
        // step too.
        run.Engine.Log.AddSink(log);
        ContentCatalog.Install(run.Engine);
        // The settings the server prints for the demo, read as the game reads settings.json.
        run.Engine.Settings = SettingsFile.Parse(server.SettingsJson(""), "settings.json");
        run.Engine.Web.TrustCertificate(server.Certificate);

        string? window = null;
        var stage = 0;
        var seen = new List<string>();
        LumenoManagers? manager = null;

        // Clicks the middle of an interface object, halfway between two opposite corners.
        // Interface y counts up from the bottom and pointer y down from the top: at a screen
        // height of 720, corners at y = 20 and y = 60 give 680.
        void Click(SceneObject target)
        {
            var corners = ((UiRectangle)target.Transform).GetWorldCorners();
            var x = (int)((corners[0].X + corners[2].X) / 2);
            var y = (int)(run.Engine.Device.ScreenHeight - (corners[0].Y + corners[2].Y) / 2);
            Xdo.Run("mousemove", "--window", window!, x.ToString(System.Globalization.CultureInfo.InvariantCulture),
                y.ToString(System.Globalization.CultureInfo.InvariantCulture), "click", "1");
        }

        // Single throws unless exactly one button of that name lies under the widget, so a click
        // cannot go to the wrong one.
        SceneObject CloseOf(Component widget) =>
            widget.SceneObject.GetComponentsInChildren<Button>().Single(b => b.Name == "CloseButton").SceneObject;

        // Each stage clicks once and waits for what the click should bring; a click that was lost is sent again.
        var clickedAt = 0;
        // The target is passed as a function and looked up only when a click is sent. By the time
        // a step is done its target may be gone, as a closed window's button is.
        bool Step(int frame, bool done, Func<SceneObject> target, string name)
        {
            if (done)
            {
                seen.Add(name);
                stage++;
                clickedAt = frame;
                return true;
            }
            // A step done at frame 200 lets the next click go out at frame 291, and again at 382
            // if nothing has come of it. Zero means that nothing was clicked yet, and clicks at
            // once.
            if (frame - clickedAt > 90 || clickedAt == 0)
            {
                Click(target());
                clickedAt = frame;
            }
            return false;
        }

        run.Run(PromotionTestScene.Build, frame =>
        {
            // The manager may not exist in the first frames, so it is looked for in each frame
            // until it is found.
            manager ??= LumenoManagers.Existing;
            if (manager is null) return false;
            switch (stage)
            {
                case 0:
                    if (!manager.IsPromotBannerReady() || !manager.IsPromotInterstitialReady() || manager.unPromotGames.Count == 0) return false;
                    window = Xdo.FindWindow(run.Title);
                    stage = 1;
                    clickedAt = 0;
                    return false;
                case 1:
                    // The banner item is read only while a banner is showing; before that the &&
                    // stops short of it.
                    Step(frame, LumenoManagers.IsInShowingBanner() && manager.currentPromotBannerItem!.itemRoot!.ActiveInHierarchy,
                        () => Objects.Find("BANNER BOTTOM")!, "banner shown");
                    return false;
                case 2:
                    Step(frame, !LumenoManagers.IsInShowingBanner(), () => Objects.Find("HIDE BANNER")!, "banner hidden");
                    return false;
                case 3:
                    Step(frame, manager.InShowingInterstitalTypePromotItem, () => Objects.Find("INTERSTITIAL")!, "interstitial shown");
                    return false;
                case 4:
                    Step(frame, !manager.InShowingInterstitalTypePromotItem, () => CloseOf(manager.currentPromotInterstital!), "interstitial closed");
                    return false;
                case 5:
                    Step(frame, manager.InShowingPromotMoregames, () => Objects.Find("MORE GAMES")!, "more games shown");
                    return false;
                case 6:
                    // This condition is worked out in every frame of the stage, so it relies on
                    // the window that the stage before saw open.
                    Step(frame, manager.currentPromotMoregames!.currentTap == manager.currentPromotMoregames.taps[1],
                        () => manager.currentPromotMoregames!.taps[1].tapButton!.SceneObject, "other tab shown");
                    return false;
                case 7:
                    Step(frame, !manager.InShowingPromotMoregames, () => CloseOf(manager.currentPromotMoregames!), "more games closed");
                    return false;
                default:
                    return true;
            }
        });

        // Compares order and number as well as names, so a step skipped or noted twice fails here.
        Assert.Equal(["banner shown", "banner hidden", "interstitial shown", "interstitial closed", "more games shown", "other tab shown", "more games closed"], seen);
        // The bench runs here as a scene named "Test", which its scene switcher does not offer, and says so.
        Assert.DoesNotContain(log.Lines, l => l.level == Roadworks.Platform.Services.LogLevel.Error
            && !l.message.StartsWith("SceneDropDown didn't have a selection of Value(Test)", StringComparison.Ordinal));
    }
}
