namespace Roadworks.Platform.Audio;

/// <summary>
/// Mixes every playing sound of the running game into the output, and moves their play positions on. The host calls
/// <see cref="Mix"/> on the main thread; nothing here is touched from another thread.
/// </summary>
public sealed class AudioMixer
{
    public const int SampleRate = 48000;
    public const int Channels = 2;

    /// <summary>The largest change of gain from one frame to the next: a full fade takes 5 ms, too short to hear.</summary>
    const float GainSlew = 1f / 240f;

    /// <summary>The largest change of playback speed a frame: a change of pitch by 1 glides over 10 ms.</summary>
    const double StepSlew = 1.0 / 480.0;

    readonly List<SoundSource> sources = [];
    readonly List<Voice> fading = [];
    float volume = 1f;
    float appliedVolume = 1f;

    /// <summary>The listener's volume over all sounds, 0 to 1.</summary>
    public float Volume
    {
        get => volume;
        set => volume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>While set, the output is silent and every sound holds its place.</summary>
    public bool Paused { get; set; }

    /// <summary>Sources with something to play, for tests and the developer tools.</summary>
    public int PlayingSources => sources.Count;

    internal void Add(SoundSource source)
    {
        if (source.registered) return;
        source.registered = true;
        sources.Add(source);
    }

    /// <summary>Lets a voice that was cut off fade out over a few milliseconds instead of stopping with a click.</summary>
    internal void FadeOut(Voice voice)
    {
        if (float.IsNaN(voice.Gain) || voice.Gain <= 0f) return;
        fading.Add(voice);
    }

    /// <summary>Fills interleaved stereo samples at <see cref="SampleRate"/> and advances every sound by as much.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        if (Paused) return;
        var frames = output.Length / Channels;

        var kept = 0;
        for (var i = 0; i < sources.Count; i++)
        {
            var source = sources[i];
            // Destroyed in this frame, before its hooks ran: it falls silent now, through the same short fade as a stop.
            if (source.IsDestroyed) source.Stop();
            else if (source.Enabled && source.SceneObject.IsLive) MixSource(source, output, frames);
            if (!source.HasVoices)
            {
                source.registered = false;
                continue;
            }
            sources[kept++] = source;
        }
        sources.RemoveRange(kept, sources.Count - kept);

        for (var i = fading.Count - 1; i >= 0; i--)
        {
            var voice = fading[i];
            var ended = Render(voice, output, frames, 0f, voice.Step, voice.Loop, holdWhenSilent: false);
            if (ended || voice.Gain <= 0f) fading.RemoveAt(i);
        }

        Finish(output);
    }

    void MixSource(SoundSource source, Span<float> output, int frames)
    {
        var gain = source.mute ? 0f : Math.Clamp(source.volume, 0f, 1f);
        var pitch = Math.Clamp(source.pitch, 0f, 8f);
        if (source.paused) gain = 0f;

        if (source.main is { } main)
        {
            if (main.Clip != source.clip)
            {
                // A new clip was put in while the old one played: the old one ends.
                FadeOut(main);
                source.Finished();
            }
            else
            {
                main.Loop = source.loop;
                if (Render(main, output, frames, gain, Step(main, pitch), source.loop, source.paused)) source.Finished();
            }
        }

        for (var i = source.shots.Count - 1; i >= 0; i--)
        {
            var shot = source.shots[i];
            if (Render(shot, output, frames, gain * shot.VolumeScale, Step(shot, pitch), false, source.paused))
                source.shots.RemoveAt(i);
        }
    }

    static double Step(Voice voice, float pitch) => pitch * voice.Clip.SampleRate / (double)SampleRate;

    /// <summary>
    /// Adds a voice into the output, gliding its gain and speed towards the targets, and returns true when its clip has
    /// ended. A looping voice reads across its seam, so that the last frames flow into the first with no jump.
    /// </summary>
    static bool Render(Voice voice, Span<float> output, int frames, float targetGain, double targetStep, bool loop,
        bool holdWhenSilent)
    {
        var gain = float.IsNaN(voice.Gain) ? targetGain : voice.Gain;
        var step = double.IsNaN(voice.Step) ? targetStep : voice.Step;
        if (holdWhenSilent && gain <= 0f && targetGain <= 0f)
        {
            voice.Gain = 0f;
            return false;
        }

        var clip = voice.Clip;
        var data = clip.Samples;
        var length = clip.Frames;
        var stereo = clip.Channels == 2;
        var position = voice.Position;
        var ended = length == 0;

        for (var f = 0; f < frames && !ended; f++)
        {
            if (!loop && position >= length)
            {
                ended = true;
                break;
            }
            gain += Math.Clamp(targetGain - gain, -GainSlew, GainSlew);
            step += Math.Clamp(targetStep - step, -StepSlew, StepSlew);
            if (holdWhenSilent && gain <= 0f && targetGain <= 0f) break;

            var index = (int)position;
            var fraction = (float)(position - index);
            if (stereo)
            {
                output[2 * f] += gain * Interpolate(data, 2, 0, index, fraction, length, loop);
                output[2 * f + 1] += gain * Interpolate(data, 2, 1, index, fraction, length, loop);
            }
            else
            {
                var s = gain * Interpolate(data, 1, 0, index, fraction, length, loop);
                output[2 * f] += s;
                output[2 * f + 1] += s;
            }

            position += step;
            if (loop && position >= length) position %= length;
        }

        voice.Gain = gain;
        voice.Step = step;
        voice.Position = position;
        return ended;
    }

    /// <summary>
    /// A four-point cubic through the frames around the position: smoother than a straight line between two, which dulls
    /// and buzzes a clip played far from its own speed. Beyond the ends it reads silence, or across the seam of a loop.
    /// </summary>
    static float Interpolate(float[] data, int channels, int channel, int index, float t, int length, bool loop)
    {
        var y0 = At(data, channels, channel, index - 1, length, loop);
        var y1 = At(data, channels, channel, index, length, loop);
        var y2 = At(data, channels, channel, index + 1, length, loop);
        var y3 = At(data, channels, channel, index + 2, length, loop);
        var c1 = 0.5f * (y2 - y0);
        var c2 = y0 - 2.5f * y1 + 2f * y2 - 0.5f * y3;
        var c3 = 0.5f * (y3 - y0) + 1.5f * (y1 - y2);
        return ((c3 * t + c2) * t + c1) * t + y1;
    }

    static float At(float[] data, int channels, int channel, int index, int length, bool loop)
    {
        if ((uint)index >= (uint)length)
        {
            if (!loop) return 0f;
            index = ((index % length) + length) % length;
        }
        return data[index * channels + channel];
    }

    /// <summary>Applies the listener's volume, then bends what rises above the knee so that the sum never reaches 1.</summary>
    void Finish(Span<float> output)
    {
        var master = appliedVolume;
        for (var i = 0; i < output.Length; i += Channels)
        {
            master += Math.Clamp(volume - master, -GainSlew, GainSlew);
            output[i] = SoftLimit(output[i] * master);
            output[i + 1] = SoftLimit(output[i + 1] * master);
        }
        appliedVolume = master;
    }

    /// <summary>Passes a sample below 0.8 untouched; above, curves towards 1 with no corner, so loud parts stay clean.</summary>
    internal static float SoftLimit(float x)
    {
        const float Knee = 0.8f;
        var a = Math.Abs(x);
        if (a <= Knee) return x;
        if (float.IsNaN(a)) return 0f;
        var over = (a - Knee) / (1f - Knee);
        return MathF.CopySign(Knee + (1f - Knee) * over / (1f + over), x);
    }
}
