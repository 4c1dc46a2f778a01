using System.Diagnostics;
using System.Text.Json;
using Roadworks.App;
using Roadworks.Content;
using Roadworks.Core;
using Roadworks.Desktop.Tests.Support;
using Roadworks.Platform.Hosting;
using Roadworks.Platform.Scenes;
using Roadworks.Platform.UI;

namespace Roadworks.Desktop.Tests;

public sealed class AutopilotWindowTests
{
    // Only a guard against a hang: every wait below is on something the game does, and a slow machine just waits longer.
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(6);

    const int Width = 1280;
    const int Height = 720;

    [Fact]
    public void A_player_goes_from_the_splash_to_a_stored_grade_on_level_one_with_real_clicks_and_keys()
    {
        var start = Locate("StartSurface", () => Objects.Find("StartButton"));
        var first = Locate("ChooseLevel", () => Objects.FindFirst<ChooseLevelControl>()?.datas[0].SceneObject);
        var folder = Directory.CreateTempSubdirectory("roadworks-autopilot-").FullName;
        var game = Game.Start(folder);
        try
        {
            game.WaitFor("autopilot scene StartSurface");
            game.ClickUntil(start, "autopilot scene ChooseLevel");
            game.ClickUntil(first, "autopilot scene City");
            // From here the autopilot in the game decides, and each key it wants goes through the window system.
            var stars = game.RelayUntil(() => StoredStars(folder, "Level1"));
            // A win stores at least one star; how many depends on how fast the window system passes the keys on.
            Assert.InRange(stars, 1, 3);
        }
        finally
        {
            game.Dispose();
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The middle of an object on a screen, in window pixels from the top left, as the real layout puts it.</summary>
    static (int x, int y) Locate(string scene, Func<SceneObject?> find)
    {
        using var host = new HeadlessHost(ContentCatalog.Install,
            resetStatics: [typeof(GameData).Assembly, typeof(ContentCatalog).Assembly], width: Width, height: Height);
        host.Start(scene);
        host.Frames(3);
        var target = find() ?? throw new InvalidOperationException($"{scene} lacks what the test clicks");
        var corners = ((UiRectangle)target.Transform).GetWorldCorners();
        var x = (corners[0].X + corners[2].X) / 2;
        var y = (corners[0].Y + corners[2].Y) / 2;
        return ((int)x, (int)(Height - y));
    }

    static int? StoredStars(string folder, string key)
    {
        var file = Path.Combine(folder, "preferences.json");
        if (!File.Exists(file)) return null;
        try
        {
            using var json = JsonDocument.Parse(File.ReadAllText(file));
            return json.RootElement.TryGetProperty(key, out var value) && value.TryGetInt32(out var stars) ? stars : null;
        }
        catch (Exception e) when (e is IOException or JsonException)
        {
            // Caught between two writes: read it again on the next line.
            return null;
        }
    }

    /// <summary>The game in a window of its own, with the autopilot reporting its keys on the standard output.</summary>
    sealed class Game : IDisposable
    {
        readonly ChildOutput output;
        readonly Stopwatch clock = Stopwatch.StartNew();
        readonly List<string> seen = [];
        string? window;

        Game(ProcessStartInfo start) => output = new ChildOutput(start);


        public static Game Start(string folder)
        {
            var start = new ProcessStartInfo("dotnet");
            foreach (var a in new[] { typeof(GameApp).Assembly.Location, "--data-dir", folder, "--size", $"{Width}x{Height}",
                         "--autopilot", "relay" })
                start.ArgumentList.Add(a);
            return new Game(start);
        }

        string Window => window ??= Xdo.Run("search", "--sync", "--pid", output.Process.Id.ToString()).Trim().Split('\n')[^1];

        /// <summary>The next line the game prints; fails once the game has ended or the patience is spent.</summary>
        string Next(TimeSpan within)
        {
            var left = Patience - clock.Elapsed;
            if (left <= TimeSpan.Zero) Assert.Fail("the game took longer than the whole test may; it said last:\n" + Last);
            if (!output.Lines.TryTake(out var line, within < left ? within : left))
            {
                if (output.Lines.IsCompleted)
                {
                    output.Process.WaitForExit();
                    Assert.Fail($"the game ended with code {output.Process.ExitCode}: {output.Errors}; it said last:\n" + Last);
                }
                return "";
            }
            seen.Add(line);
            return line;
        }

        string Last => string.Join("\n", seen.TakeLast(12));

        public void WaitFor(string wanted)
        {
            while (Next(Patience) != wanted) { }
        }

        /// <summary>
        /// Clicks, and clicks again while the game has not moved on: a button that is still springing in takes no
        /// click. Between clicks it waits for the game's lines, not for a set time.
        /// </summary>
        public void ClickUntil((int x, int y) at, string wanted)
        {
            while (true)
            {
                Xdo.Run("mousemove", "--window", Window, at.x.ToString(), at.y.ToString(), "click", "1");
                var until = clock.Elapsed + TimeSpan.FromSeconds(3);
                while (clock.Elapsed < until)
                    if (Next(TimeSpan.FromSeconds(1)) == wanted) return;
            }
        }

        /// <summary>Presses and lets go of each key the autopilot asks for, through the window system, until a result.</summary>
        public T RelayUntil<T>(Func<T?> result) where T : struct
        {
            while (true)
            {
                if (result() is { } done) return done;
                var line = Next(TimeSpan.FromMilliseconds(200));
                var words = line.Split(' ');
                if (words is ["autopilot", "keydown" or "keyup", var key])
                    Xdo.Run(words[1], "--window", Window, key);
            }
        }

        public void Dispose()
        {
            if (!output.Process.HasExited)
            {
                output.Process.Kill();
                output.Process.WaitForExit();
            }
            output.Process.Dispose();
        }
    }
}
