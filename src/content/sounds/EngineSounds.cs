using Roadworks.Platform.Audio.Synthesis;

namespace Roadworks.Content.Sounds;

/// <summary>The machine's diesel: its running loop and the start-up that leads into it.</summary>
static class EngineSounds
{
    const int Rate = AudioMixer.SampleRate;

    /// <summary>30 firings a second at pitch 1: played at 0.5 it is a slow, heavy idle, at 2 a working rev.</summary>
    const int FiringFrames = Rate / 30;

    /// <summary>Two seconds hold sixty firings: enough uneven ones that the ear hears no pattern repeat.</summary>
    const int LoopFrames = 2 * Rate;

    /// <summary>A four-cylinder's firings are never equal; this pattern gives the lope a diesel has.</summary>
    static readonly float[] Cylinders = [1f, 0.82f, 0.93f, 0.77f];

    public static SoundClip Idle()
    {
        var firings = LoopFrames / FiringFrames;
        var spread = new Noise(11);
        var push = new float[LoopFrames];
        var rattle = new float[LoopFrames];
        for (var k = 0; k < firings; k++)
        {
            // A little unevenness in time and weight, fixed per firing so the loop repeats it exactly.
            var at = k * FiringFrames + 30 + (int)(spread.Next() * 24f);
            push[at] = Cylinders[k % Cylinders.Length] * (1f + 0.07f * spread.Next());
            rattle[at] = 0.5f * push[at] * (1f + 0.2f * spread.Next());
        }

        var roughness = SeamlessLoop.Noise(LoopFrames, 12);
        var rumbleSource = SeamlessLoop.Noise(LoopFrames, 13);
        var diesel = new Diesel();
        var rumble = new Filter(FilterKind.LowPass, 60f, 1.2f);
        return SeamlessLoop.Render("engine idle", LoopFrames, 0.6f, i =>
        {
            if (push[i] > 0f) diesel.Fire(push[i], rattle[i]);
            return diesel.Next(roughness[i]) + 1.5f * rumble.Process(rumbleSource[i]);
        });
    }

    /// <summary>The starter cranks, the engine catches, revs once and settles, then fades for the loop to take over.</summary>
    public static SoundClip StartUp()
    {
        const float Catch = 0.95f, Length = 2.8f;
        var frames = (int)(Length * Rate);
        var samples = new float[frames];
        var noise = new Noise(21);
        var diesel = new Diesel();
        var starter = new Oscillator(Waveform.Saw);
        var starterTone = new Filter(FilterKind.LowPass, 900f);
        var phase = 0.0;
        for (var i = 0; i < frames; i++)
        {
            var t = (float)i / Rate;
            // Before the catch, the "firings" are the compressions the starter turns over; after, real ones.
            var rate = t < Catch ? 7f : FiringRate(t - Catch);
            phase += rate / Rate;
            if (phase >= 1.0)
            {
                phase -= 1.0;
                if (t < Catch) diesel.Fire(0.3f, 0f);
                else diesel.Fire(t < Catch + 0.45f ? 1f : 0.8f, 0.45f * (1f + 0.2f * noise.Next()));
            }

            var crank = MathF.Sin(MathF.PI * 7f * t);
            var starterLevel = Math.Clamp((Catch + 0.15f - t) / 0.2f, 0f, 1f) * Math.Min(1f, t / 0.05f);
            var whine = starterTone.Process(starter.Next(150f + 35f * t)) * (0.55f + 0.45f * crank * crank);
            var fade = Math.Clamp((Length - t) / 0.7f, 0f, 1f);
            samples[i] = fade * (diesel.Next(noise.Next()) + 0.35f * starterLevel * whine);
        }
        return Mastering.OneShot("engine start", samples);
    }

    /// <summary>Firings a second, <paramref name="t"/> seconds after the catch: a quick flare, then down to idle.</summary>
    static float FiringRate(float t) =>
        t < 0.35f ? 12f + 40f * (t / 0.35f) : 20f + 32f * MathF.Exp(-(t - 0.35f) / 0.25f);
}
