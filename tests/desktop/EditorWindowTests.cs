/*
 * Runs the whole app with its editor panel in a real window and operates it by mouse clicks sent
 * through the window system. A Script component calls Step once a frame; Step moves through
 * numbered stages, each waiting for the panel or the machine to show the effect of the last click.
 * Step returning true, or the time limit passing, quits the app, and only then are the collected
 * results asserted. The captured locals are the state shared between the frames and those
 * assertions.
 */
using System.Diagnostics;
using System.Numerics;
using Roadworks.App;
using Roadworks.Content;
using Roadworks.Core;
using Roadworks.Desktop.Tests.Support;
using Roadworks.DevTools;
using Roadworks.DevTools.Editor;
using Roadworks.Platform.Device;
using Roadworks.Platform.Hosting;
using Roadworks.Platform.Scenes;
using Roadworks.Platform.UI;
using Roadworks.Vehicles.Machinery;

namespace Roadworks.Desktop.Tests;

public sealed class EditorWindowTests
{
    // Only a guard against a hang: the level loads the city, which takes a while on a busy machine.
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    [Fact]
    public void With_the_editor_a_developer_picks_the_bulldozer_in_the_tree_and_its_command_button_lowers_the_blade()
    {
        // Static state outlives a test within the process, so what earlier tests left in these
        // assemblies is cleared before the app starts.
        StaticState.Reset([typeof(GameData).Assembly, typeof(ContentCatalog).Assembly, typeof(DevToolsCatalog).Assembly]);
        var folder = Directory.CreateTempSubdirectory("roadworks-editor-").FullName;
        // The random suffix lets FindWindow tell this window from any other that is open.
        var title = "Roadworks editor test " + Guid.NewGuid().ToString("N")[..8];
        var watch = Stopwatch.StartNew();
        var faults = new List<Exception>();
        string? window = null;
        var stage = 0;
        var waited = 0;
        var narrowed = false;
        var bladeBefore = Vector3.Zero;
        var bladeAfter = Vector3.Zero;
        BulldozerBehaviourControl? blade = null;

        void Click(UiRect r) => Xdo.Run("mousemove", "--window", window!, ((int)(r.x + r.width / 2)).ToString(),
            ((int)(r.y + r.height / 2)).ToString(), "click", "1");

        // Returns true once the blade has arrived. Until both the panel and the bulldozer exist it
        // returns false without using up a stage.
        bool Step()
        {
            var panel = Objects.FindFirst<EditorPanel>();
            blade ??= Objects.FindFirst<BulldozerBehaviourControl>();
            if (panel is null || blade is null) return false;
            var car = blade.SceneObject;
            switch (stage)
            {
                // The count goes up inside the condition, once per step in this stage, so the
                // first click waits until at least the 21st step and until the tree has a row for
                // the bulldozer.
                case 0 when ++waited > 20 && panel.RowRects.TryGetValue(car, out var row):
                    window = Xdo.FindWindow(title);
                    // The game's screen ends where the panel's strip begins.
                    narrowed = Screen.Width + Engine.Current.Device.SideStripWidth == 1280 && Screen.Width < 1000;
                    Click(row);
                    stage = 1;
                    break;
                case 1 when panel.Model.Selected == car && panel.ButtonRects.TryGetValue(nameof(BulldozerBehaviourControl), out var band):
                    Click(band);
                    stage = 2;
                    break;
                case 2 when panel.ButtonRects.TryGetValue("BulldozerBehaviourControl.SetTargetPercent100", out var button):
                    // Read the angles before clicking, because the click starts the movement they
                    // are compared with.
                    bladeBefore = blade.shovelsRotationItem!.itemRoot!.LocalEulerAngles;
                    Click(button);
                    stage = 3;
                    break;
                // Both the shovel and its support must reach 100, so the final angles are not read
                // halfway through the movement.
                case 3 when blade.shovelsCurrentPercentValue == 100 && blade.rootSupportCurrentPercentValue == 100:
                    bladeAfter = blade.shovelsRotationItem!.itemRoot!.LocalEulerAngles;
                    return true;
            }
            return false;
        }

        var environment = AppEnvironment.Real with
        {
            Output = TextWriter.Null,
            Host = (engine, options) =>
            {
                // Faults raised while the engine runs are gathered here and asserted empty after
                // the window has closed.
                engine.Fault += (_, e) => faults.Add(e);
                var script = new SceneObject("test script");
                // The start-up loads Level2, and without this the script object would go with the
                // scene it was made in.
                engine.Scenes.KeepAcrossLoads(script);
                script.AddComponent<Script>(s => s.step = () => watch.Elapsed > Patience || Step());
                return DesktopHost.Run(engine, options with { Title = title, ScreenshotPath = null });
            },
        };
        try
        {
            var code = GameApp.Run(["--editor", "--scene", "Level2", "--data-dir", folder], environment);
            Assert.Equal(0, code);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }

        Assert.Empty(faults);
        // Running out of time also quits normally with code 0, so the clock, not the exit code,
        // shows whether the script finished; the stage tells where it stuck.
        Assert.True(watch.Elapsed < Patience, $"the run stopped at stage {stage}");
        Assert.True(narrowed, "the game's view did not leave the panel its strip");
        Assert.True(Vector3.Distance(bladeBefore, bladeAfter) > 1f, $"the blade stayed at {bladeBefore}");
    }

    sealed class Script : Component
    {
        public Func<bool>? step;

        protected override void OnFrame()
        {
            if (step!()) Device.Quit();
        }
    }
}
