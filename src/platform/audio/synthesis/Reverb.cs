namespace Roadworks.Platform.Audio.Synthesis;

/// <summary>
/// A small room for a mono signal, heard in stereo: parallel damped echoes of prime-ish lengths, then two diffusers.
/// The left and right sides use slightly different lengths, so the tail is wide without the dry sound moving.
/// </summary>
public sealed class Reverb
{
    // Lengths at 44.1 kHz, chosen so that no two echoes line up; scaled to the rate in use.
    static readonly int[] CombLengths = [1116, 1188, 1277, 1356, 1422, 1491, 1557, 1617];
    static readonly int[] DiffuserLengths = [556, 441, 341, 225];
    const int StereoSpread = 23;

    readonly Comb[] left, right;
    readonly Diffuser[] leftDiffusers, rightDiffusers;

    /// <param name="size">0 to 1: how long the tail rings (0.8 is a tiled hall, 0.5 a small room).</param>
    /// <param name="damping">0 to 1: how quickly the tail loses its treble, as soft walls would.</param>
    public Reverb(float size = 0.7f, float damping = 0.4f, int sampleRate = AudioMixer.SampleRate)
    {
        var scale = sampleRate / 44100.0;
        var feedback = 0.7f + 0.28f * Math.Clamp(size, 0f, 1f);
        damping = Math.Clamp(damping, 0f, 1f);
        left = [.. CombLengths.Select(n => new Comb(Scaled(n, scale), feedback, damping))];
        right = [.. CombLengths.Select(n => new Comb(Scaled(n + StereoSpread, scale), feedback, damping))];
        leftDiffusers = [.. DiffuserLengths.Select(n => new Diffuser(Scaled(n, scale)))];
        rightDiffusers = [.. DiffuserLengths.Select(n => new Diffuser(Scaled(n + StereoSpread, scale)))];
    }

    static int Scaled(int length, double scale) => Math.Max(1, (int)Math.Round(length * scale));

    /// <summary>The wet sound only, for a send: mix it under the dry signal at the level wanted.</summary>
    public (float Left, float Right) Process(float input)
    {
        // Eight echoes add up: this keeps the tail near the level of the input.
        var x = input * 0.03f;
        float l = 0f, r = 0f;
        for (var i = 0; i < left.Length; i++)
        {
            l += left[i].Process(x);
            r += right[i].Process(x);
        }
        for (var i = 0; i < leftDiffusers.Length; i++)
        {
            l = leftDiffusers[i].Process(l);
            r = rightDiffusers[i].Process(r);
        }
        return (l, r);
    }

    /// <summary>An echo that repeats, each time softer and duller.</summary>
    sealed class Comb(int length, float feedback, float damping)
    {
        readonly float[] buffer = new float[length];
        int index;
        float low;

        public float Process(float x)
        {
            var y = buffer[index];
            low = y * (1f - damping) + low * damping;
            buffer[index] = x + low * feedback;
            if (++index == buffer.Length) index = 0;
            return y;
        }
    }

    /// <summary>Smears each echo into many without colouring it.</summary>
    sealed class Diffuser(int length)
    {
        const float Gain = 0.5f;
        readonly float[] buffer = new float[length];
        int index;

        public float Process(float x)
        {
            var delayed = buffer[index];
            buffer[index] = x + delayed * Gain;
            if (++index == buffer.Length) index = 0;
            return delayed - x;
        }
    }
}
