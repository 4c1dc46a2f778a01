/*
 * Starts the game or a clip player as a child process, waits for a chosen moment, asks its window
 * to close, then checks that it and its children end within a second with exit code 0.
 * ReachAndWatch follows the child's printed lines, its log and its process tree until the moment
 * has come, and returns the processes it noted for the test to check. The child must be gone
 * before the temporary folder is deleted, which the using in the test sees to.
 */
using System.Diagnostics;
using Roadworks.App;
using Roadworks.Content;
using Roadworks.Core;
using Roadworks.Desktop.Tests.Support;
using Roadworks.Platform.Hosting;
using Roadworks.Platform.Scenes;
using Roadworks.Platform.UI;

namespace Roadworks.Desktop.Tests;

/// <summary>Closing the game's real window, at moments when different work is under way.</summary>
public sealed class WindowCloseTests : IDisposable
{
    static readonly TimeSpan Allowed = TimeSpan.FromSeconds(1);

    // Only a guard against a hang while the moment is awaited; a slow machine waits longer.
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    /// <summary>
    /// xUnit makes a new instance for each data row, so a row gets a fresh folder and Logged can't
    /// match a line from an earlier run.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("roadworks-close-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    public enum Moment
    {
        Splash,
        StartScreen,
        Loading,
        Driving,
        Video,
    }

    [Theory]
    [InlineData(Moment.Splash)]
    [InlineData(Moment.StartScreen)]
    [InlineData(Moment.Loading)]
    [InlineData(Moment.Driving)]
    [InlineData(Moment.Video)]
    public void Closing_the_window_ends_the_game_at_once_and_leaves_no_child_running(Moment moment)
    {
        if (moment == Moment.Video && FfmpegMissing()) return;
        using var game = moment == Moment.Video ? Child.Video(MakeClip()) : Child.Game(folder, moment);
        var children = game.ReachAndWatch(moment, folder);

        // Started before the request, so sending it counts too. ReachAndWatch has already looked
        // up Window, so no search eats into the second.
        var watch = Stopwatch.StartNew();
        WindowCloser.RequestClose(game.Window);
        var ended = game.Process.WaitForExit(Allowed);
        // Taken before the wait for the children, so it measures the game alone. If the game ends
        // after 0.3 s, the loop below leaves its children the remaining 0.7 s.
        var took = watch.Elapsed;
        Assert.True(ended, $"the game still ran {Allowed.TotalSeconds} s after its window was closed ({moment})");
        while (children.Any(ProcessTree.IsAlive) && watch.Elapsed < Allowed) Thread.Sleep(20);
        var left = children.Where(ProcessTree.IsAlive).Select(c => $"{c.Name} ({c.Id})").ToList();
        Assert.True(left.Count == 0, $"still running after the game ended: {string.Join(", ", left)}");
        // A crash or a kill would also end the process in time; the zero tells an orderly end from
        // those.
        Assert.Equal(0, game.Process.ExitCode);
        Assert.True(took < Allowed, $"took {took.TotalMilliseconds:f0} ms");
    }

    static bool FfmpegMissing()
    {
        try
        {
            using var probe = Process.Start(new ProcessStartInfo("ffmpeg", "-version") { RedirectStandardOutput = true })!;
            probe.StandardOutput.ReadToEnd();
            probe.WaitForExit();
            return false;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return true;
        }
    }

    /// <summary>
    /// Renders 6 s at 30 frames a second, 180 frames; a failed encode stops the test here, before a
    /// player starts.
    /// </summary>
    string MakeClip()
    {
        var path = Path.Combine(folder, "clip.mp4");
        var start = new ProcessStartInfo("ffmpeg") { RedirectStandardError = true };
        foreach (var a in new[] { "-hide_banner", "-loglevel", "error", "-y", "-f", "lavfi", "-i",
                     "testsrc2=size=640x360:rate=30:duration=6", "-c:v", "libx264", "-pix_fmt", "yuv420p", path })
            start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        process.StandardError.ReadToEnd();
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
        return path;
    }

    /// <summary>The game, or the clip player, in a window of its own, with what it prints gathered line by line.</summary>
    internal sealed class Child : IDisposable
    {
        readonly ChildOutput output;
        /// <summary>
        /// Runs from just before the child's start, as field initializers precede the constructor
        /// body. Patience is measured on it, so the three minutes cover all the waits together, not
        /// each one.
        /// </summary>
        readonly Stopwatch clock = Stopwatch.StartNew();

        Child(ProcessStartInfo start) => output = new ChildOutput(start);

        public Process Process => output.Process;

        /// <summary>What it has written on its standard error so far.</summary>
        public string Errors => output.Errors;

        /// <summary>Starts a command that runs the game, such as the game inside a namespace of its own.</summary>
        public static Child Start(ProcessStartInfo start) => new(start);

        /// <summary>
        /// Looked up once, then kept. With --sync, xdotool waits for a window to appear; if it
        /// prints several ids, the last line is taken, so 101 then 102 gives 102.
        /// </summary>
        public string Window => field ??= Xdo.Run("search", "--sync", "--pid", Process.Id.ToString()).Trim().Split('\n')[^1];

        /// <summary>The game's command line, with the autopilot saying which scene shows.</summary>
        public static string[] GameCommand(string folder) =>
            ["dotnet", typeof(GameApp).Assembly.Location, "--data-dir", folder, "--autopilot", "drive"];

        public static Child Game(string folder, Moment moment)
        {
            var start = new ProcessStartInfo("dotnet");
            string[] args = GameCommand(folder)[1..];
            foreach (var a in moment is Moment.Loading or Moment.Driving ? [.. args, "--scene", "ChooseLevel"] : args)
                start.ArgumentList.Add(a);
            return new Child(start);
        }

        public static Child Video(string clip)
        {
            var start = new ProcessStartInfo("dotnet");
            foreach (var a in new[] { typeof(ChildHost).Assembly.Location, VideoWindow.Verb, clip }) start.ArgumentList.Add(a);
            return new Child(start);
        }

        /// <summary>Waits until the moment has come and returns every process the child has started meanwhile.</summary>
        public List<ProcessTree.Member> ReachAndWatch(Moment moment, string folder)
        {
            var seen = new Dictionary<int, ProcessTree.Member>();
            void Look()
            {
                foreach (var c in ProcessTree.Descendants(Process.Id)) seen[c.Id] = c;
            }
            void Until(Func<bool> reached, string what)
            {
                while (!reached())
                {
                    Assert.True(clock.Elapsed < Patience, $"waited too long for {what}");
                    Assert.False(Process.HasExited, $"the game ended while waiting for {what}");
                    // Looking during the wait notes a helper while it still hangs below the game,
                    // even if its own parent ends before the moment comes.
                    Look();
                    Thread.Sleep(50);
                }
            }
            // Takes lines off the queue up to and including the match and drops them; later lines
            // stay for the next wait. Waits must therefore follow the order in which the child
            // prints: the ChooseLevel scene before the autopilot's note. An empty queue gives
            // false at once, and Until tries again.
            bool Said(string start)
            {
                while (output.Lines.TryTake(out var next))
                    if (next.StartsWith(start, StringComparison.Ordinal)) return true;
                return false;
            }
            bool Logged(string text)
            {
                var log = Path.Combine(folder, "logs", "game.log");
                try
                {
                    // ReadWrite sharing allows for the game holding the log open to write. A log
                    // not yet made throws a kind of IOException, which counts as not logged yet.
                    using var reader = new StreamReader(new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
                    return reader.ReadToEnd().Contains(text, StringComparison.Ordinal);
                }
                catch (IOException)
                {
                    return false;
                }
            }
            void Pause(double seconds)
            {
                var until = clock.Elapsed + TimeSpan.FromSeconds(seconds);
                Until(() => clock.Elapsed >= until, "a pause");
            }

            _ = Window;
            switch (moment)
            {
                case Moment.Splash:
                    Until(() => Said("autopilot scene Splash"), "the splash");
                    break;
                case Moment.StartScreen:
                    Until(() => Said("autopilot scene StartSurface"), "the start screen");
                    Pause(0.5);
                    break;
                case Moment.Loading or Moment.Driving:
                    Until(() => Said("autopilot scene ChooseLevel"), "the level choice");
                    var (x, y) = FirstLevel();
                    // Zero makes the first click due once the child's clock passes 2 s; later
                    // clicks come more than 2 s after the one before.
                    var clicked = TimeSpan.Zero;
                    // A tile still springing in takes no click: click again until the load has begun.
                    Until(() =>
                    {
                        if (clock.Elapsed - clicked > TimeSpan.FromSeconds(2))
                        {
                            Xdo.Run("mousemove", "--window", Window, x.ToString(), y.ToString(), "click", "1");
                            clicked = clock.Elapsed;
                        }
                        return Logged("LoadTargetScene");
                    }, "the level to begin loading");
                    if (moment == Moment.Driving)
                    {
                        // The autopilot plans its first route once the level runs; then it drives.
                        Until(() => Said("autopilot note "), "the level to run");
                        Pause(2);
                    }
                    break;
                case Moment.Video:
                    Until(() => seen.Values.Any(c => c.Name == "ffmpeg"), "the decoder to start");
                    Pause(0.5);
                    break;
            }
            // When a wait succeeds at its first try, as it may for the splash, Until has not
            // looked at all, so this look is needed.
            Look();
            return [.. seen.Values];
        }

        /// <summary>The middle of the first level's tile, in window pixels from the top left, as the real layout puts it.</summary>
        static (int x, int y) FirstLevel()
        {
            using var host = new HeadlessHost(ContentCatalog.Install,
                resetStatics: [typeof(GameData).Assembly, typeof(ContentCatalog).Assembly]);
            host.Start("ChooseLevel");
            host.Frames(3);
            var tile = Objects.FindFirst<ChooseLevelControl>()!.datas[0].SceneObject;
            var corners = ((UiRectangle)tile.Transform).GetWorldCorners();
            // Corners 0 and 2 are opposite, so their mean is the middle. World y grows upward and
            // window y downward, hence the subtraction: corner heights 500 and 600 average 550,
            // which gives 170.
            return ((int)((corners[0].X + corners[2].X) / 2), (int)(720 - (corners[0].Y + corners[2].Y) / 2));
        }

        public void Dispose()
        {
            // The game still runs here when an assertion failed early. Its end is awaited because
            // the folder it uses is deleted next.
            if (!Process.HasExited)
            {
                Process.Kill(entireProcessTree: true);
                Process.WaitForExit();
            }
            Process.Dispose();
        }
    }
}
