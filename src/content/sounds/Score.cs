using Roadworks.Platform.Audio.Synthesis;

namespace Roadworks.Content.Sounds;

/// <summary>
/// Music being written into a stereo buffer, a note at a time, each note rendered only over its own span. In a loop
/// whatever rings past the end comes round into the start, and the room's tail is run round twice, so the piece plays
/// on across its seam as if it had no end.
/// </summary>
sealed class Score
{
    const int Rate = AudioMixer.SampleRate;
    const float Sqrt2 = 1.41421356f;
    const int WarmUpSeconds = 5;
    readonly float[] left, right, send;
    readonly bool loop;

    /// <param name="tailSeconds">For a one-shot, room after the last beat for the notes and the room to die away.</param>
    public Score(float beatsPerMinute, float beats, bool loop, float tailSeconds = 0f)
    {
        SecondsPerBeat = 60f / beatsPerMinute;
        this.loop = loop;
        Frames = (int)MathF.Round((beats * SecondsPerBeat + (loop ? 0f : tailSeconds)) * Rate);
        left = new float[Frames];
        right = new float[Frames];
        send = new float[Frames];
    }

    public int Frames { get; }

    public float SecondsPerBeat { get; }

    /// <summary>Places a rendered note at <paramref name="beat"/>.</summary>
    /// <param name="pan">-1 left to 1 right, at equal power.</param>
    /// <param name="room">How much of it goes to the room, 0 to 1.</param>
    public void Add(float[] note, float beat, float gain, float pan = 0f, float room = 0.3f)
    {
        var start = (int)MathF.Round(beat * SecondsPerBeat * Rate);
        var angle = (Math.Clamp(pan, -1f, 1f) + 1f) * MathF.PI / 4f;
        var toLeft = gain * MathF.Cos(angle) * Sqrt2;
        var toRight = gain * MathF.Sin(angle) * Sqrt2;
        var toRoom = gain * room;
        for (var i = 0; i < note.Length; i++)
        {
            var at = start + i;
            if (at >= Frames)
            {
                if (!loop) break;
                at %= Frames;
            }
            var s = note[i];
            left[at] += s * toLeft;
            right[at] += s * toRight;
            send[at] += s * toRoom;
        }
    }

    /// <summary>Adds the room, takes out any offset, scales to <paramref name="peak"/> and makes the clip.</summary>
    public SoundClip Finish(string name, float peak, Reverb room)
    {
        // A loop's room first hears the piece's last seconds, so that it starts already ringing with the end. Anything
        // older has died away by 100 dB, so this costs a tenth of running the whole piece through it twice.
        if (loop)
            for (var i = Math.Max(0, Frames - WarmUpSeconds * Rate); i < Frames; i++) room.Process(send[i]);
        var samples = new float[Frames * 2];
        for (var i = 0; i < Frames; i++)
        {
            var (wetLeft, wetRight) = room.Process(send[i]);
            samples[2 * i] = left[i] + wetLeft;
            samples[2 * i + 1] = right[i] + wetRight;
        }
        Mastering.RemoveOffset(samples, 2);
        if (!loop) Mastering.FadeOut(samples, 2, 0.05f);
        Synth.Normalise(samples, peak);
        return new SoundClip(name, samples, 2);
    }
}
