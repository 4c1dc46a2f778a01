using Roadworks.Platform.Audio;
using Roadworks.Platform.Scenes;
using Roadworks.Platform.Services;
using SDL;
using static SDL.SDL3;

namespace Roadworks.Desktop.Audio;

/// <summary>
/// The sound card: the game's mix goes to it through a queue that the main thread keeps about 90 ms ahead of what is
/// heard. Mixing on the main thread, rather than in the device's own callback, keeps every sound source single-threaded,
/// at the cost of that much delay and of a gap if a frame stalls for longer. After such a gap the queue is kept further
/// ahead, up to a quarter of a second, so that a busy machine does not cut the sound again and again, and the sound
/// comes back through a short fade rather than with a click.
/// </summary>
public sealed unsafe class SoundOutput : IDisposable
{
    /// <summary>How far ahead the queue is filled: enough to ride over a slow frame at 30 frames a second.</summary>
    public const double LeadSeconds = 0.09;

    /// <summary>The furthest ahead the queue is kept after gaps.</summary>
    public const double MostLeadSeconds = 0.25;

    /// <summary>The fade in after a gap: a few milliseconds, too short to hear as a fade.</summary>
    public const double ResumeFadeSeconds = 0.004;

    const int BytesPerFrame = AudioMixer.Channels * sizeof(float);
    const int LeadFrames = (int)(AudioMixer.SampleRate * LeadSeconds);
    const int MostLeadFrames = (int)(AudioMixer.SampleRate * MostLeadSeconds);
    const int ResumeFadeFrames = (int)(AudioMixer.SampleRate * ResumeFadeSeconds);

    readonly float[] buffer = new float[MostLeadFrames * AudioMixer.Channels];
    readonly GameLog log;
    SDL_AudioStream* stream;
    int leadFrames = LeadFrames;
    bool started;
    bool failed;

    SoundOutput(SDL_AudioStream* stream, GameLog log)
    {
        this.stream = stream;
        this.log = log;
    }

    /// <summary>The system's name for the sound driver in use.</summary>
    public string Driver { get; private set; } = "";

    /// <summary>Seconds of sound waiting in the queue.</summary>
    public double QueuedSeconds =>
        stream is null ? 0 : Math.Max(0, SDL_GetAudioStreamQueued(stream)) / (double)(BytesPerFrame * AudioMixer.SampleRate);

    /// <summary>Opens the default sound device; with none, logs one line and returns null: the game plays silently.</summary>
    public static SoundOutput? Open(GameLog log)
    {
        QuietSoundLibrary.Apply();
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            log.Warning($"no sound: the sound system did not start ({SDL_GetError()}); the game plays silently");
            return null;
        }
        var spec = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = AudioMixer.Channels, freq = AudioMixer.SampleRate };
        var stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &spec, null, IntPtr.Zero);
        if (stream is null)
        {
            log.Warning($"no sound: no sound device opened ({SDL_GetError()}); the game plays silently");
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            return null;
        }
        // A device stream opens paused.
        SDL_ResumeAudioStreamDevice(stream);
        var output = new SoundOutput(stream, log) { Driver = SDL_GetCurrentAudioDriver() ?? "" };
        log.Info($"sound through {output.Driver}, {AudioMixer.SampleRate} Hz stereo, {LeadSeconds * 1000:0} ms ahead");
        return output;
    }

    /// <summary>Tops the queue up with the engine's mix; call it once a frame on the main thread, not while minimised.</summary>
    public void Pump(Engine engine)
    {
        if (stream is null || failed) return;
        var queued = SDL_GetAudioStreamQueued(stream);
        if (queued < 0) return;
        var ranDry = started && queued == 0;
        if (ranDry && leadFrames < MostLeadFrames)
        {
            leadFrames = Math.Min(MostLeadFrames, leadFrames * 2);
            log.Info($"sound ran dry behind a slow frame; now {leadFrames * 1000 / AudioMixer.SampleRate} ms ahead");
        }
        var missing = leadFrames - queued / BytesPerFrame;
        if (missing <= 0) return;
        var samples = buffer.AsSpan(0, missing * AudioMixer.Channels);
        engine.Audio.Mix(samples);
        if (ranDry) FadeIn(samples);
        started = true;
        fixed (float* data = samples)
        {
            if (SDL_PutAudioStreamData(stream, (IntPtr)data, samples.Length * sizeof(float))) return;
        }
        // Once is enough to say it: a queue that refuses data now will refuse it every frame.
        failed = true;
        log.Warning($"sound stopped: the device took no more ({SDL_GetError()})");
    }

    /// <summary>Ramps the start of the mix up from silence, for the gap the device has just played.</summary>
    static void FadeIn(Span<float> samples)
    {
        var frames = Math.Min(ResumeFadeFrames, samples.Length / AudioMixer.Channels);
        for (var f = 0; f < frames; f++)
        {
            var gain = (f + 1f) / (ResumeFadeFrames + 1f);
            for (var c = 0; c < AudioMixer.Channels; c++) samples[f * AudioMixer.Channels + c] *= gain;
        }
    }

    public void Dispose()
    {
        if (stream is null) return;
        SDL_DestroyAudioStream(stream);
        stream = null;
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }
}
