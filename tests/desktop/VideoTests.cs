/*
 * Plays a generated clip through VideoPlayer and FfmpegVideoDecoder in a HeadlessHost, and tests
 * the decoder's search for its programs and its running of them directly. Decoding goes on in real
 * time beside the host's frames, so RunFor and the waiting loops draw frames against the wall
 * clock, with deadlines that turn a hang into a failed assertion. Clips and fake programs live in
 * a temporary folder that Dispose removes.
 */
using System.Diagnostics;
using Roadworks.Desktop.Video;
using Roadworks.Platform.Audio;
using Roadworks.Platform.Hosting;
using Roadworks.Platform.Scenes;
using Roadworks.Platform.Video;

namespace Roadworks.Desktop.Tests;

/// <summary>The video player with the real ffmpeg decoder, on a clip of four seconds at 30 frames made for the test.</summary>
public sealed class VideoTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each has its own folder and leaves no files to
    /// the next.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("video-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Makes a test picture and a tone with the ffmpeg on the PATH, and fails the test at once if
    /// the program reports an error. Four seconds at 30 frames make 120 frames, the number later
    /// checks rest on.
    /// </summary>
    string MakeClip()
    {
        var path = Path.Combine(folder, "clip.mp4");
        var start = new ProcessStartInfo("ffmpeg") { UseShellExecute = false, RedirectStandardError = true };
        foreach (var a in new[] { "-hide_banner", "-loglevel", "error", "-y", "-f", "lavfi", "-i", "testsrc2=size=320x180:rate=30:duration=4",
            "-f", "lavfi", "-i", "sine=frequency=330:duration=4", "-c:v", "libx264", "-pix_fmt", "yuv420p", "-c:a", "aac", "-shortest", path })
            start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
        return path;
    }

    /// <summary>
    /// Each frame advances the host by a sixtieth of a second and then sleeps 15 ms, so game time
    /// keeps roughly in step with real time and the background work gets time to run.
    /// </summary>
    static void RunFor(HeadlessHost host, double seconds)
    {
        var end = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < end)
        {
            host.Frame(1.0 / 60);
            Thread.Sleep(15);
        }
    }

    [Fact]
    public void A_clip_plays_with_its_sound_pauses_runs_faster_loops_and_stops()
    {
        var clip = MakeClip();
        using var host = new HeadlessHost();
        host.Engine.VideoDecoder = new FfmpegVideoDecoder();
        var player = new SceneObject("Player").AddComponent<VideoPlayer>(p =>
        {
            p.path = clip;
            p.isLooping = true;
        });
        host.Frame();
        var watch = Stopwatch.StartNew();
        player.Play();
        // The probe and the sound's decoding run off the main thread: Play comes back at once and frames go on.
        Assert.True(watch.Elapsed < TimeSpan.FromMilliseconds(100), $"Play took {watch.Elapsed}");
        Assert.True(player.isOpening);
        var opened = DateTime.UtcNow.AddSeconds(20);
        while (!player.isPrepared && DateTime.UtcNow < opened) RunFor(host, 0.05);
        // The first wait ends as soon as the clip is prepared; this half second lets playing get
        // under way before picture and sound are checked.
        RunFor(host, 0.5);
        Assert.True(player.isPlaying);
        Assert.True(player.isPrepared);
        Assert.Equal((320, 180), (player.texture!.Width, player.texture.Height));
        // One frame either way is allowed around 4 * 30 = 120.
        Assert.InRange(player.frameCount, 119, 121);
        var sound = player.SceneObject.GetComponent<SoundSource>()!;
        Assert.InRange(sound.clip!.Length, 3.9f, 4.1f);
        Assert.True(sound.IsPlaying);

        // The frame number is kept across the pause: it must not move while paused, and it is the
        // base for measuring the faster playback.
        var before = player.frame;
        player.Pause();
        RunFor(host, 0.3);
        Assert.Equal(before, player.frame);
        player.Play();
        player.playbackSpeed = 2f;
        RunFor(host, 0.5);
        // Half a second at double speed is about 30 frames of the clip; asking for more than 15
        // leaves room for a slow machine.
        Assert.True(player.frame - before > 15, $"from {before} to {player.frame}");
        Assert.Equal(2f, sound.pitch);

        // Twice as fast, the four seconds are over within about two: the player goes round to the start.
        var seen = new List<long>();
        var end = DateTime.UtcNow.AddSeconds(6);
        // Every frame number is recorded, since the jump back to the start shows only in their
        // order.
        while (DateTime.UtcNow < end && !WentRound(seen))
        {
            host.Frame(1.0 / 60);
            seen.Add(player.frame);
            Thread.Sleep(15);
        }
        Assert.True(WentRound(seen), string.Join(",", seen.TakeLast(40)));
        player.Stop();
        Assert.False(player.isPlaying);
        Assert.False(sound.IsPlaying);
        // Stopping must end the decoder's process too. The clip's path is looked for in the
        // command line because other ffmpeg processes may be running on the machine.
        Assert.DoesNotContain(Process.GetProcessesByName("ffmpeg"), p => SafeCommandLine(p).Contains(clip, StringComparison.Ordinal));
    }

    [Fact]
    public void A_file_that_is_not_there_or_not_a_video_is_refused_and_said_once()
    {
        using var host = new HeadlessHost();
        host.Engine.VideoDecoder = new FfmpegVideoDecoder();
        var garbage = Path.Combine(folder, "garbage.mp4");
        File.WriteAllText(garbage, "not a video");
        // The last path looks like an ffmpeg option, and must be refused as a file like the
        // others.
        foreach (var path in new[] { Path.Combine(folder, "missing.mp4"), garbage, "-i" })
        {
            var player = new SceneObject("Player").AddComponent<VideoPlayer>(p => p.path = path);
            host.Frame();
            player.Play();
            var end = DateTime.UtcNow.AddSeconds(20);
            while (player.isOpening && DateTime.UtcNow < end) RunFor(host, 0.05);
            Assert.False(player.isPlaying);
            Assert.NotNull(player.openError);
            Assert.Null(player.texture);
        }
        // Three players failed on one host, yet the log holds a single such line.
        Assert.Single(host.Log.Lines, l => l.message.StartsWith("video: cannot play videos", StringComparison.Ordinal));
    }

    [Fact]
    public void The_decoder_is_found_only_where_both_programs_are_and_says_which_is_missing()
    {
        // The execute permission set further down is a Unix file mode, which Windows does not
        // support.
        if (OperatingSystem.IsWindows()) return;
        Assert.NotNull(FfmpegVideoDecoder.Find(Environment.GetEnvironmentVariable("PATH"), out var why));
        Assert.Null(why);
        var bin = Directory.CreateDirectory(Path.Combine(folder, "bin")).FullName;
        // Neither folder holds a program, and ffmpeg is the one named when both are missing.
        Assert.Null(FfmpegVideoDecoder.Find(folder + Path.PathSeparator + bin, out why));
        Assert.Equal("the ffmpeg program is not installed", why);
        var fake = Path.Combine(bin, "ffmpeg");
        File.WriteAllText(fake, "");
        // The file exists but cannot be executed yet, so a search by name alone would wrongly get
        // past it.
        Assert.Null(FfmpegVideoDecoder.Find(bin, out why));
        // With the execute bit ffmpeg now counts as found, and the reason moves on to ffprobe.
        File.SetUnixFileMode(fake, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        Assert.Null(FfmpegVideoDecoder.Find(bin, out why));
        Assert.Equal("the ffprobe program is not installed", why);
    }

    [Fact]
    public void A_program_that_writes_past_the_cap_or_never_ends_is_ended_without_waiting_out_the_limit()
    {
        var watch = Stopwatch.StartNew();
        // The yes program writes without end, so only the cap can stop it. Reaching the cap is a
        // success: exactly 1000 bytes come back and no reason is given.
        var capped = FfmpegVideoDecoder.Run("yes", [], 1000, out var why);
        Assert.Equal(1000, capped!.Length);
        Assert.Null(why);
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(5), $"took {watch.Elapsed}");

        watch.Restart();
        // Here nothing is written and the time limit ends the program, about a minute before it
        // would end by itself.
        Assert.Null(FfmpegVideoDecoder.Run("sleep", ["60"], 1000, out why, TimeSpan.FromMilliseconds(300)));
        Assert.Equal("sleep took longer than 0.3 s", why);
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(5), $"took {watch.Elapsed}");

        // A failing exit code gives null, with the text from the error stream as the reason.
        Assert.Null(FfmpegVideoDecoder.Run("sh", ["-c", "echo broken >&2; exit 3"], 1000, out why));
        Assert.Equal("sh failed: broken", why);
    }

    /// <summary>Whether a picture from the start came after one near the end.</summary>
    static bool WentRound(List<long> frames)
    {
        // Needs a frame of at least 110 and, after it, one from 0 to 59: 80, 112, 118, 3 went
        // round, while 3, 80, 112 did not. Negative numbers are not taken for the start.
        var last = frames.FindIndex(f => f >= 110);
        return last >= 0 && frames.Skip(last).Any(f => f is >= 0 and < 60);
    }

    static string SafeCommandLine(Process p)
    {
        try
        {
            // The process may end between being listed and being read; the empty text then simply
            // does not contain the clip's path.
            return File.ReadAllText($"/proc/{p.Id}/cmdline");
        }
        catch (IOException)
        {
            return "";
        }
    }
}
