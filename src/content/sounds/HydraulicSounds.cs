using Roadworks.Platform.Audio.Synthesis;

namespace Roadworks.Content.Sounds;

/// <summary>The blade's hydraulics: the pump's whine while it moves and the hiss of the valve when it stops.</summary>
static class HydraulicSounds
{
    const int Rate = AudioMixer.SampleRate;
    const int LoopFrames = 2 * Rate;

    /// <summary>The pump's tone; every frequency here is a whole number of cycles in the loop, so it repeats exactly.</summary>
    const float Pump = 330f;

    public static SoundClip Whine()
    {
        var hissSource = SeamlessLoop.Noise(LoopFrames, 31);
        var groanSource = SeamlessLoop.Noise(LoopFrames, 32);
        var hiss = new Filter(FilterKind.BandPass, 1300f, 0.8f);
        var groan = new Filter(FilterKind.LowPass, 120f, 1.5f);
        var tone = new Filter(FilterKind.LowPass, 2200f);
        return SeamlessLoop.Render("hydraulic whine", LoopFrames, 0.45f, i =>
        {
            var t = (double)i / Rate;
            // The vanes sweep past the outlet twelve times a second: a ripple in level and a slight waver in pitch.
            var ripple = 0.8 + 0.2 * Math.Sin(2 * Math.PI * 12 * t);
            var phase = 2 * Math.PI * (Pump * t + 0.4 * Math.Sin(2 * Math.PI * 3 * t) / (2 * Math.PI * 3));
            var whine = Math.Sin(phase) + 0.45 * Math.Sin(2 * phase) + 0.25 * Math.Sin(3 * phase) + 0.12 * Math.Sin(4 * phase);
            var body = (float)(0.5 * ripple * whine);
            return tone.Process(body + 0.7f * hiss.Process(hissSource[i]) + 3f * groan.Process(groanSource[i]));
        });
    }

    /// <summary>The valve closes with a clunk, the pump spins down, and the trapped pressure hisses away.</summary>
    public static SoundClip Hiss()
    {
        const float Length = 0.9f;
        var frames = (int)(Length * Rate);
        var samples = new float[frames];
        var noise = new Noise(33);
        var hiss = new Filter(FilterKind.BandPass, 2200f, 1.1f);
        var soften = new Filter(FilterKind.LowPass, 5000f);
        var softer = new Filter(FilterKind.LowPass, 6000f);
        var clunk = new Filter(FilterKind.LowPass, 400f, 1.5f);
        var phase = 0.0;
        for (var i = 0; i < frames; i++)
        {
            var t = (float)i / Rate;
            // The pump falls from its running tone, so the stop follows on from the loop it replaces.
            var pumpHz = Pump * (0.55f + 0.45f * MathF.Exp(-t / 0.08f));
            phase += pumpHz / Rate;
            var spinDown = 0.4f * MathF.Exp(-t / 0.07f) * MathF.Sin(2 * MathF.PI * (float)phase);
            var thud = clunk.Process(noise.Next() * MathF.Exp(-t / 0.006f)) * 4f;
            hiss.SetCutoff(900f + 1300f * MathF.Exp(-t / 0.3f));
            var air = hiss.Process(noise.Next()) * MathF.Min(1f, t / 0.015f) * MathF.Exp(-t / 0.25f);
            samples[i] = softer.Process(soften.Process(spinDown + thud + 0.9f * air));
        }
        return Mastering.OneShot("hydraulic stop", samples, 0.55f);
    }
}
