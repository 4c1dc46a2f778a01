using Roadworks.Platform.Scenes;

namespace Roadworks.Platform.Audio;

/// <summary>
/// Plays a clip on a scene object, and one-shot effects beside it. It sounds only while its object is live: disabling,
/// deactivating or destroying it stops everything it plays.
/// </summary>
public sealed class SoundSource : Component
{
    public SoundClip? clip;

    /// <summary>0 to 1.</summary>
    public float volume = 1f;

    /// <summary>Playback speed, which also shifts the tone: 2 plays an octave up in half the time. 0 to 8.</summary>
    public float pitch = 1f;

    public bool loop;

    /// <summary>Silences the source while it goes on playing.</summary>
    public bool mute;

    /// <summary>Starts the clip each time the source becomes enabled.</summary>
    public bool playOnAwake = true;

    internal Voice? main;
    internal readonly List<Voice> shots = [];
    internal bool paused;
    internal bool registered;
    double? startAt;

    /// <summary>True while the clip plays, also when muted; false while paused.</summary>
    public bool IsPlaying => main is not null && !paused;

    /// <summary>The clip's play position in seconds; set it to seek. Set before <see cref="Play"/>, play starts there.</summary>
    public float Time
    {
        get => main is null ? (float)(startAt ?? 0) : (float)(main.Position / main.Clip.SampleRate);
        set
        {
            var length = main?.Clip.Length ?? clip?.Length ?? 0f;
            var seconds = Math.Clamp(value, 0f, length);
            if (main is null)
            {
                startAt = seconds;
                return;
            }
            // A jump in the waveform clicks: the old place fades out while the new one fades in.
            var clipNow = main.Clip;
            Mixer.FadeOut(main);
            main = new Voice(clipNow, 1f) { Position = seconds * clipNow.SampleRate, Gain = 0f };
        }
    }

    static AudioMixer Mixer => Engine.Current.Audio;

    /// <summary>Plays the clip from its start (or from where <see cref="Time"/> was set), cutting off what it played.</summary>
    public void Play()
    {
        if (clip is null) return;
        if (main is not null) Mixer.FadeOut(main);
        var from = startAt ?? 0;
        startAt = null;
        paused = false;
        // From its start a clip begins at its own first sample; from the middle it fades in, so as not to click.
        main = new Voice(clip, 1f) { Position = from * clip.SampleRate, Gain = from > 0 ? 0f : float.NaN };
        Mixer.Add(this);
    }

    /// <summary>Stops the clip and every one-shot, and rewinds.</summary>
    public void Stop()
    {
        startAt = null;
        paused = false;
        if (main is not null) Mixer.FadeOut(main);
        main = null;
        foreach (var shot in shots) Mixer.FadeOut(shot);
        shots.Clear();
    }

    /// <summary>Holds the clip and the one-shots where they are.</summary>
    public void Pause()
    {
        if (main is not null || shots.Count > 0) paused = true;
    }

    public void UnPause() => paused = false;

    /// <summary>Plays a clip once over the rest, at this pitch, and this volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(SoundClip? effect, float volumeScale = 1f)
    {
        if (effect is null) return;
        shots.Add(new Voice(effect, Math.Max(0f, volumeScale)));
        Mixer.Add(this);
    }

    internal bool HasVoices => main is not null || shots.Count > 0;

    /// <summary>The clip ended by itself.</summary>
    internal void Finished() => main = null;

    protected internal override void OnEnabled()
    {
        if (playOnAwake && clip is not null) Play();
    }

    protected internal override void OnDisabled() => Stop();

    protected internal override void OnDestroyed() => Stop();
}
