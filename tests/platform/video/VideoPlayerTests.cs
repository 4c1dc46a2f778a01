/*
 * Checks that VideoPlayer opens clips away from the main thread and copes with a stop, a new path
 * or a failure in the meantime. HeldDecoder blocks in Open until the test sets its release event,
 * so the test decides how long a clip stays in the opening state. Finished opens are picked up as
 * frames run, so RunUntil keeps running frames until the expected state appears. Stream stands in
 * for an opened clip and remembers whether it was disposed.
 */
using Roadworks.Platform.Audio;
using Roadworks.Platform.Hosting;
using Roadworks.Platform.Scenes;
using Roadworks.Platform.Video;

namespace Roadworks.Platform.Tests.Video;

/// <summary>The video player against a decoder whose opening the test holds back, as a slow probe of a real file would.</summary>
public sealed class VideoPlayerTests
{
    /// <summary>Opens after the test lets it, with a two-second clip of grey pictures and a sound track, or fails.</summary>
    sealed class HeldDecoder(bool fails = false) : IVideoDecoder
    {
        /// <summary>
        /// Once set it stays set, so it frees the opens that are waiting and lets later ones
        /// straight through.
        /// </summary>
        public readonly ManualResetEventSlim release = new();
        /// <summary>
        /// Holds successful opens only. Open adds to it under a lock because two clips can be
        /// opening at once.
        /// </summary>
        public readonly List<Stream> opened = [];

        public IVideoStream? Open(string path, out string? why)
        {
            // The time limit keeps an open from waiting forever when a test fails before it sets
            // the event.
            release.Wait(TimeSpan.FromSeconds(10));
            why = fails ? "the file is not a video" : null;
            if (fails) return null;
            var stream = new Stream(path);
            lock (opened) opened.Add(stream);
            return stream;
        }
    }

    sealed class Stream(string path) : IVideoStream
    {
        public string Path { get; } = path;

        public bool Disposed { get; private set; }

        public int Width => 4;

        public int Height => 2;

        public double FramesPerSecond => 10;

        /// <summary>
        /// 20 pictures at 10 a second make two seconds, the same length as the sound: sample rate
        /// times two seconds times two channels.
        /// </summary>
        public long FrameCount => 20;

        public SoundClip? Audio { get; } = new("clip", new float[AudioMixer.SampleRate * 2 * 2], 2);

        public bool Ended => false;

        public bool TryTakeFrame(long index, byte[] rgba)
        {
            Array.Fill(rgba, (byte)128);
            return true;
        }

        public void Restart()
        {
        }

        public void Dispose() => Disposed = true;
    }

    /// <summary>
    /// The condition is checked before the time, so one that already holds returns true without
    /// running a frame. The short sleep gives the opening thread a chance to finish. After ten
    /// seconds it returns false for the caller to assert on.
    /// </summary>
    static bool RunUntil(HeadlessHost host, Func<bool> condition)
    {
        var end = DateTime.UtcNow.AddSeconds(10);
        while (!condition())
        {
            if (DateTime.UtcNow > end) return false;
            host.Frame();
            Thread.Sleep(2);
        }
        return true;
    }

    [Fact]
    public void Opening_a_clip_holds_up_no_frame_and_it_plays_from_the_frame_after_it_opened()
    {
        using var host = new HeadlessHost();
        var decoder = new HeldDecoder();
        host.Engine.VideoDecoder = decoder;
        // The source does not start by itself, so if it plays later, the video player started it.
        var sound = new SceneObject("Player").AddComponent<SoundSource>(s => s.playOnAwake = false);
        var player = sound.SceneObject.AddComponent<VideoPlayer>(p =>
        {
            // Given as a file address. The decoder must receive the plain path "/clips/a.mp4".
            p.path = "file:///clips/a.mp4";
            p.audioTrackTargets.Add(sound);
        });
        host.Frame();
        var watch = System.Diagnostics.Stopwatch.StartNew();
        player.Play();
        host.Frames(5);
        // The event is not set yet, so an open on the main thread would block for up to ten
        // seconds, well past this limit.
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(2), "the open ran on the main thread");
        Assert.True(player.isOpening);
        Assert.False(player.isPlaying);

        decoder.release.Set();
        Assert.True(RunUntil(host, () => player.isPrepared));
        // Play was asked for while the clip was opening, and it takes effect without a second
        // call.
        Assert.True(player.isPlaying);
        Assert.Null(player.openError);
        Assert.Equal("/clips/a.mp4", decoder.opened.Single().Path);
        Assert.Same(sound, player.GetTargetAudioSource(0));
        Assert.True(sound.IsPlaying);
        Assert.Equal((4, 2), (player.texture!.Width, player.texture.Height));
    }

    [Fact]
    public void A_clip_stopped_or_replaced_while_it_opens_is_closed_and_never_plays()
    {
        using var host = new HeadlessHost();
        var decoder = new HeldDecoder();
        host.Engine.VideoDecoder = decoder;
        var player = new SceneObject("Player").AddComponent<VideoPlayer>(p => p.path = "/clips/a.mp4");
        host.Frame();
        player.Play();
        // The first clip is still held in Open here, so its result arrives after the player has
        // moved on to the second.
        player.path = "/clips/b.mp4";
        player.Play();
        host.Frame();
        decoder.release.Set();
        Assert.True(RunUntil(host, () => player.isPlaying));
        // The count is checked first because Single throws while the first clip is not in the
        // list. That clip may finish opening after the second already plays, hence the wait.
        Assert.True(RunUntil(host, () => decoder.opened.Count == 2 && decoder.opened.Single(s => s.Path.EndsWith("a.mp4", StringComparison.Ordinal)).Disposed));
        Assert.False(decoder.opened.Single(s => s.Path.EndsWith("b.mp4", StringComparison.Ordinal)).Disposed);

        player.Stop();
        // No frame runs in between, so Stop itself must dispose the playing stream.
        Assert.True(decoder.opened.All(s => s.Disposed));
        Assert.False(player.isPlaying || player.isOpening);
    }

    [Fact]
    public void A_failed_open_is_kept_as_the_reason_and_said_once()
    {
        using var host = new HeadlessHost();
        var decoder = new HeldDecoder(fails: true);
        // Set beforehand, so the opens fail without being held.
        decoder.release.Set();
        host.Engine.VideoDecoder = decoder;
        // Two players fail on the same clip. Each must keep the reason in openError, but the log
        // may carry the line only once.
        var players = Enumerable.Range(0, 2).Select(_ => new SceneObject("Player").AddComponent<VideoPlayer>(p => p.path = "/clips/a.mp4")).ToList();
        host.Frame();
        foreach (var p in players) p.Play();
        Assert.True(RunUntil(host, () => players.All(p => !p.isOpening)));
        Assert.All(players, p => Assert.Equal("the file is not a video", p.openError));
        Assert.All(players, p => Assert.False(p.isPlaying));
        Assert.Single(host.Log.Lines, l => l.message == "video: cannot play videos, so cards show their still pictures: the file is not a video");
    }
}
