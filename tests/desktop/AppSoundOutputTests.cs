/*
 * Plays a looping tone through the real SoundOutput and inspects what arrives, using SDL's disk
 * driver, which writes the samples to a file in place of a sound card. The tests pump the mixed
 * sound into the queue, dispose the output, then read the file back as floats. SDL hints belong to
 * the whole process, so Dispose resets them for whatever test runs next.
 */
using Roadworks.Desktop.Audio;
using Roadworks.Platform.Audio;
using Roadworks.Platform.Hosting;
using Roadworks.Platform.Scenes;
using SDL;
using static SDL.SDL3;

namespace Roadworks.Desktop.Tests;

public sealed class AppSoundOutputTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "roadworks-sound-" + Guid.NewGuid().ToString("N"));

    public AppSoundOutputTests() => Directory.CreateDirectory(folder);

    /// <summary>Sets a sound hint over whatever the environment says, for this test only.</summary>
    static void Hint(string name, string value) => SDL_SetHintWithPriority(name, value, SDL_HintPriority.SDL_HINT_OVERRIDE);

    static HeadlessHost GameWithATone()
    {
        var host = new HeadlessHost(engine => engine.Scenes.Define("S", _ =>
        {
            // One second of 440 Hz holds 440 whole cycles, so the clip's end meets its start and
            // the loop adds no jump that could pass for a fault.
            var samples = new float[AudioMixer.SampleRate];
            for (var i = 0; i < samples.Length; i++)
                samples[i] = 0.5f * MathF.Sin(2 * MathF.PI * 440 * i / AudioMixer.SampleRate);
            new SceneObject("speaker").AddComponent<SoundSource>(s =>
            {
                s.clip = new SoundClip("tone", samples);
                s.loop = true;
            });
        }));
        host.Start("S");
        host.Frame();
        return host;
    }

    [Fact]
    public void The_mix_reaches_the_device_a_little_ahead_of_what_is_heard()
    {
        var recording = Path.Combine(folder, "out.raw");
        Hint("SDL_AUDIO_DRIVER", "disk");
        Hint("SDL_AUDIO_DISK_OUTPUT_FILE", recording);
        using var host = GameWithATone();
        using (var output = SoundOutput.Open(host.Engine.Log))
        {
            Assert.NotNull(output);
            Assert.Equal("disk", output.Driver);
            output.Pump(host.Engine);
            // A single pump must leave between 60 and 100 milliseconds waiting: enough to bridge a
            // slow frame, little enough that sounds do not lag behind the picture.
            Assert.InRange(output.QueuedSeconds, 0.06, 0.1);

            // The disk device drains the queue at the pace of a sound card; wait for it to have written a tenth of a second.
            var wanted = AudioMixer.SampleRate / 10 * AudioMixer.Channels * sizeof(float);
            // The loop sleeps for at most 500 times 10 milliseconds, about five seconds, and then
            // simply ends; a recording that is still too short is caught by the length check
            // below. Pumping on each pass keeps the queue from running dry.
            for (var tries = 0; tries < 500 && Length(recording) < wanted; tries++)
            {
                output.Pump(host.Engine);
                Thread.Sleep(10);
            }
        }
        var bytes = File.ReadAllBytes(recording);
        Assert.True(bytes.Length >= AudioMixer.SampleRate / 10 * 8, $"only {bytes.Length} bytes were recorded");
        var samples = new float[bytes.Length / sizeof(float)];
        Buffer.BlockCopy(bytes, 0, samples, 0, samples.Length * sizeof(float));
        // The tone peaks at 0.5, so a maximum near that shows that the samples arrived at full
        // strength and were read back in the right format.
        Assert.InRange(samples.Max(), 0.45f, 0.51f);
    }

    [Fact]
    public void After_a_stall_the_queue_keeps_further_ahead_and_the_sound_fades_back_in_without_a_click()
    {
        var recording = Path.Combine(folder, "stall.raw");
        Hint("SDL_AUDIO_DRIVER", "disk");
        Hint("SDL_AUDIO_DISK_OUTPUT_FILE", recording);
        using var host = GameWithATone();
        using (var output = SoundOutput.Open(host.Engine.Log))
        {
            Assert.NotNull(output);
            output.Pump(host.Engine);
            // A frame that takes far longer than the queue lasts: the device plays silence meanwhile.
            Thread.Sleep(400);
            output.Pump(host.Engine);
            // The lower bound of 0.12 lies above the 0.1 that a first pump may queue, so this
            // passes only if the lead grew after the stall.
            Assert.InRange(output.QueuedSeconds, 0.12, SoundOutput.MostLeadSeconds);
            // Wait for another twentieth of a second beyond what is already on disk, so that the
            // recording includes the sound after the gap.
            var wanted = Length(recording) + AudioMixer.SampleRate / 20 * AudioMixer.Channels * sizeof(float);
            for (var tries = 0; tries < 500 && Length(recording) < wanted; tries++)
            {
                output.Pump(host.Engine);
                Thread.Sleep(10);
            }
        }
        var bytes = File.ReadAllBytes(recording);
        var samples = new float[bytes.Length / sizeof(float)];
        Buffer.BlockCopy(bytes, 0, samples, 0, samples.Length * sizeof(float));
        // The first sound after the first run of silence: a tone cut in at full strength would reach about 0.5 within a
        // millisecond; the fade keeps that millisecond well below.
        var start = Array.FindIndex(samples, x => x != 0f);
        // The search skips 2000 samples past the first sound, so the start of the tone is not
        // taken for the gap. FindIndex returns an index into the whole array, or -1 when nothing
        // matches.
        var gap = Array.FindIndex(samples, start + 2000, x => x == 0f);
        Assert.True(gap > 0, "the stall left no gap to test");
        var back = Array.FindIndex(samples, gap, x => x != 0f);
        Assert.True(back > 0, "the sound did not come back after the gap");
        // A 440 Hz tone climbs from zero to its peak in a quarter cycle, about 0.57 milliseconds,
        // so one millisecond is long enough to expose a missing fade.
        var firstMillisecond = samples.AsSpan(back, AudioMixer.SampleRate / 1000 * AudioMixer.Channels).ToArray();
        Assert.InRange(firstMillisecond.Max(Math.Abs), 0f, 0.2f);
        Assert.Contains(host.Log.Lines, l => l.message.Contains("ran dry"));
    }

    [Fact]
    public void With_no_sound_device_the_game_plays_silently_after_one_line_in_the_log()
    {
        Hint("SDL_AUDIO_DRIVER", "no-such-driver");
        using var host = GameWithATone();
        // A missing device is reported as null, not as an exception, so callers have to check the
        // result before pumping.
        Assert.Null(SoundOutput.Open(host.Engine.Log));
        var line = Assert.Single(host.Log.Lines);
        Assert.Contains("plays silently", line.message);
        host.Frame();
    }

    static long Length(string file) => File.Exists(file) ? new FileInfo(file).Length : 0;

    public void Dispose()
    {
        SDL_ResetHint("SDL_AUDIO_DRIVER");
        SDL_ResetHint("SDL_AUDIO_DISK_OUTPUT_FILE");
        Directory.Delete(folder, recursive: true);
    }
}
